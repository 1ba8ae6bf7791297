namespace Limbclash.Game.State;

/// <summary>The axis of a moving arena element.</summary>
public enum TypeMove
{
    Horizontal = 0,
    Vertical = 1,
}
