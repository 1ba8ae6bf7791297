using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// One item tile of a shop: the item's picture on a card, a lock in the corner and, along the bottom, a bar with the
/// price icon and a caption that tell how the item is obtained (<see cref="ConfigButton"/>, by its state), or that it
/// can be put on ("use") or is worn ("used").
/// </summary>
public class ButtonGroup : Behaviour
{
    /// <summary>Widths of the caption: beside the price icon, and alone across the bar (a hint).</summary>
    public static readonly Vector2 CaptionSize = new(78f, 29.7f), CaptionWideSize = new(126.01f, 29.7f);

    /// <summary>The catalogue index of the item.</summary>
    public int idItem;
    public Image? imgBg, imgItem, imgBgBtn, imgPriceValue, imgLock;
    public Text? txtState;
    /// <summary>The tile's faces: card and bar, worn or not.</summary>
    public Color bgUnused, bgUsed, bgBtnUnused, bgBtnUsed;
    /// <summary>Caption colours: plain (prices and hints), "use", "used".</summary>
    public Color captionPlain = Color.white, captionUse, captionUsed = Color.black;
    public Sprite? sprCoin, sprVideo;
    /// <summary>Where the caption sits beside the price icon, and where it sits alone.</summary>
    public Vector2 captionPos, captionWidePos;
    /// <summary>The tile's button (the whole card).</summary>
    public Button? button;

    /// <summary>
    /// The face of an item in a state: its picture (none leaves the picture as it is), its price in coins or tickets,
    /// the story level that unlocks it and the ticket picture of an item sold for tickets.
    /// </summary>
    public virtual void ConfigButton(ItemState state, Sprite? sprItem, string price, int levelUnlock, Sprite? sprTicket)
    {
        if (imgItem != null && sprItem != null)
        {
            imgItem.sprite = sprItem;
            imgItem.SetNativeSize();
        }
        SetIcons(lockShown: true, price: null);
        SetBackgrounds(used: false);
        SetCaption("", captionPlain, wide: false);
        switch (state)
        {
            case ItemState.lockAds:
                SetIcons(true, sprVideo);
                SetCaption(Term.Upper("get"), captionPlain, false);
                break;
            case ItemState.lockCoin:
                SetIcons(true, sprCoin);
                SetCaption(price, captionPlain, false);
                if (txtState != null) txtState.alignment = TextAnchor.MiddleLeft;
                break;
            case ItemState.lockLevel:
                SetIcons(true, null);
                SetCaption(Term.Upper("unlock after") + " " + Term.Upper("level") + " " + ScreenText.Number(levelUnlock), captionPlain, true);
                break;
            case ItemState.unlock:
                SetIcons(false, null);
                SetCaption(Term.Upper("use"), captionUse, false);
                break;
            case ItemState.watchAdsPerUse:
                SetIcons(false, sprVideo);
                SetCaption(Term.Upper("use"), captionUse, false);
                break;
            case ItemState.lockLuckyWheel:
                SetIcons(true, null);
                SetCaption(Term.Upper("Go to Luckywheel"), captionPlain, true);
                break;
            case ItemState.lockDailyGift:
                SetIcons(true, null);
                SetCaption(Term.Upper("go to daily reward"), captionPlain, true);
                break;
            case ItemState.lockMultiplayer:
                SetIcons(true, sprTicket);
                if (imgPriceValue != null) imgPriceValue.transform.localScale = new Vector2(0.7f);
                SetCaption(price, captionPlain, false);
                break;
        }
    }

    /// <summary>The face of the item the fighter wears.</summary>
    public void SetToUsed()
    {
        SetIcons(false, null);
        SetBackgrounds(used: true);
        SetCaption(Term.Upper("used"), captionUsed, false);
    }

    /// <summary>The face of an owned item the fighter does not wear.</summary>
    public void SetToUnused()
    {
        SetIcons(false, null);
        SetBackgrounds(used: false);
        SetCaption(Term.Upper("use"), captionUse, false);
    }

    /// <summary>The face of an item the fighter may wear for one match after an ad.</summary>
    public void SetToWatchAdsPerUse()
    {
        SetIcons(false, sprVideo);
        SetBackgrounds(used: false);
        SetCaption(Term.Upper("use"), captionUse, false);
    }

    void SetIcons(bool lockShown, Sprite? price)
    {
        imgLock?.gameObject.SetActive(lockShown);
        if (imgPriceValue == null) return;
        imgPriceValue.gameObject.SetActive(price != null);
        imgPriceValue.sprite = price;
        imgPriceValue.transform.localScale = Vector2.One;
    }

    void SetBackgrounds(bool used)
    {
        if (imgBg != null) imgBg.color = used ? bgUsed : bgUnused;
        if (imgBgBtn != null) imgBgBtn.color = used ? bgBtnUsed : bgBtnUnused;
    }

    /// <summary>The caption: beside the price icon, or widened across the bar when it stands alone.</summary>
    void SetCaption(string text, Color color, bool wide)
    {
        if (txtState == null) return;
        txtState.text = text;
        txtState.color = color;
        txtState.alignment = TextAnchor.MiddleCenter;
        bool alone = wide || imgPriceValue == null || !imgPriceValue.gameObject.activeSelf;
        txtState.rectTransform.sizeDelta = wide ? CaptionWideSize : CaptionSize;
        txtState.rectTransform.anchoredPosition = alone ? captionWidePos : captionPos;
    }
}
