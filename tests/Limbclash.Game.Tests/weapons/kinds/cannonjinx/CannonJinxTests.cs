using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The second cannon: the cycle and its sizes by level, damage that follows the size, the level-3 burst.</summary>
public class CannonJinxTests : WeaponFixture
{
    readonly HashSet<BulletCannonJinx> seen = new();

    List<BulletCannonJinx> NewShells() => All<BulletCannonJinx>().Where(seen.Add).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, CannonJinx cannon) Gunner(int level, float x = 0f)
    {
        Upgrade(NameWeapon.CannonJinx, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.CannonJinx, x);
        var cannon = WeaponOf<CannonJinx>(owner);
        Assert.Equal(level, cannon.level);
        return (owner, cannon);
    }

    /// <summary>The shell of one press, held still high in the air so it can grow.</summary>
    BulletCannonJinx Press(CannonJinx cannon)
    {
        cannon.isUseSkill = true;
        cannon.Skill_1(false, 0f, 1f, 0.25f);
        var shell = Assert.Single(NewShells());
        shell.speed = 0f;
        Put(shell, new Vector2(0f, 12f));
        return shell;
    }

    static void Put(Bullets b, Vector2 at)
    {
        b.rigibodyBullet!.position = at;
        b.transform.position = at;
    }

    [Theory]
    // level, size of a shell and of the ultimate after 0.6 s, the ultimate's damage multiplier
    [InlineData(1, 1f, 2f, 1)]
    [InlineData(2, 3f, 3.5f, 1)]
    [InlineData(3, 3f, 3.5f, 2)]
    public void ThreeShellsThenAnUltimateGrowingFromLevelTwo(int level, float shellSize, float ultimateSize, int multiplier)
    {
        var (_, cannon) = Gunner(level);
        for (int press = 1; press <= 4; press++)
        {
            var shell = Press(cannon);
            Host.Step(Frames(0.6f));
            bool ultimate = press == 4;
            Assert.Equal(ultimate ? 0 : press, shell.indexSkill);
            Assert.Equal(ultimate ? ultimateSize : shellSize, shell.transform.localScale.Y, 2);
            Assert.Same((ultimate ? shell.listSprBulletUlti : shell.listSprBulletNormal)[level - 1], shell.spriteRenderer!.sprite);
            Assert.Equal(ultimate ? multiplier : 1, shell.multiplier);
            Assert.Equal(ultimate && level >= 3, shell.isChangeDamage);
            Assert.Equal(level >= 2 ? cannon.damage * 1.5f : cannon.damage, shell.damage, 3);
            Assert.All(shell.listTrailLv2, t => Assert.Equal(level >= 2, t.activeSelf));
            GameObject.Destroy(shell.gameObject);
        }
    }

    [Fact]
    public void AGrowingShellHurtsInStepWithItsSize()
    {
        var (_, cannon) = Gunner(2, -6f);
        cannon.damage = 1f; // a small damage, so that a frame's growth stays below the part bonus
        var target = Spawn(TypeCharacter.Player, 3f, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        var shell = Press(cannon);
        Host.Step(Frames(0.24f)); // about half grown
        float size = shell.transform.localScale.Y;
        Assert.InRange(size, 1.5f, 2.7f);
        Assert.True(MathF.Abs(size / 3f * 1.5f * cannon.damage - shell.damage) < 0.15f, $"size {size}, damage {shell.damage}"); // kept up each frame
        Put(shell, Part(target, TypeBody.Head).transform.position + new Vector2(0f, 0.3f));
        Host.Step(2);
        float hurt = 1000f - target.playerProperties.health;
        Assert.InRange(hurt - shell.damage, 1f - 1e-3f, 4f + 1e-3f); // the shell's damage of its size, plus a part bonus
    }

    [Theory]
    // the ultimate hits the ground, or the first opponent
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelThreeUltimateBurstsAndHurtsEachOpponentInsideOnceButNotItsOwnSide(bool onFighter)
    {
        var (owner, cannon) = Gunner(3, -8f);
        var first = Spawn(TypeCharacter.Player, 0f, stick: true);
        var second = Spawn(TypeCharacter.Player_2, 2.2f, stick: true);
        Upgrade(NameWeapon.Sword, 1);
        var friend = Arm(TypeCharacter.Enemy, NameWeapon.Sword, -1.5f);
        Host.Step();
        foreach (var f in new[] { first, second, friend })
        {
            f.playerProperties!.maxHealth = f.playerProperties.health = 1000f;
            f.weapon!.isReduceHealthWithBody = false; // only the cannon hurts here
        }
        cannon.indexSkill = 3;
        var shell = Press(cannon);
        Assert.Equal(0, shell.indexSkill);
        Host.Step(Frames(0.6f));
        Put(shell, onFighter ? Part(first, TypeBody.Head).transform.position + new Vector2(0f, 0.3f) : new Vector2(1.1f, 0.1f));
        var bursts = new HashSet<BulletJinxAOE>();
        for (int i = 0; i < Frames(1.2f); i++)
        {
            Host.Step();
            bursts.UnionWith(All<BulletJinxAOE>());
        }
        var burst = Assert.Single(bursts);
        float firstHurt = 1000f - first.playerProperties!.health, secondHurt = 1000f - second.playerProperties!.health;
        Assert.True(secondHurt > 0f, "the burst hurts an opponent inside it");
        Assert.Equal(1000f, friend.playerProperties!.health);
        if (onFighter) Assert.True(firstHurt >= 2f * shell.damage, $"the shell's own doubled hit only, once: {firstHurt}");
        else Assert.True(firstHurt > 0f);
        // Hurt once each: at most the burst's damage and the biggest bonus.
        Assert.InRange(secondHurt, 0f, burst.damage + 4f + 1e-3f);
        Assert.False(burst.IsAlive);
        Assert.Equal(owner.playerProperties!.maxHealth, owner.playerProperties.health);
    }

}
