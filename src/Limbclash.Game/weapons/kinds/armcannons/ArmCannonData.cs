using System.Numerics;

namespace Limbclash.Game.Weapons;

/// <summary>The arm cannon's template values: the weapon's, the muzzle, the shell and the homing shell of its burst.</summary>
public sealed class ArmCannonData : WeaponData
{
    public Vector2 posSpawn;
    public BulletData shell = new();
    public BulletData homing = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        shell.Validate(path);
        homing.Validate(path);
    }
}
