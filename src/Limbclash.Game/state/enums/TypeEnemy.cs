namespace Limbclash.Game.State;

/// <summary>An ordinary enemy or a boss.</summary>
public enum TypeEnemy
{
    Crep = 0,
    Boss = 1,
}
