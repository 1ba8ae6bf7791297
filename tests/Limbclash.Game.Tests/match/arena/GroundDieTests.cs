/*
 * Puts a fighter on a hazard plate and reads the outcome from its health and from two flags in its
 * propGround, isBeAttack for damage and isBeForce for launches, where true means open and false
 * means closed. The constructor lays the floor and sets the enemy health before any fighter
 * exists, since a fighter takes its health on its first frame. The helper returns before any frame
 * has run, so a test can still change the match or the fighter before the first touch.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>Hazard surfaces on a fighter: the damage of a touch, the launch, and the fighter's once-a-second gates.</summary>
public class GroundDieTests : ArenaFixture
{
    const float Health = 30f;

    public GroundDieTests()
    {
        Floor();
        VariableSystem.HealthEnemyPlus = Health;
    }

    /// <summary>A hazard plate lying on the floor, and a fighter put on it.</summary>
    (GroundDie hazard, PlayerControls fighter) OnAHazard(HazardData data)
    {
        // The plate is centred at y = 0.1 and 0.2 high, so its top is at 0.2, just where the
        // fighter's feet are put.
        var hazard = Elements(hazards: [data]).GetComponentInChildren<GroundDie>()!;
        var fighter = Spawn(TypeCharacter.Enemy, new Vector2(0f, 0.2f));
        return (hazard, fighter);
    }

    /// <summary>
    /// By default armed, without a launch, and taking a flat 1. With isDamagePersen the loss is
    /// persen percent of the health instead of the flat damage: 20 of 30 is 6.
    /// </summary>
    static HazardData Plate(bool isDie = true, bool isForce = false, float damage = 1f, bool isDamagePersen = false, float persen = 20f)
        => new() { name = "Plate", position = new(0f, 0.1f), size = new(4f, 0.2f), color = Color.gray, isDie = isDie, isForce = isForce,
                   damage = damage, isDamagePersen = isDamagePersen, DamagePersen = persen };

    static float Left(PlayerControls fighter) => fighter.playerProperties!.health;

    /// <summary>
    /// The action runs after the fighter is spawned and before its first frame; it receives the
    /// test instance because this data is static and cannot reach the match itself.
    /// </summary>
    public static TheoryData<string, HazardData, Action<GroundDieTests, PlayerControls>?, float> Touches => new()
    {
        { "an armed surface of 3", Plate(damage: 3f), null, 3f },
        { "an armed surface of 20 %", Plate(isDamagePersen: true), null, 0.2f * Health },
        { "an armed surface of 50 %", Plate(isDamagePersen: true, persen: 50f), null, 0.5f * Health },
        { "a disarmed surface", Plate(isDie: false, damage: 3f), null, 0f },
        { "a match that is not playing", Plate(damage: 3f), (t, _) => t.Map.gameStatus = GameStatus.Win, 0f },
        { "a dead fighter", Plate(damage: 3f), (_, f) => f.playerProperties!.isDie = true, 0f },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void AFighterLandingOnAHazardTakesOneHit(string what, HazardData data, Action<GroundDieTests, PlayerControls>? before, float loss)
    {
        var (_, fighter) = OnAHazard(data);
        before?.Invoke(this, fighter);
        // 0.6 s is also shorter than the one-second gate, so a second hit cannot add to the loss.
        RunSeconds(0.6f); // the fighter's first frame sets its health, and its feet touch the surface in the same frame
        Assert.True(MathF.Abs(Health - Left(fighter) - loss) < 1e-3f, $"{what}: lost {Health - Left(fighter)}, expected {loss}");
    }

    [Fact]
    public void AHitClosesTheFightersHazardGateForOneSecond()
    {
        var (_, fighter) = OnAHazard(Plate(damage: 2f));
        Host.Step(); // the fighter's first frame sets its health
        Assert.True(Host.RunUntil(() => Left(fighter) < Health, 20), "the first touch hurt");
        Assert.False(fighter.propGround.isBeAttack);
        // Checks at 0.9 s and 1.1 s after the hit bracket the reopening around one second.
        RunSeconds(0.9f);
        Assert.False(fighter.propGround.isBeAttack);
        RunSeconds(0.2f);
        Assert.True(fighter.propGround.isBeAttack);
    }

    [Fact]
    public void AFighterOnALavaLikeSurfaceIsHurtAndThrownUpAtMostOnceASecond()
    {
        // Ten percent of 30 is 3 a hit, so hits a second apart take at most 15 in the 250 steps (5
        // s) and the fighter lives through the run.
        var (_, fighter) = OnAHazard(Plate(isForce: true, isDamagePersen: true, persen: 10f));
        var hits = new List<float>();
        var launches = new List<float>();
        float health = Health;
        bool couldLaunch = true;
        for (int i = 0; i < 250; i++)
        {
            Host.Step();
            if (Left(fighter) < health - 1e-4f) { Assert.Equal(0.1f * Health, health - Left(fighter), 3); hits.Add(Time.time); health = Left(fighter); }
            // A launch is counted only on the step where the gate goes from open to closed; the
            // steps while it stays closed add nothing.
            if (couldLaunch && !fighter.propGround.isBeForce) launches.Add(Time.time);
            couldLaunch = fighter.propGround.isBeForce;
        }
        Assert.True(hits.Count >= 2 && launches.Count >= 2, $"{hits.Count} hits and {launches.Count} launches in 5 s");
        // The small allowance is for rounding in the float times.
        for (int i = 1; i < hits.Count; i++) Assert.True(hits[i] - hits[i - 1] >= 1f - 1e-3f, $"hits {hits[i - 1]} and {hits[i]} s");
        for (int i = 1; i < launches.Count; i++) Assert.True(launches[i] - launches[i - 1] >= 1f - 1e-3f, $"launches {launches[i - 1]} and {launches[i]} s");
    }

    [Fact]
    public void ALaunchPushesTheFighterStraightUpWithTheSurfacesForceForOneStep()
    {
        var (hazard, fighter) = OnAHazard(Plate(isDie: false, isForce: true)); // disarmed: it still launches
        Assert.True(Host.RunUntil(() => !fighter.propGround.isBeForce, 20), "launched");
        // All the fighter's bodies are summed because joints pass the push between them; those
        // inner forces cancel in the total momentum, which a single body's velocity would not
        // show.
        var bodies = fighter.GetComponentsInChildren<Rigidbody2D>();
        var before = bodies.Select(rb => rb.velocity).ToArray();
        Host.Step(); // the force acts over the next step
        var impulse = Vector2.Zero;
        for (int i = 0; i < bodies.Count; i++) impulse += bodies[i].mass * (bodies[i].velocity - before[i]);
        // Impulse is force times time, here the surface's force over one step of 0.02 s. The 15 %
        // tolerance below leaves room for whatever else acts on the bodies in that step.
        float expected = hazard.forceGroundDie * Step;
        Assert.True(MathF.Abs(impulse.X) < 0.1f * expected, $"pushed sideways by {impulse.X}");
        Assert.Equal(expected, impulse.Y, expected * 0.15f);
        Assert.Equal(Health, Left(fighter)); // and not hurt
    }

    [Fact]
    public void TheGatesOpenAgainEvenWhenTheHazardIsDestroyedWithItsArena()
    {
        var (hazard, fighter) = OnAHazard(Plate(isForce: true));
        // Both gates must be closed at the same moment, so that both reopenings are still pending
        // when the arena goes.
        Assert.True(Host.RunUntil(() => !fighter.propGround.isBeAttack && !fighter.propGround.isBeForce, 20), "hurt and launched");
        GameObject.Destroy(hazard.transform.root.gameObject); // survival replaces the whole arena
        // Just over the one-second gate. A reopening that ran on the hazard would have died with
        // it and left the fighter immune for good.
        RunSeconds(1.1f);
        Assert.True(fighter.propGround.isBeAttack && fighter.propGround.isBeForce, "the fighter can be hurt and launched by the next arena");
    }

    [Fact]
    public void RecordingWithoutDeathZeroesTheHazardsDamageForTheHitsAfter()
    {
        VariableSystem.IsVideo = true;
        VariableSystem.IsNoDie = true;
        var (hazard, fighter) = OnAHazard(Plate(damage: 3f));
        RunSeconds(0.3f);
        // The plate was built with a damage of 3, so the zero was written to the hazard itself
        // during these 15 steps.
        Assert.Equal(0f, hazard.damage);
        Assert.Equal(Health, Left(fighter));
    }
}
