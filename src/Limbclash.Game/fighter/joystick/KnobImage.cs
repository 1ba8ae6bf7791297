using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// One drawn part of a joystick (the ring or the knob): whether it shows, its tint, and an alpha cross-fade
/// that runs on real time, so a paused game still fades it.
/// </summary>
[Serializable]
public sealed class KnobImage
{
    public bool enabled = true;
    public Color color = Color.white;
    /// <summary>The cross-fade's current alpha; it multiplies the tint's own alpha.</summary>
    public float alpha = 1f;

    float fadeFrom, fadeTo, fadeDuration, fadeElapsed;
    bool fading;

    public void CrossFadeAlpha(float target, float duration)
    {
        fadeFrom = alpha;
        fadeTo = target;
        fadeDuration = duration;
        fadeElapsed = 0f;
        fading = duration > 0f;
        if (!fading) alpha = target;
    }

    /// <summary>Advances the fade by seconds of real time.</summary>
    public void Step(float realDelta)
    {
        if (!fading) return;
        fadeElapsed += realDelta;
        float t = fadeElapsed / fadeDuration;
        alpha = Mathf.Lerp(fadeFrom, fadeTo, t);
        if (t >= 1f) fading = false;
    }

    /// <summary>True when drawing it would leave a mark (enabled and not fully transparent).</summary>
    public bool Visible => enabled && color.a * alpha > 0f;

    /// <summary>A drawing colour under this image's tint and fade.</summary>
    public Color Tint(Color shade)
    {
        var c = shade * color;
        return c.WithAlpha(c.a * alpha);
    }
}
