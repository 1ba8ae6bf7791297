using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>
/// Puts a weapon's picture in a box of a panel. The catalogue's pictures point up with the grip at their origin and
/// the upgraded ones carry a faint glow around the weapon; a picture is drawn at its native size, turned by the
/// weapon's angle, scaled so that the weapon of the level-1 picture (its solid layers, glow left out) would fill
/// the box, times the designer's scale, and moved so that the weapon sits in the middle of the box.
/// </summary>
public static class WeaponPicture
{
    /// <summary>Shows <paramref name="sprite"/> on <paramref name="img"/>, laid out against the weapon's level-1 picture <paramref name="fitTo"/>.</summary>
    public static void Show(Image img, Sprite sprite, Sprite fitTo, float angle, float scale, Vector2 box)
    {
        img.sprite = sprite;
        img.preserveAspect = true;
        img.SetNativeSize();
        var (fitMin, fitMax) = SolidBounds(fitTo);
        var turned = TurnedSize(fitMin, fitMax, angle);
        float k = MathF.Min(box.X / MathF.Max(0.01f, turned.X), box.Y / MathF.Max(0.01f, turned.Y)) / Image.SpritePixelsPerUnit * scale;
        var (min, max) = SolidBounds(sprite);
        var centre = (min + max) / 2f;
        var rt = img.rectTransform;
        rt.transform.localRotation = angle;
        rt.transform.localScale = new Vector2(k);
        rt.anchoredPosition = -Transform.Rotate(centre * Image.SpritePixelsPerUnit * k, angle);
    }

    /// <summary>The box around the solid layers of a picture (faint glows left out), in sprite units.</summary>
    public static (Vector2 min, Vector2 max) SolidBounds(Sprite sprite)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var l in sprite.layers)
        {
            if (l.color.a < 0.5f) continue;
            if (l.shape is ShapeKind.Polygon or ShapeKind.Line)
            {
                foreach (var p in l.points)
                {
                    var q = l.offset + Transform.Rotate(p, l.rotation);
                    min = Vector2.Min(min, q);
                    max = Vector2.Max(max, q);
                }
                continue;
            }
            // A box or capsule is its size turned by its rotation; a circle or ring its diameter.
            var half = l.shape is ShapeKind.Circle or ShapeKind.Ring ? new Vector2(l.size.X / 2f) : TurnedSize(-l.size / 2f, l.size / 2f, l.rotation) / 2f;
            min = Vector2.Min(min, l.offset - half);
            max = Vector2.Max(max, l.offset + half);
        }
        if (min.X > max.X) return (-sprite.Extents, sprite.Extents);
        return (min, max);
    }

    /// <summary>The width and height of a box once turned by an angle.</summary>
    static Vector2 TurnedSize(Vector2 min, Vector2 max, float angle)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var c in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var r = Transform.Rotate(c, angle);
            lo = Vector2.Min(lo, r);
            hi = Vector2.Max(hi, r);
        }
        return hi - lo;
    }
}
