using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A crusher: a heavy block stroking between <see cref="posMoveUp"/> and <see cref="posMoveDown"/> (world coordinates of
/// the block's centre on its axis), and the hazard surfaces it arms after each stroke (<see cref="plates"/>).
/// </summary>
public sealed class CrusherData
{
    public required string name;
    /// <summary>The block's centre at the start.</summary>
    public required Vector2 position;
    public required Vector2 size;
    public required string style;
    public TypeMove typeMove = TypeMove.Vertical;
    public required float posMoveUp;
    public required float posMoveDown;
    public float durationUp = 2f, durationDown = 2f;
    public Ease easeUp = Ease.InOutSine, easeDown = Ease.InQuad;
    public List<HazardData> plates = new();
}
