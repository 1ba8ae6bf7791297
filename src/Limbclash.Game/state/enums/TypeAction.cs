namespace Limbclash.Game.State;

/// <summary>The action chosen by a behaviour-tree opponent.</summary>
public enum TypeAction
{
    None = 0,
    Idle = 1,
    Move = 2,
    Jump = 3,
    Attack = 4,
    Dodge = 5,
}
