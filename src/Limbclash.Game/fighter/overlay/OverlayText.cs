using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// A line of text over a fighter, drawn upright and centred at its object's position, with a dark shadow so it
/// reads on any background. A floating number rises and fades (<see cref="riseSpeed"/>, <see cref="fadeDuration"/>).
/// However far the match camera zooms out, the letters stay at least <see cref="minScreenShare"/> of the screen's
/// height tall, so a name tag stays readable.
/// </summary>
public sealed class OverlayText : Renderer
{
    public string text = "";
    /// <summary>Height of the letters in world units (times the object's scale).</summary>
    public float size = 0.3f;
    public bool isBold;
    /// <summary>The least height of the letters as a share of the screen's height; 0 lets them shrink with the zoom.</summary>
    public float minScreenShare;
    /// <summary>The text starts at its object's position instead of being centred on it.</summary>
    public bool isLeftAligned;
    /// <summary>World units per second upward; 0 keeps it in place.</summary>
    public float riseSpeed;
    /// <summary>Seconds over which it fades out from its first frame; 0 never fades.</summary>
    public float fadeDuration;

    float age;

    protected override void Update()
    {
        if (riseSpeed == 0f && fadeDuration <= 0f) return;
        age += Time.deltaTime;
        if (riseSpeed != 0f) transform.localPosition += new Vector2(0f, riseSpeed * Time.deltaTime);
    }

    public override void Draw()
    {
        if (text.Length == 0) return;
        float alpha = fadeDuration > 0f ? Mathf.Clamp01(1.4f - 1.4f * age / fadeDuration) : 1f;
        if (alpha <= 0f) return;
        float s = DrawnSize;
        var p = transform.position;
        if (isLeftAligned) p.X += WidthAt(s) / 2f;
        var shadow = new Color(0f, 0f, 0f, 0.7f * alpha * color.a);
        var c = color.WithAlpha(color.a * alpha);
        float o = s * 0.06f;
        Graphics.WorldText(text, p + new Vector2(o, -o), s, shadow);
        Graphics.WorldText(text, p, s, c);
        if (isBold) Graphics.WorldText(text, p + new Vector2(o * 0.6f, 0f), s, c);
    }

    /// <summary>The height of the letters as drawn now, in world units (the least screen share under the main camera).</summary>
    public float DrawnSize
    {
        get
        {
            float s = size * MathF.Abs(transform.lossyScale.Y);
            if (minScreenShare > 0f && Camera.main is { } cam) s = MathF.Max(s, minScreenShare * 2f * cam.orthographicSize);
            return s;
        }
    }

    /// <summary>The world box the text takes as drawn now.</summary>
    public Bounds Box
    {
        get
        {
            float s = DrawnSize, width = WidthAt(s);
            var p = transform.position;
            if (isLeftAligned) p.X += width / 2f;
            return new Bounds(p, new Vector2(width, s));
        }
    }

    /// <summary>The text's width in world units at a letter height (measured at 100 pixels and scaled).</summary>
    float WidthAt(float worldSize) => Graphics.MeasureText(text, 100f).X / 100f * worldSize;
}
