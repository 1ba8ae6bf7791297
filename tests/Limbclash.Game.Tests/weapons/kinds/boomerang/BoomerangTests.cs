/*
 * Throws a boomerang in a simulated world and checks its flight, its timed return and what happens
 * when its fighter dies. Each test gets an armed fighter from Thrower, starts the weapon with
 * Skill_1 and then moves time on with Host.Step, turning seconds into steps through Frames. State
 * is read only at chosen step counts, so adding or removing a step shifts the later checks. The
 * expected times come from the weapon's own fields and constants, while forces, masses and level
 * values are written out here.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The boomerang: force and reload per level, the spinning flight, the timed return, and the level-3 pass-through.</summary>
public class BoomerangTests : WeaponFixture
{
    /// <summary>
    /// Rounds to the nearest whole step, so a converted time can be off by up to half a step; the
    /// timing checks below therefore leave a step or more of slack around a deadline.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Boomerangs boomerang) Thrower(int level, float x = 0f)
    {
        // The upgrade has to come before arming, because the weapon takes its level from it; the
        // level check below stops a test from running against the wrong row of values.
        Upgrade(NameWeapon.Boomerang, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Boomerang, x);
        Host.Step(); // its first frame sets the level's values
        var boomerang = WeaponOf<Boomerangs>(owner);
        Assert.Equal(level, boomerang.level);
        return (owner, boomerang);
    }

    /// <summary>
    /// All is also true for an empty set, but the test that expects false during the return can
    /// pass only if the weapon has a collider.
    /// </summary>
    static bool Colliders(WeaponController w) => w.GetComponents<Collider2D>().All(c => c.enabled);

    [Theory]
    // level, throw force, reload (0: the template's), passes through
    [InlineData(1, 0f, 0f, false)]
    [InlineData(2, 1500f, 0.5f, false)]
    [InlineData(3, 2500f, 0.5f, true)]
    public void AThrowSpinsOutAndIsPulledBackAndHeldOnTheLevelsTimes(int level, float force, float reload, bool trigger)
    {
        var (_, boomerang) = Thrower(level);
        // A zero in the test data means the level leaves the template's value alone, so the
        // expected number is read from the template instead of being repeated here.
        var template = WeaponTemplates.Get(Boomerangs.TemplateName)!.GetComponent<Boomerangs>()!;
        Assert.Equal(force > 0f ? force : template.forceSkill, boomerang.forceSkill);
        Assert.Equal(reload > 0f ? reload : template.timeReloadSkill, boomerang.timeReloadSkill);
        Assert.Equal(trigger, boomerang.isTrigger);
        Assert.All(boomerang.GetComponents<Collider2D>(), c => Assert.Equal(trigger, c.isTrigger));

        boomerang.rigidbodyWeapon!.rotation = 180f;
        boomerang.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(boomerang.isUseSkill);
        Assert.False(boomerang.isConnectWeapon);
        Assert.False(boomerang.hingeJointWeapon!.enabled || boomerang.fixedJointWeapon!.enabled);
        Host.Step();
        // Read one step after the throw, so the throw's own spin is already in it and the
        // difference below holds just the turn added by the next two steps, give or take 40.
        float spin = boomerang.rigidbodyWeapon.angularVelocity;
        Host.Step(2);
        // Each step of the flight adds its turn (counter-clockwise) to the spin the throw gave.
        Assert.InRange(boomerang.rigidbodyWeapon.angularVelocity - spin, 2 * Boomerangs.SpinPerStep - 40f, 2 * Boomerangs.SpinPerStep + 40f);

        float t = boomerang.timeReloadSkill;
        // Three steps have already run, so this stops two short of the reload time and the next
        // two reach it. With a reload of 25 steps: 3 + 20 = 23, hinge still off, then 25, hinge
        // on.
        Host.Step(Frames(t) - 5);
        Assert.False(boomerang.hingeJointWeapon.enabled);
        Host.Step(2);
        Assert.True(boomerang.hingeJointWeapon.enabled, "pulled back by its hinge");
        Assert.False(Colliders(boomerang), "touching nothing on the way back");
        Assert.Equal(0.2f, boomerang.rigidbodyWeapon.mass, 4);
        Host.Step(Frames(Boomerangs.PassTime));
        Assert.True(Colliders(boomerang));
        Assert.False(boomerang.isUseSkill);
        // The return has two stages: after PassTime the colliders are back but the weapon is not
        // ready, and only after SettleTime do the fixed joint, full mass and readiness return.
        Host.Step(Frames(Boomerangs.SettleTime));
        Assert.True(boomerang.isUseSkill);
        Assert.True(boomerang.isConnectWeapon);
        Assert.True(boomerang.fixedJointWeapon!.enabled);
        Assert.False(boomerang.isRotate);
        Assert.Equal(1f, boomerang.rigidbodyWeapon.mass, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AThrownBoomerangHurtsTheFighterItMeetsAndAtLevelThreeFliesOnThroughIt(int level)
    {
        var (_, boomerang) = Thrower(level, -6f);
        var target = Spawn(TypeCharacter.Player, 2f, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        boomerang.Skill_1(false, 0f, 1f, 0.25f);
        var rb = boomerang.rigidbodyWeapon!;
        Vector2 at = Part(target, TypeBody.Body).transform.position;
        // The boomerang is put back on the trunk at speed 8 for up to five steps, and the loop
        // ends with the first loss of health. The speed checked afterwards is thus the one left by
        // the step that hurt: above 6 means it was not stopped.
        for (int i = 0; i < 5 && target.playerProperties.health >= 1000f; i++)
        {
            rb.position = at;
            boomerang.transform.position = at;
            rb.velocity = new Vector2(8f, 0f);
            Host.Step();
        }
        Assert.True(target.playerProperties.health < 1000f, "the thrown boomerang hurts");
        if (level == 3) Assert.True(rb.velocity.X > 6f, $"a level-3 boomerang passes through ({rb.velocity})");
    }

    [Theory]
    // seconds after the press that the fighter dies: out in its flight, or while an automatic use still turns the arm
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.1f)]
    public void AFighterDyingWhileItsBoomerangSpinsEndsTheSpinAndHoldsItAgain(bool automatic, float dieAfter)
    {
        var (owner, boomerang) = Thrower(1);
        boomerang.Skill_1(automatic, 90f, 1f, 0.25f);
        Host.Step(Frames(dieAfter));
        Assert.True(boomerang.isRotate);
        // No step runs between the death and the checks below, so the joints, colliders and mass
        // must be restored within the death call itself.
        Kill(owner);
        Assert.False(boomerang.isRotate, "the spin ends with its fighter");
        Assert.True(boomerang.isConnectWeapon);
        Assert.True(boomerang.hingeJointWeapon!.enabled && boomerang.fixedJointWeapon!.enabled);
        Assert.True(Colliders(boomerang));
        Assert.Equal(1f, boomerang.rigidbodyWeapon!.mass, 4);
        // Two seconds is long enough for a turn still added per step to pile up far beyond the
        // limit of a single SpinPerStep.
        Host.Step(Frames(2f));
        // No step adds its turn any more: the spin a dead fighter's boomerang keeps dies away instead of growing for ever.
        Assert.InRange(MathF.Abs(boomerang.rigidbodyWeapon.angularVelocity), 0f, Boomerangs.SpinPerStep);
        Assert.False(boomerang.isUseSkill); // a pending re-arm dies with the fighter
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
