using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A coloured shape (rectangle, rounded rectangle or circle) or a <see cref="Sprite"/> filling its rectangle,
/// optionally only in part (<see cref="fillMethod"/> and <see cref="fillAmount"/>: bars, cooldown dials).
/// Rounded rectangles are drawn upright whatever the rotation; rectangles, circles and sprites turn.
/// Sector fills apply to shapes only; a sector of a rounded rectangle has square corners.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units per sprite unit at the native size.</summary>
    public const float SpritePixelsPerUnit = 100f;

    public ImageShape shape = ImageShape.Rect;
    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float cornerRadius = 12f;
    public float outlineWidth;
    public Color outlineColor = Color.black;

    /// <summary>A sprite drawn in place of the shape, centred in the rectangle.</summary>
    public Sprite? sprite;
    /// <summary>Keep the sprite's proportions (it then fits inside the rectangle).</summary>
    public bool preserveAspect = true;

    public FillMethod fillMethod;
    public int fillOrigin;
    public bool fillClockwise = true;
    float fillAmountValue = 1f;

    /// <summary>The part shown, 0 to 1; only used when <see cref="fillMethod"/> is not None.</summary>
    public float fillAmount { get => fillAmountValue; set => fillAmountValue = Mathf.Clamp01(value); }

    static Camera? screenCamera;

    /// <summary>Sizes the rectangle to the sprite at <see cref="SpritePixelsPerUnit"/>.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.sizeDelta = sprite.Extents * 2f * SpritePixelsPerUnit;
    }

    internal override void Draw(Canvas map, float groupAlpha)
    {
        bool filled = fillMethod != FillMethod.None;
        if (filled && fillAmountValue <= 0f) return;
        var col = Final(color, groupAlpha);
        var (center, size, rotation) = ScreenBox(map);
        if (size.X <= 0f || size.Y <= 0f) return;
        var box = new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        bool clipped = fillMethod is FillMethod.Horizontal or FillMethod.Vertical && fillAmountValue < 1f;
        if (clipped) UIClip.Push(FillBox(box));
        try
        {
            float px = PixelsPerUnit(map);
            if (sprite != null) DrawSprite(map, col);
            else if (fillMethod == FillMethod.Radial360 && fillAmountValue < 1f) DrawSector(center, size, rotation, col);
            else if (col.a > 0f) DrawShape(box, center, size, rotation, px, col);
            if (outlineWidth > 0f && sprite == null) DrawOutline(box, center, size, px, Final(outlineColor, groupAlpha));
        }
        finally { if (clipped) UIClip.Pop(); }
    }

    Rect FillBox(Rect b)
    {
        float f = fillAmountValue;
        if (fillMethod == FillMethod.Horizontal)
            return fillOrigin == 1 ? new Rect(b.x + b.width * (1f - f), b.y, b.width * f, b.height) : b with { width = b.width * f };
        return fillOrigin == 1 ? b with { height = b.height * f } : new Rect(b.x, b.y + b.height * (1f - f), b.width, b.height * f);
    }

    float Roundness(Vector2 size, float px) => Mathf.Clamp01(2f * cornerRadius * px / MathF.Max(1f, MathF.Min(size.X, size.Y)));

    void DrawShape(Rect box, Vector2 center, Vector2 size, float rotation, float px, Color col)
    {
        switch (shape)
        {
            case ImageShape.Circle:
                Graphics.Circle(center, MathF.Min(size.X, size.Y) / 2f, col);
                break;
            case ImageShape.RoundedRect:
                Graphics.RoundedRect(box.x, box.y, box.width, box.height, Roundness(size, px), col);
                break;
            default:
                if (MathF.Abs(rotation) < 0.01f) Graphics.Rect(box.x, box.y, box.width, box.height, col);
                else Graphics.Backend?.RectRotated(center, size, -rotation, col);
                break;
        }
    }

    void DrawOutline(Rect box, Vector2 center, Vector2 size, float px, Color col)
    {
        float w = outlineWidth * px;
        if (shape == ImageShape.Circle)
        {
            float r = MathF.Min(size.X, size.Y) / 2f;
            Graphics.Ring(center, r - w, r, 0f, 360f, col);
        }
        else
        {
            float roundness = shape == ImageShape.RoundedRect ? Roundness(size, px) : 0f;
            Graphics.RoundedRectLines(box.x, box.y, box.width, box.height, roundness, w, col);
        }
    }

    /// <summary>The sector of the fill: from the origin's side, clockwise or not, over fillAmount of a turn.</summary>
    void DrawSector(Vector2 center, Vector2 size, float rotation, Color col)
    {
        // Screen angles: 0 points right and they grow clockwise (y is down).
        float origin = fillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
        float sweep = 360f * fillAmountValue;
        float from = fillClockwise ? origin : origin - sweep;
        float to = fillClockwise ? origin + sweep : origin;
        if (shape == ImageShape.Circle)
        {
            Graphics.Ring(center, 0f, MathF.Min(size.X, size.Y) / 2f, from - rotation, to - rotation, col);
            return;
        }
        var half = size / 2f;
        var angles = new List<float> { from };
        foreach (var corner in new[] { half, new Vector2(-half.X, half.Y), -half, new Vector2(half.X, -half.Y) })
        {
            float a = MathF.Atan2(corner.Y, corner.X) * Mathf.Rad2Deg;
            while (a <= from) a += 360f;
            while (a - 360f > from) a -= 360f;
            if (a < to) angles.Add(a);
        }
        angles.Sort();
        angles.Add(to);
        Vector2 Edge(float deg)
        {
            float r = deg * Mathf.Deg2Rad;
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            float t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X),
                                MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y));
            return center + Transform.Rotate(d * t, -rotation);
        }
        for (int i = 0; i + 1 < angles.Count; i++) Graphics.Triangle(center, Edge(angles[i]), Edge(angles[i + 1]), col);
    }

    void DrawSprite(Canvas map, Color col)
    {
        var ext = sprite!.Extents;
        if (ext.X <= 0f || ext.Y <= 0f) return;
        var r = rectTransform.rect;
        var t = transform;
        var s = t.lossyScale;
        var scale = r.size * Vector2.Abs(s) / (ext * 2f);
        if (preserveAspect) scale = new Vector2(MathF.Min(scale.X, scale.Y));
        scale *= new Vector2(MathF.Sign(s.X), MathF.Sign(s.Y));
        var previous = Graphics.CurrentCamera;
        Graphics.CurrentCamera = map.renderMode == RenderMode.WorldSpace ? Camera.main : ScreenCamera();
        try { SpriteRenderer.DrawSprite(sprite, col, t.TransformPoint(r.center), t.rotation, scale); }
        finally { Graphics.CurrentCamera = previous; }
    }

    /// <summary>A camera (outside the scene) whose world is the screen canvas: one unit a pixel, y up.</summary>
    internal static Camera ScreenCamera()
    {
        if (screenCamera is { IsAlive: true }) return screenCamera;
        var go = GameObject.CreateTemplate("screen canvas camera");
        go.transform.position = new Vector2(Screen.width / 2f, Screen.height / 2f);
        screenCamera = go.AddComponent<Camera>();
        screenCamera.orthographicSize = Screen.height / 2f;
        return screenCamera;
    }
}
