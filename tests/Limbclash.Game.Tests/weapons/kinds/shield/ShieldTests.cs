/*
 * Follows the shield through its cycle: thrown, pulled back by the fixed joint, hinged to the hand
 * again and at last reloaded. Each stage is read from the shield's flags, joints, colliders, mass
 * and force. The three delays run one after another, so the timing test stops one step before and
 * one step after each. A hit at level 3 and the owner's death both cut the cycle short and put the
 * shield straight back in the hand, which the later tests reach through HitWithThrow and Kill.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The shield: the throw and its timed return per level, the stun and the level-3 return on a hit, one throw per use.</summary>
public class ShieldTests : WeaponFixture
{
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Shields shield) Thrower(int level, float x = 0f)
    {
        Upgrade(NameWeapon.Shield, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Shield, x);
        var shield = WeaponOf<Shields>(owner);
        Assert.Equal(level, shield.level);
        return (owner, shield);
    }

    /// <summary>
    /// True only if every collider is on, so a false result means that at least one is off.
    /// </summary>
    static bool Colliders(WeaponController w) => w.GetComponents<Collider2D>().All(c => c.enabled);

    [Theory]
    // level, seconds to the pull back, template scale kept
    [InlineData(1, 2f, true)]
    [InlineData(2, 1f, false)]
    [InlineData(3, 1f, false)]
    public void AThrowAtNothingIsPulledBackHingedAndReadyOnTheLevelsTimes(int level, float pullAt, bool smaller)
    {
        var (_, shield) = Thrower(level);
        // True in the third column stands for an X scale below 0.99, which only level 1 has.
        Assert.Equal(smaller, shield.transform.localScale.X < 0.99f);
        Assert.False(shield.isReduceHealthWithBody); // the held shield does not hurt
        // Kept for comparison, because forceSkill changes with the stage: one value before the
        // first throw, forceFlight while away and forceReturned once reloaded.
        float firstForce = shield.forceSkill;
        shield.rigidbodyWeapon!.rotation = 180f; // straight up, away from everyone
        shield.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(shield.isUseSkill);
        Assert.False(shield.isConnectWeapon);
        Assert.True(shield.isReduceHealthWithBody);
        Assert.False(shield.hingeJointWeapon!.enabled);
        Assert.False(shield.fixedJointWeapon!.enabled);
        Assert.Equal(shield.forceFlight, shield.forceSkill);
        Assert.NotEqual(firstForce, shield.forceSkill);
        Assert.False(shield.psUseSkill!.gameObject.activeSelf);

        // Ends one step before the pull back, and the two steps below end one step after it.
        Host.Step(Frames(pullAt) - 1);
        Assert.False(shield.fixedJointWeapon.enabled);
        Host.Step(2);
        Assert.True(shield.fixedJointWeapon.enabled, "pulled back by its fixed joint");
        Assert.True(shield.isConnectWeapon);
        // On the way back only the fixed joint holds the shield. With colliders off it strikes
        // nothing, and at a mass of 0.01 it hardly tugs at the arm.
        Assert.False(shield.hingeJointWeapon.enabled);
        Assert.False(Colliders(shield));
        Assert.Equal(0.01f, shield.rigidbodyWeapon.mass, 4);

        // The clock stands one step past the pull, so two fewer steps end one short of the hinge.
        Host.Step(Frames(Shields.HingeDelay) - 2);
        Assert.False(shield.hingeJointWeapon.enabled);
        Host.Step(2);
        Assert.True(shield.hingeJointWeapon.enabled);
        Assert.True(Colliders(shield));
        Assert.Equal(1f, shield.rigidbodyWeapon.mass, 4);

        // The reload counts from the moment of hinging and not from the throw, so its steps are
        // added to the earlier two delays.
        Host.Step(Frames(shield.timeReloadSkill) - 2);
        Assert.False(shield.isUseSkill);
        Host.Step(2);
        Assert.True(shield.isUseSkill);
        Assert.False(shield.isReduceHealthWithBody);
        Assert.Equal(shield.forceReturned, shield.forceSkill);
        Assert.True(shield.psUseSkill.gameObject.activeSelf);
    }

    PlayerControls Target(float x)
    {
        var target = Spawn(TypeCharacter.Player, x, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        return target;
    }

    /// <summary>Throws the shield and puts it on the target's trunk; steps until the hit (a few frames at most).</summary>
    void HitWithThrow(Shields shield, PlayerControls target)
    {
        // The throw must come first, since a held shield does no harm on contact.
        shield.Skill_1(false, 0f, 1f, 0.25f);
        Vector2 at = Part(target, TypeBody.Body).transform.position;
        shield.rigidbodyWeapon!.position = at;
        shield.transform.position = at;
        shield.rigidbodyWeapon.velocity = Vector2.Zero;
        // Stops at the first loss of health, so that a stun is timed from the hit itself.
        for (int i = 0; i < 5 && target.playerProperties!.health >= 1000f; i++) Host.Step();
    }

    [Theory]
    // level, the fighter hit is stunned, the shield is back and ready at once
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void AThrownShieldHurtsTheFighterItHitsAndFromLevelTwoStunsItForTwoSeconds(int level, bool stuns, bool backAtOnce)
    {
        var (_, shield) = Thrower(level, -6f);
        var target = Target(2f);
        HitWithThrow(shield, target);
        Assert.True(target.playerProperties!.health < 1000f, "the thrown shield hurts");
        Assert.Equal(stuns, target.isCrowdControl);
        Assert.Equal(backAtOnce, shield.isUseSkill);
        Assert.Equal(backAtOnce, shield.isConnectWeapon);
        if (backAtOnce)
        {
            Assert.True(shield.hingeJointWeapon!.enabled && shield.fixedJointWeapon!.enabled);
            Assert.Equal(shield.forceReturned, shield.forceSkill);
        }
        // Level 1 does not stun, so there is no end of a stun to time.
        if (!stuns) return;
        // Three steps short of the stun's end it must still hold, and five steps later, two past
        // the end, it must be over.
        Host.Step(Frames(shield.timeDizzy) - 3);
        Assert.True(target.isCrowdControl);
        Host.Step(5);
        Assert.False(target.isCrowdControl);
    }

    [Fact]
    public void ALevelThreeShieldBackFromAHitThrowsAgainAndTheFirstThrowsTimersNoLongerAct()
    {
        var (_, shield) = Thrower(3, -6f);
        var target = Target(2f);
        HitWithThrow(shield, target);
        Assert.True(shield.isUseSkill);
        Host.Step(10); // back at the hand, away from the fighter it hit
        shield.rigidbodyWeapon!.rotation = 180f;
        shield.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(shield.isConnectWeapon);
        // The first throw would have pulled the shield back one second after it; the second's pull comes a second after it.
        Host.Step(Frames(Shields.ReturnTime) - 2);
        // At least ten steps separate the two throws, so the first throw's one-second timer would
        // have run out by now. A shield still away shows that it no longer acts.
        Assert.False(shield.isConnectWeapon);
        Assert.False(shield.fixedJointWeapon!.enabled);
        Host.Step(3);
        Assert.True(shield.isConnectWeapon);
    }

    [Fact]
    public void ASecondAutomaticUseWhileTheArmTurnsThrowsNothing()
    {
        var (_, shield) = Thrower(1);
        var rb = shield.rigidbodyWeapon!;
        // The speed one push gives in a single step, force * Step / mass: 100 over 0.02 s on a
        // mass of 2 would give 1. It is read before the use because the throw changes forceSkill.
        float expected = shield.forceSkill * Step / shield.mass;
        shield.Skill_1(true, 180f, 1f, 0.25f);
        Host.Step(5);
        shield.Skill_1(true, 180f, 1f, 0.25f);
        // Steps until the shield leaves the hand, for 0.6 s at most, since the arm has to turn
        // first.
        for (int frame = 0; frame < Frames(0.6f) && shield.isConnectWeapon; frame++) Host.Step();
        Assert.False(shield.isConnectWeapon, "the first use throws");
        // The throw goes 90° behind the body's rotation, so a shield at 180° flies straight up.
        Vector2 direction = MathfHelper.DegreeToVector2(rb.rotation - 90f);
        Host.Step(); // the throw's push acts in this step
        float along = Vector2.Dot(rb.velocity, direction);
        // Two pushes would give about twice the expected speed, well above the upper bound of 1.4
        // times.
        Assert.InRange(along, expected * 0.6f, expected * 1.4f);
        Host.Step(Frames(0.5f));
        // Half a second later no second throw is waiting, and the flight force shows that the
        // shield is still on its first.
        Assert.False(shield.isThrowPending);
        Assert.Equal(shield.forceFlight, shield.forceSkill);
    }

    [Fact]
    public void TheHeldShieldDoesNotStunOrHurtAFighterItTouches()
    {
        var (_, shield) = Thrower(3, -6f);
        var target = Target(2f);
        Vector2 at = Part(target, TypeBody.Body).transform.position;
        // Placed on the trunk just as HitWithThrow does it, but without a use, so only the held
        // state differs.
        shield.rigidbodyWeapon!.position = at;
        shield.transform.position = at;
        Host.Step(5);
        Assert.False(target.isCrowdControl);
        Assert.Equal(1000f, target.playerProperties!.health);
    }

    [Theory]
    // automatic use (the fighter dies while the arm still turns, before the throw), seconds after the press, still ready
    [InlineData(false, 0.3f, false)]
    [InlineData(true, 0.1f, true)]
    public void AFighterDyingMidThrowHasItsShieldHeldAgainAndHarmless(bool automatic, float dieAfter, bool ready)
    {
        var (owner, shield) = Thrower(2);
        shield.rigidbodyWeapon!.rotation = 180f;
        // A manual use throws at once, so after 0.3 s the shield is in flight; an automatic one is
        // still turning the arm at 0.1 s.
        shield.Skill_1(automatic, 180f, 1f, 0.25f);
        Host.Step(Frames(dieAfter));
        // The shield is already harmful in both rows, even before the automatic throw, so death
        // has something to undo.
        Assert.True(shield.isReduceHealthWithBody);
        Kill(owner);
        Assert.True(shield.isConnectWeapon);
        Assert.True(shield.hingeJointWeapon!.enabled && shield.fixedJointWeapon!.enabled);
        Assert.False(shield.isReduceHealthWithBody, "the held shield hurts no one");
        Assert.Equal(ready, shield.isUseSkill); // a pending re-arm dies with the fighter
        Assert.False(shield.isThrowPending);
        Assert.True(Colliders(shield));
        // Mass, gravity and colliders must all be back at their held values, or the shield would
        // hang on the hand as it was in flight.
        Assert.Equal(1f, shield.rigidbodyWeapon.mass, 4);
        Assert.Equal(1.5f, shield.rigidbodyWeapon.gravityScale, 4);
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
