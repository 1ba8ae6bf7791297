using System.Numerics;

namespace Limbclash.Engine;

/// <summary>Tweens of the usual properties, started by calling them on the object they change.</summary>
public static class TweenShortcuts
{
    static Tween<Vector2> Make(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => Tweener.Add(new Tween<Vector2>(target, get, set, Tweener.Lerp, end, duration));

    static Tween<float> Make(object target, Func<float> get, Action<float> set, float end, float duration)
        => Tweener.Add(new Tween<float>(target, get, set, Tweener.Lerp, end, duration));

    /// <summary>Moves to a world position.</summary>
    public static Tween<Vector2> TweenMove(this Transform t, Vector2 end, float duration)
        => Make(t, () => t.position, v => t.position = v, end, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween<Vector2> TweenLocalMove(this Transform t, Vector2 end, float duration)
        => Make(t, () => t.localPosition, v => t.localPosition = v, end, duration);

    public static Tween<float> TweenLocalRotate(this Transform t, float end, float duration)
        => Make(t, () => t.localRotation, v => t.localRotation = v, end, duration);

    public static Tween<Vector2> TweenScale(this Transform t, Vector2 end, float duration)
        => Make(t, () => t.localScale, v => t.localScale = v, end, duration);

    /// <summary>Scales evenly on both axes.</summary>
    public static Tween<Vector2> TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector2(end), duration);

    /// <summary>Moves a UI object's anchored position (its target is the object's transform).</summary>
    public static Tween<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration)
        => Make(rt.transform, () => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration);

    /// <summary>Sizes a UI object's <see cref="RectTransform.sizeDelta"/> (its target is the object's transform).</summary>
    public static Tween<Vector2> TweenSize(this RectTransform rt, Vector2 end, float duration)
        => Make(rt.transform, () => rt.sizeDelta, v => rt.sizeDelta = v, end, duration);

    /// <summary>Fades an image or a text to an alpha.</summary>
    public static Tween<float> TweenFade(this Graphic g, float end, float duration)
        => Make(g, () => g.alpha, v => g.alpha = v, end, duration);

    public static Tween<float> TweenFade(this CanvasGroup g, float end, float duration)
        => Make(g, () => g.alpha, v => g.alpha = v, end, duration);

    /// <summary>Fades a world renderer (a sprite) to an alpha.</summary>
    public static Tween<float> TweenFade(this Renderer r, float end, float duration)
        => Make(r, () => r.color.a, v => r.color = r.color.WithAlpha(v), end, duration);

    public static Tween<float> TweenFill(this Image img, float end, float duration)
        => Make(img, () => img.fillAmount, v => img.fillAmount = v, end, duration);

    public static Tween<float> TweenOrthoSize(this Camera cam, float end, float duration)
        => Make(cam, () => cam.orthographicSize, v => cam.orthographicSize = v, end, duration);
}
