using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Something a canvas draws on a UI object (<see cref="Image"/>, <see cref="Text"/>). It fills its object's
/// <see cref="RectTransform"/>, which it adds when missing. With <see cref="raycastTarget"/> it catches the pointer
/// (whatever its alpha) and the pointer's events go to the first handler on its object or above.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The tint of the control that uses this graphic (pressed, disabled and so on).</summary>
    internal Color stateTint = Color.white;
    /// <summary>Hidden by a toggle that is off (a check mark), without touching the graphic's own settings.</summary>
    internal float stateAlpha = 1f;

    RectTransform? rt;

    public RectTransform rectTransform => rt is { IsAlive: true } ? rt : rt = RectTransform.Of(gameObject);

    /// <summary>The canvas that draws this graphic (the nearest above it), or none.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour's alpha; tweens fade through it.</summary>
    public float alpha { get => color.a; set => color = color.WithAlpha(value); }

    protected override void Awake() => _ = rectTransform;

    /// <summary>Draws on the virtual screen; <paramref name="map"/> is the root canvas, <paramref name="alpha"/> the groups' alpha.</summary>
    internal abstract void Draw(Canvas map, float alpha);

    /// <summary>A colour as drawn: tinted by its control and faded by its groups.</summary>
    internal Color Final(Color c, float groupAlpha)
    {
        var t = stateTint;
        return new Color(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a * groupAlpha * stateAlpha);
    }

    /// <summary>The rectangle on the screen: centre, size in pixels and rotation (degrees, counter-clockwise).</summary>
    internal (Vector2 center, Vector2 size, float rotation) ScreenBox(Canvas map)
    {
        var r = rectTransform.rect;
        var t = transform;
        var s = t.lossyScale;
        float k = map.PixelScale;
        var size = new Vector2(MathF.Abs(r.width * s.X) * k, MathF.Abs(r.height * s.Y) * k);
        return (map.WorldToScreen(t.TransformPoint(r.center)), size, t.rotation);
    }

    /// <summary>Pixels per canvas unit at this graphic's scale (font sizes, corner radii, outlines).</summary>
    internal float PixelsPerUnit(Canvas map)
    {
        var s = transform.lossyScale;
        return MathF.Abs(s.Y) * map.PixelScale;
    }

    /// <summary>Whether a screen point hits this graphic's rectangle.</summary>
    internal bool Hits(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);
}
