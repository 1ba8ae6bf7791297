using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A scrolled view of <see cref="content"/> (a child of <see cref="viewport"/>, by default this object) along the
/// enabled axes: dragged by a pointer (from anywhere on it, its buttons included), moved by the mouse wheel, and
/// with <see cref="inertia"/> gliding on after a drag. The content is kept inside the view: it cannot be pulled
/// past its ends, and content smaller than the view rests against its top (or left) edge. The view clips what it
/// shows (it gets a <see cref="RectMask2D"/>). The content's size is the caller's to set.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    /// <summary>The share of speed left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Speed of the content in canvas units per second (real time).</summary>
    public Vector2 velocity;

    bool dragging;
    Vector2 pointerStart, contentStart, previous;

    RectTransform View => viewport is { IsAlive: true } v ? v : RectTransform.Of(gameObject);

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get { var (c, v) = Bounds(); return c.width <= v.width ? 0f : (v.xMin - c.xMin) / (c.width - v.width); }
        set { var (c, v) = Bounds(); Shift(new Vector2(v.xMin - (c.width - v.width) * Mathf.Clamp01(value) - c.xMin, 0f)); }
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float verticalNormalizedPosition
    {
        get { var (c, v) = Bounds(); return c.height <= v.height ? 1f : (v.yMin - c.yMin) / (c.height - v.height); }
        set { var (c, v) = Bounds(); Shift(new Vector2(0f, v.yMin - (c.height - v.height) * Mathf.Clamp01(value) - c.yMin)); }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    void EnsureMask()
    {
        var view = View.gameObject;
        if (view.GetComponent<RectMask2D>() == null) view.AddComponent<RectMask2D>();
    }

    /// <summary>The content's and the view's rectangles in the view's space.</summary>
    (Rect content, Rect view) Bounds()
    {
        var view = View;
        if (content is not { IsAlive: true } c) return (view.rect, view.rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        var world = c.GetWorldCorners();
        for (int i = 0; i < 4; i++) corners[i] = view.transform.InverseTransformPoint(world[i]);
        return (Rect.Around(corners), view.rect);
    }

    /// <summary>How far the content must move to sit inside the view.</summary>
    static Vector2 Offset(Rect c, Rect v, bool h, bool vert)
    {
        var off = Vector2.Zero;
        if (h)
        {
            if (c.width <= v.width || c.xMin > v.xMin) off.X = v.xMin - c.xMin;
            else if (c.xMax < v.xMax) off.X = v.xMax - c.xMax;
        }
        if (vert)
        {
            if (c.height <= v.height || c.yMax < v.yMax) off.Y = v.yMax - c.yMax;
            else if (c.yMin > v.yMin) off.Y = v.yMin - c.yMin;
        }
        return off;
    }

    /// <summary>Moves the content (view space equals the content's parent space) and keeps it inside the view.</summary>
    void Shift(Vector2 delta)
    {
        if (content is not { IsAlive: true } c) return;
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        var (cb, vb) = Bounds();
        cb = cb with { x = cb.x + delta.X, y = cb.y + delta.Y };
        var off = Offset(cb, vb, horizontal, vertical);
        if (off.X != 0f) velocity.X = 0f;
        if (off.Y != 0f) velocity.Y = 0f;
        var total = delta + off;
        if (total != Vector2.Zero) c.anchoredPosition += total;
    }

    Vector2 ViewPoint(Vector2 screen) => View.ScreenToLocal(screen);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is not { IsAlive: true } c) return;
        dragging = true;
        velocity = Vector2.Zero;
        pointerStart = ViewPoint(eventData.pressPosition); // the content follows the finger from where it went down
        contentStart = previous = c.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is not { IsAlive: true } c) return;
        var target = contentStart + (ViewPoint(eventData.position) - pointerStart);
        Shift(target - c.anchoredPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        float d = eventData.scrollDelta * scrollSensitivity;
        // A turn away from the player shows what lies above (or, on a sideways list, to the left).
        Shift(vertical ? new Vector2(0f, -d) : new Vector2(d, 0f));
    }

    protected override void LateUpdate()
    {
        EnsureMask();
        if (content is not { IsAlive: true } c) return;
        float dt = Time.unscaledDeltaTime;
        if (dragging)
        {
            if (dt > 0f) velocity = Vector2.Lerp(velocity, (c.anchoredPosition - previous) / dt, MathF.Min(1f, dt * 10f));
        }
        else if (inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
            Shift(velocity * dt);
        }
        else
        {
            if (!inertia) velocity = Vector2.Zero;
            Shift(Vector2.Zero);
        }
        previous = c.anchoredPosition;
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
