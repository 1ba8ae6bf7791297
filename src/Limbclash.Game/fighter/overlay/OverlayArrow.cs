using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>The marker over the player's fighter: a small triangle pointing down, drawn at its object's position.</summary>
public sealed class OverlayArrow : Renderer
{
    /// <summary>Width of the triangle in world units (times the object's scale).</summary>
    public float size = 0.32f;

    public override void Draw()
    {
        float s = size * MathF.Abs(transform.lossyScale.X);
        var p = transform.position;
        var outline = new Color(0f, 0f, 0f, 0.6f * color.a);
        float o = s * 0.18f;
        Graphics.WorldTriangle(p + new Vector2(-s / 2f - o, s * 0.45f + o * 0.6f), p + new Vector2(0f, -s * 0.45f - o), p + new Vector2(s / 2f + o, s * 0.45f + o * 0.6f), outline);
        Graphics.WorldTriangle(p + new Vector2(-s / 2f, s * 0.45f), p + new Vector2(0f, -s * 0.45f), p + new Vector2(s / 2f, s * 0.45f), color);
    }
}
