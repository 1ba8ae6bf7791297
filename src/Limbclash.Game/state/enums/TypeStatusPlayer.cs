namespace Limbclash.Game.State;

/// <summary>The attitude of a behaviour-tree opponent.</summary>
public enum TypeStatusPlayer
{
    None = 0,
    Attack = 1,
    Defense = 2,
}
