using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// For looking at weapons: moves a fighter's stick in a loop. Swinging sweeps the stick from one side over the top
/// to the other and back; shooting holds it toward <see cref="aim"/> and lets go once a period, which fires the skill.
/// </summary>
public sealed class WeaponDemoDriver : Behaviour
{
    public AnalogicKnob? knob;
    public bool isShooting;
    /// <summary>Shooting: the stick's direction (not normalised: as a knob reads it).</summary>
    public Vector2 aim = new(1f, 0.1f);
    /// <summary>Seconds of one loop.</summary>
    public float period = 1.6f;
    float time;

    protected override void FixedUpdate()
    {
        if (knob == null) return;
        time += Time.fixedDeltaTime;
        float t = time % period / period;
        if (isShooting)
        {
            if (t < 0.85f) Hold(aim);
            else if (knob.isTouch) knob.IsClick(false);
            return;
        }
        // A swing: the stick sweeps between 60° to either side of straight down, over the top.
        float sweep = MathF.Sin(t * MathF.PI * 2f);
        float a = (90f + 150f * sweep) * Mathf.Deg2Rad;
        Hold(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f);
    }

    void Hold(Vector2 v)
    {
        knob!.IsClick(true);
        knob.h = v.X;
        knob.v = v.Y;
        knob.NormalizedAxis = v;
        knob.angle = MathF.Atan2(v.X, v.Y) * Mathf.Rad2Deg;
    }
}
