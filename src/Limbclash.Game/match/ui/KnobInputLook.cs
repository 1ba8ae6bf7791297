using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Match;

/// <summary>
/// How a human's on-screen joystick looks by what drives it: while the mouse or a touch drives it, it fades in as its
/// own fading has it; while keys or a gamepad drive it, it stays faded (the knob's press would otherwise fade it in),
/// so that a player on the keyboard has nothing drawn over the arena. Acts only on a joystick that fades itself
/// (<see cref="AnalogicKnob.autoHide"/>).
/// </summary>
public sealed class KnobInputLook : Behaviour
{
    public AnalogicKnob? knob;
    /// <summary>The rings' alpha while keys or a gamepad drive the knob.</summary>
    public float fadedAlpha = 0.1f;

    object? pressedBy;

    /// <summary>After the knob's own step and its bindings' in the frame: a press by keys fades the rings back out.</summary>
    protected override void LateUpdate()
    {
        if (knob is not { IsAlive: true, autoHide: true }) return;
        var by = knob.PressedBy;
        if (by == pressedBy) return;
        pressedBy = by;
        if (by is not KnobKeyboardBinding) return;
        knob.imgCircle_1.CrossFadeAlpha(fadedAlpha, knob.fadeInDuration);
        knob.imgCircle_2.CrossFadeAlpha(fadedAlpha, knob.fadeInDuration);
    }
}
