namespace Limbclash.Game;

/// <summary>An ordinary enemy or a boss.</summary>
public enum TypeEnemy
{
    Crep = 0,
    Boss = 1,
}
