namespace Limbclash.Game.Fighter;

/// <summary>The keys and the gamepad that drive one player's joystick.</summary>
public sealed class KnobBindingData
{
    public KnobKeySet[] keySets = Array.Empty<KnobKeySet>();
    /// <summary>Index of the gamepad whose left stick drives the joystick; -1 for none.</summary>
    public int gamepad = -1;
}
