using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>One arena: its picture, template, spawn points, fixed level window and weight in the random draw.</summary>
public sealed class MapInfo
{
    public required Sprite sprMap;
    /// <summary>The arena's name, also the key of its state in the save.</summary>
    public required string mapName;
    /// <summary>The name of the arena template built by the match set-up.</summary>
    public required string objMap;
    /// <summary>The player's fighter stands at (-x, y), the second fighter at (x, y).</summary>
    public required Vector2 posSpawnPlayer;
    /// <summary>Levels, inclusive, for which this arena is the fixed choice (only levels 1 to 4 have one).</summary>
    public required int levelShowMapFrom;
    public required int levelShowMapTo;
    /// <summary>The weight of the arena in the random draw.</summary>
    public float ratioRandom = 100f;
    /// <summary>Where the fighters of an online match stand.</summary>
    public List<Vector2> listSpawnPlayer = [];
}
