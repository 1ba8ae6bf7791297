using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the meta-game's panels by code, each hidden under the given parent (a canvas or a panel layer), in the
/// panels' shared look: the daily gift, the lucky wheel, the daily quests, the achievements and their claim popups,
/// and the developer panel. Each answers Escape as its close button does.
/// </summary>
public static partial class MetaPanelBuilder
{
    static UIStyle S => UIFactory.Style;

    /// <summary>A hidden panel root with its shade and window; the panel component goes on the root.</summary>
    static Image Popup<T>(Component parent, string title, Vector2 position, Vector2 size, out T panel) where T : PanelBase, new()
    {
        var root = PanelLook.Root(parent, typeof(T).Name);
        panel = root.gameObject.AddComponent<T>();
        PanelLook.Shade(root);
        return PanelLook.Window(root, "Window", position, size, title, out _);
    }

    static T Done<T>(T panel, Button close) where T : PanelBase
    {
        PanelLook.EscapeCloses(panel, close);
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A coin-or-gem claim popup with its picture (<paramref name="iconSize"/> wide), amount and the plain and
    /// doubled claim buttons; Escape is the plain claim.</summary>
    static T SpawnGiftClaim<T>(Component parent, float iconSize) where T : PopupGiftClaim, new()
    {
        var w = Popup<T>(parent, "Congratulations", new Vector2(0f, -20f), new Vector2(560f, 460f), out var popup);
        popup.sprCoinGift = PanelLook.CurrencySprite<StoreCoin>();
        popup.sprGemGift = PanelLook.CurrencySprite<StoreGem>();
        PanelLook.Glow(w, "Glow", new Vector2(0f, 50f), 230f, S.accent);
        popup.imgGift = PanelLook.Icon(w, popup.sprCoinGift, new Vector2(0f, 50f), new Vector2(iconSize));
        popup.txtGift = PanelLook.Label(w, "TxtGift", "", new Vector2(0f, -80f), new Vector2(400f, 56f), 46f, S.accent);
        var plain = PanelLook.Button(w, "BtnClaim", "Claim", new Vector2(-130f, -170f), new Vector2(230f, 66f), popup.OnClickClaim, primary: false);
        PanelLook.IconButton(w, "BtnClaimX2", "Claim x2", UiIcons.Ad, new Vector2(130f, -170f), new Vector2(230f, 66f), popup.OnClickClaimX2);
        return Done(popup, plain);
    }

    // ---- the daily gift ---------------------------------------------------------------------------

    /// <summary>The daily gift with its seven days; <paramref name="popupGetGift"/> is the scene's item popup (one is made when none is given).</summary>
    public static PanelDailyGift SpawnDailyGift(Component parent, PopupGetGift? popupGetGift)
    {
        var w = Popup<PanelDailyGift>(parent, "Daily reward", new Vector2(0f, -30f), new Vector2(1100f, 580f), out var panel);
        for (int i = 0; i < DataDailyGift.DayCount; i++)
            panel.listElementDailyGifts.Add(DaySlot(w, i, new Vector2((i - 3) * 148f, 40f)));
        var group = UIFactory.CreateRect(w, "GroupBtnClaim", new Vector2(0f, -196f), new Vector2(700f, 80f));
        panel.groupBtnClaim = group.gameObject;
        PanelLook.Button(group, "BtnClaim", "Claim", new Vector2(-170f, 0f), new Vector2(290f, 70f), panel.OnClickClaim);
        panel.btnClaimX2 = PanelLook.IconButton(group, "BtnClaimX2", "Claim x2", UiIcons.Ad, new Vector2(170f, 0f), new Vector2(290f, 70f), panel.OnClickClaimX2, primary: false);
        panel.txtComeback = PanelLook.TermLabel(w, "TxtComeback", "comeback tomorrow", new Vector2(0f, -196f), new Vector2(700f, 50f), 32f, HomeWidgets.Yellow);
        panel.btnClose = PanelLook.CloseButton(w, panel.OnClickExit);
        panel.popupGetGift = popupGetGift ?? GiftPanelBuilder.SpawnPopupGetGift(parent);
        return Done(panel, panel.btnClose);
    }

    static ElementDailyGift DaySlot(Component window, int index, Vector2 position)
    {
        var size = new Vector2(136f, 250f);
        var frame = PanelLook.Card(window, "Day " + (index + 1), position, size);
        frame.outlineWidth = 2f;
        frame.outlineColor = S.outline;
        var day = frame.gameObject.AddComponent<ElementDailyGift>();
        day.imgFrameDay = frame;
        var choose = UIFactory.CreateImage(frame, "FrameChoose", Vector2.Zero, size + new Vector2(10f), Color.clear);
        choose.cornerRadius = 22f;
        choose.outlineWidth = 4f;
        choose.outlineColor = S.accent;
        choose.raycastTarget = false;
        day.imgFrameChoose = choose;
        day.txtDay = PanelLook.Label(frame, "TxtDay", "", new Vector2(0f, 96f), new Vector2(120f, 36f), 24f, S.text);
        day.imgLight = PanelLook.Glow(frame, "Light", new Vector2(0f, 8f), 126f, S.accent);
        var holder = UIFactory.CreateRect(frame, "Holder", new Vector2(0f, 8f), new Vector2(100f));
        day.imgGift = UIFactory.CreateImage(holder, "ImgGift", Vector2.Zero, new Vector2(90f), Color.white);
        day.imgGift.raycastTarget = false;
        day.pictureBox = new Vector2(86f);
        day.txtValueGift = PanelLook.Label(frame, "TxtValueGift", "", new Vector2(0f, -92f), new Vector2(124f, 36f), 28f, S.accent);
        var shadow = UIFactory.CreateImage(frame, "Shadow", Vector2.Zero, size, new Color(0.02f, 0.03f, 0.06f, 0.66f));
        shadow.cornerRadius = 18f;
        shadow.raycastTarget = false;
        PanelLook.Icon(shadow, MetaIcons.Check, new Vector2(0f, 8f), new Vector2(70f), PanelLook.Good);
        day.imgShadow = shadow;
        return day;
    }
}
