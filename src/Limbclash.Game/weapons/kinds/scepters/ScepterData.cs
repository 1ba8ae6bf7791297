using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The scepter's template values: the weapon's, the muzzle, the bolt and the bubble it keeps round its owner.</summary>
public sealed class ScepterData : WeaponData
{
    /// <summary>The muzzle, in the scepter's frame.</summary>
    public Vector2 posSpawn;
    public BulletData bolt = new();
    /// <summary>The bubble: its body, its picture while on, its sparkle (the field "ps" of its hit effects).</summary>
    public BulletData shield = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        bolt.Validate(path);
        shield.Validate(path);
        if (shield.colliders.Count != 1 || shield.colliders[0].shape != ShapeKind.Circle)
            throw new AssetCheck(path).Fault("shield.colliders: the bubble is one circle");
    }
}
