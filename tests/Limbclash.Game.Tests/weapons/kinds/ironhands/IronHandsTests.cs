/*
 * Checks the iron hands' four-shot cycle and the beam that ends it, by pressing Skill_1, stepping
 * the simulation and collecting the bullets that appear. Puncher arms a fighter at a chosen level,
 * and New hands out bullets not yet seen, so a shot can be tied to the press that fired it. Beam
 * jumps to the last place in the cycle, fires, and then detaches the laser so that a test can aim
 * it. The beam tests then follow its life, its hits on a fighter's health and its cut where it
 * meets another beam.
 */
using System.Numerics;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The iron hands: fist, fist, fist, beam; the fists by level; the beam's life, ticks, slow and cuts.</summary>
public class IronHandsTests : WeaponFixture
{
    /// <summary>
    /// Bullets already reported by New. xUnit builds a new instance of the class for each test
    /// case, so the set starts empty every time.
    /// </summary>
    readonly HashSet<Bullets> seen = new();

    /// <summary>
    /// Asking has a side effect: Add is true only the first time, so a bullet is returned once.
    /// ToList runs the filter at once, and only bullets of the requested type are marked.
    /// </summary>
    List<T> New<T>() where T : Bullets => All<T>().Where(b => seen.Add(b)).ToList();

    /// <summary>
    /// Rounds instead of truncating, since a float quotient may land just under the whole number of
    /// frames.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls shooter, IronHands hands) Puncher(int level, float x = 0f, TypeCharacter side = TypeCharacter.Enemy)
    {
        Upgrade(NameWeapon.IronHands, level);
        var shooter = Arm(side, NameWeapon.IronHands, x);
        var hands = WeaponOf<IronHands>(shooter);
        Assert.Equal(level, hands.level);
        return (shooter, hands);
    }

    [Theory]
    // level, fist scale, fist speed factor, fist collider radius
    [InlineData(1, 1f, 1f, 0.35f)]
    [InlineData(2, 2f, 2f, BulletIronHand.BigRadius)]
    [InlineData(3, 2f, 2f, BulletIronHand.BigRadius)]
    public void PressesAsFastAsAllowedFireThreeFistsASecondApartThenTheBeamAndWaitTwoSecondsMore(int level, float scale, float speedFactor, float radius)
    {
        var (_, hands) = Puncher(level);
        // With a reload of 1 s the fists leave at 0, 1 and 2 s and the beam at 3 s. The next fist
        // waits that 1 s and two more, so it comes at 6 s.
        hands.timeReloadSkill = 1f;
        float templateSpeed = hands.bulletIronHand!.speed;
        var fired = new List<(float time, Bullets shot)>();
        for (int frame = 0; frame <= Frames(6.5f); frame++)
        {
            // Pressing on every frame shows that early presses fire nothing. The press precedes
            // the step, so a shot is stamped with the time of its own frame.
            hands.Skill_1(false, 0f, 1f, 0.25f);
            foreach (var b in New<Bullets>()) fired.Add((frame * Step, b));
            Host.Step();
        }
        Assert.Equal([0f, 1f, 2f, 3f, 6f], fired.Select(f => MathF.Round(f.time, 1)));
        Assert.All(fired.Take(3).Select(f => f.shot), b => Assert.IsType<BulletIronHand>(b));
        Assert.IsType<BulletIronHand>(fired[4].shot);
        var laser = Assert.IsType<BulletLaser>(fired[3].shot);
        Assert.Equal(hands.damage / 3f, laser.damage, 4);
        Assert.Equal(level, laser.level);
        foreach (var fist in fired.Select(f => f.shot).OfType<BulletIronHand>())
        {
            Assert.Equal(hands.damage, fist.damage);
            Assert.Equal(hands.forceSkill, fist.forceBullet);
            Assert.Equal(level, fist.level);
            Assert.Equal(scale, fist.transform.localScale.X, 3);
            Assert.Equal(templateSpeed * speedFactor, fist.speed, 3);
            Assert.Equal(radius, fist.circleCollider2D!.radius, 3);
        }
    }

    /// <summary>A beam of the weapon, fired, then left where a test puts it (no longer following the muzzle).</summary>
    BulletLaser Beam(IronHands hands, Vector2 at, float rotation)
    {
        // The last index of the cycle is the beam's, so this press fires it without the three
        // fists and their reloads.
        hands.indexSkill = IronHands.CycleLength - 1;
        hands.Skill_1(false, 0f, 1f, 0.25f);
        var laser = Assert.Single(New<BulletLaser>());
        Host.Step();
        // The link to the weapon is cut before the beam is placed, or the next step would carry it
        // back to the muzzle. Transform and body then get the same pose, so neither keeps the old
        // one.
        laser.ironHands = null;
        laser.transform.position = at;
        laser.transform.rotation = rotation;
        laser.rigibodyBullet!.position = at;
        laser.rigibodyBullet.rotation = rotation;
        return laser;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AFighterInTheBeamIsHurtAtMostSevenTimesThreeTenthsApartWithThePartBonusAndSlowedAtLevelThree(int level)
    {
        var (_, hands) = Puncher(level, -8f);
        var target = Spawn(TypeCharacter.Player, 2f, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        var laser = Beam(hands, new Vector2(-4f, Hip(target).Y + 0.6f), 90f); // pointing right, through the trunk
        float life = 0f, last = target.playerProperties.health;
        var hurts = new List<(float time, float amount)>();
        bool slowed = false;
        while (laser.IsAlive)
        {
            Host.Step();
            life += Step;
            float h = target.playerProperties.health;
            if (h < last) hurts.Add((life, last - h));
            last = h;
            // Latches the slow, which may be over by the time the beam ends.
            slowed |= target.movementForce < target.movementForceCurrent;
            // Also keeps the loop from running forever if the beam never dies.
            Assert.True(life < 2.5f, "the beam outlives its two seconds");
        }
        Assert.Equal(BulletLaser.LifeTime, life, 1);
        // The part first touched takes the beam as any projectile, once; then come the beam's own ticks.
        string seenHurts = string.Join(", ", hurts.Select(h => $"{h.time:0.00}:{h.amount:0.00}"));
        // Ticks three tenths apart in a life of 2 s can fall at 0, 0.3 and so on up to 1.8 s,
        // which makes seven at most. Fewer are accepted, since the first tick may come late.
        var ticks = hurts.Skip(1).ToList();
        Assert.True(ticks.Count is >= 5 and <= 7, seenHurts);
        for (int i = 1; i < ticks.Count; i++) Assert.True(ticks[i].time - ticks[i - 1].time >= BulletLaser.TickSpacing - 1e-3f, seenHurts);
        // Every tick carries the part bonus of the part touched.
        float[] bonuses = [laser.damageHead, laser.damageBody, laser.damageHandLeg];
        // The first hit is included here: it too must cost the beam's damage plus one of the three
        // part bonuses.
        foreach (var (_, amount) in hurts)
            Assert.Contains(bonuses, b => MathF.Abs(amount - laser.damage - b) < 1e-3f);
        Assert.Equal(level >= 3, slowed);
    }

    [Fact]
    public void TwoBeamsThatTouchAreBothCutAtTheContact()
    {
        var (_, hands) = Puncher(1, -8f);
        var (_, other) = Puncher(1, 8f, TypeCharacter.Player);
        // The two lines cross at (0, 6), three units from either start. The checks below let each
        // end lie up to three units beyond the crossing, where the second beam runs downwards and
        // so must end above y = 3.
        var a = Beam(hands, new Vector2(-3f, 6f), 90f); // to the right, along y = 6
        var b = Beam(other, new Vector2(0f, 9f), 0f);   // straight down, along x = 0
        Host.Step();
        Host.Step();
        Assert.True(a.isChangeLaser);
        Assert.True(b.isChangeLaser);
        Assert.True(a.laser!.GetPosition(1).X < 3f, $"the first beam ends at {a.laser.GetPosition(1)}");
        Assert.True(b.laser!.GetPosition(1).Y > 3f, $"the second beam ends at {b.laser.GetPosition(1)}");
    }

    [Fact]
    public void TheBeamFollowsTheMuzzleAndStoppingTheActionsCancelsTheReArm()
    {
        var (_, hands) = Puncher(2);
        hands.indexSkill = IronHands.CycleLength - 1;
        hands.Skill_1(false, 0f, 1f, 0.25f);
        var laser = Assert.Single(New<BulletLaser>());
        for (int i = 0; i < 10; i++)
        {
            Host.Step();
            Assert.True(Vector2.Distance(laser.transform.position, hands.posSpawn!.position) < 0.5f);
        }
        hands.StopAction();
        // The beam adds 2 s to the reload, so waiting 2.5 s more outlasts any re-arm that
        // StopAction failed to cancel.
        Host.Step(Frames(hands.timeReloadSkill + 2.5f));
        Assert.False(hands.isUseSkill);
        Assert.False(laser.IsAlive);
        Assert.Equal(0, hands.indexSkill);
    }
}
