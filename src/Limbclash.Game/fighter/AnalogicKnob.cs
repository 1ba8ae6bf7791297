using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The joystick every fighter reads. The human's knob follows the pointer (and keys or a gamepad); a computer
/// fighter's clone is written directly by its opponent logic. The fighter control reads only the outputs.
/// </summary>
public class AnalogicKnob : Behaviour
{
    /// <summary>Horizontal and vertical axis, each in [-1.05, 1.05].</summary>
    public float h, v;
    public Vector2 NormalizedAxis;
    /// <summary>Direction of the stick in degrees, clockwise from straight up (0 up, 90 right, -90 left, ±180 down).</summary>
    public float angle;
    /// <summary>The stick is held.</summary>
    public bool isTouch;
    /// <summary>Release edge: set on release, cleared by the fighter control when it fires the skill.</summary>
    public bool isClickUp;
    public bool isTouchEnd;
    /// <summary>While false, moving the stick leaves the outputs as they are (the tutorial freezes it).</summary>
    public bool isTouchtutorial = true;

    /// <summary>The press (true) and release (false) entry of the stick.</summary>
    public void IsClick(bool isClick)
    {
        isTouch = isClick;
        isTouchtutorial = isClick;
        if (!isClick)
        {
            isClickUp = true;
            ResetPosKnob();
        }
    }

    /// <summary>Puts the knob back on its ring.</summary>
    public virtual void ResetPosKnob() { }
}
