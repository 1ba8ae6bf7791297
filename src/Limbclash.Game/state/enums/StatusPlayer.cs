namespace Limbclash.Game.State;

/// <summary>Whether a fighter is alive.</summary>
public enum StatusPlayer
{
    Life = 0,
    Die = 1,
}
