namespace Limbclash.Game.State;

/// <summary>Which kind of object a contact came from.</summary>
public enum TypeElement
{
    Body = 0,
    Weapon = 1,
    Bullet = 2,
}
