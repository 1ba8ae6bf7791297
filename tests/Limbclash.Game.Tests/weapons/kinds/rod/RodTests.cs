/*
 * Checks the rod's spin, its level-3 throw with the giant rod, and the stun of a hit on a head.
 * Wielder arms a fighter, Skill_1 starts a use, and the tests step to the moments named by the
 * Rods constants to read joints, collider, sprite and arm lock. countUseSkill carries the place in
 * the cycle from use to use, and some tests set it to ThrowUse to reach the throw directly. A use
 * changes how the staff is held, so the tests also check that the end of the use, or a death, puts
 * the held state back.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The rod: the spin by level, the level-3 throw and its giant rod, the staff back before the reload, the head stun.</summary>
public class RodTests : SkillFixture
{
    (PlayerControls owner, Rods rod) Wielder(int level, float x = -6f, TypeCharacter side = TypeCharacter.Enemy)
    {
        Upgrade(NameWeapon.Rod, level);
        var owner = Arm(side, NameWeapon.Rod, x);
        var rod = WeaponOf<Rods>(owner);
        Assert.Equal(level, rod.level);
        return (owner, rod);
    }

    static float FromHand(PlayerControls owner, Rods rod)
    {
        // Hand and grip are anchors in the frames of the arm and the staff. Both are turned into
        // world points, so the distance is near zero when the staff is properly held.
        var arm = Part(owner, TypeBody.Arm_Down).rigiBody!;
        Vector2 hand = arm.position + Transform.Rotate(Rods.ArmAnchor, arm.rotation);
        Vector2 grip = rod.rigidbodyWeapon!.position + Transform.Rotate(Rods.GripAnchor, rod.rigidbodyWeapon.rotation);
        return Vector2.Distance(hand, grip);
    }

    [Theory]
    // level, what four uses do: S spins, T throws
    [InlineData(1, "SSSS")]
    [InlineData(2, "SSSS")]
    [InlineData(3, "SSTS")]
    public void UsesSpinTheLengthenedStaffForASecondAndAtLevelThreeEveryThirdThrows(int level, string uses)
    {
        var (owner, rod) = Wielder(level);
        // Taken before the first use, as a spin swaps forceWeapon for forceSkill and has to give
        // this value back.
        float held = rod.forceWeapon;
        foreach (char use in uses)
        {
            float before = rod.rigidbodyWeapon!.rotation;
            rod.Skill_1(false, 0f, 1f, 0.25f);
            Assert.False(rod.isUseSkill);
            if (use == 'S')
            {
                Assert.True(rod.isRotate);
                Assert.Equal(rod.forceSkill, rod.forceWeapon);
                Assert.Equal(Rods.SizeSkill, rod.boxCollider2D!.size);
                Assert.Same(rod.listSprLong[level - 1], rod.spriteRenderer!.sprite);
                // With the fixed joint off and the hinge's anchor at zero, the staff is free to
                // turn about its own origin. Held, it hangs by GripAnchor with both joints on.
                Assert.False(rod.fixedJointWeapon!.enabled);
                Assert.Equal(Vector2.Zero, rod.hingeJointWeapon!.anchor);
                Host.Step(5);
                // DeltaAngle folds the turn into half a circle either way, so a long wait could
                // read a full turn as none. Five frames keep the measure short.
                float turned = Mathf.DeltaAngle(before, rod.rigidbodyWeapon.rotation);
                Assert.True(MathF.Abs(turned) > 30f, $"the staff spins (turned {turned})");
                // Together with the five frames above this makes the spin's length plus one frame,
                // so the spin has just ended.
                Host.Step(Frames(Rods.SpinSeconds) - 4);
                Assert.False(rod.isRotate);
                Assert.Equal(held, rod.forceWeapon);
                Assert.Equal(Rods.SizeHeld, rod.boxCollider2D.size);
                Assert.Same(rod.listSprWp[level - 1], rod.spriteRenderer.sprite);
                Assert.True(rod.fixedJointWeapon.enabled);
                Assert.Equal(Rods.GripAnchor, rod.hingeJointWeapon.anchor);
                Assert.True(FromHand(owner, rod) < 0.1f, "held again near its end");
            }
            else
            {
                Assert.False(rod.isRotate);
                Assert.Equal(held, rod.forceWeapon);
                // Steps as many frames as the spin branch, so the reload check below fits both
                // kinds of use.
                Host.Step(Frames(Rods.SpinSeconds) + 1);
            }
            // The reload runs from the end of the spin's second, not from the press: the skill is
            // unready one frame before SpinSeconds plus the reload and ready one frame after. A
            // throw keeps the same time.
            Host.Step(Frames(rod.timeReloadSkill) - 2);
            Assert.False(rod.isUseSkill);
            Host.Step(2);
            Assert.True(rod.isUseSkill);
        }
    }

    [Fact]
    public void WhileTheStaffSpinsTheArmHangsStraightDownSoTheStaffSweepsLow()
    {
        var (owner, rod) = Wielder(1);
        rod.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step(20);
        Assert.True(rod.isRotate);
        foreach (var arm in new[] { TypeBody.Arm_Up, TypeBody.Arm_Down })
        {
            float off = Mathf.DeltaAngle(Part(owner, arm).rigiBody!.rotation, Rods.ArmDownRotation);
            Assert.True(MathF.Abs(off) < 20f, $"the arm is held straight while the staff spins ({arm} {off} off)");
        }
        var lower = Part(owner, TypeBody.Arm_Down).rigiBody!;
        Vector2 hand = lower.position + Transform.Rotate(Rods.ArmAnchor, lower.rotation);
        Vector2 shoulder = Part(owner, TypeBody.Arm_Up).rigiBody!.position;
        // The first check shows that the arm really hangs, the second that the centre of the sweep
        // lies lower than the hip.
        Assert.True(hand.Y < shoulder.Y - 0.8f, $"the hand is below the shoulder ({hand.Y} against {shoulder.Y}), the staff spins low");
        Assert.True(hand.Y < Hip(owner).Y, "the staff turns about a hand held lower than the hip");
    }

    [Fact]
    public void StandingOnTheFloorTheLowSpinCompletesItsTurnsAndStrikesAFighterBeside()
    {
        var (owner, rod) = Wielder(1);
        var target = Target(-6f + 2.2f);
        Run(0.5f); // both standing on the floor
        Assert.True(Hip(owner).Y < 2.5f, "the wielder stands on the floor");
        float health = target.playerProperties!.health;
        rod.Skill_1(false, 0f, 1f, 0.25f);
        float turned = 0f, last = rod.rigidbodyWeapon!.rotation;
        // The turn is summed frame by frame, because a single DeltaAngle over the whole second
        // would lose the full turns. The loop stops a frame early so that isRotate holds
        // throughout.
        for (int i = 0; i < Frames(Rods.SpinSeconds) - 1; i++)
        {
            Host.Step();
            Assert.True(rod.isRotate);
            turned += Mathf.DeltaAngle(last, rod.rigidbodyWeapon.rotation);
            last = rod.rigidbodyWeapon.rotation;
        }
        // forceRotate counts as degrees per second here. The tenth allowed off covers the frame
        // left out and some braking by contacts.
        float expected = rod.forceRotate * Rods.SpinSeconds;
        Assert.True(MathF.Abs(turned) > 0.9f * expected, $"the staff turns {expected} degrees in its second, not jammed in the floor (turned {turned})");
        Assert.True(target.playerProperties.health < health, "the spinning staff strikes the fighter standing beside");
        Run(0.2f);
        Assert.False(rod.isRotate);
        // Held again along the arm, which the spin left hanging: the staff meets the floor again once it is out of it.
        var floor = GameObject.Find("Floor")!.GetComponent<BoxCollider2D>()!;
        // The arm is pushed towards 180 degrees again before each of the 30 steps, which lifts the
        // staff out of the floor.
        for (int i = 0; i < 30; i++)
        {
            foreach (var arm in new[] { TypeBody.Arm_Up, TypeBody.Arm_Down }) owner.SetAngleObject(Part(owner, arm).rigiBody!, 180f, 100f, true);
            Host.Step();
        }
        // The height comes first because it gives the next check its meaning: the staff may ignore
        // the floor while it is inside it, but no longer once its lowest point is above zero.
        Assert.True(rod.boxCollider2D!.bounds.min.Y > 0f, $"raised, the staff is out of the floor ({rod.boxCollider2D.bounds.min.Y})");
        Assert.False(Physics2D.GetIgnoreCollision(rod.boxCollider2D, floor), "out of the floor, the staff meets it again");
    }

    [Fact]
    public void TheLevelThreeThrowCallsTheGiantRodAndTheStaffIsBackInTheHandBeforeTheSpinsReload()
    {
        var (owner, rod) = Wielder(3, -6f, TypeCharacter.Player);
        var opponent = Target(4f, side: TypeCharacter.Enemy);
        (Map.player, Map.player_2) = (owner, opponent);
        // Puts the cycle at its throwing use, so no spins are needed first. The waits below are
        // differences between constants, so they rely on the order ThrowAt, SummonAt, SpinSeconds,
        // ReturnAt, ColliderBackAt.
        rod.countUseSkill = Rods.ThrowUse;
        rod.Skill_1(false, 0f, 1f, 0.25f);
        Assert.True(owner.isSetAngleUseSkill);
        Host.Step(Frames(Rods.ThrowAt) - 1);
        Assert.True(rod.fixedJointWeapon!.enabled);
        Host.Step(2);
        // Both joints and the collider go off together, so the flying staff is tied to nothing and
        // touches nothing.
        Assert.False(rod.fixedJointWeapon.enabled);
        Assert.False(rod.hingeJointWeapon!.enabled);
        Assert.False(rod.boxCollider2D!.enabled);
        // Read shortly before the summon, so that the giant's range is measured from where the
        // opponent stands by then.
        float x = Hip(opponent).X;
        Host.Step(Frames(Rods.SummonAt - Rods.ThrowAt));
        Assert.True(FromHand(owner, rod) > 0.5f, "the staff flew up");
        var giant = Assert.Single(New<GiantRods>());
        Assert.Equal(SummonTarget.SpawnHeight, giant.transform.position.Y);
        Assert.InRange(giant.transform.position.X, x - Rods.GiantSpread, x + Rods.GiantSpread);
        Assert.Equal(rod.damage, giant.damage);
        Assert.Equal((5, 2, 1), (giant.damageHead, giant.damageBody, giant.damageHandLeg));
        Assert.Same(rod.spriteRenderer!.sprite, giant.spriteRenderer!.sprite);
        Assert.True(giant.transform.localScale.X > 1f, "the giant rod is the staff made huge");
        Assert.Equal(0, rod.countUseSkill);
        // The spin's reload ends its second here; the staff is still up and stays free.
        Host.Step(Frames(Rods.SpinSeconds - Rods.SummonAt) + 2);
        Assert.False(rod.fixedJointWeapon.enabled);
        Assert.False(rod.hingeJointWeapon.enabled);
        Assert.True(owner.isSetAngleUseSkill);
        Host.Step(Frames(Rods.ReturnAt - Rods.SpinSeconds));
        Assert.True(rod.fixedJointWeapon.enabled);
        Assert.True(rod.hingeJointWeapon.enabled);
        Assert.False(owner.isSetAngleUseSkill);
        Assert.True(FromHand(owner, rod) < 0.1f, "back in the hand");
        // The return has two stages: the joints and the arm's freedom come first, and the collider
        // follows at ColliderBackAt.
        Assert.False(rod.boxCollider2D.enabled);
        Host.Step(Frames(Rods.ColliderBackAt - Rods.ReturnAt));
        Assert.True(rod.boxCollider2D.enabled);
    }

    [Theory]
    // seconds after the press of a level-3 throw that the fighter dies: before the staff leaves, up in the air
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void AFighterDyingMidThrowFreesTheArmAndHasTheStaffBackInTheHand(float dieAfter)
    {
        var (owner, rod) = Wielder(3);
        rod.countUseSkill = Rods.ThrowUse;
        rod.Skill_1(false, 0f, 1f, 0.25f);
        Run(dieAfter);
        Kill(owner);
        Assert.False(owner.isSetAngleUseSkill, "the arm is free again");
        Assert.False(rod.isThrown);
        // Both deaths must end in the same state, although in the first the staff has not yet left
        // the hand.
        Assert.True(rod.fixedJointWeapon!.enabled && rod.hingeJointWeapon!.enabled);
        Assert.True(rod.boxCollider2D!.enabled);
        Assert.Equal(0, rod.countUseSkill); // the next throw comes on the cycle's third use again
        // The summon is due within the first second of a use, so one that outlived the fighter
        // would show in these two seconds.
        Run(2f);
        Assert.Empty(New<GiantRods>());
        Assert.Empty(Runtime.Current.Exceptions);
    }

    [Fact]
    public void AFighterDyingMidSpinStopsTheSpin()
    {
        var (_, rod) = Wielder(1);
        float held = rod.forceWeapon;
        rod.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step(5);
        // Called directly and followed by no step, so the size, force and joint must be restored
        // within the call itself.
        rod.StopAction();
        Assert.False(rod.isRotate);
        Assert.Equal(held, rod.forceWeapon);
        Assert.Equal(Rods.SizeHeld, rod.boxCollider2D!.size);
        Assert.True(rod.fixedJointWeapon!.enabled);
        Run(3f);
        Assert.False(rod.isUseSkill); // a pending re-arm dies with the fighter
    }

    [Theory]
    // level, a head hit stuns
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void FromLevelTwoAStaffHitOnAHeadStunsForHalfASecond(int level, bool stuns)
    {
        var (_, rod) = Wielder(level, -8f);
        var target = Target(0f);
        // The joints are released so that the staff can be laid on a head far from its wielder. No
        // use is pressed: this stun belongs to the staff's touch, not to the skill.
        rod.fixedJointWeapon!.enabled = false;
        rod.hingeJointWeapon!.enabled = false;
        Place(rod.rigidbodyWeapon!, (Vector2)Part(target, TypeBody.Head).transform.position + new Vector2(0f, 0.2f));
        rod.rigidbodyWeapon!.rotation = 90f;
        Host.Step(2);
        Assert.Equal(stuns, target.isCrowdControl);
        // Part of the stun may already have passed during the two steps above, so the measured
        // rest can fall 0.1 s short but must not exceed the full time.
        if (stuns) Assert.InRange(StunnedFor(target), Rods.HeadStunSeconds - 0.1f, Rods.HeadStunSeconds);
    }
}
