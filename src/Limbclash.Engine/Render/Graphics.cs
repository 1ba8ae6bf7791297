using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Drawing for renderers and the UI. World calls take world units (y up) and go through the current camera;
/// screen calls take virtual pixels (y down). Headless there is no backend and every call does nothing.
/// </summary>
public static class Graphics
{
    public static IGraphicsBackend? Backend { get; set; }
    public static bool IsDrawing => Backend != null;

    /// <summary>The camera of the world pass being drawn.</summary>
    public static Camera? CurrentCamera { get; internal set; }

    // ---- world ----------------------------------------------------------------------

    public static Vector2 WorldToScreen(Vector2 w) => CurrentCamera?.WorldToScreenPoint(w) ?? w;
    static float Px(float worldLength) => CurrentCamera == null ? worldLength : worldLength * CurrentCamera.PixelsPerUnit;

    public static void WorldCircle(Vector2 center, float radius, Color c) => Backend?.Circle(WorldToScreen(center), Px(radius), c);

    public static void WorldRing(Vector2 center, float radius, float thickness, Color c)
        => Backend?.Ring(WorldToScreen(center), Px(radius - thickness / 2f), Px(radius + thickness / 2f), 0f, 360f, c);

    public static void WorldLine(Vector2 a, Vector2 b, float thickness, Color c)
        => Backend?.Line(WorldToScreen(a), WorldToScreen(b), MathF.Max(1f, Px(thickness)), c);

    /// <summary>A stadium: a thick segment with round ends.</summary>
    public static void WorldCapsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        if (Backend == null) return;
        var sa = WorldToScreen(a); var sb = WorldToScreen(b); float r = Px(radius);
        Backend.Line(sa, sb, r * 2f, c);
        Backend.Circle(sa, r, c);
        Backend.Circle(sb, r, c);
    }

    /// <summary>A box centred on a point, rotated counter-clockwise by degrees.</summary>
    public static void WorldBox(Vector2 center, Vector2 size, float degrees, Color c)
        => Backend?.RectRotated(WorldToScreen(center), new Vector2(Px(size.X), Px(size.Y)), -degrees, c);

    public static void WorldTriangle(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        if (Backend == null) return;
        Triangle(WorldToScreen(a), WorldToScreen(b), WorldToScreen(c), col);
    }

    /// <summary>A convex polygon, points in counter-clockwise order.</summary>
    public static void WorldPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (Backend == null || points.Length < 3) return;
        for (int i = 1; i < points.Length - 1; i++) WorldTriangle(points[0], points[i], points[i + 1], c);
    }

    public static void WorldText(string text, Vector2 center, float worldSize, Color c)
    {
        if (Backend == null) return;
        float size = Px(worldSize);
        var m = Backend.MeasureText(text, size);
        var p = WorldToScreen(center) - m / 2f;
        Backend.Text(text, p, size, c);
    }

    // ---- screen -----------------------------------------------------------------------

    public static void Clear(Color c) => Backend?.Clear(c);
    public static void Rect(float x, float y, float w, float h, Color c) => Backend?.Rect(x, y, w, h, c);
    public static void RoundedRect(float x, float y, float w, float h, float roundness, Color c) => Backend?.RoundedRect(x, y, w, h, roundness, c);
    public static void RoundedRectLines(float x, float y, float w, float h, float roundness, float thickness, Color c) => Backend?.RoundedRectLines(x, y, w, h, roundness, thickness, c);
    public static void RectGradientV(float x, float y, float w, float h, Color top, Color bottom) => Backend?.RectGradientV(x, y, w, h, top, bottom);
    public static void Circle(Vector2 center, float radius, Color c) => Backend?.Circle(center, radius, c);
    public static void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c) => Backend?.Ring(center, inner, outer, startDeg, endDeg, c);
    public static void Line(Vector2 a, Vector2 b, float thickness, Color c) => Backend?.Line(a, b, thickness, c);

    /// <summary>A filled triangle, its corners in any order (the backend culls one winding; this puts them in the other).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        if (Backend == null) return;
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Backend.Triangle(a, b, c, col);
    }
    public static void Text(string text, Vector2 pos, float size, Color c) => Backend?.Text(text, pos, size, c);
    public static void BeginClip(float x, float y, float w, float h) => Backend?.BeginClip(x, y, w, h);
    public static void EndClip() => Backend?.EndClip();

    /// <summary>Text size in virtual pixels; headless it is estimated from the character count.</summary>
    public static Vector2 MeasureText(string text, float size) => Backend?.MeasureText(text, size) ?? new Vector2(text.Length * size * 0.55f, size);

    /// <summary>Text centred on a point.</summary>
    public static void TextCentered(string text, Vector2 center, float size, Color c)
    {
        if (Backend == null) return;
        var m = Backend.MeasureText(text, size);
        Backend.Text(text, center - m / 2f, size, c);
    }
}
