using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The weapon catalogue ("WeaponSelect/WeaponSelecter"), one row per weapon for sale, and the weapon keys
/// of the save: each weapon's state under its name, its upgrade levels, each side's current weapon.
/// </summary>
public sealed class WeaponSelect : IValidatedAsset
{
    public const string Path = "WeaponSelect/WeaponSelecter";

    /// <summary>The highest upgrade level the game offers.</summary>
    public const int MaxUpgradeLevel = 3;

    public required WeaponInfo[] weaponInfos;

    // ---- composed keys ----------------------------------------------------------------------------

    public static string KeyState(NameWeapon name) => EnumText.Name(name);
    public static string KeyLevel(NameWeapon name, int level) => EnumText.Name(name) + "_" + level.ToString(CultureInfo.InvariantCulture);
    public static string KeyCurrentWeapon(TypeCharacter side) => EnumText.Name(side) + "_CurrentWeapon";
    public static string KeyRandomWeaponEnemy(int level) => "RandomWeaponEnemy_" + level.ToString(CultureInfo.InvariantCulture);

    // ---- rows and lists ---------------------------------------------------------------------------

    public int Count => weaponInfos.Length;
    public int GetWeaponInfosLength() => weaponInfos.Length;

    public List<WeaponInfo> GetListWeapon() => weaponInfos.ToList();

    /// <summary>The rows whose stored state is <paramref name="state"/>, in order.</summary>
    public List<WeaponInfo> GetListWeapon(ItemState state) => weaponInfos.Where(w => GetWeaponState(w.weaponName) == state).ToList();

    public List<WeaponInfo> GetListNameWeapon(TypeWeapon typeWeapon) => weaponInfos.Where(w => w.typeWeapon == typeWeapon).ToList();

    /// <summary>The rows a computer opponent may draw at a story level; every row when none may.</summary>
    public List<WeaponInfo> GetListWeaponRandom(int level)
    {
        var list = weaponInfos.Where(w => w.levelRandomWeaponFrom <= level && level <= w.levelRandomWeaponTo).ToList();
        return list.Count > 0 ? list : GetListWeapon();
    }

    public WeaponInfo GetWeaponByID(int id) => weaponInfos[id];
    public NameWeapon GetNameWeaponByID(int id) => weaponInfos[id].weaponName;

    /// <summary>The first row whose weapon name is <paramref name="name"/>; none when no row bears it.</summary>
    public WeaponInfo? GetWeaponByName(string name) => weaponInfos.FirstOrDefault(w => EnumText.Name(w.weaponName) == name);

    /// <summary>The weapon template of a kind; the first row's when no row is of that kind.</summary>
    public string GetWeapon(NameWeapon name) => (Row(name) ?? weaponInfos[0]).objWeapon;

    public List<PropertiesUpgrade> GetListPropertiesUpgrade(NameWeapon name) => Row(name)?.listProperties ?? [];
    public List<PropertiesUpgrade> GetListPropertiesUpgrade(int id) => weaponInfos[id].listProperties;

    WeaponInfo? Row(NameWeapon name) => weaponInfos.FirstOrDefault(w => w.weaponName == name);

    // ---- state, use and level ---------------------------------------------------------------------

    /// <summary>The stored state; before the player ever changed it, the row's own.</summary>
    public ItemState GetWeaponState(NameWeapon name)
    {
        var initial = Row(name)?.weaponState ?? ItemState.lockAds;
        return EnumText.FromValue(PlayerPrefs.GetInt(KeyState(name), (int)initial), initial);
    }

    public ItemState GetWeaponState(int id) => GetWeaponState(weaponInfos[id].weaponName);

    public void SetWeaponState(NameWeapon name, ItemState state) => PlayerPrefs.SetInt(KeyState(name), (int)state);
    public void SetWeaponState(int id, ItemState state) => SetWeaponState(weaponInfos[id].weaponName, state);
    public void SetStateWeapon(NameWeapon name, ItemState state) => SetWeaponState(name, state);

    /// <summary>Stores as unlocked every weapon the designer marks unlocked.</summary>
    public void ConfigWeapon()
    {
        foreach (var w in weaponInfos)
            if (w.weaponState == ItemState.unlock) SetWeaponState(w.weaponName, ItemState.unlock);
    }

    /// <summary>
    /// The side's current weapon: for the Enemy, the weapon rolled for the story level being played when
    /// there is one; otherwise the side's stored choice (the first row's weapon by default). None when no
    /// row bears the stored name.
    /// </summary>
    public WeaponInfo? GetCurrentWeapon(TypeCharacter side)
    {
        if (side == TypeCharacter.Enemy && RolledEnemyWeapon() is { } rolled) return GetWeaponByName(EnumText.Name(rolled));
        return GetWeaponByName(PlayerPrefs.GetString(KeyCurrentWeapon(side), EnumText.Name(weaponInfos[0].weaponName)));
    }

    /// <summary>
    /// Makes a weapon the side's current one. The Enemy keeps the weapon rolled for the level being played.
    /// For the player sides the weapon's state is rewritten: one held for one use stays so, one locked by
    /// level becomes unlockable by ad, any other becomes unlocked.
    /// </summary>
    public void SetWeaponToUse(TypeCharacter side, NameWeapon name)
    {
        if (side == TypeCharacter.Enemy && RolledEnemyWeapon() is { } rolled) name = rolled;
        PlayerPrefs.SetString(KeyCurrentWeapon(side), EnumText.Name(name));
        if (side != TypeCharacter.Enemy) SetWeaponState(name, StateOnUse(GetWeaponState(name)));
    }

    /// <summary>The same for the row at a position, with no enemy override.</summary>
    public void SetWeaponToUse(TypeCharacter side, int id)
    {
        var name = weaponInfos[id].weaponName;
        PlayerPrefs.SetString(KeyCurrentWeapon(side), EnumText.Name(name));
        if (side != TypeCharacter.Enemy) SetWeaponState(name, StateOnUse(GetWeaponState(name)));
    }

    static ItemState StateOnUse(ItemState state) => state switch
    {
        ItemState.watchAdsPerUse => ItemState.watchAdsPerUse,
        ItemState.lockLevel => ItemState.lockAds,
        _ => ItemState.unlock,
    };

    /// <summary>The weapon rolled for the Enemy at the story level being played (an unreadable name is Gun), or none.</summary>
    static NameWeapon? RolledEnemyWeapon()
    {
        string key = KeyRandomWeaponEnemy(VariableSystem.LevelCurrentIngame);
        if (!PlayerPrefs.HasKey(key)) return null;
        return EnumText.Parse(PlayerPrefs.GetString(key), NameWeapon.Gun);
    }

    /// <summary>Marks an upgrade level as reached.</summary>
    public void SetLevelWeapon(NameWeapon name, int level) => PlayerPrefs.SetInt(KeyLevel(name, level), 3);

    /// <summary>
    /// The weapon's upgrade level: the highest level from <paramref name="highestLevel"/> down to 1 whose key
    /// holds a non-zero value; 1 when none does. Every fighter carrying the kind has this level.
    /// </summary>
    public int GetLevelWeapon(NameWeapon name, int highestLevel)
    {
        for (int level = highestLevel; level >= 1; level--)
            if (PlayerPrefs.GetInt(KeyLevel(name, level), 0) != 0) return level;
        return 1;
    }

    public int GetLevelWeapon(int id, int highestLevel) => GetLevelWeapon(weaponInfos[id].weaponName, highestLevel);

    /// <summary>Every unlocked weapon has reached level 1.</summary>
    public void ConfigLevelWeapon()
    {
        foreach (var w in weaponInfos)
            if (GetWeaponState(w.weaponName) == ItemState.unlock) SetLevelWeapon(w.weaponName, 1);
    }

    public bool CheckMaxUpgradeWeapon(NameWeapon name) => GetLevelWeapon(name, MaxUpgradeLevel) == GetListPropertiesUpgrade(name).Count;

    /// <summary>Whether some weapon (locked ones too) can be raised to its next level with the gems and coins held.</summary>
    public bool CheckUpgradeWeapon()
    {
        foreach (var w in weaponInfos)
        {
            int count = w.listProperties.Count;
            if (count == 0) continue;
            int level = GetLevelWeapon(w.weaponName, count);
            if (level < count && VariableSystem.StoreGem >= w.listProperties[level].amountGem
                && VariableSystem.StoreCoin >= w.listProperties[level].coinUpgrade) return true;
        }
        return false;
    }

    // ---- prices -----------------------------------------------------------------------------------

    /// <summary>Max: the highest non-zero price (0 when none); Min: the lowest non-zero price; Normal: 0.</summary>
    public int GetCostWeapon(TypePrice typePrice) => ItemPrices.Of(weaponInfos.Select(w => w.price), typePrice);

    // ---- checks on loading ------------------------------------------------------------------------

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(weaponInfos, nameof(weaponInfos));
        check.Unique(weaponInfos, w => EnumText.Name(w.weaponName), nameof(weaponInfos), nameof(WeaponInfo.weaponName));
        for (int i = 0; i < weaponInfos.Length; i++)
        {
            var w = weaponInfos[i];
            string row = AssetCheck.Row(nameof(weaponInfos), i, EnumText.Name(w.weaponName));
            check.Id(w.idWeapon, i, row, nameof(w.idWeapon));
            check.ItemName(EnumText.Name(w.weaponName), row, nameof(w.weaponName));
            check.Sprite(w.sprWeapon, row, nameof(w.sprWeapon));
            check.Text(w.objWeapon, row, nameof(w.objWeapon));
            check.NotNegative(w.price, row, nameof(w.price));
            check.That(w.levelUnlock >= 1, row, nameof(w.levelUnlock), $"is {w.levelUnlock}; story levels start at 1");
            check.That(w.levelRandomWeaponFrom >= 1 && w.levelRandomWeaponFrom <= w.levelRandomWeaponTo, row, nameof(w.levelRandomWeaponFrom),
                $"the range {w.levelRandomWeaponFrom}..{w.levelRandomWeaponTo} must start at 1 or later and not end before it starts");
            check.Positive(w.scale, row, nameof(w.scale));
            CheckPrice(check, w, row);
            CheckUpgrades(check, w, row);
            check.List(w.listTotalSkill, row, nameof(w.listTotalSkill), 1);
            check.List(w.listSizeText, row, nameof(w.listSizeText));
            check.That(w.listSizeText.Count == w.listTotalSkill.Count, row, nameof(w.listSizeText),
                $"holds {w.listSizeText.Count} sizes for {w.listTotalSkill.Count} lines of {nameof(w.listTotalSkill)}");
        }
        check.That(weaponInfos[0].weaponState == ItemState.unlock, AssetCheck.Row(nameof(weaponInfos), 0, EnumText.Name(weaponInfos[0].weaponName)),
            nameof(WeaponInfo.weaponState), "the first weapon is every player's default and must be unlock");
        CheckScepterLevels(check);
    }

    static void CheckPrice(AssetCheck check, WeaponInfo w, string row)
    {
        bool tickets = w.typeCurrency is TypeCurrency.TicketSilver or TypeCurrency.TicketGold;
        if (w.weaponState == ItemState.lockCoin)
        {
            check.That(w.typeCurrency == TypeCurrency.Coin, row, nameof(w.typeCurrency), "a weapon sold for coins (lockCoin) must cost Coin");
            check.Positive(w.price, row, nameof(w.price));
        }
        if (w.weaponState == ItemState.lockMultiplayer)
        {
            check.That(tickets, row, nameof(w.typeCurrency), "a weapon sold for tickets (lockMultiplayer) must cost TicketSilver or TicketGold");
            check.Positive(w.price, row, nameof(w.price));
            check.Sprite(w.sprTicket, row, nameof(w.sprTicket));
        }
        else check.That(!tickets, row, nameof(w.typeCurrency), "only a weapon in state lockMultiplayer is sold for tickets");
    }

    static void CheckUpgrades(AssetCheck check, WeaponInfo w, string row)
    {
        check.List(w.listProperties, row, nameof(w.listProperties), 1);
        check.That(w.listProperties.Count <= MaxUpgradeLevel, row, nameof(w.listProperties),
            $"holds {w.listProperties.Count} levels; at most {MaxUpgradeLevel} are offered");
        for (int k = 0; k < w.listProperties.Count; k++)
        {
            var p = w.listProperties[k];
            string at = $"{nameof(w.listProperties)}[{k}]";
            check.That(p != null, row, at, "is empty (null)");
            check.That(p!.level == k + 1, row, at + ".level", $"is {p.level}; the levels are numbered from 1 in order, so it must be {k + 1}");
            check.Sprite(p.sprWeapon, row, at + ".sprWeapon");
            check.NotNegative(p.damageBase, row, at + ".damageBase");
            check.NotNegative(p.amountGem, row, at + ".amountGem");
            check.NotNegative(p.coinUpgrade, row, at + ".coinUpgrade");
            check.Positive(p.scaleImgWeapon, row, at + ".scaleImgWeapon");
            check.Positive(p.scaleImgWeaponInView, row, at + ".scaleImgWeaponInView");
            check.List(p.listInforUpgrade, row, at + ".listInforUpgrade");
            check.List(p.listDescription, row, at + ".listDescription");
        }
    }

    /// <summary>An opponent never keeps a drawn Scepters: every level at which it may be drawn needs another weapon too.</summary>
    void CheckScepterLevels(AssetCheck check)
    {
        for (int i = 0; i < weaponInfos.Length; i++)
        {
            var w = weaponInfos[i];
            if (w.weaponName != NameWeapon.Scepters) continue;
            for (int level = w.levelRandomWeaponFrom; level <= w.levelRandomWeaponTo; level++)
            {
                bool other = weaponInfos.Any(o => o.weaponName != NameWeapon.Scepters && o.levelRandomWeaponFrom <= level && level <= o.levelRandomWeaponTo);
                check.That(other, AssetCheck.Row(nameof(weaponInfos), i, EnumText.Name(w.weaponName)), nameof(w.levelRandomWeaponFrom),
                    $"at level {level} an opponent could draw only Scepters, which it always draws again");
            }
        }
    }
}
