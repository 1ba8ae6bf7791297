using Limbclash.Game.Match;
using Limbclash.Game.State;
namespace Limbclash.Game.Fighter;

/// <summary>What the opponents' timed tasks share: the mode's timing rule and the pause test.</summary>
public static class TaskTiming
{
    /// <summary>The step a story level takes off (or adds to) a timed task's length at each of its starts.</summary>
    public const float StoryStepPerLevel = 0.04f;
    /// <summary>The stance chance the timed tasks roll with online.</summary>
    public const float StanceRatio = 30f;

    public static bool IsPaused => MapController.instance is { IsAlive: true } m && m.gameStatus == GameStatus.Pause;
    public static int StoryLevel => VariableSystem.LevelCurrentIngame;
}
