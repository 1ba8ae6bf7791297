using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The weapon holder on a fighter's root. On the fighter's first frame, before the control's first frame, it picks
/// the weapon the fighter carries (by side and mode), creates it from the catalogue's template under the fighter, and
/// from then on forwards every skill request (the human's stick release, the opponents' logic) to it. Whether the
/// skill fires (ready flag, reload) is the weapon's decision.
/// </summary>
[StartOrder(-100)]
public sealed class PlayerSkills : Behaviour
{
    public PlayerProperties? playerProperties;
    /// <summary>The weapon in the fighter's hand.</summary>
    public WeaponController? weaponCurrent;
    public NameWeapon nameWeaponCurrent;
    /// <summary>Long-running routines of the weapon, stopped with the fighter.</summary>
    public List<Coroutine> listIEweapon = new();
    public WeaponSelect? weaponSelect;

    protected override void Awake() => ChooseWeapon(isFirstFrame: false);

    protected override void Start()
    {
        // A fighter made with a weapon already in its hand keeps it.
        weaponCurrent ??= GetComponentInChildren<WeaponController>();
        if (weaponCurrent != null)
        {
            nameWeaponCurrent = weaponCurrent.nameWeapon;
            return;
        }
        ChooseWeapon(isFirstFrame: true);
        SpawnWeapon();
        SetWeapon();
    }

    /// <summary>
    /// The side's current weapon in the catalogue (Hammer for the player and Shield for the others without one); the
    /// survival enemies carry the wave's weapon, the online opponents the weapon of their roster entry.
    /// </summary>
    void ChooseWeapon(bool isFirstFrame)
    {
        var side = playerProperties?.typeCharacter ?? TypeCharacter.All;
        nameWeaponCurrent = side == TypeCharacter.Player ? NameWeapon.Hammer : NameWeapon.Shield;
        if (WeaponSelectKeepObject.instance is { IsAlive: true } holder)
        {
            weaponSelect = holder.weaponSelect;
            if (weaponSelect.GetCurrentWeapon(side) is { } current) nameWeaponCurrent = current.weaponName;
        }
        var mode = VariableSystem.TypeMode;
        if (mode == TypeMode.Survival && side != TypeCharacter.Player) nameWeaponCurrent = VariableSystem.NameWeaponEnemyInSurvival;
        if (isFirstFrame && mode == TypeMode.Multiplayer && side != TypeCharacter.Player
            && MultiplayerManagement.instance?.listDataElement is { } roster && GetComponent<PlayerControls>() is { } controls
            && controls.idPlayer >= 0 && controls.idPlayer < roster.Count)
            nameWeaponCurrent = roster[controls.idPlayer].weaponName;
    }

    /// <summary>Creates the chosen weapon under the fighter; the weapon wakes (and joins the hand) inside the copy.</summary>
    public void SpawnWeapon()
    {
        if (weaponSelect == null)
        {
            Debug.LogWarning($"{gameObject.name}: no weapon catalogue, the fighter has no {nameWeaponCurrent}");
            return;
        }
        string templateName = weaponSelect.GetWeapon(nameWeaponCurrent);
        if (WeaponTemplates.Get(templateName) is not { } template)
        {
            Debug.LogWarning($"{gameObject.name}: no weapon template {templateName}, the fighter has no {nameWeaponCurrent}");
            return;
        }
        var weapon = GameObject.Instantiate(template, transform);
        weapon.SetActive(true);
        weaponCurrent = weapon.GetComponent<WeaponController>();
        if (weaponCurrent?.rigidbodyWeapon is { } rb) rb.rotation = 40f;
        GetComponent<PlayerControls>()?.SetTag();
    }

    public void SetWeapon() => weaponCurrent?.gameObject.SetActive(true);

    /// <summary>Forwards a skill request to the weapon; Anchor, Sword, BoxingGloves and Boots act only by contact and get none; the spear's entry is its Skill.</summary>
    public void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate)
    {
        switch (nameWeaponCurrent)
        {
            case NameWeapon.Anchor or NameWeapon.Sword or NameWeapon.BoxingGloves or NameWeapon.Boots:
                return;
            case NameWeapon.Spear when weaponCurrent is Spears spear:
                spear.Skill(isAutoSkill, angleUseSkill, timeAuto, timeRorate);
                return;
            default:
                weaponCurrent?.Skill_1(isAutoSkill, angleUseSkill, timeAuto, timeRorate);
                return;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var routine in listIEweapon) StopCoroutine(routine);
        listIEweapon.Clear();
    }
}
