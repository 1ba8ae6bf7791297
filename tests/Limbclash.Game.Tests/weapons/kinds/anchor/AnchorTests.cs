using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The anchor: the ground hold and its reel, the owner's masses given back, the chain, and no skill from the stick.</summary>
public class AnchorTests : WeaponFixture
{
    (PlayerControls owner, Anchors anchor) Holder(int level)
    {
        Upgrade(NameWeapon.Anchor, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Anchor);
        var anchor = WeaponOf<Anchors>(owner);
        Assert.Equal(level, anchor.level);
        return (owner, anchor);
    }

    /// <summary>The masses of the parts the fighter's control leaves alone (all but the legs, which it sets each frame).</summary>
    static float[] UpperMasses(PlayerControls owner)
        => owner.listBody.Take((int)TypeBody.Leg_Up - 1).Select(p => p.rigiBody!.mass).ToArray();

    /// <summary>Drops the anchor onto the floor under it and steps until it holds the ground (a few frames at most).</summary>
    void Strike(Anchors anchor)
    {
        for (int i = 0; i < 8 && !anchor.isColliderGround; i++)
        {
            var rb = anchor.rigidbodyWeapon!;
            rb.position = new Vector2(rb.position.X, 0.4f);
            rb.velocity = new Vector2(0f, -6f);
            Host.Step();
        }
        Assert.True(anchor.isColliderGround, "the anchor holds the ground");
    }

    [Theory]
    // level, reel speed, physics steps the reel lasts
    [InlineData(1, 1f, 2)]
    [InlineData(2, 1f, 2)]
    [InlineData(3, 2f, 1)]
    public void AGroundStrikeHoldsAndReelsWithTheFighterWeightlessThenGivesItsMassesBack(int level, float speed, int reelSteps)
    {
        var (owner, anchor) = Holder(level);
        anchor.speed = speed;
        Host.Step(10);
        var masses = UpperMasses(owner);
        // As a held anchor's hinge starts; a strike while standing may already have moved it.
        anchor.hingeJointWeapon!.connectedAnchor = WeaponController.HandAnchor;
        Strike(anchor);
        Assert.Same(anchor.chain_1, anchor.sprChainAnchor!.sprite);
        Assert.True(anchor.isMoveBack);
        Assert.NotNull(anchor.f);
        int steps = 0;
        while (anchor.isMoveBack && steps < 10)
        {
            Host.Step();
            steps++;
            if (anchor.isMoveBack) Assert.All(UpperMasses(owner), m => Assert.Equal(anchor.reelMass, m));
        }
        Assert.Equal(reelSteps, steps);
        Assert.False(anchor.isColliderGround);
        Assert.Same(anchor.chain, anchor.sprChainAnchor.sprite);
        Assert.Equal(Anchors.RestAnchor.Y, anchor.hingeJointWeapon!.connectedAnchor.Y, 4);
        Assert.Equal(masses, UpperMasses(owner));
        Host.Step(2);
        Assert.False(anchor.f?.IsAlive ?? false);
    }

    [Fact]
    public void AFighterSwingingItsAnchorAtTheGroundStaysOnTheArena()
    {
        Upgrade(NameWeapon.Anchor, 3);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Anchor);
        var anchor = WeaponOf<Anchors>(owner);
        int holds = 0;
        float highest = 0f;
        for (int frame = 1; frame <= 200; frame++)
        {
            // The stick sweeps from one side over the top to the other and back, as a player swings.
            float a = (90f + 150f * MathF.Sin(frame * Step / 1.6f * MathF.PI * 2f)) * Mathf.Deg2Rad;
            Hold(owner, MathF.Cos(a) * 0.28f, MathF.Sin(a) * 0.28f);
            Host.Step();
            if (anchor.isColliderGround) holds++;
            highest = MathF.Max(highest, Hip(owner).Y);
        }
        Assert.True(holds > 0, "the swung anchor strikes the ground");
        Assert.True(highest < 8f, $"the fighter's hip rose to {highest}: a reel that leaves the ragdoll nearly massless flings it away");
    }

    [Fact]
    public void TheChainRunsFromTheHandToTheAnchorItsLengthTheDistanceLessTheOffset()
    {
        var (_, anchor) = Holder(1);
        anchor.offets = 1f;
        anchor.hingeJointWeapon!.enabled = false; // off the hand, as thrown
        anchor.rigidbodyWeapon!.position += new Vector2(2.5f, 1.5f);
        Host.Step();
        float distance = Vector2.Distance(anchor.HandPosition, anchor.rigidbodyWeapon.position);
        Assert.True(distance > 1f);
        Assert.Equal(distance - 1f, anchor.sprChainAnchor!.height, 3);
        // From the hand toward the anchor, or from a ground-holding anchor back toward the hand: it spans the two.
        Vector2 along = MathfHelper.DegreeToVector2(anchor.chainAnchor!.transform.rotation - 90f);
        Vector2 start = anchor.chainAnchor.transform.position, end = start + along * distance;
        Vector2 hand = anchor.HandPosition, held = anchor.rigidbodyWeapon.position;
        bool spans = (Vector2.Distance(start, hand) < 1e-3f && Vector2.Distance(end, held) < 1e-3f)
                     || (Vector2.Distance(start, held) < 1e-3f && Vector2.Distance(end, hand) < 1e-3f);
        Assert.True(spans, $"the chain runs from {start} to {end}, the hand is at {hand} and the anchor at {held}");
    }

    [Fact]
    public void ReleasingTheStickWithAnAnchorFiresNothing()
    {
        var (owner, anchor) = Holder(3);
        owner.playerSkills!.Skill_1(false, 0f, 1f, 0.25f);
        owner.playerSkills.Skill_1(true, 90f, 1f, 0.25f);
        Host.Step(20);
        Assert.True(anchor.isUseSkill);
        Assert.True(anchor.isConnectWeapon);
        Assert.True(anchor.hingeJointWeapon!.enabled);
        Assert.False(owner.isSetAngleUseSkill);
    }

    [Fact]
    public void AThrownAnchorComesBackWithinTwoSeconds()
    {
        var (_, anchor) = Holder(1);
        anchor.rigidbodyWeapon!.rotation = 180f;
        anchor.Skill_1();
        Assert.False(anchor.isUseSkill);
        Assert.False(anchor.hingeJointWeapon!.enabled);
        Assert.Equal("BulletEnemy", anchor.gameObject.tag);
        Host.Step((int)(2.1f / Step));
        Assert.True(anchor.isUseSkill);
        Assert.True(anchor.hingeJointWeapon.enabled);
        Host.Step(20);
        Assert.True(anchor.isConnectWeapon);
        Assert.Equal("WeaponEnemy", anchor.gameObject.tag);
    }
}
