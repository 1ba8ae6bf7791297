/*
 * Turns the engine's drawing calls into Raylib calls, converting colours on the way. Most calls
 * pass virtual pixels straight on and rely on the camera that the window host opens around the
 * frame, built from Scale and Offset. Clipping and ring detail read those fields directly, so they
 * must be set before drawing starts. LoadFont needs an open window, and UnloadFont must run before
 * it closes.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Limbclash.Engine;

/// <summary>Draws on a Raylib window. Callers speak virtual pixels; a 2D camera scales them to the window.</summary>
internal sealed class RaylibGraphics : IGraphicsBackend
{
    Font font;
    bool hasFont;
    const float FontBaseSize = 96f;

    public float Scale = 1f;
    public Vector2 Offset;

    public void LoadFont()
    {
        string? path = FontLocator.Find();
        if (path != null)
        {
            // Latin-1 so that names and translated terms with accents draw.
            int[] cps = Enumerable.Range(32, 224).ToArray();
            // The range starts at 32 and holds 224 code points, so it ends at 255.
            font = Raylib.LoadFontEx(path, (int)FontBaseSize, cps, cps.Length);
            hasFont = font.Texture.Id != 0;
            if (hasFont)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
        }
        // Also reached when a file was found but did not load. hasFont stays false, so UnloadFont
        // leaves Raylib's own font alone.
        if (!hasFont)
        {
            Debug.LogWarning("no TrueType font found on this system; using the built-in font");
            font = Raylib.GetFontDefault();
        }
    }

    public void UnloadFont()
    {
        if (hasFont) Raylib.UnloadFont(font);
        hasFont = false;
    }

    static RColor C(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Clear(Color c) => Raylib.ClearBackground(C(c));
    public void Circle(Vector2 center, float radius, Color c) => Raylib.DrawCircleV(center, radius, C(c));

    public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c)
        => Raylib.DrawRing(center, MathF.Max(0f, inner), outer, startDeg, endDeg, Segments(outer), C(c));

    /// <summary>
    /// Follows the size on the window: radius 100 at scale 1 gives 60 segments, and the count stays
    /// within 16 to 96.
    /// </summary>
    int Segments(float radius) => Math.Clamp((int)(radius * Scale * 0.6f), 16, 96);

    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Raylib.DrawLineEx(a, b, thickness, C(c));
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col) => Raylib.DrawTriangle(a, b, c, C(col));
    public void Rect(float x, float y, float w, float h, Color c) => Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), C(c));

    public void RectRotated(Vector2 center, Vector2 size, float degreesClockwise, Color c)
        => Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, degreesClockwise, C(c));

    public void RoundedRect(float x, float y, float w, float h, float roundness, Color c)
        => Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), roundness, 12, C(c));

    public void RoundedRectLines(float x, float y, float w, float h, float roundness, float thickness, Color c)
        => Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), roundness, 12, thickness, C(c));

    public void RectGradientV(float x, float y, float w, float h, Color top, Color bottom)
        => Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), C(top), C(bottom), C(bottom), C(top));

    public void Text(string text, Vector2 pos, float size, Color c) => Raylib.DrawTextEx(font, text, pos, size, Spacing(size), C(c));

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing(size));

    /// <summary>
    /// Shared by Text and MeasureText so that measured widths match what is drawn; size 48 gives a
    /// spacing of 2.
    /// </summary>
    static float Spacing(float size) => size / 24f;

    /// <summary>
    /// Scissor rectangles ignore the 2D camera, so the conversion to window pixels happens here: at
    /// scale 1.5 and offset (0, 60), x 10 and y 20 become 15 and 90.
    /// </summary>
    public void BeginClip(float x, float y, float w, float h)
        => Raylib.BeginScissorMode((int)(Offset.X + x * Scale), (int)(Offset.Y + y * Scale), (int)MathF.Ceiling(w * Scale), (int)MathF.Ceiling(h * Scale));

    public void EndClip() => Raylib.EndScissorMode();
}
