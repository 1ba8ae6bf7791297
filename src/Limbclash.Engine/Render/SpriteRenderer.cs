/*
 * Draws the layers of a sprite in list order through the world calls of Graphics. Draw folds the
 * flips into the scale as negative factors, then hands over to the static DrawSprite, which needs
 * only a placement and a colour, so code without a renderer can call it. Mirroring is worked out
 * there from the signs of the scale.
 */
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>Draws a <see cref="Sprite"/> at its object's placement, tinted by <see cref="Renderer.color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public bool flipX, flipY;

    /// <summary>The world box around the drawn sprite (centre and size), from the sprite's extents.</summary>
    public (Vector2 center, Vector2 size) bounds
    {
        get
        {
            var e = (sprite?.Extents ?? Vector2.Zero) * Vector2.Abs(transform.lossyScale);
            float r = transform.rotation * Mathf.Deg2Rad;
            float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
            // Half size of the upright box around the turned one: half extents (2, 1) at 90
            // degrees give (1, 2).
            var half = new Vector2(e.X * c + e.Y * s, e.X * s + e.Y * c);
            return (transform.position, half * 2f);
        }
    }

    public override void Draw()
    {
        if (sprite == null || color.a <= 0f) return;
        var t = transform;
        DrawSprite(sprite, color, t.position, t.rotation, t.lossyScale * new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f));
    }

    /// <summary>Draws a sprite through the world calls of <see cref="Graphics"/> (UI images use it too).</summary>
    internal static void DrawSprite(Sprite sprite, Color color, Vector2 pos, float rot, Vector2 scale)
    {
        Vector2 W(Vector2 local) => pos + Transform.Rotate(local * scale, rot);
        // Radii and line widths take the mean of both axes, so circles stay round under uneven
        // scale: (2, 1) gives 1.5.
        float uniform = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2f;

        foreach (var l in sprite.layers)
        {
            // An untinted layer still fades with the alpha passed in.
            var col = l.tinted ? l.color * color : l.color.WithAlpha(l.color.a * color.a);
            switch (l.shape)
            {
                case ShapeKind.Circle:
                    Graphics.WorldCircle(W(l.offset), l.size.X / 2f * uniform, col);
                    break;
                case ShapeKind.Ring:
                    Graphics.WorldRing(W(l.offset), l.size.X / 2f * uniform, l.thickness * uniform, col);
                    break;
                case ShapeKind.Box:
                    // One flipped axis reverses the sense of the layer's rotation and two cancel
                    // out, which the sign of the product tells.
                    Graphics.WorldBox(W(l.offset), Vector2.Abs(l.size * scale), rot + l.rotation * MathF.Sign(scale.X * scale.Y), col);
                    break;
                case ShapeKind.Capsule:
                {
                    // The round ends count towards the length: size (1, 0.2) puts the end centres
                    // 0.4 either side of the middle, with radius 0.1. A length below the thickness
                    // brings both centres together.
                    var half = Transform.Rotate(new Vector2(MathF.Max(0f, l.size.X - l.size.Y) / 2f, 0f), l.rotation);
                    Graphics.WorldCapsule(W(l.offset - half), W(l.offset + half), l.size.Y / 2f * uniform, col);
                    break;
                }
                case ShapeKind.Line:
                    for (int i = 0; i + 1 < l.points.Count; i++)
                        Graphics.WorldLine(W(l.offset + l.points[i]), W(l.offset + l.points[i + 1]), l.thickness * uniform, col);
                    break;
                case ShapeKind.Polygon:
                {
                    Span<Vector2> pts = l.points.Count <= 32 ? stackalloc Vector2[l.points.Count] : new Vector2[l.points.Count];
                    // Mirroring reverses the winding, so the points are then written back to front
                    // to stay counter-clockwise.
                    bool mirrored = scale.X * scale.Y < 0f;
                    for (int i = 0; i < pts.Length; i++)
                        pts[mirrored ? pts.Length - 1 - i : i] = W(l.offset + Transform.Rotate(l.points[i], l.rotation));
                    Graphics.WorldPolygon(pts, col);
                    break;
                }
            }
        }
    }
}
