using System.Numerics;

namespace Limbclash.Game.Weapons;

/// <summary>The gauntlets' template values: the weapon's, where punch shots start, the punch shot and the meteor.</summary>
public sealed class GauntletsData : WeaponData
{
    public Vector2 posSpawnBullet;
    public BulletData punch = new();
    public BulletData meteor = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        punch.Validate(path);
        meteor.Validate(path);
    }
}
