using System.Numerics;

namespace Limbclash.Game.Fighter;

/// <summary>Where one joystick stands: the ring's centre in screen pixels and its touch area around it.</summary>
public sealed class KnobPlacement
{
    public Vector2 position;
    /// <summary>The touch area in fractions of the screen size, its centre relative to the ring's centre.</summary>
    public KnobAreaBounds NormalizedAnchoredAreaBounds;
}
