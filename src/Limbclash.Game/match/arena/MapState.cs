namespace Limbclash.Game.Match;

/// <summary>The state of an arena, stored as its value under the arena's name. Names and values are part of the save format.</summary>
public enum MapState
{
    locked = 0,
    unlocked = 1,
    used = 2,
}
