using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The designer values of a projectile template, given with the weapon that fires it.</summary>
public sealed class BulletData : TemplateData
{
    public Sprite? sprite;
    /// <summary>Most projectiles fly straight: no gravity unless the designer gives some.</summary>
    public float gravityScale;

    public void Validate(string path)
    {
        ValidateShapes(path);
        if (sprite == null) throw new AssetCheck(path).Fault("bullet.sprite is missing");
        if (trails.Count != 0 && trails.Count < WeaponSelect.MaxUpgradeLevel)
            throw new AssetCheck(path).Fault($"bullet.trails: {trails.Count} trails; with trails, each of the {WeaponSelect.MaxUpgradeLevel} levels needs one");
    }
}
