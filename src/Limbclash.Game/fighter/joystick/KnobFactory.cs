using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Builds the match's joysticks from the joystick data: each knob on its own object inside a group object
/// (the group is what the match shows, hides or destroys), placed bottom-left or bottom-right, with its
/// keys and gamepad; and the clones that computer fighters get.
/// </summary>
public static class KnobFactory
{
    /// <summary>Player one's keys and pad when playing alone (both key sets), and each player's in the two-player mode.</summary>
    public const string SoloBinding = "Solo", PlayerOneBinding = "PlayerOne", PlayerTwoBinding = "PlayerTwo";

    public static KnobData Data => DataAssets.Load<KnobData>(KnobData.AssetPath);

    /// <summary>
    /// The side of player one's joystick: bottom-left, or bottom-right when the joystick side setting is on;
    /// in the two-player mode each player keeps their own side.
    /// </summary>
    public static KnobSide PlayerOneSide(TypeMode mode)
        => mode != TypeMode.TwoPlayer && VariableSystem.ControlJoystickLeftRight ? KnobSide.Right : KnobSide.Left;

    public static AnalogicKnob CreatePlayerOne(TypeMode mode, Transform? parent = null)
        => Create("JoyStick", PlayerOneSide(mode), mode == TypeMode.TwoPlayer ? PlayerOneBinding : SoloBinding, parent);

    /// <summary>Player two's joystick of the two-player mode, bottom-right.</summary>
    public static AnalogicKnob CreatePlayerTwo(Transform? parent = null)
        => Create("JoyStick_2", KnobSide.Right, PlayerTwoBinding, parent);

    /// <summary>A computer fighter's knob: its rings hidden; it reads no input and draws nothing.</summary>
    public static AnalogicKnob CreateClone(Transform? parent = null) => Create("JoyStickClone", KnobSide.Left, null, parent, isClone: true);

    /// <summary>A joystick at a placement, driven by the pointer and by the named key and pad binding (none when null).</summary>
    public static AnalogicKnob Create(string name, KnobSide side, string? binding, Transform? parent = null, bool isClone = false)
    {
        var data = Data;
        var group = new GameObject(name);
        group.SetActive(false); // wake only once everything is in place
        if (parent != null) group.transform.SetParent(parent, false);
        var knobObject = new GameObject("Knob");
        knobObject.transform.SetParent(group.transform, false);

        var knob = knobObject.AddComponent<AnalogicKnob>();
        var placement = data.Placement(side);
        knob.isClone = isClone;
        knob.ringPosition = placement.position;
        knob.NormalizedAnchoredAreaBounds = placement.NormalizedAnchoredAreaBounds;
        knob.clampMode = data.clampMode;
        knob.TurnLimit = data.TurnLimit;
        knob.ReturnSpeed = data.ReturnSpeed;
        knob.autoHide = data.autoHide;
        knob.knobBackgroundFollowKnob = data.knobBackgroundFollowKnob;
        knob.fadeInDuration = data.fadeInDuration;
        knob.fadeOutDuration = data.fadeOutDuration;
        knob.StartFadeOutDuration = data.StartFadeOutDuration;
        knob.ringRadius = data.ringRadius;
        knob.knobRadius = data.knobRadius;
        if (isClone) knob.imgCircle_1.enabled = knob.imgCircle_2.enabled = false;

        if (binding != null && !isClone)
        {
            var b = data.Binding(binding);
            var keys = knobObject.AddComponent<KnobKeyboardBinding>();
            keys.knob = knob;
            keys.keySets = b.keySets;
            keys.gamepad = b.gamepad;
            keys.deadZone = data.gamepadDeadZone;
            keys.labelSize = data.labelSize;
        }
        group.SetActive(true);
        return knob;
    }
}
