using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The knife: the dash along the aim (the automatic one along the angle given), the one stun per dash, the level-3 bleed.</summary>
public class KnifeTests : WeaponFixture
{
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Knifes knife) Dasher(int level, float x = -6f)
    {
        Upgrade(NameWeapon.Knife, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Knife, x);
        var knife = WeaponOf<Knifes>(owner);
        Assert.Equal(level, knife.level);
        knife.isReduceHealthWithBody = false; // only the bleed takes health here
        return (owner, knife);
    }

    PlayerControls Target(float x)
    {
        var target = Spawn(TypeCharacter.Player, x, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        return target;
    }

    /// <summary>
    /// Puts the knife on a fighter's trunk and steps until it is stunned (or a few frames). The dash's arm lock is let
    /// go first: while it holds, the arm's turn carries the knife back onto the hand before each step.
    /// </summary>
    void Touch(Knifes knife, PlayerControls target)
    {
        knife.playerControls!.SetAngleIsUseSkill(false, 0f, true);
        for (int i = 0; i < 6 && !target.isCrowdControl; i++)
        {
            Vector2 at = Part(target, TypeBody.Body).transform.position;
            knife.rigidbodyWeapon!.position = at;
            knife.transform.position = at;
            Host.Step();
        }
    }

    [Theory]
    // level, health lost to the bleed at once, after 0.5 s, after 1.1 s, after 2.5 s
    [InlineData(1, 0f, 0f, 0f, 0f)]
    [InlineData(2, 0f, 0f, 0f, 0f)]
    [InlineData(3, 2f, 2f, 4f, 4f)]
    public void TheFirstFighterTouchedAfterADashIsStunnedAndAtLevelThreeBleedsTwice(int level, float atOnce, float half, float second, float later)
    {
        var (_, knife) = Dasher(level);
        var first = Target(0f);
        var second2 = Target(5f);
        knife.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(knife.isUseSkill);
        Touch(knife, first);
        Assert.True(first.isCrowdControl);
        Assert.True(knife.isDizzy);
        float h0 = 1000f;
        Assert.Equal(h0 - atOnce, first.playerProperties!.health);
        Touch(knife, second2);
        Assert.False(second2.isCrowdControl, "one stun per dash");
        Host.Step(Frames(0.5f) - 6);
        Assert.Equal(h0 - half, first.playerProperties.health);
        Host.Step(Frames(0.6f));
        Assert.Equal(h0 - second, first.playerProperties.health);
        Assert.Equal(1000f, second2.playerProperties!.health);
        Host.Step(Frames(1.4f));
        Assert.Equal(h0 - later, first.playerProperties.health);
        Assert.False(first.isCrowdControl, "the stun lasts its second");
    }

    [Fact]
    public void TheHeldKnifeDoesNotStunWhileTheSkillIsReadyAndStunsAgainAfterTheReload()
    {
        var (_, knife) = Dasher(1);
        var target = Target(0f);
        Touch(knife, target);
        Assert.False(target.isCrowdControl);
        knife.Skill_1(false, 0f, 1f, 0.25f);
        Touch(knife, target);
        Assert.True(target.isCrowdControl);
        Host.Step(Frames(knife.timeReloadSkill) + 2);
        Assert.True(knife.isUseSkill);
        Assert.False(knife.isDizzy);
    }

    [Theory]
    // automatic dash, seconds after the press that the fighter dies (the arm is held 1 s after a release)
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.1f)]
    public void AFighterDyingWhileTheDashHoldsItsArmHasTheArmFreeWhenRevived(bool automatic, float dieAfter)
    {
        var (owner, knife) = Dasher(1);
        knife.Skill_1(automatic, 90f, 1f, 0.25f);
        Host.Step(Frames(dieAfter));
        Assert.True(owner.isSetAngleUseSkill);
        Kill(owner);
        Assert.False(owner.isSetAngleUseSkill, "the lock's release died with the fighter's routines");
        owner.ActiveRagdoll();
        Host.Step(Frames(1.5f));
        Assert.False(owner.isSetAngleUseSkill, "the revived fighter aims and walks");
    }

    [Fact]
    public void ABleedEndsWhenItsFighterIsDestroyed()
    {
        var (_, knife) = Dasher(3);
        var target = Target(0f);
        knife.Skill_1(false, 0f, 1f, 0.25f);
        Touch(knife, target);
        Assert.Equal(998f, target.playerProperties!.health);
        GameObject.Destroy(target.gameObject);
        Host.Step(Frames(1.5f)); // the second tick finds no fighter: no fault, no damage anywhere
        Assert.False(target.IsAlive);
    }

    [Theory]
    // given angle of the automatic use
    [InlineData(90f)]
    [InlineData(270f)]
    public void AnAutomaticDashGoesAlongTheAngleItIsGivenAndHoldsTheArmThere(float given)
    {
        var (owner, knife) = Dasher(1, 0f);
        Host.Step(20);
        var hip = owner.hipPlayer!.rigiBody!;
        Vector2 before = hip.position;
        knife.Skill_1(true, given, 1f, 0.25f);
        Host.Step(4);
        Vector2 moved = hip.position - before;
        Vector2 dash = MathfHelper.DegreeToVector2(given - 90f);
        Assert.True(Vector2.Dot(moved, dash) > 0.05f, $"the fighter moved {moved} for a dash along {dash}");
        Assert.True(owner.isSetAngleUseSkill);
        Assert.Equal(given, owner.angleIsUseSkill);
        Host.Step(Frames(1f));
        Assert.False(owner.isSetAngleUseSkill);
    }
}
