using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>How the tree's tasks hold a fighter's stick: pushed at an angle (0 right, 90 up), or let go.</summary>
public static class KnobStick
{
    public static void Push(AnalogicKnob? knob, float angleDeg) => Push(knob, MathfHelper.DegreeToVector2(angleDeg));

    public static void Push(AnalogicKnob? knob, Vector2 direction)
    {
        if (knob == null) return;
        knob.IsClick(true);
        var v = direction.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(direction);
        knob.NormalizedAxis = v;
        knob.h = v.X;
        knob.v = v.Y;
        knob.angle = MathF.Atan2(v.X, v.Y) * Mathf.Rad2Deg;
        knob.isTouchEnd = false;
    }

    public static void Release(AnalogicKnob? knob)
    {
        if (knob == null) return;
        knob.IsClick(false);
        knob.isTouchEnd = true;
    }
}
