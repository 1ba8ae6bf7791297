using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The weapon holder on a fighter's root: it holds the fighter's weapon and forwards every skill request (the
/// human's stick release, the opponents' logic) to it. Its first frame runs before the control's, so the control
/// finds the weapon in place.
/// </summary>
public sealed class PlayerSkills : Behaviour
{
    public PlayerProperties? playerProperties;
    public WeaponController? weaponCurrent;
    public NameWeapon nameWeaponCurrent;
    /// <summary>Long-running routines of the weapon, stopped with the fighter.</summary>
    public List<Coroutine> listIEweapon = new();

    protected override void Start()
    {
        // The weapon the fighter carries: the one set on the template (or given before the first frame).
        weaponCurrent ??= GetComponentInChildren<WeaponController>();
        if (weaponCurrent != null) nameWeaponCurrent = weaponCurrent.nameWeapon;
    }

    /// <summary>Asks the weapon for its skill; whether it fires (ready flag, reload) is the weapon's decision.</summary>
    public void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
        => weaponCurrent?.Skill_1(isAutoSkill, angleUseSkill, timeAuto, timeRorate);

    protected override void OnDestroy()
    {
        foreach (var routine in listIEweapon) StopCoroutine(routine);
        listIEweapon.Clear();
    }
}
