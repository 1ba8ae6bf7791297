using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One online rank.</summary>
public sealed class RankMultiplayerConfig
{
    public required Sprite sprRank;
    public required int idRank;
    public required TypeRank typeRank;
    /// <summary>The rank's localisation term.</summary>
    public required string nameRank;
    /// <summary>The cup count at which this rank is left upward.</summary>
    public required int expToUp;
}
