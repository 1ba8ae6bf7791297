using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of gun and projectile tests: the weapon set-up, a watch on the gun bullets that come into the world, and
/// ways to put a projectile where a test needs it (the game fires them from a muzzle that hangs near the floor).
/// </summary>
public abstract class GunFixture : WeaponFixture
{
    /// <summary>Every gun bullet seen so far, with its rotation when first seen (a bounce turns it later).</summary>
    protected readonly Dictionary<BulletGun, float> LaunchRotation = new();

    /// <summary>Gun bullets that came into the world since the last call.</summary>
    protected List<BulletGun> NewBullets() => All<BulletGun>().Where(b => LaunchRotation.TryAdd(b, b.transform.rotation)).ToList();

    /// <summary>Runs frames, looking for new gun bullets after each (a bullet may live a frame or two only); returns them.</summary>
    protected List<BulletGun> Watch(int frames)
    {
        var found = NewBullets();
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            found.AddRange(NewBullets());
        }
        return found;
    }

    protected static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    /// <summary>
    /// One bullet of the gun through its own spawn (owner, side, level, damage, force), then moved to
    /// <paramref name="at"/> before it has flown: it meets what is there in the next physics step.
    /// </summary>
    protected BulletGun Fire(Guns gun, Vector2 at, float rotation)
    {
        gun.SpawnBulletGun(rotation, gun.damage, 1f, 1, 0f, false);
        var bullet = gun.listBullets[^1];
        LaunchRotation.TryAdd(bullet, rotation);
        Put(bullet, at);
        return bullet;
    }

    protected static void Put(Bullets bullet, Vector2 at)
    {
        if (bullet.rigibodyBullet is { } rb) rb.position = at;
        bullet.transform.position = at;
    }

    /// <summary>A block of arena ground (tagged and layered as the floor) centred at a point.</summary>
    protected static GameObject Ground(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Ledge") { tag = ArenaFloor.GroundTag, layer = LayerMask.NameToLayer(ArenaFloor.GroundLayer) };
        go.transform.position = centre;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>A free body floating in place (no gravity), to see what a push does to it.</summary>
    protected static T Floating<T>(Vector2 at, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 0.5f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        return go.AddComponent<T>();
    }

    /// <summary>The weight of a fighter over one step, as an impulse.</summary>
    protected static float StepWeight(PlayerControls fighter) => TotalMass(fighter) * 9.81f * Step;
}
