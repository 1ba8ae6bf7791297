using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The gun's skill: what one press fires at each level, the spread, the shot sound, the reload and the arm lock.</summary>
public class GunTests : GunFixture
{
    public GunTests() => AudioController.instance = null;

    public override void Dispose()
    {
        base.Dispose();
        AudioController.instance = null;
    }

    /// <summary>A standing opponent-side gunner: its aim is the gun's own rotation (no aim assist).</summary>
    (PlayerControls shooter, Guns gun) Gunner(int level)
    {
        Upgrade(NameWeapon.Gun, level);
        var shooter = Arm(TypeCharacter.Enemy, NameWeapon.Gun);
        var gun = WeaponOf<Guns>(shooter);
        Assert.Equal(level, gun.level);
        return (shooter, gun);
    }

    /// <summary>One bullet along each aim, and no other.</summary>
    void AssertAims(float[] aims, List<BulletGun> bullets)
    {
        Assert.Equal(aims.Length, bullets.Count);
        foreach (float aim in aims)
            Assert.Single(bullets, b => MathF.Abs(Mathf.DeltaAngle(LaunchRotation[b], aim)) < 1e-3f);
    }

    [Theory]
    // level, amountBullet: four presses a reload apart
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void EachPressFiresTheLevelsShotsAndEveryAmountBulletThPressTheSpread(int level, int amountBullet)
    {
        var (_, gun) = Gunner(level);
        gun.amountBullet = amountBullet;
        int shotsPerDirection = level == 3 ? 2 : 1;
        for (int press = 1; press <= 4; press++)
        {
            bool spread = press % amountBullet == 0;
            float a = gun.GetAngleByCheckRaycast();
            NewBullets();
            gun.Skill_1(false, 0f, 1f, 0.25f);
            var first = NewBullets();
            float[] aims = spread ? [a + 45f, a, a - 45f] : [a];
            AssertAims(aims, first);
            foreach (var b in first)
            {
                Assert.Equal(spread ? 2f * gun.damage : gun.damage, b.damage);
                Assert.Equal(spread, b.isPower);
                Assert.Equal(gun.level, b.level);
                Assert.Equal(gun.forceSkill, b.forceBullet);
                if (spread) Assert.Equal(new Vector2(3f, 3f), b.psPower!.transform.localScale);
            }

            Assert.Empty(Watch(9)); // 0.18 s
            var later = Watch(2);   // 0.22 s: the second shot of a level-3 burst, along the same aims
            if (shotsPerDirection == 1) Assert.Empty(later);
            else
            {
                AssertAims(aims, later);
                Assert.All(later, b => Assert.Equal(spread ? 2f * gun.damage : gun.damage, b.damage));
                Assert.All(later, b => Assert.Equal(spread, b.isPower));
            }
            Assert.Empty(Watch(Frames(gun.timeReloadSkill) - 10)); // nothing more until the gun is ready again
            Assert.True(gun.isUseSkill);
        }
    }

    [Theory]
    // level, amountBullet, shot sounds at the press, shot sounds later (the second shot of a burst, 0.2 s on)
    [InlineData(1, 3, 1, 0)]
    [InlineData(2, 3, 1, 0)] // the delayed routine runs and fires nothing: it stays silent
    [InlineData(3, 3, 1, 1)]
    [InlineData(2, 1, 0, 0)] // a spread is silent
    [InlineData(3, 1, 0, 0)]
    public void TheShotSoundPlaysWithEachBulletThatLeaves(int level, int amountBullet, int atPress, int later)
    {
        AudioPrefab.Spawn();
        var (_, gun) = Gunner(level);
        gun.amountBullet = amountBullet;
        var shot = gun.soundUseSkill;
        Assert.NotNull(shot);
        // Sound copies as they start playing the shot (a copy goes back to the object pool after its clip and may
        // play a later shot again).
        var playing = new HashSet<AudioSource>();
        int played = 0;
        void Listen(int frames)
        {
            for (int i = 0; i <= frames; i++)
            {
                if (i > 0) Host.Step();
                var now = GameObject.FindObjectsOfType<AudioSource>().Where(s => s.clip == shot).ToHashSet();
                played += now.Count(s => !playing.Contains(s));
                playing = now;
            }
        }
        Listen(5);
        Assert.Equal(0, played);
        gun.Skill_1(false, 0f, 1f, 0.25f);
        Listen(0);
        Assert.Equal(atPress, played);
        Listen(Frames(gun.timeReloadSkill) - 2);
        Assert.Equal(atPress + later, played);
    }

    [Fact]
    public void APressWithinTheReloadFiresNothingAndOneAfterItFires()
    {
        var (_, gun) = Gunner(1);
        gun.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(NewBullets());
        Assert.False(gun.isUseSkill);
        Watch(Frames(gun.timeReloadSkill) - 2);
        gun.Skill_1(false, 0f, 1f, 0.25f); // 0.04 s early: ignored, and the reload is not restarted
        Assert.Empty(NewBullets());
        Assert.Empty(Watch(3));
        Assert.True(gun.isUseSkill);
        gun.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(NewBullets());
    }

    [Fact]
    public void AnAutomaticPressHoldsTheArmFiresAQuarterSecondInAndFreesTheArmAfterASecond()
    {
        var (shooter, gun) = Gunner(1);
        const float aim = 90f; // to the right
        gun.Skill_1(true, aim, 1f, 0.25f);
        Assert.True(shooter.isSetAngleUseSkill);
        Assert.Equal(aim, shooter.angleIsUseSkill);
        Assert.False(gun.isUseSkill); // the reload starts at the press
        Assert.Empty(Watch(11));      // 0.22 s
        var shot = Assert.Single(Watch(3)); // 0.28 s
        Assert.True(MathF.Abs(Mathf.DeltaAngle(LaunchRotation[shot], aim)) < 10f, $"fired along the held arm: {LaunchRotation[shot]}");
        Assert.Empty(Watch(Frames(1f) - 16)); // 0.96 s
        Assert.True(shooter.isSetAngleUseSkill);
        Assert.Empty(Watch(4));               // 1.04 s
        Assert.False(shooter.isSetAngleUseSkill);
    }

    [Fact]
    public void StoppingTheGunsActionsCancelsTheDelayedShotAndTheReArm()
    {
        var (_, gun) = Gunner(3);
        gun.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(NewBullets());
        gun.StopAction(); // the fighter died
        Assert.Empty(Watch(Frames(gun.timeReloadSkill) + 5));
        Assert.False(gun.isUseSkill);
    }
}
