namespace Limbclash.Game.State;

/// <summary>The outcome sent with a level record.</summary>
public enum PassLevelStatus
{
    Fail = 0,
    Pass = 1,
    FailAfterPassed = 2,
    Repass = 3,
    Start = 4,
}
