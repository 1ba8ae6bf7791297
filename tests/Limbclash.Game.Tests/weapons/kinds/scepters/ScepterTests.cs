/*
 * Checks the scepter's bolts and the bubble around its owner against the simulation's clock.
 * Caster arms a fighter at a given level with 1000 health; a test then presses Skill_1 or just
 * lets time pass, and reads the bolts, the owner's health and shieldScepter.IsOn. The bubble runs
 * by itself, on from 6 to 7 s and again from 12 to 13 s, so the bubble tests choose their step
 * counts to fall inside or outside those windows. New and the seen set pick out the bolts that
 * appeared since the last look.
 */
using System.Numerics;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The scepter: bolts 0.8 s apart, the level-3 healing bolt, the bubble's on-windows, what it destroys and heals.</summary>
public class ScepterTests : WeaponFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the set starts empty every time.
    /// </summary>
    readonly HashSet<Bullets> seen = new();

    /// <summary>
    /// Add returns false for a bolt already seen, which filters it out. ToList runs this filter at
    /// once, since running it a second time would find nothing new.
    /// </summary>
    List<T> New<T>() where T : Bullets => All<T>().Where(b => seen.Add(b)).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Scepters scepter) Caster(int level, float x = 0f, TypeCharacter side = TypeCharacter.Enemy)
    {
        Upgrade(NameWeapon.Scepters, level);
        var owner = Arm(side, NameWeapon.Scepters, x);
        var scepter = WeaponOf<Scepters>(owner);
        Assert.Equal(level, scepter.level);
        // A maximum of 1000 gives round shares: the healing bolt's five percent comes to 50.
        owner.playerProperties!.maxHealth = owner.playerProperties.health = 1000f;
        return (owner, scepter);
    }

    [Theory]
    // level, which of six bolts heal
    [InlineData(1, new[] { false, false, false, false, false, false })]
    [InlineData(2, new[] { false, false, false, false, false, false })]
    [InlineData(3, new[] { false, false, true, false, false, true })]
    public void PressesEveryHalfSecondFireABoltEverySecondAndAtLevelThreeEveryThirdHeals(int level, bool[] healing)
    {
        var (_, scepter) = Caster(level);
        scepter.timeReloadSkill = 0.1f; // not used
        var bolts = new List<(float time, BulletScepter bolt)>();
        for (int frame = 0; bolts.Count < 6; frame++)
        {
            if (frame % Frames(0.5f) == 0) scepter.Skill_1(false, 0f, 1f, 0.25f);
            // Bolts are collected before the step, so each is stamped with the time of the press
            // that fired it, the first at 0.
            foreach (var b in New<BulletScepter>()) bolts.Add((frame * Step, b));
            Host.Step();
            // Ends the test with a failure if the bolts stop coming, where the loop would
            // otherwise run for ever.
            Assert.True(frame < 1000);
        }
        // 0.8 s re-arm, presses on the half second: a bolt at 0, 1, 2, ... s
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f], bolts.Select(b => MathF.Round(b.time, 2)));
        Assert.Equal(healing, bolts.Select(b => b.bolt.isHealth));
        Assert.All(bolts, b => Assert.Equal(scepter.damage, b.bolt.damage));
        Assert.All(bolts, b => Assert.Equal(scepter.forceSkill, b.bolt.forceBullet));
    }

    [Theory]
    // what the healing bolt hits, the owner's gain
    [InlineData(true, 50f)]
    [InlineData(false, 0f)]
    public void AHealingBoltHealsItsOwnerFivePercentOnAFighterAndNothingOnTheGround(bool fighter, float gain)
    {
        var (owner, scepter) = Caster(3, -6f);
        var target = Spawn(TypeCharacter.Player, 3f, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        // Half health leaves room for the gain, which a full fighter could not show.
        owner.playerProperties!.health = 500f;
        // With two bolts already counted the next is the third, the one that heals at level 3.
        scepter.countBulletScepter = 2;
        scepter.Skill_1(false, 0f, 1f, 0.25f);
        var bolt = Assert.Single(New<BulletScepter>());
        Assert.True(bolt.isHealth);
        Vector2 at = fighter ? Part(target, TypeBody.Head).transform.position : new Vector2(-2f, 0.05f);
        // The body and the transform are moved together, so physics and scripts agree on where the
        // bolt is.
        bolt.rigibodyBullet!.position = at;
        bolt.transform.position = at;
        Host.Step(3);
        // Proves that the bolt hit something in both rows, so a gain of 0 on the ground is not
        // just a miss.
        Assert.True(bolt.isCollisionEnter2D);
        Assert.Equal(500f + gain, owner.playerProperties.health, 3);
    }

    [Theory]
    // level, the owner's gain each time the bubble comes on
    [InlineData(1, 0f)]
    [InlineData(2, 20f)]
    [InlineData(3, 20f)]
    public void TheBubbleIsOnForOneSecondEverySixAndFromLevelTwoHealsEachTime(int level, float gain)
    {
        var (owner, scepter) = Caster(level);
        owner.playerProperties!.health = 500f;
        var bubble = scepter.shieldScepter!;
        // Holds switch-on times as positive and switch-off times as negative numbers, so one list
        // shows both order and timing: 6, -7, 12, -13.
        var on = new List<float>();
        var healthOn = new List<float>();
        bool was = false;
        // Counts from 1 because the step comes first, which makes frame * Step the time elapsed.
        // 13.5 s takes in two whole windows.
        for (int frame = 1; frame <= Frames(13.5f); frame++)
        {
            Host.Step();
            if (bubble.IsOn && !was) { on.Add(MathF.Round(frame * Step, 1)); healthOn.Add(owner.playerProperties.health); }
            if (!bubble.IsOn && was) on.Add(-MathF.Round(frame * Step, 1));
            was = bubble.IsOn;
        }
        Assert.Equal([6f, -7f, 12f, -13f], on);
        // From 500, level 2 must read 520 and then 540, taken in the very step the bubble comes
        // on.
        Assert.Equal([500f + gain, 500f + 2 * gain], healthOn);
        Assert.True(Vector2.Distance(bubble.transform.position, Hip(owner)) < 0.2f, "the bubble sits on its owner's hip");
    }

    [Fact]
    public void ABubbleAtFullHealthGainsNothing()
    {
        // Caster leaves health at its maximum, so the heal of 20 at 6 s must stop at 1000 and not
        // reach 1020.
        var (owner, scepter) = Caster(2);
        Host.Step(Frames(6.5f));
        Assert.True(scepter.shieldScepter!.IsOn);
        Assert.Equal(1000f, owner.playerProperties!.health);
    }

    /// <summary>An opponent's gun bullet put on the bubble's owner.</summary>
    BulletGun Shot(Guns gun, PlayerControls at)
    {
        gun.SpawnBulletGun(90f, gun.damage, 1f, 1, 0f, false);
        var bullet = gun.listBullets[^1];
        // Without speed the bullet stays where it is put, so the bubble alone decides its fate.
        bullet.speed = 0f;
        Vector2 p = Hip(at) + new Vector2(1.2f, 0.4f); // inside the bubble, clear of the fighter
        bullet.rigibodyBullet!.position = p;
        bullet.transform.position = p;
        return bullet;
    }

    [Theory]
    // seconds into the match, the bubble is on then
    [InlineData(3f, false)]
    [InlineData(6.5f, true)]
    public void TheBubbleDestroysAnOpponentsProjectileOnlyWhileOn(float when, bool destroyed)
    {
        var (owner, scepter) = Caster(1, 0f, TypeCharacter.Enemy);
        Upgrade(NameWeapon.Gun, 1);
        var shooter = Arm(TypeCharacter.Player, NameWeapon.Gun, 8f);
        var gun = WeaponOf<Guns>(shooter);
        // Stops two steps early, as the two steps after the shot bring the match to the given
        // time.
        Host.Step(Frames(when) - 2);
        Assert.Equal(destroyed, scepter.shieldScepter!.IsOn);
        var bullet = Shot(gun, owner);
        Host.Step(2);
        Assert.Equal(destroyed, !bullet.IsAlive);
    }

    [Fact]
    public void TheBubbleLetsABeamThrough()
    {
        var (owner, scepter) = Caster(1, 0f, TypeCharacter.Enemy);
        Upgrade(NameWeapon.IronHands, 1);
        var hands = WeaponOf<IronHands>(Arm(TypeCharacter.Player, NameWeapon.IronHands, 8f));
        Host.Step(Frames(6.3f));
        Assert.True(scepter.shieldScepter!.IsOn);
        // Puts the hands at the last place of their skill cycle, the one whose use fires the
        // laser.
        hands.indexSkill = IronHands.CycleLength - 1;
        hands.Skill_1(false, 0f, 1f, 0.25f);
        var laser = Assert.Single(All<BulletLaser>());
        Host.Step();
        // The laser is cut loose from its hands before it is placed by hand inside the bubble.
        laser.ironHands = null;
        Vector2 p = Hip(owner) + new Vector2(1.2f, 0.4f);
        laser.transform.position = p;
        laser.rigibodyBullet!.position = p;
        Host.Step(3);
        Assert.True(laser.IsAlive);
    }

    [Fact]
    public void WhenTheOwnerDiesTheBubbleStopsAndHealsNoMore()
    {
        var (owner, scepter) = Caster(2);
        owner.playerProperties!.health = 500f;
        Host.Step(Frames(2f));
        // Stopped at 2 s, before the first window. The next 12 s span both windows, so unchanged
        // health shows that neither brought a heal.
        scepter.StopAction(); // the owner's death
        Host.Step(Frames(12f));
        Assert.False(scepter.shieldScepter!.IsOn);
        Assert.Equal(500f, owner.playerProperties.health);
    }
}
