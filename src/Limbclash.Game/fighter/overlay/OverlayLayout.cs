using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Where the overlay's pieces float over the hip, and how they look (world units).</summary>
[Serializable]
public sealed class OverlayLayout
{
    public Vector2 healthBar = new(0f, 2.2f);
    public Vector2 healthBarSize = new(1.3f, 0.17f);
    public Color healthColor = new(0.35f, 0.9f, 0.35f);
    /// <summary>Where the health number starts (its left end), beside the bar.</summary>
    public Vector2 healthText = new(0.75f, 2.2f);
    public float healthTextSize = 0.22f;
    public Vector2 jumpBar = new(0f, 1.98f);
    public Vector2 jumpBarSize = new(1.3f, 0.1f);
    public Color jumpColor = new(1f, 0.8f, 0.2f);
    public Vector2 arrow = new(0f, 2.55f);
    public Color arrowColor = new(1f, 0.85f, 0.2f);
    public Vector2 name = new(0f, 2.55f);
    public float nameSize = 0.26f;
    public Vector2 number = new(0f, 2.45f);
    public float numberSize = 0.3f;
    public float numberRise = 1.4f;
    /// <summary>The least letter height of the name tag and the health number, as a share of the screen's height.</summary>
    public float textMinScreenShare = 0.025f;
}
