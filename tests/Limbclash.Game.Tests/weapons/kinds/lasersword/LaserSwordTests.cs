/*
 * Checks the laser sword's slash: where it appears, how it looks and how long it lasts at each
 * level, and whom it hurts. Swordsman arms a fighter, Skill_1 leaves a BulletLaserSwords in the
 * scene, and the tests find it with All and step the simulation to watch it. Standing supplies
 * fighters with ample health and an inert weapon, so that the loss of health can be read as the
 * slash's work.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The laser sword: one slash per use at the tip, its looks and life per level, once per opponent, never its own side.</summary>
public class LaserSwordTests : WeaponFixture
{
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, LaserSwords sword) Swordsman(int level, float x = 0f)
    {
        Upgrade(NameWeapon.LaserSword, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.LaserSword, x);
        var sword = WeaponOf<LaserSwords>(owner);
        Assert.Equal(level, sword.level);
        return (owner, sword);
    }

    [Theory]
    // level, the blade glows, the slash uses the level-2 effect
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void OneUseLeavesOneSlashAtTheTipThatLastsAsLongAsItsEffect(int level, bool glows, bool level2Effect)
    {
        var (_, sword) = Swordsman(level);
        Assert.Equal(glows, sword.psWeaponLV2!.gameObject.activeSelf);
        // The tip is read before the press, and the slash is compared with it before any step, so
        // the arm has no time to move between the two.
        Vector2 tip = sword.posSpawnBullet!.position;
        sword.Skill_1(false, 0f, 1f, 0.25f);
        var slash = Assert.Single(All<BulletLaserSwords>());
        Assert.True(Vector2.Distance(tip, slash.transform.position) < 1e-3f);
        // DeltaAngle compares directions, so rotations a full turn apart count as equal.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(sword.rigidbodyWeapon!.rotation, slash.transform.rotation)) < 1e-3f);
        Assert.Equal(sword.damage, slash.damage);
        Assert.Equal(level, slash.level);
        // Damage and level are there at the press, but the effect and the colour are read only
        // after the slash has had a frame.
        Host.Step(); // its first frame
        var template = sword.bulletLaserSwords!;
        // If both fields held the same effect, the next check would pass whichever one the slash
        // had picked.
        Assert.NotSame(template.psBullet, template.psBulletLevel2);
        Assert.Same(level2Effect ? template.psBulletLevel2 : template.psBullet, slash.psBullet);
        Assert.Equal(sword.listColorSlash[level - 1].r, slash.spriteRenderer!.color.r, 3);
        float life = slash.psBullet!.duration;
        // With the frame already stepped, the slash is now one frame short of its effect's
        // duration. The three steps further down take it two frames past.
        Host.Step(Frames(life) - 2);
        Assert.True(slash.IsAlive);
        Assert.Empty(All<BulletLaserSwords>().Skip(1)); // a second press during the reload leaves nothing
        sword.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(All<BulletLaserSwords>());
        Host.Step(3);
        Assert.False(slash.IsAlive);
        // The steps now add up to the reload plus about two frames, so this press, unlike the one
        // during the reload, leaves a new slash.
        Host.Step(Frames(sword.timeReloadSkill - life));
        sword.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Single(All<BulletLaserSwords>());
    }

    /// <summary>A fighter whose own weapon stands aside, with health to spare.</summary>
    PlayerControls Standing(TypeCharacter side, float x)
    {
        var f = Spawn(side, x, stick: true);
        Host.Step();
        foreach (var c in f.weapon!.GetComponents<Collider2D>()) c.enabled = false;
        f.playerProperties!.maxHealth = f.playerProperties.health = 1000f;
        return f;
    }

    [Theory]
    // level of the sword (the damage grows with the upgrades)
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASlashOverSeveralPartsOfAnOpponentHurtsItOnceAndSparesTheOwnersSide(int level)
    {
        var (_, sword) = Swordsman(level, -8f);
        // The two stand only 0.4 apart, so the slash covers both, and the friend is spared for its
        // side and not for its distance.
        var opponent = Standing(TypeCharacter.Player, 2f);
        var friend = Standing(TypeCharacter.Enemy, 2.4f);
        sword.Skill_1(false, 0f, 1f, 0.25f);
        var slash = Assert.Single(All<BulletLaserSwords>());
        // Across the trunk: the slash covers the trunk, the arms and the hip of both.
        Vector2 at = Part(opponent, TypeBody.Body).transform.position;
        slash.transform.position = at;
        slash.rigibodyBullet!.position = at;
        slash.transform.rotation = 90f;
        slash.rigibodyBullet.rotation = 90f;
        Host.Step(Frames(0.3f));
        // The list holds the fighter once, however many of its parts the slash overlaps.
        Assert.Single(slash.listBodyTrigger);
        Assert.Same(opponent, slash.listBodyTrigger[0]);
        float hurt = 1000f - opponent.playerProperties!.health;
        // The bonus depends on the part touched first, so one hit may cost the damage plus 1 to 4.
        Assert.InRange(hurt, sword.damage + 1f - 1e-3f, sword.damage + 4f + 1e-3f);
        Assert.Equal(1000f, friend.playerProperties!.health);
    }

    [Fact]
    public void AnAutomaticUseTurnsTheArmFirstAndSlashesAQuarterSecondLater()
    {
        var (owner, sword) = Swordsman(1);
        sword.Skill_1(true, 135f, 1f, 0.25f);
        Assert.True(owner.isSetAngleUseSkill);
        // One frame before the quarter second there is no slash yet. The two steps that follow
        // allow it to come a frame late.
        Host.Step(Frames(0.25f) - 1);
        Assert.Empty(All<BulletLaserSwords>());
        Host.Step(2);
        Assert.Single(All<BulletLaserSwords>());
        Host.Step(Frames(1f));
        Assert.False(owner.isSetAngleUseSkill);
    }
}
