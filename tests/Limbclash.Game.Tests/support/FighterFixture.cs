using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of fighter tests: one physics step (0.02 s) per frame, a match that is playing, a flat arena floor whose
/// top is y = 0, and fighters built from the shipped template, each with its own joystick and a plain stick.
/// </summary>
public abstract class FighterFixture : GameFixture
{
    protected const float Step = 0.02f;
    protected readonly MapController Map;
    protected readonly UIGameplayManager Ui;

    /// <summary>A stick that counts the skill requests it gets.</summary>
    protected sealed class RecordingStick : WeaponController
    {
        public readonly List<(bool isAutoSkill, float angle, float timeAuto, float timeRorate)> Calls = new();
        public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
            => Calls.Add((isAutoSkill, angleUseSkill, timeAuto, timeRorate));
    }

    protected FighterFixture(TypeMode mode = TypeMode.OnePlayer, int level = 2)
    {
        Host.FrameDelta = Step;
        VariableSystem.TutorialGamePlay = true;
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        var match = new GameObject("Match");
        Map = match.AddComponent<MapController>();
        Ui = UIGameplayManager.Spawn();
        ArenaFloor.Build(40f);
    }

    /// <summary>A fighter of a side standing at x on the floor, with its own joystick and a stick in its hand.</summary>
    protected PlayerControls Spawn(TypeCharacter side, float x = 0f, bool stick = true)
    {
        var template = FighterBuilder.Build(side);
        if (stick) TrainingStick.Attach<RecordingStick>(template);
        var fighter = GameObject.Instantiate(template, new Vector2(x, 0f), 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = KnobFactory.CreateClone();
        return fighter;
    }

    protected static RecordingStick StickOf(PlayerControls fighter) => (RecordingStick)fighter.playerSkills!.weaponCurrent!;

    /// <summary>Holds the stick in a direction (not normalised: as a knob would read it).</summary>
    protected static void Hold(PlayerControls fighter, float h, float v)
    {
        var knob = fighter.analogicKnob!;
        knob.IsClick(true);
        knob.h = h;
        knob.v = v;
        knob.NormalizedAxis = new Vector2(h, v);
        knob.angle = MathF.Atan2(h, v) * Mathf.Rad2Deg;
    }

    protected static void Release(PlayerControls fighter) => fighter.analogicKnob!.IsClick(false);

    protected static Vector2 Hip(PlayerControls fighter) => fighter.hipPlayer!.transform.position;

    protected static Body Part(PlayerControls fighter, TypeBody part) => fighter.listBody[(int)part - 1];

    /// <summary>
    /// Runs one step and returns the impulse the fighter took in it: the change of momentum of every part and its
    /// weapon, at the masses the step ran with (the control changes leg masses before the step).
    /// </summary>
    protected Vector2 StepImpulse(PlayerControls fighter)
    {
        var bodies = fighter.GetComponentsInChildren<Rigidbody2D>();
        var before = bodies.Select(rb => rb.velocity).ToArray();
        Host.Step();
        var p = Vector2.Zero;
        for (int i = 0; i < bodies.Count; i++) p += bodies[i].mass * (bodies[i].velocity - before[i]);
        return p;
    }

    protected static float TotalMass(PlayerControls fighter) => fighter.GetComponentsInChildren<Rigidbody2D>().Sum(rb => rb.mass);

    protected void RunSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));
}
