/*
 * Covers the two weapons made of a pair: boots, whose halves hang on the lower legs, and boxing
 * gloves, where the right glove holds a reference to the left. Each fighter is armed through Arm,
 * and the tests then check joints, tags and pictures, move limbs or gloves by hand to force a hit,
 * or start the skill directly. Boxer prepares the gloves and has to run one step more before the
 * left one can be used. Helpers shared by both halves compare tags and joints, and times are
 * counted in fixed steps.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The boots and the boxing gloves: how they are fixed to the fighter, tagged, drawn by level, and how they hit and punch.</summary>
public class MeleeRigTests : WeaponFixture
{
    static readonly string[] SideTags = ["WeaponEnemy", "WeaponPlayer", "WeaponPlayer_2", "WeaponPlayer_3"];

    /// <summary>
    /// The last arm stands for Player_3, the only other side these tests use.
    /// </summary>
    static string TagOf(TypeCharacter side) => side switch
    {
        TypeCharacter.Enemy => SideTags[0],
        TypeCharacter.Player => SideTags[1],
        TypeCharacter.Player_2 => SideTags[2],
        _ => SideTags[3],
    };

    /// <summary>
    /// Checks the joints that the half has: missing ones are dropped by OfType, but at least one
    /// must be there. Each must hold the given limb at the hand anchor, because a joint without a
    /// connected body would pin the half to the world.
    /// </summary>
    static void AssertJoined(WeaponController half, PlayerControls owner, TypeBody part)
    {
        var limb = Part(owner, part).rigiBody;
        var joints = new Joint2D?[] { half.hingeJointWeapon, half.springJointWeapon, half.fixedJointWeapon }.OfType<Joint2D>().ToList();
        Assert.NotEmpty(joints);
        Assert.All(joints, j => Assert.Same(limb, j.connectedBody));
        Assert.All(joints, j => Assert.Equal(WeaponController.HandAnchor, j.connectedAnchor));
    }

    // ---- boots ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(1, TypeCharacter.Player)]
    [InlineData(2, TypeCharacter.Enemy)]
    [InlineData(3, TypeCharacter.Player_2)]
    public void EachBootIsFixedToItsLowerLegTaggedByItsSideAndDrawnByLevel(int level, TypeCharacter side)
    {
        Upgrade(NameWeapon.Boots, level);
        var owner = Arm(side, NameWeapon.Boots);
        var boots = WeaponOf<Boots>(owner);
        Assert.Equal(level, boots.level);
        var left = boots.bootLeft!;
        var right = boots.bootRight!;
        AssertJoined(left, owner, TypeBody.Leg_Down_Left);
        AssertJoined(right, owner, TypeBody.Leg_Down);
        Assert.Equal(TagOf(side), left.tag);
        Assert.Equal(TagOf(side), right.tag);
        // The tag's name is also the name of the layer, so both follow from the side.
        Assert.Equal(LayerMask.NameToLayer(TagOf(side)), right.gameObject.layer);
        // The halves keep level 0: no upgrade damage, but the pictures show the pair's level.
        Assert.Equal(0, left.level);
        Assert.Same(boots.listSprWp[level - 1], left.spriteRenderer!.sprite);
        Assert.Same(boots.listSprWp[level - 1], right.spriteRenderer!.sprite);
        // They stay on their legs while the fighter walks both ways.
        for (int turn = 0; turn < 2; turn++)
        {
            Hold(owner, turn == 0 ? 1f : -1f, 0f);
            RunSeconds(1f);
        }
        Release(owner);
        RunSeconds(0.3f);
        // The anchor in the leg's own space, turned into a world point, is where the boot should
        // be; 0.15 allows for some give in the joints.
        var foot = Part(owner, TypeBody.Leg_Down_Left).transform.TransformPoint(WeaponController.HandAnchor);
        Assert.True(Vector2.Distance(foot, left.transform.position) < 0.15f, $"the left boot left its leg: {left.transform.position} against {foot}");
        Assert.Empty(Runtime.Current.Exceptions);
    }

    [Theory]
    // which boot kicks
    [InlineData(true)]
    [InlineData(false)]
    public void EitherBootHurtsTheFighterItKicks(bool left)
    {
        Upgrade(NameWeapon.Boots, 1);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Boots, -1.2f);
        var target = Spawn(TypeCharacter.Enemy, 1.2f, stick: true);
        Host.Step();
        Assert.NotNull(WeaponOf<Boots>(owner));
        // Taken after the first step, so that the later comparison shows only what the kick did.
        float before = target.playerProperties!.health;
        // The kicking leg swings its boot into the other fighter's trunk.
        var leg = Part(owner, left ? TypeBody.Leg_Down_Left : TypeBody.Leg_Down).rigiBody!;
        // Tries for at most 25 steps, half a second, and stops at the first loss of health.
        for (int i = 0; i < 25 && target.playerProperties.health == before; i++)
        {
            // Set again on every step, because joints and contacts slow the leg down. The speed
            // points to +x, from the owner at −1.2 to the target at 1.2.
            leg.velocity = new Vector2(14f, 4f);
            Host.Step();
        }
        Assert.True(target.playerProperties.health < before, "the kick hurt");
    }

    [Fact]
    public void ReleasingTheStickWithBootsOrGlovesFiresNothingAndTheUnusedKickPushesBothBoots()
    {
        Upgrade(NameWeapon.Boots, 1);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Boots, -3f);
        var other = Arm(TypeCharacter.Enemy, NameWeapon.Sword, 3f);
        // Registers the fighter at x = 3 as the opponent, toward which the kick pushes.
        Map.player_2 = other;
        var boots = WeaponOf<Boots>(owner);
        owner.playerSkills!.Skill_1(false, 0f, 1f, 0.25f);
        // Still ready: using the skill through the fighter does not kick. The direct call on the
        // boots further down does, and it clears the flag until the re-arm time is over.
        Assert.True(boots.isUseSkill);

        var l = boots.bootLeft!.rigidbodyWeapon!;
        var r = boots.bootRight!.rigidbodyWeapon!;
        // The boots may already be moving, so the kick is judged by the gain in speed and not by
        // its sign.
        float lx = l.velocity.X, rx = r.velocity.X;
        boots.Skill_1();
        Assert.False(boots.isUseSkill);
        Host.Step();
        Assert.True(l.velocity.X > lx && r.velocity.X > rx, "both boots go toward the other fighter");
        RunSeconds(Boots.KickReArmTime + 0.1f);
        Assert.True(boots.isUseSkill);
    }

    // ---- boxing gloves -------------------------------------------------------------------------

    (PlayerControls owner, BoxingGloves right, LeftGlove left) Boxer(int level, TypeCharacter side = TypeCharacter.Enemy, float x = 0f)
    {
        Upgrade(NameWeapon.BoxingGloves, level);
        var owner = Arm(side, NameWeapon.BoxingGloves, x);
        Host.Step(); // the left glove wakes on the right glove's first frame
        var right = WeaponOf<BoxingGloves>(owner);
        return (owner, right, right.leftGlove!);
    }

    [Theory]
    [InlineData(1, TypeCharacter.Enemy)]
    [InlineData(2, TypeCharacter.Player)]
    [InlineData(3, TypeCharacter.Player_3)]
    public void TheGlovesSitOnTheirHandsTaggedByTheirSideAndShowTheirLevel(int level, TypeCharacter side)
    {
        var (owner, right, left) = Boxer(level, side);
        Assert.Equal(level, right.level);
        // Each glove is a child of its own arm, so the left one is not found under the right.
        Assert.Same(Part(owner, TypeBody.Arm_Down).transform, right.transform.parent);
        Assert.Same(Part(owner, TypeBody.Arm_Down_Left).transform, left.transform.parent);
        AssertJoined(right, owner, TypeBody.Arm_Down);
        AssertJoined(left, owner, TypeBody.Arm_Down_Left); // the fixed joint too: nothing pins it to the world
        Assert.Equal(TagOf(side), left.tag);
        Assert.Equal(right.forceSkill, left.forceSkill);
        Assert.Same(right.listSprWp[level - 1], right.spriteRenderer!.sprite);
        Assert.Same(right.spriteRenderer.sprite, left.spriteRenderer!.sprite);
        // Read from the template so that the comparison holds at all three levels, although the
        // right glove's upgrade changes.
        var template = WeaponTemplates.Get(BoxingGloves.TemplateName)!.GetComponent<BoxingGloves>()!.leftGlove!;
        Assert.Equal(template.damage, left.damage); // the left glove's damage is its own, whatever the level
        // Walking both ways keeps each glove on its hand.
        for (int turn = 0; turn < 2; turn++)
        {
            Hold(owner, turn == 0 ? 1f : -1f, 0.3f);
            RunSeconds(0.8f);
        }
        var hand = Part(owner, TypeBody.Arm_Down_Left).transform.TransformPoint(WeaponController.HandAnchor);
        Assert.True(Vector2.Distance(hand, left.transform.position) < 0.2f, $"the left glove left its hand: {left.transform.position} against {hand}");
    }

    [Theory]
    // the left glove's rotation, the direction it knocks a part before any punch
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    public void TheLeftGloveKnocksAlongItsOwnDirection(float rotation, float x, float y)
    {
        var (_, _, left) = Boxer(1);
        // Rotation is written to both the body and the transform because no step runs here to
        // bring them together.
        left.rigidbodyWeapon!.rotation = rotation;
        left.transform.rotation = rotation;
        // The direction is the rotation minus 90 degrees: 0 gives straight down, (0, −1), and 90
        // gives straight right, (1, 0).
        Assert.Equal(x, left.PushDirection.X, 3);
        Assert.Equal(y, left.PushDirection.Y, 3);
        // During a combo the punch's direction holds, however the glove turns.
        left.Punch();
        left.rigidbodyWeapon.rotation = rotation + 90f;
        left.transform.rotation = rotation + 90f;
        Assert.Equal(x, left.PushDirection.X, 3);
        Assert.Equal(y, left.PushDirection.Y, 3);
    }

    [Fact]
    public void ALeftGloveTouchingAFighterKnocksItTheWayTheGlovePoints()
    {
        var (_, _, left) = Boxer(1, TypeCharacter.Player, 0f);
        var target = Spawn(TypeCharacter.Enemy, -1.2f, stick: true);
        Host.Step();
        var hip = target.hipPlayer!.GetComponent<Rigidbody2D>()!;
        // Sets by hand the state that a punch leaves behind. The angle is the direction itself,
        // without the 90 degrees taken off a rotation, so 180 is straight left.
        left.isChangeAngle = true;
        left.angle = 180f; // knocking toward −x
        var head = Part(target, TypeBody.Head);
        float vx = 0f;
        for (int i = 0; i < 10 && vx > -0.5f; i++)
        {
            // Put back at the head's right side on every step, since the knock moves the head
            // away.
            left.rigidbodyWeapon!.position = (Vector2)head.transform.position + new Vector2(0.25f, 0f);
            Host.Step();
            // Measured at the hip, so the push on the head has to reach the rest of the body.
            vx = hip.velocity.X;
        }
        Assert.True(vx < -0.5f, $"the touched fighter goes along the glove's direction ({vx})");
    }

    [Fact]
    public void TheComboPunchesLeftRightLeftRightHalfASecondApartAndThenForgetsItsDirection()
    {
        var (_, right, left) = Boxer(2);
        var punches = new List<(float time, string glove)>();
        bool wasLeft = false, wasRight = false;
        right.Skill_1();
        // The state is read before the step, so frame 0 sees the punch that Skill_1 starts at
        // once. The loop ends at 2.2 s, well after the last punch at 1.5 s.
        for (int frame = 0; frame <= Frames(2.2f); frame++)
        {
            // Only the change from resting to punching is noted, so a punch that lasts several
            // frames counts once.
            if (left.IsPunching && !wasLeft) punches.Add((MathF.Round(frame * Step, 2), "left"));
            if (right.IsPunching && !wasRight) punches.Add((MathF.Round(frame * Step, 2), "right"));
            wasLeft = left.IsPunching;
            wasRight = right.IsPunching;
            // A punching glove has to leave its hand, so both joints are off meanwhile; the
            // asserts after the loop check that they are on again.
            if (left.IsPunching) Assert.False(left.fixedJointWeapon!.enabled || left.hingeJointWeapon!.enabled);
            // At 1.2 s the third punch has started and the fourth has not, and both gloves must
            // still keep the combo's direction.
            if (frame == Frames(1.2f)) Assert.True(left.isChangeAngle && right.isChangeAngle);
            Host.Step();
        }
        Assert.Equal([(0f, "left"), (0.5f, "right"), (1f, "left"), (1.5f, "right")], punches);
        Assert.False(left.isChangeAngle);
        Assert.False(right.isChangeAngle);
        Assert.True(left.fixedJointWeapon!.enabled && left.hingeJointWeapon!.enabled);
        Assert.True(right.fixedJointWeapon!.enabled && right.hingeJointWeapon!.enabled);
    }

    [Fact]
    public void ReleasingTheStickWithGlovesPunchesNothing()
    {
        var (owner, right, left) = Boxer(1, TypeCharacter.Player);
        owner.playerSkills!.Skill_1(false, 0f, 1f, 0.25f);
        Host.Step();
        Assert.False(right.IsPunching || left.IsPunching);
    }

    /// <summary>
    /// Rounds before the cast, because a quotient such as 0.3 / 0.02 may come out just under 15 and
    /// would be cut to 14.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);
}
