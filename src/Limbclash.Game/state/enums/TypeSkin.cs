namespace Limbclash.Game.State;

/// <summary>Whether a skin is sold to the player or kept for bosses.</summary>
public enum TypeSkin
{
    forPlayer = 0,
    forBoss = 1,
}
