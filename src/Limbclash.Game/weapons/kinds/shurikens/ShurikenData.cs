using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The shurikens' template values: the weapon's (a box collider, and a circle one used at level 3), where the stars
/// start, the star (a box and a circle collider, likewise) and the star's level-3 look.
/// </summary>
public sealed class ShurikenData : WeaponData
{
    public Vector2 posSpawn;
    public BulletData star = new();
    public Sprite? starLevel3;

    public override void Validate(string path)
    {
        base.Validate(path);
        star.Validate(path);
        if (starLevel3 == null) throw new AssetCheck(path).Fault("starLevel3 is missing");
        foreach (var (shapes, where) in new[] { (colliders, "colliders"), (star.colliders, "star.colliders") })
            if (!shapes.Any(c => c.shape == ShapeKind.Circle) || !shapes.Any(c => c.shape == ShapeKind.Box))
                throw new AssetCheck(path).Fault($"{where}: a box (levels 1 and 2) and a circle (level 3) are needed");
    }
}
