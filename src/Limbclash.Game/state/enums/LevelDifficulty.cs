namespace Limbclash.Game.State;

/// <summary>The difficulty sent with a level record.</summary>
public enum LevelDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Hell = 3,
    God = 4,
}
