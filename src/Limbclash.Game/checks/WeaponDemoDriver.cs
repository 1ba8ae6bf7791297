using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// For looking at weapons: drives a fighter in a loop. Swinging sweeps the stick from one side over the top to the
/// other and back. Shooting leaves the stick alone, so the fighter stands where it is, and once a period uses the
/// weapon's skill as the computer opponents do: the arm is raised toward the target's hip and held there for
/// <see cref="timeAuto"/>, and the skill fires <see cref="timeRotate"/> into it.
/// With <see cref="holdsPlace"/> the fighter is held at the place it started from: a swinger's arm turns push back on
/// its body and the blows push its target, so without the hold the two would drift apart. A driver with no knob only
/// holds its fighter there.
/// </summary>
public sealed class WeaponDemoDriver : Behaviour
{
    public AnalogicKnob? knob;
    public bool isShooting;
    /// <summary>Shooting: the fighter shot at.</summary>
    public PlayerControls? target;
    /// <summary>Seconds of one loop.</summary>
    public float period = 1.6f;
    /// <summary>Shooting: seconds before the first use, for the fighters to settle on their feet.</summary>
    public float firstShot = 1f;
    /// <summary>Shooting: seconds the arm is held toward the target (less than the period, so that holds do not overlap).</summary>
    public float timeAuto = 1f;
    /// <summary>Shooting: seconds from raising the arm to the shot.</summary>
    public float timeRotate = 0.25f;
    /// <summary>The fighter is held at its first place (sideways).</summary>
    public bool holdsPlace;
    /// <summary>How strongly (per second) the fighter's sideways drift from its place is taken back.</summary>
    public float holdStrength = 6f;
    PlayerControls? controls;
    float home = float.NaN;
    float time;
    float nextShot = float.NaN;

    protected override void Start() => controls = GetComponent<PlayerControls>();

    protected override void FixedUpdate()
    {
        time += Time.fixedDeltaTime;
        if (holdsPlace) HoldPlace();
        if (isShooting)
        {
            if (float.IsNaN(nextShot)) nextShot = firstShot;
            if (time + 1e-4f < nextShot) return;
            nextShot += period;
            Shoot();
            return;
        }
        if (knob == null) return;
        // A swing: the stick sweeps between 60° to either side of straight down, over the top.
        float sweep = MathF.Sin(time % period / period * MathF.PI * 2f);
        float a = (90f + 150f * sweep) * Mathf.Deg2Rad;
        Hold(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f);
    }

    /// <summary>The skill toward the target: the aim is the angle from the own hip to the target's, plus 90 (0 points down).</summary>
    void Shoot()
    {
        if (controls?.hipPlayer == null || target?.hipPlayer is not { } hip || !target.IsAlive) return;
        float angle = MathfHelper.AngleInDegBetweenTwoVector(controls.hipPlayer.transform.position, hip.transform.position) + 90f;
        controls.playerSkills?.Skill_1(true, angle, timeAuto, timeRotate);
    }

    /// <summary>Every part's sideways speed is steered toward the one that takes the hip back to its first place.</summary>
    void HoldPlace()
    {
        if (controls?.hipPlayer is not { } hip || hip.rigiBody is not { } hipBody) return;
        float x = hip.transform.position.X;
        if (float.IsNaN(home)) home = x;
        float wanted = (home - x) * holdStrength;
        float k = MathF.Min(1f, holdStrength * Time.fixedDeltaTime);
        foreach (var part in controls.listBody)
        {
            if (part.rigiBody is not { } rb) continue;
            var v = rb.velocity;
            rb.velocity = new Vector2(v.X + (wanted - hipBody.velocity.X) * k, v.Y);
        }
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
