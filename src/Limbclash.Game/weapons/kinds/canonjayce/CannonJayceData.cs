using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The first cannon's template values: the weapon's, the muzzle and the shell.</summary>
public sealed class CannonJayceData : WeaponData
{
    public Vector2 posSpawn;
    public BulletData shell = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        shell.Validate(path);
        if (!shell.colliders.Any(c => c.shape == ShapeKind.Circle)) throw new AssetCheck(path).Fault("shell.colliders: the shell needs a circle");
    }
}
