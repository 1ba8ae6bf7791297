/*
 * Plays uses of a Spears weapon on a stepped host and checks its joints, mass and flags at chosen
 * moments. Lancer arms a fighter, a use starts through the holder's Skill_1 or the spear's own
 * Skill, and the host is then stepped to just before and just after each expected change. Two
 * flags are followed: isConnectWeapon turns true when the spear is held again, isUseSkill when it
 * can be used again. A further use is made only after both have returned.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The spear: the thrusts of each level and their times, the level-3 throw by turns and its return, the automatic aim.</summary>
public class SpearTests : WeaponFixture
{
    /// <summary>
    /// Rounds to the nearest step, since truncating would lose one whenever the division lands just
    /// under a whole number.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Spears spear) Lancer(int level)
    {
        Upgrade(NameWeapon.Spear, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Spear);
        var spear = WeaponOf<Spears>(owner);
        Assert.Equal(level, spear.level);
        return (owner, spear);
    }

    /// <summary>The times (seconds after the press) of the thrusts made within <paramref name="seconds"/>.</summary>
    List<float> ThrustTimes(Spears spear, float seconds)
    {
        var times = new List<float>();
        int seen = spear.countThrust;
        // Thrusts counted before the first step belong to the press and get time 0. This holds
        // only if the counter stood at zero before the use, as on a newly armed spear.
        for (int _ = 0; _ < seen; _++) times.Add(0f);
        for (int frame = 1; frame <= Frames(seconds); frame++)
        {
            Host.Step();
            // Adds one entry per count, so two thrusts in a single step would show up as two equal
            // times.
            for (; seen < spear.countThrust; seen++) times.Add(MathF.Round(frame * Step, 2));
        }
        return times;
    }

    /// <summary>
    /// The spear is held again 0.3 s after the last thrust: 0.8 + 0.3 = 1.1, and 1.2 + 0.3 = 1.5 at
    /// level 2.
    /// </summary>
    [Theory]
    // level, thrust times, seconds to the spear held again
    [InlineData(1, new[] { 0f, 0.4f, 0.8f }, 1.1f)]
    [InlineData(2, new[] { 0f, 0.4f, 0.8f, 1.2f }, 1.5f)]
    [InlineData(3, new[] { 0f, 0.4f, 0.8f }, 1.1f)]
    public void AReleaseThrustsOnItsSpringTheLevelsNumberOfTimesThenHoldsAndReloads(int level, float[] times, float heldAt)
    {
        var (_, spear) = Lancer(level);
        // The spear's own skill entry, as the weapon holder calls it.
        spear.playerControls!.playerSkills!.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(spear.isUseSkill);
        Assert.False(spear.isConnectWeapon);
        Assert.True(spear.springJoinWeapon!.enabled);
        Assert.False(spear.fixedJointWeapon!.enabled);
        Assert.True(spear.rigidbodyWeapon!.freezeRotation);
        // Stops 0.05 s short of the hold; the 0.1 s stepped below then crosses it.
        Assert.Equal(times, ThrustTimes(spear, heldAt - 0.05f));
        Assert.False(spear.isConnectWeapon);
        Host.Step(Frames(0.1f));
        Assert.True(spear.isConnectWeapon);
        Assert.False(spear.springJoinWeapon.enabled);
        Assert.True(spear.fixedJointWeapon.enabled && spear.hingeJointWeapon!.enabled);
        Assert.False(spear.rigidbodyWeapon.freezeRotation);
        Assert.Equal(1f, spear.rigidbodyWeapon.mass, 4);
        // The re-arm is timed from the moment the spear is held again, not from the press, so the
        // two checks sit closely around heldAt + timeReloadSkill.
        Host.Step(Frames(spear.timeReloadSkill) - 6);
        Assert.False(spear.isUseSkill);
        Host.Step(4);
        Assert.True(spear.isUseSkill);
    }

    [Fact]
    public void ALevelThreeSpearThrustsThrowsAndThrustsAgainByTurns()
    {
        var (_, spear) = Lancer(3);
        // A fixed reload gives the waits below round numbers: after a throw, the return is due at
        // 1.5 s and the re-arm at 2 s.
        spear.timeReloadSkill = 2f;
        var holder = spear.playerControls!.playerSkills!;
        holder.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Equal(1, spear.countThrust);
        Assert.True(spear.springJoinWeapon!.enabled);
        // 1.1 s for the thrusts and the hold, 2 s of reload, and two steps to spare.
        Host.Step(Frames(1.1f + 2f) + 2);
        Assert.True(spear.isUseSkill);

        holder.Skill_1(false, 0f, 1f, 0.25f); // the throw
        // Zero shows both that the count of the first use was cleared and that a throw is not
        // counted as a thrust.
        Assert.Equal(0, spear.countThrust);
        Assert.False(spear.springJoinWeapon.enabled);
        Assert.False(spear.hingeJointWeapon!.enabled || spear.fixedJointWeapon!.enabled);
        // The thrown spear flies at half mass and half gravity; its mass must be back at 1 by the
        // re-arm.
        Assert.Equal((0.5f, 0.5f), (spear.rigidbodyWeapon!.mass, spear.rigidbodyWeapon.gravityScale));
        // Two steps short of the return, then one past it. Unlike after thrusts, the reload here
        // runs from the press.
        Host.Step(Frames(1.5f) - 2);
        Assert.False(spear.isConnectWeapon);
        Host.Step(3);
        Assert.True(spear.isConnectWeapon, "back in the hand half a second before the re-arm");
        Assert.True(spear.hingeJointWeapon.enabled && spear.fixedJointWeapon!.enabled);
        Assert.False(spear.isUseSkill);
        Host.Step(Frames(0.5f) - 2);
        Assert.False(spear.isUseSkill);
        Host.Step(3);
        Assert.True(spear.isUseSkill);
        Assert.Equal(1f, spear.rigidbodyWeapon.mass, 4);

        holder.Skill_1(false, 0f, 1f, 0.25f); // thrusts again
        Assert.Equal(1, spear.countThrust);
        Assert.True(spear.springJoinWeapon.enabled);
    }

    [Fact]
    public void AnAutomaticUseThrustsAlongTheAngleItIsGiven()
    {
        var (_, spear) = Lancer(1);
        Host.Step(20);
        // Half a turn from the spear's present rotation, so a push along its present heading would
        // go the opposite way and fail the check below.
        float given = spear.rigidbodyWeapon!.rotation + 180f;
        spear.playerControls!.playerSkills!.Skill_1(true, given, 1f, 0.25f);
        // Stops at the first counted thrust, so that the single step after it is the one in which
        // the push acts. The limit of 0.5 s keeps a missing thrust from looping forever.
        for (int frame = 0; frame < Frames(0.5f) && spear.countThrust == 0; frame++) Host.Step();
        Assert.Equal(1, spear.countThrust);
        Host.Step(); // the thrust's push acts in this step
        Vector2 along = MathfHelper.DegreeToVector2(given - 90f);
        // The dot product is the speed along the given aim, so sideways movement does not help to
        // pass.
        Assert.True(Vector2.Dot(spear.rigidbodyWeapon.velocity, along) > 5f, $"the spear moves {spear.rigidbodyWeapon.velocity}, the given aim is {along}");
    }

    [Theory]
    // level, uses before the one cut short (a level-3 spear's second use throws), seconds into it that the fighter dies
    [InlineData(1, 0, 0.5f)]
    [InlineData(3, 0, 0.5f)]
    [InlineData(3, 1, 0.3f)]
    public void AFighterDyingMidUseHasItsSpearHeldAgainOnItsHoldsWeight(int level, int usesBefore, float dieAfter)
    {
        var (owner, spear) = Lancer(level);
        for (int i = 0; i < usesBefore; i++)
        {
            spear.Skill(false, 0f, 1f, 0.25f);
            // Two seconds beyond the reload cover the 1.1 s that a level-3 spear takes to thrust
            // and be held again before its reload starts.
            Host.Step(Frames(spear.timeReloadSkill + 2f));
            Assert.True(spear.isUseSkill);
        }
        spear.Skill(false, 0f, 1f, 0.25f);
        // 0.5 s falls between the thrusts at 0.4 and 0.8; 0.3 s into a throw, the spear is still
        // out of the hand.
        Host.Step(Frames(dieAfter));
        Assert.False(spear.isConnectWeapon);
        Kill(owner);
        var rb = spear.rigidbodyWeapon!;
        // Checked with no step after the death, so the spear must be restored within Kill itself.
        Assert.True(spear.isConnectWeapon);
        Assert.False(rb.freezeRotation);
        Assert.False(spear.springJoinWeapon!.enabled);
        Assert.True(spear.hingeJointWeapon!.enabled && spear.fixedJointWeapon!.enabled);
        Assert.Equal(1f, rb.mass, 4);
        Assert.Equal(1f, rb.gravityScale, 4);
        // Runs past the times at which the interrupted use would have returned the spear and
        // re-armed it.
        Host.Step(Frames(spear.timeReloadSkill + 2f));
        Assert.True(spear.isConnectWeapon, "no return of the use cut short acts later");
        Assert.False(spear.isUseSkill); // a pending re-arm dies with the fighter
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
