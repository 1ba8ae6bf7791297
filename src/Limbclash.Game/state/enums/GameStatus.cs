namespace Limbclash.Game.State;

/// <summary>The match status; hits, effects and computer steps act only while Playing.</summary>
public enum GameStatus
{
    None = 0,
    Playing = 1,
    Win = 2,
    Lose = 3,
    Pause = 4,
    Finish = 5,
}
