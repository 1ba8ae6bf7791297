using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>The sword: a held weapon that hurts only by contact; it has no skill.</summary>
public sealed class Swords : MeleeRangeWeapon
{
    public const string TemplateName = "Weapon_Sword", DataPath = "Weapons/Sword";

    [WeaponTemplate(TemplateName)]
    internal static GameObject Template() => WeaponBuilder.Build<Swords>(DataAssets.Load<WeaponData>(DataPath), DataPath, TemplateName).gameObject;

    protected override void Awake()
    {
        base.Awake();
        nameWeapon = NameWeapon.Sword;
    }
}
