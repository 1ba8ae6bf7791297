using System.Numerics;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The runic sword's template values: the weapon's, the start points of its level-3 fire trails on the blade, and
/// the fire that flies each trail.
/// </summary>
public sealed class RunicSwordData : WeaponData
{
    /// <summary>Where the trails start, in the sword's frame: one trail per point.</summary>
    public List<Vector2> pointsStart = new();
    /// <summary>The fire carried by the lowest moving point of each trail.</summary>
    public BulletData fire = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        fire.Validate(path);
        if (pointsStart.Count == 0) throw new AssetCheck(path).Fault("pointsStart: the level-3 skill needs at least one trail start");
    }
}
