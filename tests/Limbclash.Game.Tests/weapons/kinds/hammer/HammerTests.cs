/*
 * Checks the hammer's throw, pull back, stun and giant-hammer summon by running the game frame by
 * frame. Thrower arms a fighter at a chosen level, a test presses with Skill_1, and Host.Step or
 * Run moves time on until the flags, joint, mass and colliders are read. A true isUseSkill means
 * the skill is ready, so a test that presses again first waits out the reload. Strike forces a
 * contact at a known moment, and FromHand measures how far the hammer is from the hand.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The hammer: the throw and the pull back by level, the one stun per use, and the level-3 giant hammer.</summary>
public class HammerTests : SkillFixture
{
    (PlayerControls owner, Hammers hammer) Thrower(int level, float x = 0f, TypeCharacter side = TypeCharacter.Enemy)
    {
        // The upgrade is set before the fighter is armed. The level check below makes an upgrade
        // that did not reach the weapon fail here, not later as a puzzling time or stun.
        Upgrade(NameWeapon.Hammer, level);
        var owner = Arm(side, NameWeapon.Hammer, x);
        var hammer = WeaponOf<Hammers>(owner);
        Assert.Equal(level, hammer.level);
        return (owner, hammer);
    }

    static float FromHand(PlayerControls owner, Hammers hammer)
    {
        // The hand is no body of its own: it is an anchor in the lower arm's frame, turned by the
        // arm's rotation and added to its position.
        var arm = Part(owner, TypeBody.Arm_Down).rigiBody!;
        Vector2 hand = arm.position + Transform.Rotate(WeaponController.HandAnchor, arm.rotation);
        return Vector2.Distance(hand, hammer.rigidbodyWeapon!.position);
    }

    [Theory]
    // seconds after the press that the fighter dies: in the flight, during the pull back
    [InlineData(0.5f)]
    [InlineData(1.7f)]
    public void AFighterDyingMidThrowHasItsHammerBackInTheHandWeighingAndTouching(float dieAfter)
    {
        // At level 1 the pull back comes 1.5 s after the press and the re-arm at 2 s. Dying at 0.5
        // s thus finds the hammer loose, and dying at 1.7 s finds it joined but with least mass
        // and its colliders off.
        var (owner, hammer) = Thrower(1);
        hammer.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step(Frames(dieAfter));
        Kill(owner);
        Assert.True(hammer.isConnectWeapon);
        Assert.True(hammer.hingeJointWeapon!.enabled);
        Assert.Equal(1f, hammer.rigidbodyWeapon!.mass);
        Assert.Equal(1f, hammer.rigidbodyWeapon.gravityScale);
        Assert.All(hammer.GetComponents<Collider2D>(), c => Assert.True(c.enabled));
        // Three more seconds outlast the level-1 reload of 2 s, so a re-arm that survived the
        // death would show up here.
        Host.Step(Frames(3f));
        Assert.Equal(1f, hammer.rigidbodyWeapon.mass);
        Assert.False(hammer.isUseSkill); // a pending re-arm dies with the fighter
        Assert.Empty(Runtime.Current.Exceptions);
    }

    [Theory]
    // level, reload, seconds from the press to the pull back, stun
    [InlineData(1, 2.0f, 1.5f, 2.0f)]
    [InlineData(2, 1.5f, 1.0f, 2.5f)]
    [InlineData(3, 1.5f, 1.0f, 2.5f)]
    public void TheThrownHammerIsPulledBackHalfASecondBeforeItIsReady(int level, float reload, float back, float stun)
    {
        var (owner, hammer) = Thrower(level);
        Assert.Equal(reload, hammer.timeReloadSkill);
        Assert.Equal(stun, hammer.timeDizzy);
        Assert.False(hammer.NextIsSummon); // level 3 starts with a throw too
        hammer.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(hammer.isConnectWeapon);
        Assert.False(hammer.hingeJointWeapon!.enabled);
        Assert.Equal(hammer.gravi, hammer.rigidbodyWeapon!.gravityScale);

        // Two frames short and then two more bracket the pull back. The distance is read on the
        // near side, while the hammer is still loose.
        Host.Step(Frames(back) - 2);
        Assert.False(hammer.isConnectWeapon);
        Assert.True(FromHand(owner, hammer) > 1f, "the hammer flew off");
        Host.Step(2);
        // Being connected does not yet mean being able to strike: until the re-arm the hammer
        // hangs on its joint with the least mass and no colliders.
        Assert.True(hammer.isConnectWeapon);
        Assert.True(hammer.hingeJointWeapon.enabled);
        Assert.All(hammer.GetComponents<Collider2D>(), c => Assert.False(c.enabled)); // handle and head pass through
        Assert.Equal(Rigidbody2D.MinimumMass, hammer.rigidbodyWeapon.mass);
        Assert.Equal(1f, hammer.rigidbodyWeapon.gravityScale);
        Assert.False(hammer.isUseSkill);

        // This count is exact to the frame: one frame before ReturnLead has passed the skill is
        // still unready, and the next frame brings readiness, mass and colliders back together.
        Host.Step(Frames(Hammers.ReturnLead) - 1);
        Assert.False(hammer.isUseSkill);
        Host.Step(1);
        Assert.True(hammer.isUseSkill);
        Assert.Equal(1f, hammer.rigidbodyWeapon.mass);
        Assert.All(hammer.GetComponents<Collider2D>(), c => Assert.True(c.enabled));
        Assert.True(FromHand(owner, hammer) < 0.3f, "the hammer is back in the hand");
    }

    [Fact]
    public void AnAutomaticUseThrowsWhenTheArmHasTurnedAndReloadsFromThePress()
    {
        var (_, hammer) = Thrower(1);
        hammer.Skill_1(true, 90f, 1f, 0.25f);
        Host.Step(Frames(0.24f));
        Assert.True(hammer.isConnectWeapon);
        Host.Step(1);
        Assert.False(hammer.isConnectWeapon);
        // About 0.26 s has gone by since the press, so at level 1 some 1.74 s remain of the 2 s
        // reload. A reload counted from the throw would end a quarter second later and fail the
        // check.
        Host.Step(Frames(hammer.timeReloadSkill - 0.26f));
        Assert.True(hammer.isUseSkill);
    }

    /// <summary>Puts the loose hammer's head on a fighter's head and lets the contact happen.</summary>
    void Strike(Hammers hammer, PlayerControls target)
    {
        // The offset lifts the hammer's body so that its head, not its origin, meets the fighter's
        // head. It only fits an upright hammer, which is why the rotation gained in flight is
        // reset next.
        Place(hammer.rigidbodyWeapon!, (Vector2)Part(target, TypeBody.Head).transform.position + new Vector2(0f, 1.3f));
        hammer.rigidbodyWeapon!.rotation = 0f;
        Host.Step(2);
    }

    [Theory]
    [InlineData(1, 2.0f)]
    [InlineData(2, 2.5f)]
    [InlineData(3, 2.5f)]
    public void OnlyTheFirstFighterTouchedAfterAPressIsStunned(int level, float stun)
    {
        var (_, hammer) = Thrower(level, -8f);
        var first = Target(-2f);
        var second = Target(4f);
        hammer.Skill_1(false, 0f, 1f, 0.25f);
        Strike(hammer, first);
        Assert.True(first.isCrowdControl);
        Assert.True(hammer.isDizzy);
        Strike(hammer, second);
        Assert.False(second.isCrowdControl, "one stun per use");
        // The second Strike used up two frames of the first fighter's stun, so they are added back
        // to the time that StunnedFor measures.
        float stunned = StunnedFor(first) + 2 * Step;
        Assert.InRange(stunned, stun - 0.05f, stun + 0.05f);
        Run(1f);
        Assert.True(hammer.isUseSkill);
        Assert.False(hammer.isDizzy); // the next use may stun again
    }

    [Fact]
    public void AHammerTouchingAFighterWhileTheSkillIsReadyStunsNoOne()
    {
        var (_, hammer) = Thrower(2, -8f);
        var target = Target(0f);
        // Without a press the joint still ties the hammer to the hand, so it is released here to
        // let Strike place the hammer on a distant fighter.
        hammer.hingeJointWeapon!.enabled = false;
        Strike(hammer, target);
        Assert.False(target.isCrowdControl);
        Assert.False(hammer.isDizzy);
    }

    [Fact]
    public void ADeadFighterTouchedFirstLeavesTheStunForTheNextOne()
    {
        var (_, hammer) = Thrower(1, -8f);
        var dead = Target(-2f);
        var alive = Target(4f);
        // Only the death flag is set, so the body stays there to be touched. The contact must not
        // use up the one stun of this press.
        dead.playerProperties!.isDie = true;
        hammer.Skill_1(false, 0f, 1f, 0.25f);
        Strike(hammer, dead);
        Assert.False(dead.isCrowdControl);
        Strike(hammer, alive);
        Assert.True(alive.isCrowdControl);
    }

    [Theory]
    // level, what four uses do: T throws, S summons the giant hammer
    [InlineData(1, "TTTT")]
    [InlineData(2, "TTTT")]
    [InlineData(3, "TSTS")]
    public void AtLevelThreeEverySecondUseCallsTheGiantHammerDownNearTheOpponent(int level, string uses)
    {
        var (owner, hammer) = Thrower(level, -4f, TypeCharacter.Player);
        var opponent = Target(5f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (owner, opponent);
        foreach (char use in uses)
        {
            // Fighters move between uses, so the opponent's position is read anew right before
            // each press, and the giant's spawn range is measured around it.
            float opponentX = Hip(opponent).X;
            hammer.Skill_1(false, 0f, 1f, 0.25f);
            var giants = New<BulletGiantHammer>();
            if (use == 'S')
            {
                var giant = Assert.Single(giants);
                Assert.True(hammer.isConnectWeapon, "the hammer stays in the hand");
                Assert.Equal(SummonTarget.SpawnHeight, giant.transform.position.Y);
                Assert.InRange(giant.transform.position.X, opponentX - Hammers.GiantSpread, opponentX + Hammers.GiantSpread);
                Assert.Equal(hammer.damage * 0.5f, giant.damage);
                Assert.Equal((5, 2, 1), (giant.damageHead, giant.damageBody, giant.damageHandLeg));
                Assert.Equal(level, giant.level);
                Assert.Equal("BulletPlayer", giant.gameObject.tag);
            }
            else
            {
                Assert.Empty(giants);
                Assert.False(hammer.isConnectWeapon);
            }
            // One frame beyond the reload lets the next press of the loop find the skill ready.
            Run(hammer.timeReloadSkill + Step);
            Assert.True(hammer.isUseSkill);
        }
    }
}
