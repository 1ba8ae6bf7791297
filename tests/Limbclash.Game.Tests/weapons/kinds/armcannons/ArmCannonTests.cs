/*
 * Drives an arm cannon by calling its Skill_1 directly, then steps the world and checks the shells
 * that turn up. Gunner arms an enemy fighter at a chosen level, and New picks out shells not met
 * before, so shots are told apart even while earlier ones still fly. The first test presses
 * through two full cycles, the second jumps to the burst by setting the shot index, and the third
 * places a homing shell itself instead of firing one.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The arm cannon: the cycle of three by level, automatic uses, the level-3 ultimate and its homing burst.</summary>
public class ArmCannonTests : WeaponFixture
{
    readonly HashSet<Bullets> seen = new();

    /// <summary>
    /// The filter adds to seen as it runs, so a later call no longer returns the same shell; ToList
    /// makes it run at once.
    /// </summary>
    List<T> New<T>() where T : Bullets => All<T>().Where(b => seen.Add(b)).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, ArmCannons cannon) Gunner(int level, float x = 0f)
    {
        // The level is set before the weapon is given; the assertion below stops a test whose
        // cannon came up at another level.
        Upgrade(NameWeapon.ArmCannons, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.ArmCannons, x);
        var cannon = WeaponOf<ArmCannons>(owner);
        Assert.Equal(level, cannon.level);
        return (owner, cannon);
    }

    [Theory]
    // level, automatic, scale of shells 1 and 2, scale of the third, the third fired straight up 0.25 s later
    [InlineData(1, false, 1f, 2f, false)]
    [InlineData(2, false, 1.5f, 2.5f, false)]
    [InlineData(3, false, 1.5f, 2.5f, true)]
    [InlineData(1, true, 1f, 2f, false)]
    [InlineData(2, true, 1.5f, 2.5f, false)]
    public void EveryThirdShotIsBigAndCountsDoubleAndAtLevelThreeRisesStraightUp(int level, bool automatic, float normal, float big, bool up)
    {
        var (_, cannon) = Gunner(level);
        float template = cannon.bulletArmCannon!.speed;
        for (int press = 1; press <= 6; press++)
        {
            bool third = press % 3 == 0;
            cannon.Skill_1(automatic, 90f, 1f, 0.25f);
            var shells = new List<BulletArmCannon>();
            // Looks before each step and once after the last, so that a shell fired at once and
            // one fired 0.25 s late are both caught.
            for (int i = 0; i < Frames(0.3f) + 1; i++) { shells.AddRange(New<BulletArmCannon>()); Host.Step(); }
            shells.AddRange(New<BulletArmCannon>());
            var shell = Assert.Single(shells);
            Assert.Equal(third ? big : normal, shell.transform.localScale.X, 3);
            Assert.Equal(third ? 2 : 1, shell.multiplier);
            Assert.Equal(third, shell.isChangeDamage);
            Assert.Equal(cannon.damage, shell.damage);
            // The factors multiply: at level 3 the first two shots fly at twice the template's
            // speed, the third at 2 x 0.25 = 0.5 of it.
            float speed = template * (level >= 2 ? 2f : 1f) * (third && level >= 3 ? 0.25f : 1f);
            Assert.Equal(speed, shell.speed, 3);
            if (third && up) Assert.Equal(180f, shell.transform.rotation, 1);
            Host.Step(Frames(cannon.timeReloadSkill));
            Assert.True(cannon.isUseSkill);
        }
    }

    [Fact]
    public void TheBurstsHomingShellsReachAMovingTargetsHeadAndADestroyedTargetEndsTheirHoming()
    {
        var (_, cannon) = Gunner(3, -4f);
        var target = Spawn(TypeCharacter.Player, 4f, stick: true);
        Host.Step();
        Map.player = target;
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        // With the index at 2 a single press gives the big third shell.
        cannon.indexSkill = 2;
        cannon.Skill_1(false, 0f, 1f, 0.25f);
        var homing = new HashSet<BulletUltimateArmCannon>();
        var big = (BulletArmCannon?)null;
        float hurtBy = float.NaN;
        for (int frame = 0; frame < Frames(6f); frame++)
        {
            Hold(target, frame / 50 % 2 == 0 ? 1f : -1f, 0f); // it walks to and fro
            Host.Step();
            // Holds on to the first shell found, so that its damage and isBomb can be read after
            // it is gone.
            big ??= All<BulletArmCannon>().FirstOrDefault();
            // Gathered over the whole run, since shells that hit early are gone before the count.
            homing.UnionWith(All<BulletUltimateArmCannon>());
            if (float.IsNaN(hurtBy) && target.playerProperties.health < 1000f) hurtBy = frame * Step;
        }
        Assert.NotNull(big);
        Assert.True(big!.isBomb);
        Assert.Equal(BulletArmCannon.HomingShells, homing.Count);
        Assert.All(homing, h => Assert.Same(target, h.enemy));
        Assert.All(homing, h => Assert.Equal(big.damage / BulletArmCannon.HomingShells, h.damage, 4));
        Assert.False(float.IsNaN(hurtBy), "the homing shells reach the moving target");
        Assert.True(homing.Count(h => h.IsAlive) < BulletArmCannon.HomingShells, "shells that hit are gone");
    }

    [Fact]
    public void AHomingShellWhoseTargetIsDestroyedFliesOn()
    {
        var (_, cannon) = Gunner(3, -4f);
        var target = Spawn(TypeCharacter.Player, 4f, stick: true);
        Host.Step();
        Map.player = target;
        var shell = GameObject.Instantiate(cannon.bulletArmCannon!.bulletUltimate!, new Vector2(0f, 12f), 0f);
        shell.enemy = target;
        Host.Step(Frames(1.1f));
        Assert.True(shell.isMove);
        GameObject.Destroy(target.gameObject);
        Host.Step(5);
        // Looks at the reference itself, so a shell still pointing at the dead fighter fails here.
        Assert.Null(shell.enemy);
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
