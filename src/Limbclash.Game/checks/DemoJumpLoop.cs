using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Checks;

/// <summary>For looking at jumps: holds a fighter's stick up and a little forward until the full charge fires, lets go, and again.</summary>
public sealed class DemoJumpLoop : Behaviour
{
    public AnalogicKnob? knob;
    /// <summary>Seconds of one loop: the charge, then the time in the air.</summary>
    public float period = 3.2f;
    float time;

    protected override void FixedUpdate()
    {
        if (knob == null) return;
        time += Time.fixedDeltaTime;
        float t = time % period;
        if (t < 1.6f)
        {
            knob.IsClick(true);
            knob.h = 0.25f;
            knob.v = 0.97f;
            knob.NormalizedAxis = new(knob.h, knob.v);
            knob.angle = MathF.Atan2(knob.h, knob.v) * Mathf.Rad2Deg;
        }
        else if (knob.isTouch) knob.IsClick(false);
    }
}
