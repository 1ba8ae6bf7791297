/*
 * Runs fighters and flails through simulated frames and checks the state of rope, ball and
 * fighters afterwards. The rope and whirl tests take an armed fighter from Flailer, then move the
 * stick or call Skill_1. The hit tests use a flail that no hand holds: LooseBall parks it far
 * away, Standing makes a sturdy target, and Touch carries the ball to a body part and away again.
 * The checks depend on how many steps have run, so an extra step in a helper shifts the moment
 * each later assert looks at.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The flail: the rope following the stick, the whirl and its rings by level, the ball held again, the head hits' stun and bleed.</summary>
public class FlailsTests : WeaponFixture
{
    /// <summary>
    /// Rounds instead of truncating, so a float quotient just under a whole number does not lose a
    /// frame. At a step of 0.02 s, 2.5 s gives 125 frames.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, RopeFlails rope, Flails ball) Flailer(int level, float x = 0f)
    {
        // The level is set before the fighter is armed; the asserts below make sure that both rope
        // and ball took it.
        Upgrade(NameWeapon.Flails, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Flails, x);
        var rope = WeaponOf<RopeFlails>(owner);
        var ball = rope.flails!;
        Host.Step(); // the ball's first frame
        Assert.Equal(level, rope.level);
        Assert.Equal(level, ball.level);
        Assert.Same(owner, ball.playerControls);
        return (owner, rope, ball);
    }

    /// <summary>
    /// The expected lengths fit 3/√2 times the push of the stick, with a floor of 1.2. A push of 1
    /// gives 2.1213, the diagonal (1, 1) is √2 long and gives 3, and (0.1, 0.05) would give about
    /// 0.24, so it stays at 1.2.
    /// </summary>
    [Theory]
    // stick (h, v) or released, rope length
    [InlineData(1f, 0f, true, 2.1213f)]
    [InlineData(0f, -1f, true, 2.1213f)]
    [InlineData(1f, 1f, true, 3f)]
    [InlineData(0.1f, 0.05f, true, 1.2f)]
    [InlineData(0f, 0f, false, 1.2f)]
    public void TheRopeIsAsLongAsTheStickIsPushed(float h, float v, bool held, float length)
    {
        var (owner, rope, ball) = Flailer(2);
        if (held) Hold(owner, h, v);
        else Release(owner);
        Host.Step(2);
        Assert.Equal(length, rope.RopeLength, 3);
        // Both joints must carry the same length, the hinge as a negative Y anchor and the spring
        // as a positive distance.
        Assert.Equal(-length, ball.hingeJointWeapon!.connectedAnchor.Y, 3);
        Assert.Equal(length, ball.springJointWeapon!.distance, 3);
        Assert.Same(Part(owner, TypeBody.Arm_Down).rigiBody, ball.springJointWeapon.connectedBody);
    }

    [Theory]
    // level, rings (seconds after the use), projectiles a ring, their spacing, whirl seconds, seconds until ready again
    [InlineData(1, new float[0], 0, 0f, 0f, 0f)]
    [InlineData(2, new[] { 0.25f }, 4, 90f, 0.5f, 2f)]
    [InlineData(3, new[] { 0.25f, 0.75f, 1.25f }, 8, 45f, 1.5f, 4f)]
    public void AUseWhirlsTheBallAndThrowsItsRingsThenTheBallIsHeldAgain(int level, float[] rings, int perRing, float spacing, float whirl, float reload)
    {
        var (owner, rope, ball) = Flailer(level);
        float ballMass = ball.rigidbodyWeapon!.mass, ropeMass = rope.rigidbodyWeapon!.mass;
        rope.Skill_1(false, 0f, 1f, 0.25f);
        // At level 1 the use is not spent, so the skill stays ready. From level 2 it is spent at
        // the press, and the owner loses control while the ball whirls.
        Assert.Equal(level == 1, rope.isUseSkill);
        Assert.Equal(level > 1, ball.isRotate);
        Assert.Equal(level > 1, owner.isCrowdControl);
        var seen = new HashSet<BulletFlails>();
        var thrown = new List<(float time, List<BulletFlails> ring)>();
        bool endedAt = false;
        float ended = 0f;
        // Runs half a second past the reload, so a late or surplus ring is caught too and the
        // skill has time to become ready. Level 1, with a reload of 0, still gets 25 frames.
        for (int frame = 1; frame <= Frames(reload + 0.5f); frame++)
        {
            Host.Step();
            // Add returns true only for a bullet not seen before, so the filter also records it.
            // ToList runs it just once; a second pass would find nothing new.
            var fresh = All<BulletFlails>().Where(seen.Add).ToList();
            if (fresh.Count > 0) thrown.Add((frame * Step, fresh));
            if (!endedAt && !ball.isRotate) { endedAt = true; ended = frame * Step; }
        }
        Assert.Equal(rings.Length, thrown.Count);
        foreach (var (ring, (time, _)) in rings.Zip(thrown)) Assert.InRange(time, ring, ring + Step + 1e-3f); // the routine's frame
        foreach (var (_, ring) in thrown)
        {
            Assert.Equal(perRing, ring.Count);
            // Angles are brought into one turn and sorted so that neighbours can be subtracted.
            // The gap across 360 is not compared, but it follows from the count: four bullets with
            // three gaps of 90 leave 90.
            var angles = ring.Select(b => Mathf.Repeat(b.transform.rotation, 360f)).Order().ToList();
            for (int i = 1; i < angles.Count; i++) Assert.Equal(spacing, angles[i] - angles[i - 1], 1);
            Assert.All(ring, b => Assert.Equal(ball.damage * 0.5f, b.damage, 4));
            Assert.All(ring, b => Assert.Equal(ball.forceSkill, b.forceBullet));
            Assert.All(ring, b => Assert.Same(ball, b.weaponController));
        }
        // Compared to one decimal, so a whirl seen to end a frame late, at 0.52 s for 0.5 s, still
        // passes.
        if (level > 1) Assert.Equal(whirl, ended, 1);
        // The whirl over: the ball is held again, as heavy and big as before, and the fighter free.
        Assert.False(ball.isRotate);
        Assert.True(ball.isConnectWeapon);
        Assert.False(owner.isCrowdControl);
        Assert.Equal(1f, MathF.Abs(ball.transform.localScale.X), 3);
        Assert.Equal(ballMass, ball.rigidbodyWeapon.mass, 3);
        Assert.Equal(ropeMass, rope.rigidbodyWeapon.mass, 3);
        Assert.Equal(RopeFlails.DistanceMaxNormal, rope.distanceMax);
        Assert.True(rope.isUseSkill);
        if (level > 1) Assert.Equal(reload, rope.timeReloadSkill);
    }

    /// <summary>
    /// The whirl lasts 0.5 s and the reload 2 s, so at 1.5 s the ball is still and only the reload
    /// can refuse the press. The press at 2.1 s works, which shows that the refused one did not
    /// restart the wait; that would have run to 3.5 s.
    /// </summary>
    [Fact]
    public void ASecondUseDuringTheReloadDoesNothing()
    {
        var (_, rope, ball) = Flailer(2);
        rope.Skill_1(false, 0f, 1f, 0.25f);
        RunSeconds(1.5f);
        Assert.False(ball.isRotate);
        rope.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(ball.isRotate);
        RunSeconds(0.6f);
        rope.Skill_1(false, 0f, 1f, 0.25f);
        Assert.True(ball.isRotate);
    }

    /// <summary>A flail of the owner's, free of any hand and still, its ball to be put on a fighter's part.</summary>
    Flails LooseBall(PlayerControls owner)
    {
        var rope = GameObject.Instantiate(WeaponTemplates.Get(RopeFlails.TemplateName)!, new Vector2(30f, 10f), 0f).GetComponent<RopeFlails>()!;
        rope.playerControls = owner;
        rope.playerProperties = owner.playerProperties;
        // Kinematic bodies do not fall, and with the joints off nothing pulls the ball from where
        // Touch puts it.
        rope.rigidbodyWeapon!.bodyType = RigidbodyType2D.Kinematic;
        var ball = rope.flails!;
        ball.rigidbodyWeapon!.bodyType = RigidbodyType2D.Kinematic;
        ball.hingeJointWeapon!.enabled = false;
        ball.GetComponent<SpringJoint2D>()!.enabled = false;
        Host.Step();
        ball.isForceWithBody = ball.isReduceHealthWithBody = false; // only the bleed hurts here
        return ball;
    }

    /// <summary>
    /// Two steps let the contact register. The ball then goes far away for one step, so that the
    /// next Touch begins a new contact.
    /// </summary>
    void Touch(Flails ball, PlayerControls fighter, TypeBody part)
    {
        // Above the head, so that the head is the first part touched, or on the part.
        ball.rigidbodyWeapon!.position = Part(fighter, part).transform.position + (part == TypeBody.Head ? new Vector2(0f, 0.45f) : Vector2.Zero);
        Host.Step(2);
        ball.rigidbodyWeapon.position = new Vector2(30f, 12f);
        Host.Step();
    }

    PlayerControls Standing(float x)
    {
        var f = Spawn(TypeCharacter.Enemy, x, stick: true);
        Host.Step();
        // With the weapon's colliders off, the ball can only meet the body. The large round health
        // outlasts the bleed and lets the loss be read as 1000 minus what is left.
        foreach (var c in f.weapon!.GetComponents<Collider2D>()) c.enabled = false;
        f.playerProperties!.maxHealth = f.playerProperties.health = 1000f;
        return f;
    }

    /// <summary>
    /// Each touch takes three steps, so the checks fall about 1.8 s and 2.2 s after the first hit,
    /// on either side of the 2 s stun. The body case shows that a hit without a stun also opens the
    /// gap: the head touch that follows it has no effect.
    /// </summary>
    [Theory]
    // level, part struck, stunned, bleed
    [InlineData(1, TypeBody.Head, false, 0f)]
    [InlineData(2, TypeBody.Body, false, 0f)]
    [InlineData(2, TypeBody.Head, true, 4f)]
    [InlineData(3, TypeBody.Head, true, 4f)]
    public void AHeadHitFromLevelTwoStunsForTwoSecondsAndBleedsTwice(int level, TypeBody part, bool stunned, float bleed)
    {
        Upgrade(NameWeapon.Flails, level);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Gun, -8f);
        var target = Standing(2f);
        var ball = LooseBall(owner);
        Assert.Equal(level, ball.level);
        var p = target.playerProperties!;
        Touch(ball, target, part);
        Assert.True(ball.isCollisionEnter2D);
        Assert.Equal(stunned, target.isCrowdControl);
        Touch(ball, target, TypeBody.Head); // within 2 s of the hit: ignored
        RunSeconds(1.7f);
        Assert.Equal(stunned, target.isCrowdControl);
        RunSeconds(0.4f);
        Assert.False(target.isCrowdControl);
        // A bleed is two ticks of 2. Had the second touch started another, its immediate first
        // tick would show here as more than 4.
        Assert.Equal(bleed, 1000f - p.health, 3);
        Assert.False(ball.isCollisionEnter2D);
    }

    [Fact]
    public void AHeadHitAfterTheGapRestartsTheBleedAndADeadFighterBleedsNoMore()
    {
        Upgrade(NameWeapon.Flails, 2);
        var owner = Arm(TypeCharacter.Player, NameWeapon.Gun, -8f);
        var target = Standing(2f);
        var ball = LooseBall(owner);
        var p = target.playerProperties!;
        Touch(ball, target, TypeBody.Head);
        RunSeconds(2.1f);
        Assert.Equal(4f, 1000f - p.health, 3);
        Touch(ball, target, TypeBody.Head);
        Assert.Equal(6f, 1000f - p.health, 3); // the first tick of the fresh bleed
        p.health = 1f;
        // A negative amount takes health away, so this removes the last point while the fresh
        // bleed still has a tick to come.
        p.TakeDamage(-1f, false);
        Assert.True(p.isDie);
        float dead = p.health;
        RunSeconds(1.5f);
        // Health is compared with its value at death, and the empty exception list shows that the
        // interrupted bleed ended without throwing.
        Assert.Equal(dead, p.health);
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
