namespace Limbclash.Game.State;

/// <summary>A game mode. Names and values are part of the save format.</summary>
public enum TypeMode
{
    OnePlayer = 0,
    TwoPlayer = 1,
    Survival = 2,
    Multiplayer = 3,
}
