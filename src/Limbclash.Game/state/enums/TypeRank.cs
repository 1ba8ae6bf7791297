namespace Limbclash.Game.State;

/// <summary>An online rank. Names and values are part of the save format.</summary>
public enum TypeRank
{
    D = 0,
    C = 1,
    B = 2,
    A = 3,
    S = 4,
}
