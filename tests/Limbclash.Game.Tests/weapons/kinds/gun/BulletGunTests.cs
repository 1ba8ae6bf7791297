using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The gun's bullet: what it does to fighters, to the ground under its shooter and to wooden boxes.</summary>
public class BulletGunTests : GunFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the bullet is kept on hitting a fighter and crosses every part in its way
    public void AShotAtAStandingFighterHurtsItOnceAndTheNextShotAgain(bool passesThrough)
    {
        var shooter = Arm(TypeCharacter.Enemy, NameWeapon.Gun, -4f); // no aim assist: the shot goes where the arm is held
        var target = Spawn(TypeCharacter.Player, 4f);
        RunSeconds(0.5f);
        var gun = WeaponOf<Guns>(shooter);
        gun.bulletPrefabs!.isDestroyWhenCollisionBody = !passesThrough;
        var p = target.playerProperties!;
        float health = p.health;
        float[] dealable = [gun.damage + 4f, gun.damage + 2f, gun.damage + 1f]; // head, trunk, limb
        for (int shot = 1; shot <= 2; shot++)
        {
            gun.Skill_1(true, 82f, 1f, 0.25f); // to the right, a little down: across the arms and the trunk
            var bullet = Assert.Single(Watch(Frames(0.3f)));
            Watch(Frames(0.5f));
            float dealt = health - p.health;
            Assert.True(dealable.Contains(dealt), $"shot {shot}: one hit of damage and a part bonus, dealt {dealt}");
            Assert.Same(bullet, target.bulletTMP);
            Assert.Equal(!passesThrough, bullet.IsDestroyed);
            if (passesThrough) Assert.True(bullet.transform.position.X > Hip(target).X + 2f, "it flew on");
            health = p.health;
            Watch(Frames(gun.timeReloadSkill));
            Assert.Equal(health, p.health);
        }
    }

    [Theory]
    // part, bonus of the part with the template's bonuses, scale of the bullet's bonuses
    [InlineData(TypeBody.Head, 4, 1)]
    [InlineData(TypeBody.Neck, 2, 1)]
    [InlineData(TypeBody.Body, 2, 1)]
    [InlineData(TypeBody.Hip, 2, 1)]
    [InlineData(TypeBody.Arm_Up, 1, 1)]
    [InlineData(TypeBody.Arm_Down_Left, 1, 1)]
    [InlineData(TypeBody.Leg_Up_Left, 1, 1)]
    [InlineData(TypeBody.Leg_Down, 1, 1)]
    [InlineData(TypeBody.Head, 4, 10)] // the bullet's own bonuses count, not a weapon's
    [InlineData(TypeBody.Body, 2, 10)]
    [InlineData(TypeBody.Leg_Down, 1, 10)]
    public void ABulletDealsItsDamageAndThePartsBonus(TypeBody part, int bonus, int scale)
    {
        VariableSystem.HealthEnemyPlus = 100f; // outlives the largest hit
        var shooter = Arm(TypeCharacter.Player, NameWeapon.Gun, -6f);
        var target = Spawn(TypeCharacter.Enemy, 3f);
        RunSeconds(0.5f);
        var gun = WeaponOf<Guns>(shooter);
        float health = target.playerProperties!.health;
        var bullet = Fire(gun, new Vector2(-12f, 12f), 0f);
        bullet.speed = 0f;
        bullet.damageHead *= scale;
        bullet.damageBody *= scale;
        bullet.damageHandLeg *= scale;
        // The thin fighter's parts overlap, and its stick hangs by them: the bullet meets the one part only.
        var hit = Part(target, part).GetComponent<Collider2D>()!;
        foreach (var other in target.GetComponentsInChildren<Collider2D>().Where(c => c != hit))
            Physics2D.IgnoreCollision(bullet.GetComponent<Collider2D>()!, other);
        Put(bullet, hit.bounds.center);
        Host.Step(3);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(gun.damage + bonus * scale, health - target.playerProperties.health, 4);
    }

    (PlayerControls shooter, Guns gun) StandingGunner(int level = 1, float x = 0f)
    {
        Upgrade(NameWeapon.Gun, level);
        var shooter = Arm(TypeCharacter.Enemy, NameWeapon.Gun, x);
        RunSeconds(0.5f);
        return (shooter, WeaponOf<Guns>(shooter));
    }

    /// <summary>The first step in which the fighter takes an upward impulse of more than twice its weight, and that impulse.</summary>
    (int step, Vector2 impulse) WaitForLift(PlayerControls fighter, int maxSteps)
    {
        for (int i = 1; i <= maxSteps; i++)
        {
            var impulse = StepImpulse(fighter);
            if (impulse.Y > 2f * StepWeight(fighter)) return (i, impulse); // well above any step's weight
        }
        return (-1, Vector2.Zero);
    }

    [Theory]
    [InlineData(1, 2500f)]
    [InlineData(2, 1500f)]
    [InlineData(3, 500f)]
    public void AShotStraightDownLiftsTheShooterByTheRecoilOfItsLevel(int level, float recoil)
    {
        var (shooter, gun) = StandingGunner(level);
        float weight = StepWeight(shooter);
        gun.Skill_1(true, 0f, 1f, 0.25f); // the arm held straight down
        var (step, impulse) = WaitForLift(shooter, Frames(0.4f));
        Assert.True(step > 0, "lifted");
        Assert.True(Assert.Single(gun.listBullets).IsDestroyed);
        Assert.InRange(impulse.Y, recoil * Step - 1.2f * weight, recoil * Step + 0.1f * weight);
        Assert.True(MathF.Abs(impulse.X) < 0.1f * recoil * Step, $"straight up, got {impulse}");
    }

    public enum Fate { Recoil, Destroyed, Bounce }

    [Theory]
    // rotation (0 = flying straight down), bounces made before, ground destroys it, on a ledge above the shooter's hip
    //   -> fate, rotation after a bounce
    [InlineData(0f, 0, false, false, Fate.Recoil, 0f)]
    [InlineData(30f, 0, false, false, Fate.Recoil, 0f)]
    [InlineData(-30f, 0, false, false, Fate.Recoil, 0f)]
    [InlineData(45f, 0, false, false, Fate.Recoil, 0f)]
    [InlineData(0f, 0, false, true, Fate.Destroyed, 0f)]   // above the hip the ground just ends it
    [InlineData(60f, 0, false, true, Fate.Destroyed, 0f)]
    [InlineData(60f, 0, false, false, Fate.Bounce, 120f)]  // mirrored by 2 × (90 - |r|)
    [InlineData(-80f, 1, false, false, Fate.Bounce, -100f)]
    [InlineData(300f, 0, false, false, Fate.Bounce, 240f)] // -60 the other way round
    [InlineData(90f, 1, false, false, Fate.Bounce, 90f)]   // skimming the ground: counted, not turned
    [InlineData(60f, 2, false, false, Fate.Destroyed, 0f)] // no third bounce
    [InlineData(60f, 0, true, false, Fate.Destroyed, 0f)]  // a template that ends bullets on the ground shows no bounce
    [InlineData(120f, 0, false, false, Fate.Destroyed, 0f)] // flying upward
    [InlineData(-150f, 0, false, false, Fate.Destroyed, 0f)]
    public void OnTheGroundBelowItsShootersHipABulletLiftsTheShooterBouncesOrEnds(
        float rotation, int bounces, bool destroyOnGround, bool onLedge, Fate fate, float turnedTo)
    {
        var (shooter, gun) = StandingGunner();
        var at = new Vector2(5f, 0.1f); // overlapping the floor's top
        if (onLedge)
        {
            Ground(new Vector2(5f, 2f), new Vector2(2f, 1f));
            at = new Vector2(5f, 2.6f);
            Assert.True(at.Y - 0.5f > Hip(shooter).Y);
        }
        float weight = StepWeight(shooter); // at the standing masses (the control lightens the legs off the ground)
        var bullet = Fire(gun, at, rotation);
        bullet.isCollisionBG = bounces;
        bullet.isDestroyWhenCollisionGround = destroyOnGround;
        // The push of a step: the bullet meets the ground in the first, the shooter is pushed in the second.
        var impulse = Enumerable.Range(0, 3).Select(_ => StepImpulse(shooter)).MaxBy(i => i.Length());
        Vector2 from = bullet.transform.position;
        Host.Step(3);
        if (fate == Fate.Recoil)
        {
            var expected = bullet.forceJump * Step * MathfHelper.DegreeToVector2(rotation + 90f);
            Assert.InRange(impulse.Y, expected.Y - 1.2f * weight, expected.Y + 0.1f * weight);
            Assert.Equal(expected.X, impulse.X, 0.1f * bullet.forceJump * Step);
        }
        else Assert.True(impulse.Length() < weight, $"the shooter was not pushed: {impulse}");
        Assert.Equal(fate != Fate.Bounce, bullet.IsDestroyed);
        if (fate != Fate.Bounce) return;
        Assert.Equal(bounces + 1, bullet.isCollisionBG);
        Assert.Equal(0f, Mathf.DeltaAngle(bullet.transform.rotation, turnedTo), 3);
        var flown = (Vector2)bullet.transform.position - from;
        var along = MathfHelper.DegreeToVector2(turnedTo - 90f);
        Assert.True(Vector2.Dot(Vector2.Normalize(flown), along) > 0.999f, $"flies along the turned rotation: {flown}");
    }

    [Theory]
    // rotation -> push direction
    [InlineData(90f, 0f, 1f)]   // flying right: up
    [InlineData(-90f, 0f, 1f)]  // flying left: up
    [InlineData(0f, -1f, 0f)]
    [InlineData(180f, 1f, 0f)]
    [InlineData(-45f, -0.70711f, 0.70711f)]
    [InlineData(135f, 0.70711f, 0.70711f)]
    public void ABulletPushesAWoodenBoxAndEnds(float rotation, float x, float y)
    {
        var (_, gun) = StandingGunner();
        var box = Floating<WoodBox>(new Vector2(6f, 6f), "WoodBox");
        var bullet = Fire(gun, box.transform.position, rotation);
        bullet.speed = 0f;
        bullet.isDestroyWhenCollisionBody = false; // the box rule ends it all the same
        Host.Step(2);
        Assert.True(bullet.IsDestroyed);
        var expected = bullet.forceBullet * Step / box.rb!.mass * new Vector2(x, y);
        var v = box.rb.velocity;
        Assert.True(Vector2.Distance(expected, v) < 0.01f * expected.Length(), $"pushed {v}, expected {expected}");
    }
}
