/*
 * Drops the giant hammer, the gauntlets' meteor and the rod's giant rod into a running game and
 * checks how they fall, strike and disappear. Drop arms a fighter, takes the summon template from
 * its weapon and fills in the clone's owner, level and speed by hand, so that no skill has to be
 * used. The tests then advance the game with Run or Host.Step and read the summon's position,
 * fading and life, the camera's shake, or the health of the fighter below.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// What the three falling summons share: the straight fall, the removal under the view, the strike's shake and fade
/// while still falling, and the meteors they pass through.
/// </summary>
public class FallingSummonTests : SkillFixture
{
    public static TheoryData<NameWeapon> Kinds => new() { NameWeapon.Hammer, NameWeapon.Gauntlets, NameWeapon.Rod };

    /// <summary>A level-3 summon of a kind, from a weapon of a side, at a place, falling at a speed.</summary>
    FallingSummon Drop(NameWeapon kind, Vector2 at, float speed, TypeCharacter side = TypeCharacter.Player)
    {
        Upgrade(kind, 3);
        // The owner stands 15 units to the side, clear of the drops near x = 0 and at x = 30.
        var owner = Arm(side, kind, side == TypeCharacter.Player ? -15f : 15f);
        var weapon = owner.playerSkills!.weaponCurrent!;
        FallingSummon template = weapon switch
        {
            Hammers h => h.bulletGiantHammer!,
            Gauntlets g => g.bulletMeteorites!,
            Rods r => r.giantRods!,
            _ => throw new ArgumentException(kind.ToString()),
        };
        var summon = GameObject.Instantiate(template, at, 0f);
        summon.weaponController = weapon;
        summon.playerControls = owner;
        summon.playerProperties = owner.playerProperties;
        summon.level = 3;
        summon.speed = speed;
        summon.SetTagLayer();
        return summon;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASummonFallsStraightDownAtItsSpeedUntilItIsUnderTheView(NameWeapon kind)
    {
        // Off the floor's end, so that nothing stops it.
        var summon = Drop(kind, new Vector2(30f, 12f), 20f);
        Run(0.5f);
        Assert.Equal(30f, summon.transform.position.X, 3);
        // From 12 at speed 20, half a second covers 10 units and ends at 2; the 0.45 of slack is a
        // little more than the 0.4 covered in one 0.02 s step.
        Assert.InRange(summon.transform.position.Y, 2f - 0.45f, 2f + 0.45f);
        Assert.True(summon.IsAlive);
        Assert.False(summon.isFading);
        // The view's bottom is at 5 - 9 = -4.
        Run(0.5f);
        Assert.False(summon.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AStrikeOnTheGroundShakesTheCameraAndTheSummonFadesOutWhileItFallsOn(NameWeapon kind)
    {
        var summon = Drop(kind, new Vector2(0f, 4f), 2f);
        // The frame cap turns a summon that strikes nothing into a failed assert below instead of
        // an endless loop.
        int frames = 0;
        while (!summon.isFading && frames++ < Frames(5f)) Host.Step();
        Assert.True(summon.isFading, "the summon struck the ground");
        Host.Step();
        Assert.True(Cam.GetComponent<CameraShake>()?.IsShaking);
        float y = summon.transform.position.Y;
        Run(0.3f);
        Assert.True(summon.IsAlive);
        Assert.True(summon.spriteRenderer!.color.a < 0.6f, "it fades");
        // At speed 2, 0.3 s is 0.6 units, so a drop of over 0.4 shows that the strike did not stop
        // the fall.
        Assert.True(summon.transform.position.Y < y - 0.4f, "it falls on through the ground");
        Run(0.3f);
        Assert.False(summon.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASummonPassesThroughAMeteorOfAnotherSide(NameWeapon kind)
    {
        var summon = Drop(kind, new Vector2(0f, 10f), 0f);
        var meteor = Drop(NameWeapon.Gauntlets, new Vector2(0f, 10f), 0f, TypeCharacter.Enemy);
        Run(0.1f);
        Assert.True(summon.IsAlive);
        Assert.False(summon.isFading);
        // A camera without a shake component counts as still.
        Assert.False(Cam.GetComponent<CameraShake>()?.IsShaking ?? false);
        if (summon is BulletMeteorites) Assert.True(meteor.IsAlive, "two meteors pass through each other");
    }

    [Fact]
    public void AGiantHammerOnAFighterHurtsItOnceWithThePartsBonusAndFallsOn()
    {
        var target = Target(0f, side: TypeCharacter.Enemy);
        // It starts 4.8 units over the head at speed 6, so the one second run, worth 6 units of
        // fall, carries it past the head's height.
        var giant = (BulletGiantHammer)Drop(NameWeapon.Hammer, (Vector2)Part(target, TypeBody.Head).transform.position + new Vector2(0f, 4.8f), 6f);
        giant.damage = 3f;
        Run(1f);
        float lost = 1000f - target.playerProperties!.health;
        Assert.InRange(lost, 3f + 1f, 3f + 5f); // one hit: the damage and one part's bonus
        Assert.True(giant.isColliders);
    }
}
