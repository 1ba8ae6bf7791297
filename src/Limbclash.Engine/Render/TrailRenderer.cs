using System.Numerics;

namespace Limbclash.Engine;

/// <summary>A fading ribbon behind a moving object: points older than <see cref="time"/> seconds drop off.</summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 0.25f;
    public float startWidth = 0.15f, endWidth = 0f;
    public Color startColor = Color.white, endColor = Color.white.WithAlpha(0f);
    public bool emitting = true;
    /// <summary>A new point is recorded once the object has moved this far.</summary>
    public float minVertexDistance = 0.05f;

    readonly List<(Vector2 p, float born)> points = new();

    public int pointCount => points.Count;

    public void Clear() => points.Clear();

    protected override void LateUpdate()
    {
        float now = Time.time;
        int old = 0; // the points are in the order recorded, so the ones too old come first
        while (old < points.Count && now - points[old].born > time) old++;
        if (old > 0) points.RemoveRange(0, old);
        if (!emitting) return;
        var here = transform.position;
        if (points.Count == 0 || Vector2.Distance(points[^1].p, here) >= minVertexDistance) points.Add((here, now));
    }

    public override void Draw()
    {
        if (points.Count < 2 || time <= 0f) return;
        float now = Time.time;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float age = Mathf.Clamp01((now - points[i + 1].born) / time);
            float w = Mathf.Lerp(startWidth, endWidth, age);
            var c = Color.Lerp(startColor, endColor, age) * color;
            if (w <= 0.001f || c.a <= 0.01f) continue;
            Graphics.WorldLine(points[i].p, points[i + 1].p, w, c);
        }
    }
}
