using System.Numerics;

namespace Limbclash.Game.Weapons;

/// <summary>The gun's template values: the weapon's, the muzzle and the bullet it fires.</summary>
public sealed class GunData : WeaponData
{
    /// <summary>The muzzle, in the gun's frame.</summary>
    public Vector2 posSpawn;
    public BulletData bullet = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        bullet.Validate(path);
    }
}
