using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The laser sword's template values: the weapon's, where slashes appear, and the slash.</summary>
public sealed class LaserSwordData : WeaponData
{
    /// <summary>Where slashes appear, in the sword's frame (the blade's tip).</summary>
    public Vector2 posSpawnBullet;
    public BulletData slash = new();
    /// <summary>The slash's colour per level.</summary>
    public List<Color> slashColors = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        slash.Validate(path);
        if (!slash.hitEffects.ContainsKey("psBullet") || !slash.hitEffects.ContainsKey("psBulletLevel2"))
            throw new AssetCheck(path).Fault("slash.hitEffects: the slash needs psBullet and psBulletLevel2 (its life is psBullet's duration)");
        if (slashColors.Count < WeaponSelect.MaxUpgradeLevel)
            throw new AssetCheck(path).Fault($"slashColors: {slashColors.Count} colours; each of the {WeaponSelect.MaxUpgradeLevel} levels needs one");
    }
}
