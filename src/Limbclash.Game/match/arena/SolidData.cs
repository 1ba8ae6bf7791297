using System.Numerics;

namespace Limbclash.Game.Match;

/// <summary>A solid piece of the arena (floor, ledge, wall): a box that fighters stand on, drawn in a style.</summary>
public sealed class SolidData
{
    public required string name;
    /// <summary>The box's centre.</summary>
    public required Vector2 position;
    public required Vector2 size;
    /// <summary>A key of the arena's styles.</summary>
    public required string style;
}
