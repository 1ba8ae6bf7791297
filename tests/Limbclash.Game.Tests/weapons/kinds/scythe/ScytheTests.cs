/*
 * Throws the scythe's crescents and checks their number, direction, looks and damage, the reload
 * between uses, and what happens when one touches the ground or a fighter. Reaper arms the owner,
 * Skill_1 makes the MoonTongues and All finds them. The flight tests let the crescents go as
 * thrown, while the contact tests use ThrowOne to keep a single crescent and set it down at a
 * chosen point. Angles are compared through DeltaAngle, so values a full turn apart count as
 * equal.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The scythe: the crescents of one use per level, their flight and looks, the reload, the ground, the level-3 healing.</summary>
public class ScytheTests : WeaponFixture
{
    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Scythes scythe) Reaper(int level, float x = 0f)
    {
        Upgrade(NameWeapon.Scythe, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Scythe, x);
        var scythe = WeaponOf<Scythes>(owner);
        Assert.Equal(level, scythe.level);
        return (owner, scythe);
    }

    [Theory]
    // level, crescents' angles from the aim, trail width factor, radius, heals
    [InlineData(1, new[] { 0f }, 1f, 0.4f, false)]
    [InlineData(2, new[] { 0f, 45f, -45f }, 3f, 1f, false)]
    [InlineData(3, new[] { 0f, 45f, -45f }, 3f, 1f, true)]
    public void OneUseThrowsItsCrescentsAlongTheAimAndTheNextWaitsForTheReload(int level, float[] angles, float widthFactor, float radius, bool heals)
    {
        var (owner, scythe) = Reaper(level);
        owner.angleWeapon = 120f; // aiming up and to the right: crescents fly at 30°
        scythe.Skill_1(false, 0f, 1f, 0.25f);
        var moons = All<MoonTongues>();
        Assert.Equal(angles.Length, moons.Count);
        // Levels start at 1 and the list at 0, hence level - 1.
        var template = scythe.moonTongues!.listTrail[level - 1].GetComponent<TrailRenderer>()!;
        Host.Step(); // their first frame
        foreach (var (moon, angle) in moons.Zip(angles))
        {
            // At level 2 the three crescents must fly at 30°, 75° and -15°.
            float a = 30f + angle;
            Assert.True(MathF.Abs(Mathf.DeltaAngle(moon.transform.rotation, a)) < 1e-3f);
            var v = moon.rigibodyBullet!.velocity;
            Assert.True(v.Length() > 5f, $"the crescent flies: {v}");
            // The velocity is checked apart from the rotation, since a crescent could face the
            // right way and still travel another.
            Assert.True(MathF.Abs(Mathf.DeltaAngle(MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg, a)) < 1f, $"along its angle: {v}");
            Assert.Equal(scythe.damage, moon.damage);
            Assert.Equal((8, 4, 3), (moon.damageHead, moon.damageBody, moon.damageHandLeg));
            Assert.Equal(heals, moon.isLifeSteal);
            Assert.Equal(template.startWidth * widthFactor, moon.trail!.startWidth, 3);
            Assert.True(moon.listTrail[level - 1].activeSelf);
            Assert.Equal(radius, moon.circleCollider2D!.radius, 3);
        }
        Assert.Equal(heals, scythe.isLifeSteal);
        var thrown = new HashSet<MoonTongues>(moons);
        // Count(thrown.Add) counts the unknown crescents and records them in the same pass, so
        // each call reports only those made since the one before.
        int NewOnes() => All<MoonTongues>().Count(thrown.Add);
        // One step has run since the use, so this stops two steps short of the reload, and the
        // three steps below end one past it.
        Host.Step(Frames(scythe.timeReloadSkill) - 3);
        scythe.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Equal(0, NewOnes());
        Host.Step(3);
        scythe.Skill_1(false, 0f, 1f, 0.25f);
        Assert.Equal(angles.Length, NewOnes());
    }

    /// <summary>A fighter whose own weapon stands aside: only the scythe's work touches it.</summary>
    PlayerControls Target(float x)
    {
        var target = Spawn(TypeCharacter.Player, x, stick: true);
        Host.Step();
        foreach (var c in target.weapon!.GetComponents<Collider2D>()) c.enabled = false;
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        return target;
    }

    [Fact]
    public void AnAutomaticUseThrowsAlongTheArmsHeldAngleNotTheStick()
    {
        var (owner, scythe) = Reaper(1);
        // The stick alone would send the crescent to -90°, so the 60° found below can only come
        // from the 150° passed in.
        owner.angleWeapon = 0f; // the stick points down
        scythe.Skill_1(true, 150f, 1f, 0.25f); // the arm held up and to the right: 60°
        // An automatic use does not throw at once: the wait is the 0.25 s passed as the last
        // argument plus one step.
        Host.Step(Frames(0.25f) + 1);
        var moon = Assert.Single(All<MoonTongues>());
        Assert.True(MathF.Abs(Mathf.DeltaAngle(moon.transform.rotation, 60f)) < 1e-3f);
    }

    MoonTongues ThrowOne(Scythes scythe, Vector2 at)
    {
        scythe.Skill_1(false, 0f, 1f, 0.25f);
        var moon = All<MoonTongues>()[0];
        // From level 2 a use throws three crescents. The others are destroyed so that hits and
        // healing come from one alone.
        foreach (var other in All<MoonTongues>().Skip(1)) GameObject.Destroy(other.gameObject);
        moon.rigibodyBullet!.position = at;
        moon.transform.position = at;
        // Without velocity the crescent makes contact at the given point instead of flying past
        // it.
        moon.rigibodyBullet.velocity = Vector2.Zero;
        return moon;
    }

    [Fact]
    public void ACrescentThatTouchesTheGroundIsGoneAtOnceWithoutHurtingAnyone()
    {
        var (_, scythe) = Reaper(1, -8f);
        var bystander = Target(3f);
        float health = bystander.playerProperties!.health;
        // Lands on the ground between the owner at -8 and the bystander at 3, away from both.
        var moon = ThrowOne(scythe, new Vector2(0f, 0.1f));
        Host.Step(3);
        Assert.False(moon.IsAlive);
        Assert.Equal(health, bystander.playerProperties!.health);
    }

    [Theory]
    // level, the owner's gain in tenths of its maximum health
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 1f)]
    public void ACrescentThatStrikesAFighterHurtsItOnceAndAtLevelThreeHealsItsOwner(int level, float tenths)
    {
        var (owner, scythe) = Reaper(level, -8f);
        var target = Target(3f);
        var p = owner.playerProperties!;
        // At half health a heal shows in full. Level 3 must end at six tenths of the maximum: 50
        // of 100 would become 60.
        p.health = p.maxHealth / 2f;
        var moon = ThrowOne(scythe, Part(target, TypeBody.Body).transform.position);
        Host.Step(3);
        Assert.True(moon.isCollisionEnter2D);
        Assert.False(moon.IsAlive);
        float hurt = 1000f - target.playerProperties!.health;
        // The bounds are the crescent's extras for a limb, 3, and for the head, 8, so the test
        // holds whichever part is touched first.
        Assert.InRange(hurt, scythe.damage + 3f - 1e-3f, scythe.damage + 8f + 1e-3f);
        Assert.Equal(p.maxHealth / 2f + tenths * p.maxHealth / 10f, p.health, 3);
    }
}
