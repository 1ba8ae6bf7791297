namespace Limbclash.Game.State;

/// <summary>The side of a fighter; the member name starts the per-side keys. Names and values are part of the save format.</summary>
public enum TypeCharacter
{
    All = 0,
    Enemy = 1,
    Player = 2,
    Player_2 = 3,
    Player_3 = 4,
}
