/*
 * Plays uses of a Shurikens weapon on a stepped host and checks the stars that come out. A test
 * arms a fighter through Thrower, starts a use with Skill_1, then gathers stars with Volley or
 * NewStars. Both gather through the shared seen set, so a star is reported once and a later call
 * returns just the stars that are new since the last one.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The shurikens: the volley of each level, its aim, speed and bonuses, the hidden weapon, and what ends a star.</summary>
public class ShurikenTests : WeaponFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this set starts empty every
    /// time.
    /// </summary>
    readonly HashSet<BulletShuriken> seen = new();

    /// <summary>
    /// Add returns false for a star already in the set, which makes it the filter. ToList runs that
    /// filter at once, and exactly once per call.
    /// </summary>
    List<BulletShuriken> NewStars() => All<BulletShuriken>().Where(seen.Add).ToList();

    static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    (PlayerControls owner, Shurikens weapon) Thrower(int level, float x = 0f)
    {
        Upgrade(NameWeapon.Shurikens, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Shurikens, x);
        var weapon = WeaponOf<Shurikens>(owner);
        Assert.Equal(level, weapon.level);
        return (owner, weapon);
    }

    /// <summary>Stars thrown within a time after the press, with the time each was first seen.</summary>
    List<(float time, BulletShuriken star, float rotation)> Volley(float seconds)
    {
        var stars = new List<(float, BulletShuriken, float)>();
        // Looks before it steps, so a star thrown inside Skill_1 itself gets time 0. The bound is
        // inclusive, so the host moves Frames(seconds) + 1 steps.
        for (int frame = 0; frame <= Frames(seconds); frame++)
        {
            foreach (var s in NewStars()) stars.Add((frame * Step, s, s.transform.rotation));
            Host.Step();
        }
        return stars;
    }

    [Theory]
    // level, throw times, speed factor over the template
    [InlineData(1, new[] { 0f }, 1f)]
    [InlineData(2, new[] { 0f, 0.3f }, 1.2f)]
    [InlineData(3, new[] { 0f, 0.3f, 0.6f }, 1.4f)]
    public void AUseThrowsTheLevelsStarsAlongTheAimTakenAtThePress(int level, float[] times, float speedFactor)
    {
        var (_, weapon) = Thrower(level);
        float template = weapon.bulletShuriken!.speed;
        float aim = weapon.GetAngleByCheckRaycast();
        weapon.Skill_1(false, 0f, 1f, 0.25f);
        Assert.False(weapon.spriteRenderer!.enabled); // hidden from the first star
        var stars = Volley(1f);
        // Comparing whole sequences checks the number and order of the stars as well as their
        // times.
        Assert.Equal(times, stars.Select(s => MathF.Round(s.time, 2)));
        foreach (var (_, star, rotation) in stars)
        {
            // DeltaAngle measures across the wrap, so 359.9995 and 0 count as 0.0005 apart.
            Assert.True(MathF.Abs(Mathf.DeltaAngle(rotation, aim)) < 1e-3f, $"a star along {rotation}, the aim at the press {aim}");
            Assert.Equal(template * speedFactor, star.speed, 3);
            Assert.Equal(weapon.damage, star.damage);
            Assert.Equal((10, 7, 4), (star.damageHead, star.damageBody, star.damageHandLeg));
            Assert.Equal(weapon.forceSkill, star.forceBullet);
        }
        Assert.Equal(level >= 3, weapon.circleCollider2D!.enabled);
        Assert.Equal(level < 3, weapon.boxCollider2D!.enabled);
        // Volley has already used one second and one step, so this ends about three steps past the
        // reload time.
        Host.Step(Frames(weapon.timeReloadSkill - 1f) + 2);
        Assert.True(weapon.isUseSkill);
        Assert.True(weapon.spriteRenderer.enabled);
    }

    [Fact]
    public void AnAutomaticUseThrowsAlongTheAngleItIsGiven()
    {
        var (_, weapon) = Thrower(2);
        const float given = 120f;
        weapon.Skill_1(true, given, 1f, 0.25f);
        var stars = Volley(1f);
        Assert.Equal(2, stars.Count);
        Assert.All(stars, s => Assert.Equal(given, s.rotation, 3));
    }

    [Fact]
    public void StarsAlreadyCalledForAreThrownWhenTheOwnerDies()
    {
        var (_, weapon) = Thrower(3);
        weapon.Skill_1(false, 0f, 1f, 0.25f);
        // Called before any step, when just the star of time 0 is out; those due at 0.3 and 0.6
        // are still pending.
        weapon.StopAction();
        Assert.Equal(3, Volley(1f).Count);
        Host.Step(Frames(weapon.timeReloadSkill));
        Assert.False(weapon.isUseSkill); // the re-arm is a timed routine: it is cancelled
    }

    [Theory]
    // part struck, bonus
    [InlineData(TypeBody.Head, 10)]
    [InlineData(TypeBody.Leg_Down, 4)]
    public void AStarIsDestroyedOnTheFighterItHitsWithItsPartBonus(TypeBody part, int bonus)
    {
        var (_, weapon) = Thrower(1, -6f);
        var target = Spawn(TypeCharacter.Player, 3f, stick: true);
        Host.Step();
        // Plenty of health keeps the target alive, so the loss can be read as a plain subtraction.
        target.playerProperties!.maxHealth = target.playerProperties.health = 1000f;
        weapon.Skill_1(false, 0f, 1f, 0.25f);
        var star = Assert.Single(NewStars());
        star.speed = 0f;
        star.transform.localScale = new Vector2(0.3f); // small enough to touch the one part only
        Vector2 at = Part(target, part).transform.position + (part == TypeBody.Head ? new Vector2(0f, 0.2f) : Vector2.Zero);
        // Body and transform are both moved, so that they agree on the place before the next step.
        star.rigibodyBullet!.position = at;
        star.transform.position = at;
        Host.Step(2);
        Assert.False(star.IsAlive);
        // A head hit must leave 1000 - damage - 10; a second part struck would take more and fail.
        Assert.Equal(1000f - weapon.damage - bonus, target.playerProperties.health, 3);
    }
}
