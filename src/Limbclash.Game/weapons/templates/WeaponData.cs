using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The designer values of one weapon kind's template (Resources/Weapons/&lt;kind&gt;.json). The pictures in the
/// hand are one per upgrade level, level 1 first, drawn pointing down (along the weapon's own −y axis) with the
/// grip at the origin.
/// </summary>
public class WeaponData : TemplateData, IValidatedAsset
{
    public NameWeapon nameWeapon;
    public List<Sprite> sprites = new();

    public virtual void Validate(string path)
    {
        ValidateShapes(path);
        if (sprites.Count == 0) throw new AssetCheck(path).Fault("sprites: a weapon needs its picture (one per upgrade level)");
        if (trails.Count != 0 && trails.Count < WeaponSelect.MaxUpgradeLevel)
            throw new AssetCheck(path).Fault($"trails: {trails.Count} trails; with trails, each of the {WeaponSelect.MaxUpgradeLevel} levels needs one");
    }
}
