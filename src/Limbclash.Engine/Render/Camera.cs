using System.Numerics;

namespace Limbclash.Engine;

/// <summary>An orthographic camera: its object's position is the centre of the view, <see cref="orthographicSize"/> half its height.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.12f, 0.14f, 0.18f);
    public int depth;
    /// <summary>Added to the view centre while the camera shakes.</summary>
    public Vector2 shakeOffset;

    static readonly List<Camera> cameras = new();

    /// <summary>The enabled camera with the lowest depth, or none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.isActiveAndEnabled && (best == null || c.depth < best.depth)) best = c;
            return best;
        }
    }

    public static IReadOnlyList<Camera> All => cameras;

    public float aspect => Screen.aspect;
    public float PixelsPerUnit => Screen.height / (2f * MathF.Max(orthographicSize, 0.0001f));

    protected override void OnEnable() => cameras.Add(this);
    protected override void OnDisable() => cameras.Remove(this);

    /// <summary>World point to virtual screen pixels (y down).</summary>
    public Vector2 WorldToScreenPoint(Vector2 w)
    {
        var p = transform.position + shakeOffset;
        float k = PixelsPerUnit;
        return new(Screen.width / 2f + (w.X - p.X) * k, Screen.height / 2f - (w.Y - p.Y) * k);
    }

    /// <summary>Virtual screen pixels (y down) to a world point.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 s)
    {
        var p = transform.position;
        float k = PixelsPerUnit;
        return new(p.X + (s.X - Screen.width / 2f) / k, p.Y - (s.Y - Screen.height / 2f) / k);
    }

    internal static void ResetAll() => cameras.Clear();
}
