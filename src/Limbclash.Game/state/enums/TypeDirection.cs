namespace Limbclash.Game.State;

/// <summary>A direction of push, shot or ground test.</summary>
public enum TypeDirection
{
    All = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
