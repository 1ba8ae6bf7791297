using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The iron hands' template values: the weapon's, the muzzle, the fist and the beam (its length and look).</summary>
public sealed class IronHandsData : WeaponData
{
    /// <summary>The muzzle, in the weapon's frame.</summary>
    public Vector2 posSpawn;
    public BulletData fist = new();
    public BulletData laser = new();
    /// <summary>The beam's full length from the muzzle, and its line's widths and colours from the muzzle out.</summary>
    public float laserLength = 12f;
    public float laserStartWidth = 0.3f, laserEndWidth = 0.2f;
    public Color laserStartColor = Color.white, laserEndColor = Color.white;

    public override void Validate(string path)
    {
        base.Validate(path);
        fist.Validate(path);
        laser.Validate(path);
        if (laserLength <= 0f) throw new AssetCheck(path).Fault($"laserLength {laserLength} is not above 0");
    }
}
