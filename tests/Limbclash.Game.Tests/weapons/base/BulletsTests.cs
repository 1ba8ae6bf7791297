/*
 * Places projectiles by hand on or near what they should meet and checks what becomes of them
 * after a few physics steps. Bolt makes a bare projectile with just the parts a contact needs,
 * while the test of opposing sides fires real ones from guns. Put moves a projectile straight to
 * its next target, so one bolt can go through several meetings in a set order. The flags on
 * Bullets decide whether a contact ends it, pushes a weapon or heals its owner, and each test sets
 * the flags it depends on before stepping.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>What every projectile does by itself: leaving the view, meeting weapons, the ground, other projectiles, and life steal.</summary>
public class BulletsTests : GunFixture
{
    /// <summary>A plain projectile of a side's layer where it is put, drifting at a velocity (it passes through what it meets).</summary>
    static Bullets Bolt(Vector2 at, string layer = "BulletPlayer", float rotation = 0f, Vector2 velocity = default)
    {
        // Tag and layer get the same name, so the projectile belongs to one side whichever of the
        // two a contact looks at.
        var go = new GameObject("Bolt") { tag = layer, layer = LayerMask.NameToLayer(layer) };
        go.transform.SetPositionAndRotation(at, rotation);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        // Contacts are still reported but do not stop the body, so a projectile that survives a
        // meeting flies on. The frozen rotation keeps the angle it was given, which the push test
        // relies on.
        rb.passThrough = true;
        rb.freezeRotation = true;
        rb.velocity = velocity;
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        return go.AddComponent<Bullets>();
    }

    [Theory]
    // beyond which edge of the view, by how much, removal on -> removed
    [InlineData(TypeDirection.Right, 25.1f, true, true)]
    [InlineData(TypeDirection.Right, 24.9f, true, false)]
    [InlineData(TypeDirection.Left, 25.1f, true, true)]
    [InlineData(TypeDirection.Left, 24.9f, true, false)]
    [InlineData(TypeDirection.Up, 25.1f, true, true)]
    [InlineData(TypeDirection.Up, 24.9f, true, false)]
    [InlineData(TypeDirection.Down, 25.1f, true, true)]
    [InlineData(TypeDirection.Down, 24.9f, true, false)]
    [InlineData(TypeDirection.Right, 25.1f, false, false)]
    public void AProjectileFarBeyondTheViewIsRemovedInTheNextFrame(TypeDirection edge, float beyond, bool removal, bool removed)
    {
        // The camera is moved off the origin, so a limit measured from the world's centre and not
        // from the view would fail. The cases lie 0.1 on either side of a margin of 25 units past
        // each edge.
        Cam.transform.position = new Vector2(7f, 5f);
        Vector2 c = Cam.transform.position;
        float h = Cam.orthographicSize, w = h * Cam.aspect;
        var at = edge switch
        {
            TypeDirection.Right => new Vector2(c.X + w + beyond, c.Y),
            TypeDirection.Left => new Vector2(c.X - w - beyond, c.Y),
            TypeDirection.Up => new Vector2(c.X, c.Y + h + beyond),
            _ => new Vector2(c.X, c.Y - h - beyond),
        };
        var bolt = Bolt(at);
        bolt.isDestroyBulletWhenPosOutCamera = removal;
        Host.Step();
        Assert.Equal(removed, bolt.IsDestroyed);
        // Ten more steps show that a projectile inside the margin is not removed late either.
        Host.Step(10);
        Assert.Equal(removed, bolt.IsDestroyed);
    }

    [Theory]
    // what it meets, its destroy flag for that -> destroyed
    [InlineData("ground", true, true)]
    [InlineData("ground", false, false)]
    [InlineData("weapon", true, true)]
    [InlineData("weapon", false, false)]
    public void AProjectileEndsOnTheGroundOrAWeaponOnlyWhenItSaysSo(string meets, bool flag, bool destroyed)
    {
        // The bolt starts on top of what it meets, at ground height or at the floating weapon's
        // own position, so the contact comes at once.
        var at = meets == "ground" ? new Vector2(3f, 0f) : Floating<WeaponController>(new Vector2(3f, 6f), "Blade").transform.position;
        var bolt = Bolt(at, velocity: new Vector2(2f, 0f));
        // Only the flag for the thing it meets is set; the other keeps its default.
        if (meets == "ground") bolt.isDestroyWhenCollisionGround = flag;
        else bolt.isDestroyWhenCollisionBody = flag;
        Host.Step(5);
        Assert.Equal(destroyed, bolt.IsDestroyed);
        if (!destroyed) Assert.True(bolt.transform.position.X > at.X + 0.15f, "it flies on");
    }

    [Fact]
    public void AProjectilePushesTheFirstWeaponItMeetsOnceAndIgnoresEverythingAfter()
    {
        // The bolt is turned by 30 degrees but has no velocity, so the direction of the push can
        // only come from its rotation. It starts far from both weapons and is moved in later.
        var bolt = Bolt(new Vector2(-12f, 12f), rotation: 30f);
        bolt.isDestroyWhenCollisionBody = false;
        bolt.forceBullet = 100f;
        var first = Floating<WeaponController>(new Vector2(0f, 8f), "First");
        var second = Floating<WeaponController>(new Vector2(4f, 8f), "Second");
        Put(bolt, first.transform.position);
        Host.Step(2);
        var rb = first.rigidbodyWeapon!;
        // One step of force changes the velocity by force × step / mass, here along (cos 30°, sin
        // 30°), about (0.87, 0.5). Two steps are run, so a push repeated in the second would give
        // twice this and fail the one percent tolerance.
        var expected = bolt.forceBullet * Step / rb.mass * new Vector2(MathF.Cos(30f * Mathf.Deg2Rad), MathF.Sin(30f * Mathf.Deg2Rad));
        Assert.True(Vector2.Distance(expected, rb.velocity) < 0.01f * expected.Length(), $"pushed along its rotation: {rb.velocity}, expected {expected}");

        // The first push used the bolt up: the second weapon, within reach now, must stay at rest.
        Put(bolt, second.transform.position);
        Host.Step(2);
        Assert.Equal(Vector2.Zero, second.rigidbodyWeapon!.velocity);
        Put(bolt, new Vector2(4f, 0f)); // the ground would end it
        Host.Step(2);
        Assert.False(bolt.IsDestroyed);
        var enemy = Bolt(new Vector2(4f, 0f), "BulletEnemy"); // and so would another side's projectile
        Host.Step(2);
        Assert.False(bolt.IsDestroyed);
        Assert.True(enemy.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a side's own projectiles pass through each other
    public void ProjectilesOfOppositeSidesThatMeetBothEnd(bool opposite)
    {
        var left = WeaponOf<Guns>(Arm(TypeCharacter.Player, NameWeapon.Gun, -6f));
        // In the second case both shots come from the same gun, so they share a side and differ
        // only in direction.
        var right = opposite ? WeaponOf<Guns>(Arm(TypeCharacter.Enemy, NameWeapon.Gun, 6f)) : left;
        var a = Fire(left, new Vector2(-0.5f, 8f), 90f);   // flying right
        var b = Fire(right, new Vector2(0.5f, 8f), -90f);  // flying left
        Host.Step(5);
        Assert.Equal(opposite, a.IsDestroyed);
        Assert.Equal(opposite, b.IsDestroyed);
        // a starts one unit to the left of b, so it can only be on the right if they passed
        // through each other.
        if (!opposite) Assert.True(a.transform.position.X > b.transform.position.X, "they crossed");
    }

    [Fact]
    public void ALifeStealProjectileHealsItsOwnerOnceASecondWhateverItHits()
    {
        var owner = Spawn(TypeCharacter.Player, -8f);
        var first = Spawn(TypeCharacter.Enemy, 0f);
        var second = Spawn(TypeCharacter.Enemy, 4f);
        RunSeconds(0.5f);
        var p = owner.playerProperties!;
        // Half health leaves room for the healing; at full health a cap at the maximum would hide
        // it.
        float health = p.health = p.maxHealth / 2f;
        var bolt = Bolt(new Vector2(-12f, 12f));
        bolt.playerControls = owner;
        bolt.playerProperties = p;
        bolt.isLifeSteal = true;
        // The same bolt has to survive several hits, and it may not push, since a push would make
        // it ignore the later ones.
        bolt.isDestroyWhenCollisionBody = false;
        bolt.isForceWithBody = false;
        // The gain is a percentage of the owner's maximum health and does not depend on the damage
        // done.
        float gain = bolt.valueLifeSteal / 100f * p.maxHealth;
        // Heads, away from the sticks in the fighters' hands: a projectile that pushes a weapon ignores all else.
        Vector2 Head(PlayerControls f) => Part(f, TypeBody.Head).transform.position;

        Put(bolt, Head(first)); // on the head and the neck at once
        Host.Step(2);
        Assert.Equal(health + gain, p.health, 4);
        // Another fighter within the same second gives nothing, so the wait belongs to the
        // projectile and not to each target.
        Put(bolt, Head(second));
        RunSeconds(0.5f);
        Assert.Equal(health + gain, p.health, 4);
        // Moving it away ends the contact, so that the next Put starts a new one. The 0.5 s and
        // 0.6 s together take it past the one-second wait.
        Put(bolt, new Vector2(-12f, 12f));
        RunSeconds(0.6f);
        Put(bolt, Head(second)); // a second on
        Host.Step(2);
        Assert.Equal(health + 2f * gain, p.health, 4);
    }
}
