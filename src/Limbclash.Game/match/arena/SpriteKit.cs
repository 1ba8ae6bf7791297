/*
 * Builds the sprite layers that arena pictures are composed of, together with small colour and
 * random helpers. Each shape method fills in a new layer from its arguments and nothing is kept
 * between calls. Corner converts its corner to a centre and goes through Box, while Triangle and
 * the public Polygon share the private Polygon, which settles the winding. Range advances the
 * caller's Random, so with a fixed seed the order of calls decides which number each detail gets.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>Shorthands for the shapes the arena's pictures are drawn with (untinted unless asked).</summary>
public static class SpriteKit
{
    public static SpriteLayer Box(float x, float y, float width, float height, Color color, float rotation = 0f, bool tinted = false)
        => new() { shape = ShapeKind.Box, offset = new(x, y), size = new(width, height), color = color, rotation = rotation, tinted = tinted };

    /// <summary>A box by its lower-left corner.</summary>
    public static SpriteLayer Corner(float left, float bottom, float width, float height, Color color, bool tinted = false)
        => Box(left + width / 2f, bottom + height / 2f, width, height, color, 0f, tinted);

    /// <summary>
    /// The size is the full diameter on both axes: a radius of 0.5 gives a size of 1 by 1.
    /// </summary>
    public static SpriteLayer Circle(float x, float y, float radius, Color color, bool tinted = false)
        => new() { shape = ShapeKind.Circle, offset = new(x, y), size = new(radius * 2f), color = color, tinted = tinted };

    public static SpriteLayer Ring(float x, float y, float radius, float thickness, Color color, bool tinted = false)
        => new() { shape = ShapeKind.Ring, offset = new(x, y), size = new(radius * 2f), thickness = thickness, color = color, tinted = tinted };

    /// <summary>A convex polygon; the corners are put in counter-clockwise order here.</summary>
    public static SpriteLayer Polygon(Color color, params Vector2[] points) => Polygon(color, false, points);

    static SpriteLayer Polygon(Color color, bool tinted, Vector2[] points)
    {
        // Reversing works on this copy, so an array passed in by the caller keeps its order.
        var list = new List<Vector2>(points);
        // Shoelace sum, twice the signed area; only its sign matters, so it isn't halved. Corners
        // (0,0), (0,1), (1,0) give 0 - 1 + 0 = -1, which is clockwise, and become (1,0), (0,1),
        // (0,0).
        float area = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            // The modulo pairs the last corner with the first, closing the outline.
            var a = list[i]; var b = list[(i + 1) % list.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        // A sum of zero, as with corners on one line, leaves the order as given.
        if (area < 0f) list.Reverse();
        return new() { shape = ShapeKind.Polygon, points = list, color = color, tinted = tinted };
    }

    public static SpriteLayer Triangle(Color color, float x0, float y0, float x1, float y1, float x2, float y2, bool tinted = false)
        => Polygon(color, tinted, [new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2)]);

    /// <summary>
    /// The points keep the caller's order, since it sets the line's path.
    /// </summary>
    public static SpriteLayer Line(Color color, float thickness, params Vector2[] points)
        => new() { shape = ShapeKind.Line, points = new List<Vector2>(points), thickness = thickness, color = color, tinted = false };

    public static SpriteLayer Capsule(float x, float y, float length, float thickness, float rotation, Color color)
        => new() { shape = ShapeKind.Capsule, offset = new(x, y), size = new(length, thickness), rotation = rotation, color = color, tinted = false };

    /// <summary>A colour made lighter (k above 0) or darker (k below 0) by a share.</summary>
    public static Color Shade(Color c, float k)
        => k >= 0f ? Color.Lerp(c, Color.white.WithAlpha(c.a), k) : Color.Lerp(c, Color.black.WithAlpha(c.a), -k);

    /// <summary>A random number in a range from a seeded source.</summary>
    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
