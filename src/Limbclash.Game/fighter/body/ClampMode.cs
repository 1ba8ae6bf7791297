namespace Limbclash.Game.Fighter;

/// <summary>Shape of a joystick's touch area.</summary>
public enum ClampMode
{
    Box = 0,
    Circle = 1,
}
