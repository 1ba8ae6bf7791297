using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The skin shop of one fighter: a tile per player skin (boss skins too while the developer's video switch is on).
/// Tapping a figure tries the skin on the fighter's model; the tile's bar buys or puts it on. The white skin is the
/// one that can be painted: its parts take the colour of the colour shop when tapped while that shop is open.
/// </summary>
public sealed class PanelSkin : PanelBase
{
    public SkinController? skinController;
    public TypeCharacter stickManName;
    /// <summary>The tile template; tiles are made beside it.</summary>
    public SkinGroup? skinGroup;
    /// <summary>The fighter's model; its part images are the preview.</summary>
    public FighterModel? model;
    public string stateUnlockSkin = "", nameUnlockSkin = "";
    public SkinGroup? currentSkinGroup;
    public List<SkinGroup> listBtnGroup = new();
    /// <summary>The purchase waiting for its ad: the tile, the skin and the state of the skin worn before.</summary>
    public SkinGroup? thisBtnGroupForWatchAds;
    public SkinInfo? skinInfoForWatchAds;
    public ItemState stateForWatchAds;

    public int levelCurrentInGame => VariableSystem.LevelCurrentIngame;
    public int LevelMax => VariableSystem.LevelMax;

    public Image[] imgBodyPart => model?.imgBodyPart ?? [];
    public Image? imgBodyExtra => model?.imgBodyExtra;

    static ColorController? Colours => ColorControlKeepObject.instance is { IsAlive: true } c ? c.colorController : null;

    public void Config()
    {
        skinController = SkinControllerKeepObject.instance is { IsAlive: true } holder ? holder.skinController : DataAssets.Load<SkinController>(SkinController.Path);
        bool bossLevel = VariableSystem.LevelCurrentIngame % 5 == 0;
        if (stickManName != TypeCharacter.Enemy || !bossLevel) StoreCurrentAgain();
        else skinController.SetSkinToUse(TypeCharacter.Enemy, skinController.GetSkinByName(DataBoss.GetNameBossIsUse()).skinName);
        if (VariableSystem.TypeMode == TypeMode.OnePlayer && VariableSystem.IsFirstTimePlay && Colours != null && WeaponSelectKeepObject.instance is { IsAlive: true })
            ActionHelper.RandomColorBody();
        skinGroup?.gameObject.SetActive(false);
        thisPanelPopup?.SetActive(false);
        InstantButton();
    }

    /// <summary>
    /// The fighter's skin is stored again. A player's skin that is neither unlocked nor held for one use (a save
    /// written elsewhere) is not put on, which would hand it over: the white skin is.
    /// </summary>
    void StoreCurrentAgain()
    {
        var current = skinController!.GetCurrentSkin(stickManName);
        if (stickManName != TypeCharacter.Enemy && !ItemOwnership.IsOwned(skinController.GetSkinState(current.skinName)))
            current = skinController.GetSkinByID(0);
        skinController.SetSkinToUse(stickManName, current.skinName);
    }

    /// <summary>A tile per player skin (and per boss skin while the video switch is on); the fighter's skin is marked and worn.</summary>
    public void InstantButton()
    {
        if (skinController == null || skinGroup == null) return;
        for (int i = 0; i < skinController.GetSkinInfosLength(); i++)
        {
            var skin = skinController.GetSkinByID(i);
            if (skin.typeSkin == TypeSkin.forBoss && !VariableSystem.IsVideo) continue;
            var tile = GameObject.Instantiate(skinGroup, skinGroup.transform.parent);
            tile.gameObject.SetActive(true);
            tile.name = EnumText.Name(skin.skinName);
            tile.idItem = i;
            tile.button?.onClick.AddListener(() => ButtonDemoSkin(tile));
            tile.btnUse?.onClick.AddListener(() => ButtonUseSkin(tile));
            Refresh(tile);
            listBtnGroup.Add(tile);
        }
        ShopPopupBuilder.LayOut(listBtnGroup, skinGroup.transform.parent);
        MarkCurrent();
    }

    void Refresh(SkinGroup tile)
    {
        var skin = skinController!.GetSkinByID(tile.idItem);
        var colours = Colours;
        var side = stickManName;
        tile.ConfigButton(skinController.GetSkinState(tile.idItem), skin, part => colours?.GetTypeBodyColor(side, part) ?? Color.white,
            ScreenText.Number(skin.price), skin.scaleInButton);
    }

    void MarkCurrent()
    {
        var current = skinController!.GetCurrentSkin(stickManName);
        var tile = listBtnGroup.Find(t => t.idItem == current.idSkin);
        if (tile != null) ConfigUseSkin(tile, current, true);
        else ConfigUseSkin(null, current, false); // a boss skin has no tile: it is only worn
    }

    /// <summary>
    /// Shows a skin on the model; with <paramref name="isBuy"/> it is also stored as the fighter's and its tile marked.
    /// The white skin wears the fighter's part colours; putting on any other skin resets them to white.
    /// </summary>
    public void ConfigUseSkin(ButtonGroup? button, SkinInfo skin, bool isBuy)
    {
        if (skinController == null) return;
        if (isBuy)
        {
            skinController.SetSkinToUse(stickManName, skin.skinName);
            button?.SetToUsed();
            if (button is SkinGroup tile) currentSkinGroup = tile;
        }
        var colours = Colours;
        var side = stickManName;
        model?.Dress(skin, part => colours?.GetTypeBodyColor(side, part) ?? Color.white);
        if (skin.skinName != SkinName.white && isBuy && colours != null)
            for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++) colours.SetTypeBodyColor(side, part, Color.white);
    }

    public override void ShowPanelPopup()
    {
        base.ShowPanelPopup();
        ConfigDataPanel();
    }

    /// <summary>Every tile refreshed from the store and the fighter's skin marked.</summary>
    public void ConfigDataPanel()
    {
        if (skinController == null) return;
        foreach (var tile in listBtnGroup) Refresh(tile);
        MarkCurrent();
    }

    /// <summary>A figure tapped: an unlocked skin is put on, any other only tried on the model.</summary>
    public void ButtonDemoSkin(ButtonGroup button)
    {
        if (skinController == null) return;
        SoundClickButton();
        var skin = skinController.GetSkinByID(button.idItem);
        if (skinController.GetSkinState(skin.skinName) == ItemState.unlock) ButtonUseSkin(button);
        else ConfigUseSkin(button, skin, false);
    }

    /// <summary>A tile's bar tapped: the skin is put on when the player owns it, or bought as its state says.</summary>
    public void ButtonUseSkin(ButtonGroup button)
    {
        if (skinController == null || button is not SkinGroup tile) return;
        var skin = skinController.GetSkinByID(tile.idItem);
        var s = skinController.GetSkinState(skinController.GetCurrentSkin(stickManName).skinName);
        var t = skinController.GetSkinState(skin.skinName);
        SoundClickButton();
        switch (t)
        {
            case ItemState.lockAds:
                WatchAds(tile, skin, s, ItemOwnership.Forever);
                break;
            case ItemState.lockCoin:
                if (!ItemPurchase.PayCoins(skin.price, "Sink_BuySkin_CustomPlayer", LevelMax)) return;
                skinController.SetSkinState(skin.skinName, ItemState.unlock);
                Take(tile, skin, s);
                break;
            case ItemState.unlock:
                Take(tile, skin, s);
                break;
            case ItemState.watchAdsPerUse:
                WatchAds(tile, skin, s, ItemOwnership.JustOnce);
                break;
            default:
                ItemPurchase.OpenWhereGiven(t);
                break;
        }
    }

    void WatchAds(SkinGroup tile, SkinInfo skin, ItemState s, string adKind)
    {
        thisBtnGroupForWatchAds = tile;
        skinInfoForWatchAds = skin;
        stateForWatchAds = s;
        stateUnlockSkin = adKind;
        nameUnlockSkin = EnumText.Name(skin.skinName);
        ItemPurchase.WatchAd("Skin", adKind, nameUnlockSkin, LevelMax, SuccessWatchAds);
    }

    /// <summary>The ad's answer: watched, the skin is the player's (for good, or for one match) and is put on; not watched, nothing changes.</summary>
    public void SuccessWatchAds(bool isWatched)
    {
        var tile = thisBtnGroupForWatchAds;
        var skin = skinInfoForWatchAds;
        thisBtnGroupForWatchAds = null;
        skinInfoForWatchAds = null;
        if (!isWatched || tile == null || skin == null || skinController == null) return;
        skinController.SetSkinState(skin.skinName, ItemOwnership.Paid(stateUnlockSkin));
        if (!IsAlive)
        {
            skinController.SetSkinToUse(stickManName, skin.skinName); // the screen has gone: the purchase still counts
            return;
        }
        Take(tile, skin, stateForWatchAds);
    }

    void Take(SkinGroup tile, SkinInfo skin, ItemState worn)
    {
        ConfigLastUseButton(worn);
        ConfigUseSkin(tile, skin, true);
    }

    /// <summary>The tile of the skin worn until now takes its owned face again.</summary>
    public void ConfigLastUseButton(ItemState worn) => ItemPurchase.RestoreFace(currentSkinGroup, worn);

    /// <summary>
    /// A part of the model tapped: while this fighter's colour shop is open, a white skin's part takes the fighter's
    /// colour (nothing with no colour chosen); the colour tutorial ends with the first part painted.
    /// </summary>
    public void ButtonChangeColorSkin(TypeBodyButton part)
    {
        if (stickManName is not (TypeCharacter.Player or TypeCharacter.Player_2)) return;
        var screen = PanelCustomCharacter.instance;
        var shop = stickManName == TypeCharacter.Player_2 ? screen?.panelColor_Player2 : screen?.panelColor;
        if (shop == null || !shop.isShow || shop.thisPanelPopup is not { activeSelf: true }) return;
        SoundClickButton();
        if (!Paint(stickManName, part.typeBody, model, skinController, Colours)) return;
        if (!VariableSystem.IsTutorialUseColor) shop.OffTutorialUseColor();
    }

    /// <summary>Paints a part of a white-skinned fighter with its chosen colour; false when there is nothing to paint.</summary>
    public static bool Paint(TypeCharacter side, TypeBody part, FighterModel? model, SkinController? skins, ColorController? colours)
    {
        if (skins == null || colours == null) return false;
        var colour = colours.GetCurrentColor(side);
        if (colour == null || colour.colorName == ColorInfo.ColorName.noColor) return false;
        if (skins.GetCurrentSkin(side).skinName != SkinName.white) return false;
        colours.SetTypeBodyColor(side, part, colour.color);
        if (model != null) model.Part(part).color = colour.color;
        return true;
    }

    public void ButtonClose()
    {
        SoundClickButton();
        HidePanelPopup();
        PanelCustomCharacter.instance?.ShowPanelPopup();
        if (skinController != null) ConfigUseSkin(currentSkinGroup, skinController.GetCurrentSkin(stickManName), false);
    }
}
