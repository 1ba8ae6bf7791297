namespace Limbclash.Game.Fighter;

/// <summary>Where a joystick stands on the match screen.</summary>
public enum KnobSide
{
    Left = 0,
    Right = 1,
}
