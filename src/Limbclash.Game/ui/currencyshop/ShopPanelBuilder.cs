/*
 * Assembles each panel from PanelLook and UIFactory pieces and returns its component with fields
 * and click handlers wired. Plain popups start in Popup, which makes the root, shade and window,
 * and end in Done, which wires Escape and hides the root. The shop and the get-coins popup make
 * their own roots, the first because it has tabs instead of a window, the second because it needs
 * an inner part that can be hidden alone. Texts that depend on the player's state start blank, as
 * the panels write them later.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// Builds the currency panels by code: the exchange popup, the home screen's get-coins popup, the currency shop,
/// the not-enough-coins and not-enough-resource notices and the got-coins notice. Each is made hidden under the
/// given parent (a canvas or a panel layer) and answers Escape as its close button does.
/// </summary>
public static class ShopPanelBuilder
{
    /// <summary>
    /// Read at each use instead of being stored, so a panel is built with the style in force at
    /// that moment.
    /// </summary>
    static UIStyle S => UIFactory.Style;

    /// <summary>A hidden popup root with its shade and window; the panel component goes on the root.</summary>
    static Image Popup<T>(Component parent, string title, Vector2 size, out T panel) where T : PanelBase, new()
    {
        var root = PanelLook.Root(parent, typeof(T).Name);
        panel = root.gameObject.AddComponent<T>();
        PanelLook.Shade(root);
        // Callers put their content in the returned window, not in the root, so that it sits above
        // the shade.
        return PanelLook.Window(root, "Window", new Vector2(0f, -30f), size, title, out _);
    }

    /// <summary>
    /// Call this last: it needs the finished close button, whose action Escape will share, and it
    /// leaves the panel inactive until its Show is called.
    /// </summary>
    static T Done<T>(T panel, Button close) where T : PanelBase
    {
        PanelLook.EscapeCloses(panel, close);
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A currency picture with its amount under it, placed on one side of an exchange.</summary>
    static RectTransform Side(Component window, string name, Sprite icon, float x, out Text amount)
    {
        // The x given here must not be 0 for a side that may change places: the exchange popup
        // swaps sides by flipping the sign of x, and 0 has none to flip.
        var side = UIFactory.CreateRect(window, name, new Vector2(x, 40f), new Vector2(160f, 160f));
        var disc = UIFactory.CreateImage(side, "Back", new Vector2(0f, 14f), new Vector2(140f), S.surface, ImageShape.Circle);
        disc.raycastTarget = false;
        PanelLook.Icon(side, icon, new Vector2(0f, 14f), new Vector2(96f));
        amount = PanelLook.Label(side, "Amount", "", new Vector2(0f, -78f), new Vector2(200f, 44f), 34f, S.text);
        return side;
    }

    public static PopupExchangeCoinGem SpawnExchange(Component parent, SceneLinks links)
    {
        var w = Popup<PopupExchangeCoinGem>(parent, "Exchange", new Vector2(600f, 440f), out var popup);
        popup.links = links;
        // Coin and silver share the left place, gem and gold the right one, since Init shows one
        // pair at a time. For a gem paid for coins, Init mirrors the first pair: the coin goes
        // from -150 to 150 and the gem from 150 to -150, so the currency paid stays left of the
        // arrow.
        popup.objCoin = Side(w, "Coin", PanelLook.CurrencySprite<StoreCoin>(), -150f, out var coin);
        popup.objGem = Side(w, "Gem", PanelLook.CurrencySprite<StoreGem>(), 150f, out var gem);
        popup.objSilver = Side(w, "Silver", PanelLook.CurrencySprite<StoreSilverTickets>(), -150f, out var silver);
        popup.objGold = Side(w, "Gold", PanelLook.CurrencySprite<StoreGoldTickets>(), 150f, out var gold);
        (popup.txtCoin, popup.txtGem, popup.txtTicketSilver, popup.txtTicketGold) = (coin, gem, silver, gold);
        PanelLook.Icon(w, UiIcons.ArrowRight, new Vector2(0f, 54f), new Vector2(60f), S.accent);
        popup.txtNotEnough = PanelLook.Label(w, "NotEnough", "", new Vector2(0f, -92f), new Vector2(520f, 36f), 26f, PanelLook.Bad);
        // Both exchange buttons stand on the same spot. Init activates this one while the day's
        // free exchange is unused and the ad one afterwards, so the two are not active together.
        popup.btnExchange = PanelLook.Button(w, "BtnExchange", "Free exchange", new Vector2(0f, -160f), new Vector2(320f, 64f), popup.OnClickExchange);
        popup.btnExchangeADS = PanelLook.IconButton(w, "BtnExchangeADS", "Exchange", UiIcons.Ad, new Vector2(0f, -160f), new Vector2(320f, 64f), popup.OnClickExchangeADS);
        return Done(popup, PanelLook.CloseButton(w, popup.OnClickExit));
    }

    /// <summary>A row of the get-coins popup: a card with a button on its right.</summary>
    static Image Row(Component window, string name, float y) => PanelLook.Card(window, name, new Vector2(0f, y), new Vector2(660f, 112f));

    /// <summary>
    /// The popup's links to the exchange popup and the weapon-upgrade panel are not set here. Until
    /// the caller assigns popupExchangeCoinGem, the gem button does no more than click.
    /// </summary>
    public static PopupGetCoinGem SpawnGetCoinGem(Component parent, SceneLinks links)
    {
        var root = PanelLook.Root(parent, nameof(PopupGetCoinGem));
        var popup = root.gameObject.AddComponent<PopupGetCoinGem>();
        popup.links = links;
        // The component sits on the root and everything visible under this child. The gem exchange
        // can then hide the child alone, leaving the root active for the return.
        var child = PanelLook.Root(root, "Popup");
        popup.thisPanelPopup = child.gameObject;
        PanelLook.Shade(child);
        var w = PanelLook.Window(child, "Window", new Vector2(0f, -30f), new Vector2(720f, 500f), "Get more coins", out _);

        // Rows are 112 high and set 122 apart (100, -22, -144), which leaves a gap of 10 between
        // them.
        var free = Row(w, "FreeCoins", 100f);
        PanelLook.Icon(free, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-270f, 0f), new Vector2(76f));
        PanelLook.Label(free, "Value", "+" + VariableSystem.RandomValueCoinADS, new Vector2(-140f, 18f), new Vector2(170f, 40f), 32f, S.accent, TextAnchor.MiddleLeft);
        popup.txtFreeCoin = PanelLook.Label(free, "TxtFreeCoin", "", new Vector2(-140f, -22f), new Vector2(170f, 32f), 24f, S.text, TextAnchor.MiddleLeft);
        popup.btnGetCoin = PanelLook.IconButton(free, "BtnGetCoin", "", UiIcons.Ad, new Vector2(170f, 0f), new Vector2(270f, 64f), popup.OnClickGetCoinADS);
        // The button's own caption serves as the state text, so Init can switch it between the
        // offer and the come-back message; the exchange button below works the same way.
        popup.txtComeBack = PanelLook.Caption(popup.btnGetCoin);

        var exchange = Row(w, "GemToCoin", -22f);
        PanelLook.Icon(exchange, PanelLook.CurrencySprite<StoreGem>(), new Vector2(-280f, 0f), new Vector2(56f));
        PanelLook.Icon(exchange, UiIcons.ArrowRight, new Vector2(-232f, 0f), new Vector2(30f), S.textMuted);
        PanelLook.Icon(exchange, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-186f, 0f), new Vector2(56f));
        // The amount follows the offer, but the 1 is written out and matches the single gem that
        // GemToCoin takes.
        PanelLook.Label(exchange, "Rate", "1 : " + ExchangeOffer.GemToCoin.gets, new Vector2(-70f, 0f), new Vector2(150f, 40f), 28f, S.text, TextAnchor.MiddleLeft);
        popup.btnExchange = PanelLook.Button(exchange, "BtnExchange", "", new Vector2(170f, 0f), new Vector2(270f, 64f), popup.OnClickGemToCoin, primary: false);
        popup.txtNotEnoughGem = PanelLook.Caption(popup.btnExchange);

        var play = Row(w, "Play", -144f);
        PanelLook.TermLabel(play, "Earn", "Or earn them in a match", new Vector2(-150f, 0f), new Vector2(320f, 40f), 24f, S.textMuted, TextAnchor.MiddleLeft, upper: false);
        PanelLook.Button(play, "BtnStory", "Story", new Vector2(95f, 0f), new Vector2(140f, 58f), popup.OnClickPlayStoryMode, primary: false);
        PanelLook.Button(play, "BtnSurvival", "Survival", new Vector2(245f, 0f), new Vector2(140f, 58f), popup.OnClickPlaySurvivalMode, primary: false);

        var close = PanelLook.CloseButton(w, popup.OnClickExit);
        // Escape belongs to the popup child, which the gem exchange hides while it is open.
        var escape = child.gameObject.AddComponent<EscapeClose>();
        escape.closeButton = close;
        escape.front = root.transform;
        // Done is not used here, because it would tie Escape to the root instead of the child.
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>A tab button at the shop's left: its first child is the mark of the open tab.</summary>
    static Button Tab(Component parent, string name, string term, Sprite icon, float y, Action onClick)
    {
        var img = UIFactory.CreateImage(parent, name, new Vector2(-480f, y), new Vector2(250f, 84f), S.surfaceRaised);
        img.cornerRadius = 18f;
        var b = PanelLook.Answering(img.gameObject.AddComponent<Button>());
        b.targetGraphic = img;
        b.onClick.AddListener(onClick);
        // Must stay the first child: the shop's ConfigTab switches child 0 on for the open tab and
        // off for the other. Creating the icon or the label earlier would make that one vanish
        // instead.
        var mark = UIFactory.CreateImage(img, "Selected", new Vector2(-121f, 0f), new Vector2(8f, 60f), S.accent);
        mark.cornerRadius = 4f;
        mark.raycastTarget = false;
        PanelLook.Icon(img, icon, new Vector2(-80f, 0f), new Vector2(48f));
        PanelLook.TermLabel(img, "Label", term, new Vector2(30f, 0f), new Vector2(160f, 40f), 24f, S.text, TextAnchor.MiddleLeft);
        return b;
    }

    /// <summary>
    /// popupNoticeGetCoin is left for the caller to assign. Without it a watched ad pays the claim
    /// at once, the coins flying from the page's own picture, instead of waiting for the notice's
    /// button.
    /// </summary>
    public static PanelShopCoin SpawnShop(Component parent, SceneLinks links)
    {
        var root = PanelLook.Root(parent, nameof(PanelShopCoin));
        var shop = root.gameObject.AddComponent<PanelShopCoin>();
        shop.links = links;
        PanelLook.Screen(root);
        // The title and the close button both hang 44 below this height, so a change to the top
        // bar's height moves them together.
        float top = 360f - PanelLook.TopBarHeight;
        PanelLook.TermLabel(root, "Title", "Shop", new Vector2(-330f, top - 44f), new Vector2(560f, 56f), 40f, S.accent, TextAnchor.MiddleLeft);
        // An invisible holder that fixes where the close button goes; the button is then moved to
        // the holder's centre, replacing the position CloseButton gave it.
        var header = UIFactory.CreateImage(root, "Header", new Vector2(585f, top - 44f), new Vector2(80f), Color.clear, ImageShape.Rect);
        header.raycastTarget = false;
        shop.btnExit = PanelLook.CloseButton(header, shop.Hide);
        shop.btnExit.rectTransform.anchoredPosition = Vector2.Zero;

        shop.btnFree = Tab(root, "BtnFree", "Free coins", UiIcons.Ad, 120f, shop.ButtonPopupFree);
        shop.btnCoin = Tab(root, "BtnCoin", "Coins", PanelLook.CurrencySprite<StoreCoin>(), 20f, shop.ButtonPopupCoin);

        // The free-coin page.
        var free = PanelLook.Card(root, "PopupFree", new Vector2(140f, -70f), new Vector2(900f, 500f), 22f);
        // This page stays active, so the first Show finds its tab already open and OpenTab adds no
        // second click sound.
        shop.popupFree = free.gameObject;
        PanelLook.Glow(free, "Glow", new Vector2(0f, 96f), 250f, S.accent);
        var coin = PanelLook.Icon(free, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(0f, 96f), new Vector2(150f));
        // The starting point of the flying coins when GetCoin is handed no live picture of its
        // own.
        shop.imgCoin = coin.rectTransform;
        var count = UIFactory.CreateImage(free, "Count", new Vector2(110f, 160f), new Vector2(92f, 46f), PanelLook.Bad);
        count.cornerRadius = 23f;
        count.raycastTarget = false;
        shop.txtCountFree = PanelLook.Label(count, "TxtCountFree", "", Vector2.Zero, new Vector2(88f, 40f), 28f, Color.white);
        shop.txtvalueADS = PanelLook.Label(free, "TxtValueADS", "", new Vector2(0f, -20f), new Vector2(300f, 60f), 52f, S.accent);
        PanelLook.TermLabel(free, "Each", "Coins for each ad you watch", new Vector2(0f, -66f), new Vector2(600f, 36f), 24f, S.textMuted, upper: false);
        var adButton = PanelLook.IconButton(free, "BtnGetCoinFree", "", UiIcons.Ad, new Vector2(0f, -150f), new Vector2(340f, 76f), shop.OnClickGetCoin);
        shop.btnGetCoinFree = adButton;
        // One caption with two uses: the word for free while claims are left, and the countdown to
        // midnight once they are gone.
        shop.txtFree = PanelLook.Caption(adButton);
        // Made a child of the ad button, so it grows and shrinks with the button's pulse.
        var badge = UIFactory.CreateImage(adButton, "Badge", new Vector2(160f, 30f), new Vector2(30f), PanelLook.Bad, ImageShape.Circle);
        badge.raycastTarget = false;
        PanelLook.Label(badge, "Mark", "!", Vector2.Zero, new Vector2(30f), 22f, Color.white);
        shop.objBadge = badge.gameObject;
        PanelLook.TermLabel(free, "Daily", "Ten free claims every day", new Vector2(0f, -214f), new Vector2(600f, 32f), 22f, S.textMuted, upper: false);

        // The coin page: where coins come from.
        var coins = PanelLook.Card(root, "PopupCoin", new Vector2(140f, -70f), new Vector2(900f, 500f), 22f);
        shop.popupCoin = coins.gameObject;
        PanelLook.TermLabel(coins, "Title", "Earn coins", new Vector2(0f, 190f), new Vector2(600f, 50f), 34f, S.accent);
        string[] ways = ["Win story levels", "Claim the daily gift", "Spin the lucky wheel", "Finish the daily quests"];
        for (int i = 0; i < ways.Length; i++)
        {
            // The four lines fall at 100, 16, -68 and -152; being 68 high, they stand 16 apart. A
            // fifth would be centred at -236 and run past the card's lower edge at -250.
            var line = PanelLook.Card(coins, "Way", new Vector2(0f, 100f - i * 84f), new Vector2(700f, 68f), 16f);
            line.color = S.surfaceRaised;
            PanelLook.Icon(line, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-310f, 0f), new Vector2(44f));
            PanelLook.TermLabel(line, "Text", ways[i], new Vector2(40f, 0f), new Vector2(600f, 40f), 26f, S.text, TextAnchor.MiddleLeft, upper: false);
        }
        coins.gameObject.SetActive(false);

        PanelLook.EscapeCloses(shop, shop.btnExit);
        root.gameObject.SetActive(false);
        return shop;
    }

    /// <summary>
    /// For a match, the caller must set parentSpawnPopup_2 before the panel's Start runs, since
    /// that is where the shop is copied. With no shop at all, the button still runs the opening
    /// link, hides the notice and calls back.
    /// </summary>
    public static PanelNotEnoughCoin SpawnNotEnoughCoin(Component parent, SceneLinks links, PanelShopCoin? shop)
    {
        var w = Popup<PanelNotEnoughCoin>(parent, "Not enough coins", new Vector2(560f, 380f), out var panel);
        panel.links = links;
        panel.panelShopCoin = shop;
        PanelLook.Icon(w, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(0f, 50f), new Vector2(110f));
        PanelLook.TermLabel(w, "Text", "Get more coins in the shop", new Vector2(0f, -50f), new Vector2(480f, 40f), 26f, S.text, upper: false);
        PanelLook.Button(w, "BtnGetCoin", "Get coins", new Vector2(0f, -125f), new Vector2(260f, 64f), panel.OnClickGetCoin);
        return Done(panel, PanelLook.CloseButton(w, panel.OnClickClose));
    }

    public static PanelNotEnoughResource SpawnNotEnoughResource(Component parent)
    {
        var w = Popup<PanelNotEnoughResource>(parent, "Notice", new Vector2(540f, 320f), out var panel);
        panel.txtContent = PanelLook.Label(w, "TxtContent", "", new Vector2(0f, 10f), new Vector2(460f, 90f), 30f, S.text);
        // The message comes from the caller of ShowPanel and varies in length, while the box is
        // fixed.
        panel.txtContent.autoSize = true;
        var ok = PanelLook.Button(w, "BtnOK", "OK", new Vector2(0f, -100f), new Vector2(220f, 60f), panel.OnClickOK);
        return Done(panel, ok);
    }

    public static PopupNoticeGetCoin SpawnNoticeGetCoin(Component parent)
    {
        var w = Popup<PopupNoticeGetCoin>(parent, "Congratulations", new Vector2(560f, 420f), out var panel);
        PanelLook.Glow(w, "Glow", new Vector2(0f, 40f), 220f, S.accent);
        // OnClickGet hands this picture to the collecting callback, so the coins fly from the
        // notice and not from the panel behind it.
        panel.imgCoin = PanelLook.Icon(w, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(0f, 40f), new Vector2(130f)).rectTransform;
        panel.txtTitle = PanelLook.Label(w, "TxtTitle", "", new Vector2(0f, -76f), new Vector2(500f, 44f), 30f, S.text);
        panel.txtTitle.autoSize = true;
        // Escape collects, as the only button does: a watched ad's coins are never lost.
        var get = PanelLook.Button(w, "BtnGet", "Get", new Vector2(0f, -150f), new Vector2(240f, 64f), panel.OnClickGet);
        return Done(panel, get);
    }
}
