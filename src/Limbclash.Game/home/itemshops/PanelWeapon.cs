using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Home;

/// <summary>
/// The weapon shop of one fighter: a tile per catalogue weapon that shows how it is obtained and puts it in the
/// fighter's hand at once, and the random weapon, dealt from the unlocked weapons when the match starts. Every
/// choice is written to the store as it is made.
/// </summary>
public sealed class PanelWeapon : PanelBase
{
    public WeaponSelect? weaponSelect;
    public TypeCharacter stickManName;
    /// <summary>The tile template; tiles are made beside it.</summary>
    public WeaponGroup? weaponGroup;
    /// <summary>The fighter's model, whose hand shows the weapon.</summary>
    public FighterModel? model;
    public Button? btnUseRandom;
    public Image? imgSelectBtnRandom;
    /// <summary>The random button's caption.</summary>
    public Text? txtState;
    /// <summary>The random button's faces: off and on.</summary>
    public Color colorRandomOff, colorRandomOn;
    public WeaponGroup? currentWeaponGroup;
    public List<WeaponGroup> listBtnGroup = new();
    /// <summary>The purchase waiting for its ad: the tile, the weapon and the state of the weapon worn before.</summary>
    public WeaponGroup? thisBtnGroupForWatchAds;
    public WeaponInfo? InfoForWatchAds;
    public ItemState stateForWatchAds;
    /// <summary>The placement parts of that ad: "Forever_" or "JustOnce_", and the weapon's name.</summary>
    public string stateUnlockWeapon = "", nameUnlockWeapon = "";
    public Color captionUse, captionUsed;

    public int levelCurrentInGame => VariableSystem.LevelCurrentIngame;
    public int LevelMax => VariableSystem.LevelMax;

    public Image? imgWeapon => model?.imgWeapon;

    bool IsRandom => stickManName == TypeCharacter.Player ? VariableSystem.IsRandomWeapon : VariableSystem.IsRandomWeaponPlayer2;

    public void Config()
    {
        weaponSelect = WeaponSelectKeepObject.instance is { IsAlive: true } holder ? holder.weaponSelect : DataAssets.Load<WeaponSelect>(WeaponSelect.Path);
        if (VariableSystem.TypeMode == TypeMode.OnePlayer && VariableSystem.IsFirstTimePlay && ColorControlKeepObject.instance is { IsAlive: true })
        {
            ActionHelper.RandomWeapon();
            ActionHelper.RandomColorWeapon();
        }
        weaponGroup?.gameObject.SetActive(false);
        thisPanelPopup?.SetActive(false);
        InstantButton();
    }

    /// <summary>A tile per weapon, in catalogue order; the fighter's weapon is marked and put in its hand.</summary>
    public void InstantButton()
    {
        if (weaponSelect == null || weaponGroup == null) return;
        for (int i = 0; i < weaponSelect.Count; i++)
        {
            var weapon = weaponSelect.GetWeaponByID(i);
            if (weaponSelect.GetWeaponState(i) == ItemState.lockLevel && weapon.levelUnlock < levelCurrentInGame)
                weaponSelect.SetWeaponState(i, ItemState.lockAds);
            var tile = GameObject.Instantiate(weaponGroup, weaponGroup.transform.parent);
            tile.gameObject.SetActive(true);
            tile.name = EnumText.Name(weapon.weaponName);
            tile.idItem = i;
            tile.weaponInfor = weapon;
            tile.button?.onClick.AddListener(() => ButtonUseWeapon(tile));
            Refresh(tile);
            listBtnGroup.Add(tile);
        }
        ShopPopupBuilder.LayOut(listBtnGroup, weaponGroup.transform.parent);
        MarkCurrent();
        model?.ShowWeapon(!IsRandom);
    }

    void Refresh(WeaponGroup tile)
    {
        var weapon = tile.weaponInfor!;
        tile.ConfigButton(weaponSelect!.GetWeaponState(tile.idItem), null, ScreenText.Number(weapon.price), weapon.scale, weapon.rotationZ, weapon.levelUnlock);
        tile.Init();
    }

    /// <summary>
    /// Marks the fighter's weapon and puts it in the hand. A player's weapon that is neither unlocked nor held for one
    /// use (a save written elsewhere) is not put on, which would hand it over: the first weapon, every player's own, is.
    /// </summary>
    void MarkCurrent()
    {
        var current = weaponSelect!.GetCurrentWeapon(stickManName);
        if (current == null || (stickManName != TypeCharacter.Enemy && !ItemOwnership.IsOwned(weaponSelect.GetWeaponState(current.weaponName))))
            current = weaponSelect.GetWeaponByID(0);
        if (listBtnGroup.Find(t => t.idItem == current.idWeapon) is { } tile) ConfigUseWeapon(tile, current);
    }

    /// <summary>Makes the weapon the fighter's, marks its tile and puts it in the model's hand at its upgrade level.</summary>
    public void ConfigUseWeapon(ButtonGroup button, WeaponInfo weapon)
    {
        if (weaponSelect == null) return;
        weaponSelect.SetWeaponToUse(stickManName, weapon.weaponName);
        var colour = ColorControlKeepObject.instance is { IsAlive: true } colours ? colours.colorController.GetWeaponColor(stickManName) : Color.white;
        if (button.imgItem != null) button.imgItem.color = colour;
        button.SetToUsed();
        if (button is WeaponGroup tile) currentWeaponGroup = tile;
        int level = button is WeaponGroup { levelWeapon: > 0 } w ? w.levelWeapon : 1;
        model?.SetWeapon(ItemPictures.Weapon(weapon, level), new Vector2(weapon.rectPos.X, weapon.rectPos.Y), colour, weapon.typeWeapon == TypeWeapon.LongRange);
        model?.ShowWeapon(!IsRandom);
    }

    public override void ShowPanelPopup()
    {
        base.ShowPanelPopup();
        ConfigDataPanel();
    }

    /// <summary>Every tile refreshed from the store and the fighter's weapon marked; the random weapon as stored.</summary>
    public void ConfigDataPanel()
    {
        if (weaponSelect == null) return;
        foreach (var tile in listBtnGroup) Refresh(tile);
        MarkCurrent();
        if (IsRandom) OnClickRandom();
        else ConfigStateBtnRandom(false);
    }

    /// <summary>A tile tapped: the weapon is put on when the player owns it, or bought as its state says.</summary>
    public void ButtonUseWeapon(ButtonGroup button)
    {
        if (weaponSelect == null || button is not WeaponGroup { weaponInfor: { } weapon } tile) return;
        var current = weaponSelect.GetCurrentWeapon(stickManName);
        var s = current != null ? weaponSelect.GetWeaponState(current.weaponName) : ItemState.unlock;
        var t = weaponSelect.GetWeaponState(weapon.weaponName);
        SoundClickButton();
        if (VariableSystem.RemoveAdsHack)
        {
            Take(tile, s); // the testers' switch: every weapon at once
            return;
        }
        switch (t)
        {
            case ItemState.lockAds:
                WatchAds(tile, weapon, s, ItemOwnership.Forever);
                break;
            case ItemState.lockCoin:
                if (!ItemPurchase.PayCoins(weapon.price, "Sink_BuyWeapon_CustomPlayer", LevelMax)) return;
                weaponSelect.SetWeaponState(weapon.weaponName, ItemState.unlock);
                Take(tile, s);
                break;
            case ItemState.unlock:
                Take(tile, s);
                break;
            case ItemState.watchAdsPerUse:
                WatchAds(tile, weapon, s, ItemOwnership.JustOnce);
                break;
            case ItemState.lockMultiplayer:
                BuyForTickets(tile, weapon, s, PanelCustomCharacter.instance);
                break;
            default:
                ItemPurchase.OpenWhereGiven(t);
                break;
        }
    }

    void BuyForTickets(WeaponGroup tile, WeaponInfo weapon, ItemState s, PanelCustomCharacter? screen)
    {
        bool gold = weapon.typeCurrency == TypeCurrency.TicketGold;
        if (!gold && weapon.typeCurrency != TypeCurrency.TicketSilver) return;
        int held = gold ? VariableSystem.CountTicketGold : VariableSystem.CountTicketSilver;
        if (held < weapon.price)
        {
            screen?.ShowPanelNotEnoughResource(Term.Upper(gold ? "Not enough gold tickets" : "Not enough silver tickets"));
            return;
        }
        AudioController.instance?.SoundUpgrade();
        Wallet.Spend(gold ? TypeCurrency.TicketGold : TypeCurrency.TicketSilver, weapon.price, "Sink_BuyWeapon_CustomPlayer", LevelMax);
        if (gold) screen?.storeGoldTickets?.SetGoldTickets(weapon.price, -1);
        else screen?.storeSilverTickets?.SetSilverTickets(weapon.price, -1);
        weaponSelect!.SetWeaponState(weapon.weaponName, ItemState.unlock);
        Take(tile, s);
    }

    void WatchAds(WeaponGroup tile, WeaponInfo weapon, ItemState s, string adKind)
    {
        thisBtnGroupForWatchAds = tile;
        InfoForWatchAds = weapon;
        stateForWatchAds = s;
        stateUnlockWeapon = adKind;
        nameUnlockWeapon = EnumText.Name(weapon.weaponName);
        ItemPurchase.WatchAd("Weapon", adKind, nameUnlockWeapon, LevelMax, SuccessWatchAds);
    }

    /// <summary>
    /// The ad's answer: watched, the weapon is the player's (for good, or for one match) and is put on; not watched,
    /// nothing changes.
    /// </summary>
    public void SuccessWatchAds(bool isWatched)
    {
        var tile = thisBtnGroupForWatchAds;
        var weapon = InfoForWatchAds;
        thisBtnGroupForWatchAds = null;
        InfoForWatchAds = null;
        if (!isWatched || tile == null || weapon == null || weaponSelect == null) return;
        weaponSelect.SetWeaponState(weapon.weaponName, ItemOwnership.Paid(stateUnlockWeapon));
        if (!IsAlive)
        {
            weaponSelect.SetWeaponToUse(stickManName, weapon.weaponName); // the screen has gone: the purchase still counts
            return;
        }
        Take(tile, stateForWatchAds);
    }

    void Take(WeaponGroup tile, ItemState worn)
    {
        ConfigLastUseButton(worn);
        ConfigUseWeapon(tile, tile.weaponInfor!);
    }

    /// <summary>The tile of the weapon worn until now takes its owned face again; the random weapon goes off.</summary>
    public void ConfigLastUseButton(ItemState worn)
    {
        ItemPurchase.RestoreFace(currentWeaponGroup, worn);
        ConfigStateBtnRandom(false);
    }

    /// <summary>The random weapon on: no tile is marked and the hand is empty until the match deals a weapon.</summary>
    public void OnClickRandom()
    {
        SoundClickButton();
        currentWeaponGroup?.SetToUnused();
        ConfigStateBtnRandom(true);
    }

    public void ConfigStateBtnRandom(bool isOn)
    {
        if (stickManName == TypeCharacter.Player) VariableSystem.IsRandomWeapon = isOn;
        else VariableSystem.IsRandomWeaponPlayer2 = isOn;
        if (txtState != null)
        {
            txtState.text = Term.Upper(isOn ? "used" : "use");
            txtState.color = isOn ? captionUsed : captionUse;
        }
        if (btnUseRandom?.targetGraphic is { } face) face.color = isOn ? colorRandomOn : colorRandomOff;
        imgSelectBtnRandom?.gameObject.SetActive(isOn);
        model?.ShowWeapon(!isOn);
    }

    public void ButtonClose()
    {
        SoundClickButton();
        HidePanelPopup();
        PanelCustomCharacter.instance?.ShowPanelPopup();
    }
}
