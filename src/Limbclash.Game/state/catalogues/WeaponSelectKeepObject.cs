using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Holds the weapon catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class WeaponSelectKeepObject : Behaviour
{
    public static WeaponSelectKeepObject? instance;
    /// <summary>A holder has loaded the catalogue.</summary>
    public static bool isStart;

    public WeaponSelect weaponSelect = null!;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
            GameObject.DontDestroyOnLoad(gameObject);
            weaponSelect = DataAssets.Load<WeaponSelect>(WeaponSelect.Path);
            isStart = true;
        }
        else if (isStart) GameObject.Destroy(gameObject);
    }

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
