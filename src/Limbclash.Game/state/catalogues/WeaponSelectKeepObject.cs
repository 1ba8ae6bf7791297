namespace Limbclash.Game.State;

/// <summary>Holds the weapon catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class WeaponSelectKeepObject : CatalogueKeepObject<WeaponSelectKeepObject, WeaponSelect>
{
    public WeaponSelect weaponSelect = null!;

    protected override string CataloguePath => WeaponSelect.Path;
    protected override void Hold(WeaponSelect catalogue) => weaponSelect = catalogue;

    protected override void Start()
    {
        if (instance == this) weaponSelect.ConfigWeapon();
    }

    /// <summary>A weapon rented for one use by an ad is never current after a restart.</summary>
    protected override void OnApplicationQuit()
    {
        if (instance != this) return;
        if (VariableSystem.TypeMode == TypeMode.TwoPlayer) ReturnRented(TypeCharacter.Player_2);
        ReturnRented(TypeCharacter.Player);
    }

    void ReturnRented(TypeCharacter side)
    {
        if (weaponSelect.GetCurrentWeapon(side) is { } current && weaponSelect.GetWeaponState(current.weaponName) == ItemState.watchAdsPerUse)
            weaponSelect.SetWeaponToUse(side, weaponSelect.GetNameWeaponByID(0));
    }
}
