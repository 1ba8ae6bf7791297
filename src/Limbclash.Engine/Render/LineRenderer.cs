/*
 * Draws a polyline by cutting it into segments between neighbouring points, each with one width
 * and one colour taken from its place along the line.
 */
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>A polyline through points (world, or local to the object), with a width and colour that run from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> positions = new();
    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.white, endColor = Color.white;

    public int positionCount
    {
        get => positions.Count;
        // Growing repeats the last point, or zero when the list is empty, so new points sit on the
        // old end until moved.
        set
        {
            while (positions.Count < value) positions.Add(positions.Count > 0 ? positions[^1] : Vector2.Zero);
            if (positions.Count > value) positions.RemoveRange(value, positions.Count - value);
        }
    }

    public void SetPosition(int index, Vector2 p) { if (index >= 0 && index < positions.Count) positions[index] = p; }
    public Vector2 GetPosition(int index) => positions[index];

    public override void Draw()
    {
        int n = positions.Count;
        if (n < 2) return;
        int segments = loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            // The first segment gets 0 and the last 1: four open points make three segments with
            // 0, 0.5 and 1. A single segment takes 0, which avoids dividing zero by zero.
            float t = segments == 1 ? 0f : i / (float)(segments - 1);
            var a = Point(i); var b = Point((i + 1) % n);
            float w = Mathf.Lerp(startWidth, endWidth, t);
            var c = Color.Lerp(startColor, endColor, t) * color;
            Graphics.WorldLine(a, b, w, c);
            Graphics.WorldCircle(b, w / 2f, c);
        }
    }

    Vector2 Point(int i) => useWorldSpace ? positions[i] : transform.TransformPoint(positions[i]);
}
