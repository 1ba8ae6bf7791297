namespace Limbclash.Game.State;

/// <summary>The leg animation a fighter plays.</summary>
public enum TypeAnim
{
    Idle = 0,
    Walk = 1,
    WalkBack = 2,
}
