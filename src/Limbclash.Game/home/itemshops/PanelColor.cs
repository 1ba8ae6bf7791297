using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The colour shop of one fighter: a tile per colour of the palette but the first (no colour). The chosen colour is
/// the pen that paints the white skin's parts, tapped on the fighter's model; the first change of colour is free,
/// and a guided tutorial teaches painting once (pick the second colour, then tap a part).
/// </summary>
public sealed class PanelColor : PanelBase
{
    public ColorController? colorController;
    public TypeCharacter stickManName;
    /// <summary>The tile template; tiles are made beside it.</summary>
    public ColorGroup? colorGroup;
    public GameObject? objTutorial;
    /// <summary>The pen: the colour being painted with.</summary>
    public GameObject? objPen;
    public Image? imgPen;
    /// <summary>The tutorial's pointing hand and ring, those of the second tile.</summary>
    public Image? imgHand;
    public GameObject? objCircle;
    public ScrollRect? scrollRect;
    /// <summary>The fighter's model, whose head the tutorial points at.</summary>
    public FighterModel? model;
    public Button? btnBack;
    /// <summary>The popup's own layer: the tutorial's hand travels over it from its tile to the model.</summary>
    public RectTransform? handLayer;
    /// <summary>The line under the palette: how painting works, or that only the white skin can be painted.</summary>
    public Text? txtHint;
    public ColorGroup? currentColorGroup;
    public List<ColorGroup> listBtnGroup = new();
    /// <summary>The purchase waiting for its ad.</summary>
    public ColorGroup? thisBtnGroupForWatchAds;
    public string stateUnlockColor = "", nameUnlockColor = "";
    public bool isClickTutorial;

    public Image? imgHead => model?.Part(TypeBody.Head);

    public void Config()
    {
        colorController = ColorControlKeepObject.instance is { IsAlive: true } holder ? holder.colorController : DataAssets.Load<ColorController>(ColorController.Path);
        colorGroup?.gameObject.SetActive(false);
        thisPanelPopup?.SetActive(false);
        InstantButton();
    }

    /// <summary>A tile per colour from the second entry on (entry 0, no colour, is not sold); the fighter's colour is marked.</summary>
    public void InstantButton()
    {
        if (colorController == null || colorGroup == null) return;
        for (int i = 1; i < colorController.Count; i++)
        {
            var tile = GameObject.Instantiate(colorGroup, colorGroup.transform.parent);
            tile.gameObject.SetActive(true);
            tile.name = EnumText.Name(colorController.GetColorByID(i).colorName);
            tile.idItem = i;
            tile.button?.onClick.AddListener(() => ButtonUseColor(tile));
            listBtnGroup.Add(tile);
        }
        ShopPopupBuilder.LayOut(listBtnGroup, colorGroup.transform.parent);
        ConfigDataPanelColor();
    }

    /// <summary>Every tile refreshed from the store and the fighter's colour marked.</summary>
    public void ConfigDataPanelColor()
    {
        if (colorController == null) return;
        foreach (var tile in listBtnGroup) tile.ConfigButton(colorController.GetColorState(tile.idItem), colorController.GetColorByID(tile.idItem).color);
        var current = colorController.GetCurrentColor(stickManName);
        // A colour that is neither unlocked nor held for one use (a save written elsewhere) is not put on: no colour is.
        if (current == null || !ItemOwnership.IsOwned(colorController.GetColorState(current.colorName)))
        {
            current = colorController.GetColorByID(0);
            colorController.SetColorToUse(stickManName, current.colorName);
        }
        currentColorGroup = null;
        if (listBtnGroup.Find(t => t.idItem == (int)current.colorName) is { } worn) ConfigUseColor(worn, current);
        SetPen();
    }

    /// <summary>Makes the colour the fighter's and marks its tile.</summary>
    public void ConfigUseColor(ButtonGroup button, ColorInfo colour)
    {
        colorController?.SetColorToUse(stickManName, colour.colorName);
        button.SetToUsed();
        if (button is ColorGroup tile) currentColorGroup = tile;
    }

    /// <summary>The pen takes the colour; the tile worn until now takes its owned face again.</summary>
    public void ChangeColor(ButtonGroup button)
    {
        if (colorController == null) return;
        var colour = colorController.GetColorByID(button.idItem);
        if (imgPen != null) imgPen.color = colour.color;
        if (currentColorGroup != null && currentColorGroup != button)
        {
            if (colorController.GetColorState(currentColorGroup.idItem) == ItemState.watchAdsPerUse) currentColorGroup.SetToWatchAdsPerUse();
            else currentColorGroup.SetToUnused();
        }
        SoundClickButton();
        ConfigUseColor(button, colour);
    }

    public override void ShowPanelPopup()
    {
        base.ShowPanelPopup();
        ConfigDataPanelColor();
        ShowTutorial();
    }

    void SetPen()
    {
        var current = colorController?.GetCurrentColor(stickManName);
        if (imgPen != null && current != null) imgPen.color = current.color;
    }

    /// <summary>The pen shows; with a white skin and the tutorial not done, the tutorial starts on the second colour.</summary>
    public void ShowTutorial()
    {
        if (scrollRect != null) scrollRect.enabled = true;
        objPen?.SetActive(true);
        SetPen();
        var skins = SkinControllerKeepObject.instance is { IsAlive: true } s ? s.skinController : null;
        bool white = skins != null && skins.GetCurrentSkin(stickManName).skinName == SkinName.white;
        if (txtHint != null) txtHint.text = Term.Upper(white ? "Tap a body part to paint it" : "Only the white skin can be painted");
        if (VariableSystem.IsTutorialUseColor || !white) return;
        if (scrollRect != null) scrollRect.enabled = false;
        if (btnBack != null) btnBack.interactable = false;
        var second = TutorialTile();
        imgHand = second?.imgHandTutorial;
        objCircle = second?.ObjCircle;
        if (imgHand != null)
        {
            imgHand.gameObject.SetActive(true);
            Tweener.Kill(imgHand.transform);
            imgHand.transform.TweenScale(0.85f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        objCircle?.SetActive(true);
        objTutorial?.SetActive(true);
    }

    ColorGroup? TutorialTile() => listBtnGroup.Find(t => t.idItem == 2);

    /// <summary>
    /// A colour tapped. While the tutorial runs only the second colour answers. While the first change is still free,
    /// the first colour does nothing and any other is given; after that an unlocked colour is put on and any other is
    /// bought with an ad ("just once" for one held for one use, "forever" otherwise).
    /// </summary>
    public void ButtonUseColor(ButtonGroup button)
    {
        if (colorController == null || button is not ColorGroup tile) return;
        SoundClickButton();
        bool tutorial = !VariableSystem.IsTutorialUseColor;
        if (tutorial)
        {
            if (tile != TutorialTile()) return;
            if (!VariableSystem.IsFirstTimeUseColor) isClickTutorial = false;
            else if (isClickTutorial) return;
        }
        if (VariableSystem.IsFirstTimeUseColor)
        {
            if (tile.idItem == 1) return;
            VariableSystem.IsFirstTimeUseColor = false;
            colorController.SetColorState(tile.idItem, ItemState.unlock); // the first change of colour is a gift
            ChangeColor(tile);
        }
        else
        {
            var state = colorController.GetColorState(tile.idItem);
            if (state == ItemState.unlock) ChangeColor(tile);
            else WatchAds(tile, state == ItemState.watchAdsPerUse ? ItemOwnership.JustOnce : ItemOwnership.Forever);
        }
        if (tutorial) PointAtTheHead(tile);
    }

    /// <summary>The tutorial's second step: the pen and hand take the second colour and the hand goes to point at the head.</summary>
    void PointAtTheHead(ColorGroup tile)
    {
        var colour = colorController!.GetColorByID(tile.idItem).color;
        if (imgPen != null) imgPen.color = colour;
        objCircle?.SetActive(false);
        isClickTutorial = true;
        if (imgHand == null || model == null) return;
        imgHand.color = Color.white;
        Tweener.Kill(imgHand.transform);
        imgHand.transform.localScale = Vector2.One;
        if (handLayer != null) imgHand.transform.SetParent(handLayer.transform, worldPositionStays: true);
        var head = model.HeadPosition;
        float unit = model.Unit;
        var from = head + new Vector2(1f, -0.5f) * unit;
        var to = head + new Vector2(0f, 0.5f) * unit;
        var hand = imgHand.transform;
        hand.TweenMove(head, 1f).OnComplete(() =>
        {
            if (!hand.gameObject.IsAlive) return;
            hand.TweenMove(to, 0.5f).From(from).SetEase(Ease.InQuart).SetLoops(-1, LoopType.Yoyo);
        });
    }

    void WatchAds(ColorGroup tile, string adKind)
    {
        thisBtnGroupForWatchAds = tile;
        stateUnlockColor = adKind;
        nameUnlockColor = EnumText.Name(colorController!.GetColorByID(tile.idItem).colorName);
        ItemPurchase.WatchAd("Color", adKind, nameUnlockColor, VariableSystem.LevelMax, SuccessWatchAds);
    }

    /// <summary>The ad's answer: watched, the colour is the player's (for good, or for one match) and is put on; not watched, nothing changes.</summary>
    public void SuccessWatchAds(bool isWatched)
    {
        var tile = thisBtnGroupForWatchAds;
        thisBtnGroupForWatchAds = null;
        if (!isWatched || tile == null || colorController == null) return;
        colorController.SetColorState(tile.idItem, ItemOwnership.Paid(stateUnlockColor));
        if (!IsAlive)
        {
            colorController.SetColorToUse(stickManName, colorController.GetColorByID(tile.idItem).colorName);
            return;
        }
        ChangeColor(tile);
    }

    /// <summary>The tutorial is over: the screen answers as usual again.</summary>
    public void OffTutorialUseColor()
    {
        objTutorial?.SetActive(false);
        if (imgHand != null)
        {
            Tweener.Kill(imgHand.transform);
            imgHand.gameObject.SetActive(false);
        }
        objCircle?.SetActive(false);
        if (btnBack != null) btnBack.interactable = true;
        if (scrollRect != null) scrollRect.enabled = true;
        VariableSystem.IsTutorialUseColor = true;
    }

    public void ButtonClose()
    {
        objPen?.SetActive(false);
        SoundClickButton();
        HidePanelPopup();
        PanelCustomCharacter.instance?.ShowPanelPopup();
    }
}
