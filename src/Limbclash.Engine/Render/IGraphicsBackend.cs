/*
 * The boundary between drawing code and the platform: Graphics turns world units into pixels and
 * forwards each call to the implementation held in its Backend.
 */
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>What the drawing layer needs of a real screen. All coordinates are virtual screen pixels (1280x720, y down).</summary>
public interface IGraphicsBackend
{
    void Clear(Color c);
    void Circle(Vector2 center, float radius, Color c);
    void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c);
    void Line(Vector2 a, Vector2 b, float thickness, Color c);
    /// <summary>
    /// Graphics.Triangle swaps b and c when their cross product is positive: (0,0), (1,0), (0,1)
    /// gives 1, so it arrives as (0,0), (0,1), (1,0).
    /// </summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col);
    void Rect(float x, float y, float w, float h, Color c);
    /// <summary>
    /// WorldBox takes counter-clockwise degrees and negates them, so 30 arrives here as -30.
    /// </summary>
    void RectRotated(Vector2 center, Vector2 size, float degreesClockwise, Color c);
    void RoundedRect(float x, float y, float w, float h, float roundness, Color c);
    void RoundedRectLines(float x, float y, float w, float h, float roundness, float thickness, Color c);
    void RectGradientV(float x, float y, float w, float h, Color top, Color bottom);
    void Text(string text, Vector2 pos, float size, Color c);
    Vector2 MeasureText(string text, float size);
    void BeginClip(float x, float y, float w, float h);
    void EndClip();
}
