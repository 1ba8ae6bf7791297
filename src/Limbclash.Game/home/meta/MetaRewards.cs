using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Pays the home rewards (daily gift, lucky wheel, quests, achievements): the balance is written first, then the
/// coin or gem counter of the scene that is open (the home screen's, else the character screen's) flies the icons
/// in from the rewarded picture: 10 icons, 0.5 s of flight, 0.1 s apart, counting up.
/// </summary>
public static class MetaRewards
{
    public const int Icons = 10;
    public const float Flight = 0.5f;
    public const float Spacing = 0.1f;

    /// <summary>The multiplier of every doubled claim (the buttons and placements say two).</summary>
    public const int Doubled = 2;

    public static StoreCoin? CoinCounter
        => UIHomeManager.instance is { IsAlive: true, storeCoin: { IsAlive: true } c } ? c
            : PanelCustomCharacter.instance is { IsAlive: true, storeCoin: { IsAlive: true } d } ? d : null;

    public static StoreGem? GemCounter
        => UIHomeManager.instance is { IsAlive: true, storeGem: { IsAlive: true } c } ? c
            : PanelCustomCharacter.instance is { IsAlive: true, storeGem: { IsAlive: true } d } ? d : null;

    /// <summary>
    /// Adds coins to the balance and logs them at <paramref name="where"/> (the amount, or <paramref name="recorded"/>),
    /// then flies them in from <paramref name="from"/> (a picture on a panel; none: no flight).
    /// </summary>
    public static void PayCoin(int amount, Component? from, Vector2 iconSize, string where, int? recorded = null)
    {
        Wallet.Grant(TypeCurrency.Coin, amount, where, VariableSystem.LevelMax, recorded);
        if (CoinCounter is { } coin && coin.gameObject.activeInHierarchy && from is { IsAlive: true })
            coin.EffectCoin(from.transform.position, iconSize, amount, Icons, Flight, Spacing, true);
    }

    /// <summary>Adds gems to the balance and logs them, then flies them in.</summary>
    public static void PayGem(int amount, Component? from, Vector2 iconSize, string where, int? recorded = null)
    {
        Wallet.Grant(TypeCurrency.Gem, amount, where, VariableSystem.LevelMax, recorded);
        if (GemCounter is { } gem && gem.gameObject.activeInHierarchy && from is { IsAlive: true })
            gem.EffectGem(from.transform.position, iconSize, amount, Icons, Flight, Spacing, true);
    }

    /// <summary>The icon size of a picture's rectangle (its own size, at least 20 units), the flight's first size.</summary>
    public static Vector2 SizeOf(Image? picture)
        => picture is { IsAlive: true } p ? Vector2.Max(p.rectTransform.sizeDelta * 0.5f, new Vector2(20f)) : new Vector2(50f);

    /// <summary>The skin catalogue of the kept holder, when it exists.</summary>
    public static SkinController? Skins => SkinControllerKeepObject.instance is { IsAlive: true } k ? k.skinController : null;

    /// <summary>The weapon catalogue of the kept holder, when it exists.</summary>
    public static WeaponSelect? Weapons => WeaponSelectKeepObject.instance is { IsAlive: true } k ? k.weaponSelect : null;

    /// <summary>The first skin of the catalogue in a state (the reserve of a reward), or none.</summary>
    public static SkinInfo? FirstSkin(ItemState state)
    {
        var skins = Skins;
        if (skins == null) return null;
        foreach (var s in skins.skinInfos)
            if (skins.GetSkinState(s.skinName) == state) return s;
        return null;
    }

    /// <summary>The first weapon of the catalogue in a state, or none.</summary>
    public static WeaponInfo? FirstWeapon(ItemState state)
    {
        var weapons = Weapons;
        if (weapons == null) return null;
        foreach (var w in weapons.weaponInfos)
            if (weapons.GetWeaponState(w.weaponName) == state) return w;
        return null;
    }

    /// <summary>
    /// The character screen's gem counter shows while a reward panel is open there (its top bar keeps the gold
    /// tickets beside it, so nothing is hidden in exchange).
    /// </summary>
    public static void ShowCharacterScreenGems()
    {
        if (PanelCustomCharacter.instance is { IsAlive: true } screen) SceneLinks.Toggle(screen.storeGem, true);
    }
}
