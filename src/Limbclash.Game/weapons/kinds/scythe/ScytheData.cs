using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The scythe's template values: the weapon's, where its crescents leave the blade, and the crescent.</summary>
public sealed class ScytheData : WeaponData
{
    /// <summary>Where crescents are created, in the scythe's frame.</summary>
    public Vector2 pointSpawn;
    public BulletData moon = new();
    /// <summary>The crescent's picture at levels 2 and 3, when it grows (level 1 is the bullet's own picture).</summary>
    public List<Sprite> moonSprites = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        moon.Validate(path);
        if (moon.colliders.Count != 1 || moon.colliders[0].shape != ShapeKind.Circle)
            throw new AssetCheck(path).Fault("moon.colliders: the crescent is one circle");
        if (moon.trails.Count == 0) throw new AssetCheck(path).Fault("moon.trails: the crescent needs its trail at each level");
        if (moonSprites.Count != WeaponSelect.MaxUpgradeLevel - 1)
            throw new AssetCheck(path).Fault($"moonSprites: {moonSprites.Count} pictures; levels 2 and 3 need one each");
    }
}
