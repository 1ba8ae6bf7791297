using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>A rounded bar over a fighter, drawn upright at its object's position: a track and a fill of <see cref="fillAmount"/>.</summary>
public sealed class OverlayBar : Renderer
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 size = new(1.2f, 0.14f);
    public float fillAmount = 1f;
    public Color backColor = new(0f, 0f, 0f, 0.55f);
    public Color fillColor = Color.white;
    /// <summary>The fill grows from the right end instead of the left.</summary>
    public bool isFillFromRight;
    /// <summary>Draw the track (a bar made of several fills draws it once).</summary>
    public bool isDrawBack = true;

    public override void Draw()
    {
        var p = transform.position;
        float r = size.Y / 2f;
        var left = p - new Vector2(size.X / 2f - r, 0f);
        var right = p + new Vector2(size.X / 2f - r, 0f);
        if (isDrawBack) Graphics.WorldCapsule(left, right, r, backColor);
        float f = Mathf.Clamp01(fillAmount);
        if (f <= 0f) return;
        float inner = r * 0.7f;
        float span = (size.X - 2f * r) * f;
        if (isFillFromRight) Graphics.WorldCapsule(right - new Vector2(span, 0f), right, inner, fillColor);
        else Graphics.WorldCapsule(left, left + new Vector2(span, 0f), inner, fillColor);
    }
}
