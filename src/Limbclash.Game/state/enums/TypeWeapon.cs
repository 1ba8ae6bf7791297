namespace Limbclash.Game.State;

/// <summary>A weapon's class of reach.</summary>
public enum TypeWeapon
{
    LongRange = 0,
    MeleeRange = 1,
}
