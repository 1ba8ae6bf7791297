using System.Numerics;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The boomerang's template values: the weapon's, and the point of it where the throw pushes, a little off its centre of mass so that the throw spins it.</summary>
public sealed class BoomerangData : WeaponData
{
    public Vector2 posAddForce;

    public override void Validate(string path)
    {
        base.Validate(path);
        if (posAddForce == Vector2.Zero) throw new AssetCheck(path).Fault("posAddForce: the throw's point must be off the grip");
    }
}
