/*
 * Creates the home scene's camera, three canvases and panels, and joins them through the fields of
 * UIHomeManager and a shared SceneLinks. Build runs the steps in an order that matters: the top
 * bar comes first because its counters go into the links, the panels follow, and the menu comes
 * last because it needs the mode chooser. The manager object stays inactive meanwhile and is woken
 * at the end, when its fields are filled. The other methods each build one screen or widget, with
 * its root switched off where start-up code must wait, and return the component that runs it.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the home scene: the main menu (<see cref="PanelHome"/>) on the home canvas, the mode chooser, the level
/// strip, the notices and the other home panels above it, the currency counters on the top bar, and the
/// controller <see cref="UIHomeManager"/> that holds them all. Every panel but the main menu starts hidden.
/// </summary>
public static class HomeUIScene
{
    /// <summary>The screen the game treats as home: the character screen's back button returns to it.</summary>
    public static TypeSceneCurrent HomeScreen { get; } = TypeSceneCurrent.HomeUIScene;

    /// <summary>
    /// Builds the whole scene in one call and returns nothing; the result is held by the
    /// UIHomeManager object. Each call makes a new camera, new canvases and a new manager, so it
    /// should run once for a scene.
    /// </summary>
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        cam.AddComponent<ScreenBackdrop>();
        // Stays ahead of the panels, because the profile's builder looks for
        // SkinControllerKeepObject.instance on the spot and sizes its avatar list from it.
        KeptObjects.Ensure();
        var look = HomeLook.Load();

        // The numbers set the drawing order: menu at 0, panels at 5, top bar at 10. The counters
        // therefore stay visible over an open panel, and the gaps leave room for a canvas in
        // between.
        var homeCanvas = UIFactory.CreateCanvas("HomeCanvas", 0);
        var panels = UIFactory.CreateCanvas("Panels", 5);
        var top = UIFactory.CreateCanvas("TopBar", 10);

        var managerObject = new GameObject("UIHomeManager");
        managerObject.SetActive(false); // wakes once the scene is in place
        var m = managerObject.AddComponent<UIHomeManager>();
        BuildTopBar(top, m);

        // Panels opened from the menu first, then the chooser and the strip, then the notices and popups over them.
        m.panelLeaderboard = PanelLeaderBoard.Build(panels);
        // The counters are copied as they stand now, so BuildTopBar must have run or they would be
        // null here. The menu does not exist yet, so its three callbacks are lambdas that look up
        // m.panelHomeUI when called and do nothing while it is null.
        var links = new SceneLinks
        {
            storeCoin = m.storeCoin, storeGem = m.storeGem, storeExp = m.storeExp,
            storeSilverTickets = m.storeSilverTickets, storeGoldTickets = m.storeGoldTickets,
            configButton = () => m.panelHomeUI?.ConfigButton(),
            updateCountGetFreeCoin = () => m.panelHomeUI?.UpdateCountGetFreeCoin(),
            checkShowEffectCoinADS = () => m.panelHomeUI?.CheckShowEffectCoinADS(),
            configDate = m.ConfigDate,
            showLuckyWheel = m.ShowLuckyWheel,
            showDailyGift = m.ShowDailyGift,
        };
        // Spawn also links its panels to one another and sets links.refreshWeaponUpgrade, so
        // currency popups and the upgrade screen need no further wiring here.
        var home = HomePanels.Spawn(panels.transform, links);
        m.panelProperties = home.panelProperties;
        m.panelSetting = home.panelSetting;
        m.panelUpgradeWeapon = home.panelUpgradeWeapon;
        m.panelShop = home.panelShop;
        m.panelHack = MetaPanelBuilder.SpawnHack(panels);
        // The daily gift and the wheel are given the popupGetGift that weapon buying also uses, so
        // the home panels have to be spawned before them.
        m.panelDailyGift = MetaPanelBuilder.SpawnDailyGift(panels, home.popupGetGift);
        m.panelLuckyWheel = MetaPanelBuilder.SpawnLuckyWheel(panels, home.popupGetGift);
        m.panelQuest = MetaPanelBuilder.SpawnQuest(panels);
        m.panelAchievement = MetaPanelBuilder.SpawnAchievement(panels);
        // Kept in a local because the chooser belongs to the menu: BuildHome stores it in
        // PanelHome.panelSelectMode.
        var selectMode = BuildSelectMode(panels, look);
        m.panelSelectLevel = BuildSelectLevel(panels, look);
        m.panelUnlockNewMode = NoticePanelBuilder.BuildUnlockNewMode(panels, look);
        m.panelNoticeUnlockMode = BuildNoticeUnlockMode(panels);
        m.popupExchangeCoinGem = home.popupExchangeCoinGem;
        m.popupGetCoinGem = home.popupGetCoinGem;
        m.panelNotEnoughResource = home.panelNotEnoughResource;
        m.popupNoticeGetCoin = home.popupNoticeGetCoin;
        m.panelUpdateVersion = home.panelUpdateVersion;
        m.panelNotNetwork = home.panelNotNetwork;

        // From here on the menu callbacks in the links have a target.
        m.panelHomeUI = BuildHome(homeCanvas, look, selectMode);
        // Waking the manager lets its start-up code run, so whatever that code reads from its
        // fields has to be assigned above this line.
        managerObject.SetActive(true);
    }

    /// <summary>
    /// Lays a strip along the top edge and puts the five counters on it, storing each in the
    /// manager for Build to copy into the links.
    /// </summary>
    static void BuildTopBar(Canvas top, UIHomeManager m)
    {
        var strip = UIFactory.CreateImage(top, "Strip", Vector2.Zero, new Vector2(0f, 88f), new Color(0.12f, 0.15f, 0.23f, 0.92f), ImageShape.Rect);
        // Both anchors lie on the top edge, so the width of 0 means as wide as the canvas, and the
        // pivot at the top lets the 88 units hang down from the edge.
        strip.rectTransform.anchorMin = new Vector2(0f, 1f);
        strip.rectTransform.anchorMax = Vector2.One;
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        strip.rectTransform.anchoredPosition = Vector2.Zero;
        // The strip lies over the menu, whose profile button is under the experience counter, so
        // it must let the pointer through to the canvas below.
        strip.raycastTarget = false;
        // Experience is pinned to the left corner and the currencies to the right one, so each
        // group keeps to its edge when the width changes. The currencies are 224 units apart, from
        // -782 to -110, and -44 is the middle of the 88-unit strip.
        m.storeExp = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreExp>(top, Vector2.Zero), new Vector2(0f, 1f), new Vector2(188f, -44f));
        m.storeCoin = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreCoin>(top, Vector2.Zero), Vector2.One, new Vector2(-782f, -44f));
        m.storeGem = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGem>(top, Vector2.Zero), Vector2.One, new Vector2(-558f, -44f));
        m.storeSilverTickets = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreSilverTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-334f, -44f));
        m.storeGoldTickets = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGoldTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-110f, -44f));
    }

    // ---- the main menu ----------------------------------------------------------------------------

    static PanelHome BuildHome(Canvas canvas, HomeLook look, PanelSelectMode selectMode)
    {
        var s = UIFactory.Style;
        var root = HomeWidgets.FullScreen(canvas, "PanelHome");
        // Off while it is being filled, so that PanelHome does not start before its buttons and
        // pictures are assigned; the last step switches it on.
        root.gameObject.SetActive(false);
        var home = root.gameObject.AddComponent<PanelHome>();
        home.panelSelectMode = selectMode;

        // The profile is reached through the experience counter of the top bar, which lets the pointer through.
        HomeWidgets.Pin(HomeWidgets.HiddenButton(root, "Profile", Vector2.Zero, new Vector2(330f, 70f), home.OnClickProperties), new Vector2(0f, 1f), new Vector2(188f, -44f));

        HomeWidgets.Label(root, "Title", "LIMBCLASH", new Vector2(0f, 205f), new Vector2(640f, 120f), 104f, s.accent);
        var duel = HomeWidgets.Picture(root, "Duel", look.duel, new Vector2(0f, 25f), new Vector2(440f, 240f));
        IdleMotion.Add(duel, IdleMotion.Kind.Pulse, new Vector2(0.015f), 0.6f);
        // the developer panel's hidden taps: beside the title and on it
        HomeWidgets.HiddenButton(root, "TapLeft", new Vector2(-330f, 205f), new Vector2(260f, 120f), home.OnClickLeft);
        HomeWidgets.HiddenButton(root, "TapRight", new Vector2(330f, 205f), new Vector2(260f, 120f), home.OnClickRight);
        // The middle area reaches from -190 to 190 and the side ones start at -200 and 200, so a
        // tap counts for one of them only. Widening any of the three needs this gap checked.
        HomeWidgets.HiddenButton(root, "TapCenter", new Vector2(0f, 205f), new Vector2(380f, 120f), home.OnClickCenter);

        var play = HomeWidgets.TextButton(root, "Play", Term.Upper("play"), new Vector2(0f, -200f), new Vector2(340f, 104f), home.OnClickPlay, true, 50f);
        // Only the caption pulses, so the button's own area stays still. The search has to include
        // inactive objects because the root is still switched off here.
        IdleMotion.Add(play.GetComponentInChildren<Text>(includeInactive: true)!, IdleMotion.Kind.Pulse, new Vector2(0.04f), 0.8f);

        var size = new Vector2(126f);
        // Heights shared by the left and right columns. They are 138 apart, which leaves 12 units
        // between buttons of 126.
        float[] rows = [176f, 38f, -100f, -238f];
        home.btnDailyGift = HomeWidgets.IconButton(root, "DailyGift", look.iconDailyGift, Term.Upper("Daily gift"), new Vector2(-540f, rows[0]), size, home.OnClickDailyGift);
        home.btnLuckyWheel = HomeWidgets.IconButton(root, "LuckyWheel", look.iconLuckyWheel, Term.Upper("Lucky wheel"), new Vector2(-540f, rows[1]), size, home.OnClickLuckyWheel);
        home.btnQuest = HomeWidgets.IconButton(root, "Quest", look.iconQuest, Term.Upper("Quests"), new Vector2(-540f, rows[2]), size, home.OnClickQuest);
        home.btnAchievement = HomeWidgets.IconButton(root, "Achievement", look.iconAchievement, Term.Upper("Achievements"), new Vector2(-540f, rows[3]), size, home.OnClickAchievement);
        home.btnUpgradeWeapon = HomeWidgets.IconButton(root, "UpgradeWeapon", look.iconUpgradeWeapon, Term.Upper("Weapons"), new Vector2(540f, rows[0]), size, home.OnClickUpgradeWeapon);
        HomeWidgets.IconButton(root, "LeaderBoard", look.iconLeaderboard, Term.Upper("Leaderboard"), new Vector2(540f, rows[1]), size, home.OnClickLeaderBoard);
        HomeWidgets.IconButton(root, "Setting", look.iconSetting, Term.Upper("Settings"), new Vector2(540f, rows[2]), size, home.OnClickSetting);

        // The free-coin button, with its highlight pulsing behind it.
        var glow = HomeWidgets.Picture(root, "EffectCoinADS", look.light, new Vector2(540f, rows[3]), new Vector2(164f));
        // The glow is made before the button and so lies under it; at 164 against 126 units it
        // shows 19 on each side.
        IdleMotion.Add(glow, IdleMotion.Kind.Pulse, new Vector2(0.08f), 1.2f);
        home.effectBtnCoinADS = glow.gameObject;
        // The icon comes from the coin counter's own data, so the button and the top bar show the
        // same coin.
        var coinIcon = CurrencyCounterData.Load().For(typeof(StoreCoin)).icon;
        home.btnADS = HomeWidgets.IconButton(root, "FreeCoin", coinIcon, "", new Vector2(540f, rows[3]), size, home.OnClickPanelShop);
        // Placed from the button's top left corner: x = -63 + 22 = -41 and y = 63 - 20 = 43.
        HomeWidgets.Picture(home.btnADS, "Ads", look.iconAds, new Vector2(-size.X / 2f + 22f, size.Y / 2f - 20f), new Vector2(40f, 30f));
        // The label is found by position: the button's third child has to be the one that carries
        // the Text. A change in the order in which IconButton makes its parts would leave this
        // field null or pointing at another label.
        home.txtFreeCoin = home.btnADS.transform.GetChild(2).GetComponent<Text>();

        // The more-games icon shows only while the cross-promotion has games to show.
        var more = UIFactory.CreateImage(root, "MoreGames", new Vector2(-390f, -238f), new Vector2(100f), Color.white, ImageShape.Rect);
        var moreButton = more.gameObject.AddComponent<Button>();
        moreButton.onClick.AddListener(home.OnClickMoregames);
        ButtonFeel.Apply(moreButton);
        home.imgIconGame = more;

        // The upgrade hint: the shadow over the menu and a hand pointing at the upgrade button.
        var shadow = HomeWidgets.Dim(root, 0.7f);
        // Made after the buttons, so it darkens them, while the hand is made after the shadow and
        // stays bright on top. Both start hidden and are handed to PanelHome to be shown.
        shadow.name = "Shadow";
        shadow.gameObject.SetActive(false);
        home.shadow = shadow.gameObject;
        // Shares the upgrade button's row. Its right edge is at 420 + 45 = 465 and the button
        // starts at 540 - 63 = 477, so the hand points at the button without covering it at rest.
        var hand = HomeWidgets.Picture(root, "Hand", look.hand, new Vector2(420f, rows[0]), new Vector2(90f));
        hand.transform.localRotation = -90f;
        IdleMotion.Add(hand, IdleMotion.Kind.Bob, new Vector2(14f, 0f), 1.6f);
        hand.gameObject.SetActive(false);
        home.imgHand = hand;

        root.gameObject.SetActive(true);
        return home;
    }

    // ---- the mode chooser -------------------------------------------------------------------------

    static PanelSelectMode BuildSelectMode(Canvas canvas, HomeLook look)
    {
        var root = HomeWidgets.FullScreen(canvas, "PanelSelectMode");
        // Hidden before the component is added and left so: the chooser appears only when it is
        // opened from the menu.
        root.gameObject.SetActive(false);
        HomeWidgets.Dim(root, 0.9f);
        var panel = root.gameObject.AddComponent<PanelSelectMode>();
        HomeWidgets.Title(root, Term.Upper("Select mode"), new Vector2(0f, 240f), 800f, 52f);

        // The cards are 262 wide and 290 apart, which leaves gaps of 28. Story mode passes no gate
        // and so gets no lock; the other three pass the gate objects that the panel holds, for
        // ModeCard to fill.
        ModeCard(root, "OnePlayer", look.modeStory, Term.Upper("Story mode"), -435f, panel.OnClickOnePlayer, null, look);
        ModeCard(root, "TwoPlayer", look.modeTwoPlayer, "2 " + Term.Upper("player"), -145f, panel.OnClickTwoPlayer, panel.inforBtnTwoPlayer, look);
        ModeCard(root, "Survival", look.modeSurvival, Term.Upper("Survival Mode"), 145f, panel.OnClickSurvivor, panel.inforBtnSurvival, look);
        ModeCard(root, "Multiplayer", look.modeOnline, Term.Upper("Multiplayer mode"), 435f, panel.OnClickMultiplayer, panel.inforBtnFakeMultiplayer, look);

        HomeWidgets.TextButton(root, "Back", Term.Upper("Back"), new Vector2(0f, -282f), new Vector2(240f, 68f), panel.OnClickExitSelectMode, primary: false);
        // Escape runs the same handler as the Back button, so both ways out behave alike.
        EscapeClose.Add(root.gameObject, panel.OnClickExitSelectMode);
        return panel;
    }

    /// <summary>
    /// Builds a clickable card centred at x. If a gate is given, the card also gets a shadow, a
    /// lock, an advert picture and a caption, and they are stored in the gate so that the code
    /// holding it can show or hide them.
    /// </summary>
    static void ModeCard(RectTransform root, string name, Sprite picture, string caption, float x, Action onClick, InforButtonSelectMode? gate, HomeLook look)
    {
        var s = UIFactory.Style;
        var size = new Vector2(262f, 340f);
        var face = UIFactory.CreateImage(root, name, new Vector2(x, -20f), size, new Color(0.17f, 0.21f, 0.31f));
        face.cornerRadius = 26f;
        face.outlineWidth = 3f;
        face.outlineColor = s.outline;
        HomeWidgets.Picture(face, "Picture", picture, new Vector2(0f, 45f), new Vector2(210f, 190f));
        HomeWidgets.Label(face, "Name", caption, new Vector2(0f, -96f), new Vector2(size.X - 24f, 40f), 30f, s.text);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        ButtonFeel.Apply(button);
        // A mode without a gate is complete at this point; the parts below exist only for cards
        // that can be closed.
        if (gate == null) return;
        var shadow = UIFactory.CreateImage(face, "Shadow", Vector2.Zero, size, new Color(0.02f, 0.03f, 0.06f, 0.62f));
        shadow.cornerRadius = 26f;
        // It covers the whole card, so it leaves the pointer to the face and its button
        // underneath.
        shadow.raycastTarget = false;
        gate.imgShadow = shadow;
        gate.imgLock = HomeWidgets.Picture(face, "Lock", look.padlock, new Vector2(0f, 45f), new Vector2(96f));
        // Shares the lock's place over the picture, so the two would overlap if both were shown.
        gate.imgADS = HomeWidgets.Picture(face, "Ads", look.iconAds, new Vector2(0f, 45f), new Vector2(104f, 76f));
        var text = HomeWidgets.Label(face, "Caption", "", new Vector2(0f, -140f), new Vector2(size.X - 26f, 44f), 20f, HomeWidgets.Yellow);
        // Lets a long condition shrink to fit the card, but not below a size of 12.
        text.minFontSize = 12f;
        gate.txtContent = text;
    }

    // ---- the level strip --------------------------------------------------------------------------

    static PanelSelectLevel BuildSelectLevel(Canvas canvas, HomeLook look)
    {
        var root = HomeWidgets.FullScreen(canvas, "PanelSelectLevel");
        root.gameObject.SetActive(false);
        HomeWidgets.Dim(root, 1f).color = new Color(0.08f, 0.1f, 0.16f); // the strip covers the chooser entirely
        var panel = root.gameObject.AddComponent<PanelSelectLevel>();
        HomeWidgets.Title(root, Term.Upper("Story mode"), new Vector2(0f, 250f), 700f, 48f);

        // The view is as wide as the screen: a page of the strip fills it.
        var view = UIFactory.CreateImage(root, "Scroll View", new Vector2(0f, -45f), new Vector2(PanelSelectLevel.PageWidth, 560f), Color.clear, ImageShape.Rect);
        // The strip hangs on the view's left edge and takes its full height. With the pivot on the
        // left as well, making it wider adds room to the right only, and a position of 0 shows the
        // first page.
        var strip = UIFactory.CreateRect(view, "Strip", Vector2.Zero, Vector2.Zero);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(0f, 1f);
        strip.pivot = new Vector2(0f, 0.5f);
        // One page wide to begin with; the height of 0 is added to the stretched anchors and so
        // means the view's own height.
        strip.sizeDelta = new Vector2(PanelSelectLevel.PageWidth, 0f);
        strip.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = strip;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.scrollSensitivity = 160f;
        panel.parent = strip;
        panel.scrollRect = scroll;
        // The pattern page is put under the root and not in the strip, so it takes no place among
        // the pages.
        panel.popupSelectLevel = BuildPage(root, look);

        HomeWidgets.TextButton(root, "Back", Term.Upper("Back"), new Vector2(-500f, -292f), new Vector2(220f, 64f), panel.OnClickExit, primary: false);
        HomeWidgets.Label(root, "Hint", "DRAG, SCROLL OR USE THE ARROW KEYS", new Vector2(200f, -292f), new Vector2(620f, 30f), 20f, UIFactory.Style.textMuted);
        // The Escape handler is kept in a field, unlike on the chooser, so that PanelSelectLevel
        // can reach it later.
        panel.escape = EscapeClose.Add(root.gameObject, panel.OnClickExit);
        return panel;
    }

    /// <summary>The page the strip's pages are copied from: ten level buttons in two rows, and the start flag.</summary>
    static PopupSelectLevel BuildPage(RectTransform root, HomeLook look)
    {
        var page = UIFactory.CreateRect(root, "PopupSelectLevel", Vector2.Zero, new Vector2(PanelSelectLevel.PageWidth, 560f));
        page.anchorMin = page.anchorMax = new Vector2(0f, 0.5f);
        // With the pivot on the left, the x position of a page is its left edge, so pages can be
        // set side by side in steps of PageWidth.
        page.pivot = new Vector2(0f, 0.5f);
        page.gameObject.SetActive(false);
        var popup = page.gameObject.AddComponent<PopupSelectLevel>();
        // the start flag, left of the first level
        popup.imgFlag = HomeWidgets.Pin(HomeWidgets.Picture(page, "Flag", look.flag, Vector2.Zero, new Vector2(70f, 110f)), new Vector2(0f, 0.5f), new Vector2(76f, 96f));
        for (int i = 0; i < 10; i++)
        {
            // Five columns, 224 apart, around the page's middle: i % 5 - 2 runs from -2 to 2. For
            // i = 7 it gives 0, the middle column, and y is -150, the lower row.
            float x = PanelSelectLevel.PageWidth / 2f + (i % 5 - 2) * 224f;
            float y = i < 5 ? 70f : -150f;
            // The number passed here only names the object. PopupSelectLevel.Init numbers the
            // elements by their place in the list, so they must be added in reading order.
            popup.listElement.Add(BuildLevelButton(page, look, new Vector2(x, y), i + 1));
        }
        return popup;
    }

    /// <summary>
    /// Builds one level button and fills the ElementSelectLevel on its root. The parts are stacked
    /// in the order they are made: glow, face, number, then the small marks.
    /// </summary>
    static ElementSelectLevel BuildLevelButton(RectTransform page, HomeLook look, Vector2 position, int index)
    {
        var root = UIFactory.CreateRect(page, "Level " + index, position, new Vector2(128f));
        // Moving the anchors changes what the position is measured from, so it is set again below,
        // now from the middle of the page's left edge. That is why the caller's x starts from half
        // the page width.
        root.anchorMin = root.anchorMax = new Vector2(0f, 0.5f);
        root.anchoredPosition = position;
        var element = root.gameObject.AddComponent<ElementSelectLevel>();
        var light = HomeWidgets.Picture(root, "Light", look.light, Vector2.Zero, new Vector2(196f));
        IdleMotion.Add(light, IdleMotion.Kind.Pulse, new Vector2(0.06f), 1f);
        element.objLight = light.gameObject;
        var face = UIFactory.CreateImage(root, "Face", Vector2.Zero, new Vector2(128f), Color.white, ImageShape.Rect);
        face.sprite = look.sprUnLock;
        element.imgElement = face;
        element.txtLevel = HomeWidgets.Label(root, "Level", "", new Vector2(0f, -2f), new Vector2(110f, 70f), 54f, Color.white);
        element.imgPlayer = HomeWidgets.Picture(root, "Passed", look.passed, new Vector2(44f, -44f), new Vector2(40f));
        element.imgIconBoss = HomeWidgets.Picture(root, "Boss", look.sprBoss, new Vector2(0f, 68f), new Vector2(66f));
        // The holder carries the place above the button and the swords sit at zero inside it, so
        // their animation does not have to know where they belong.
        var swordPlace = UIFactory.CreateRect(root, "SwordPlace", new Vector2(0f, 70f), new Vector2(70f));
        var swords = HomeWidgets.Picture(swordPlace, "Swords", look.swords, Vector2.Zero, new Vector2(70f));
        IdleMotion.Add(swords, IdleMotion.Kind.Pulse, new Vector2(0.1f), 1.4f);
        element.animSword = swords;
        // The element gets the sprites so that it can change its face and boss mark by the level's
        // state; until then the face shows the unlocked one.
        element.sprLock = look.sprLock;
        element.sprUnLock = look.sprUnLock;
        element.sprFighting = look.sprFighting;
        element.sprBoss = look.sprBoss;
        element.sprBossFighting = look.sprBossFighting;
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(element.OnClickSelectLevel);
        ButtonFeel.Apply(button);
        return element;
    }

    // ---- the notices ------------------------------------------------------------------------------

    static PanelNoticeUnlockMode BuildNoticeUnlockMode(Canvas canvas)
    {
        var root = HomeWidgets.FullScreen(canvas, "PanelNoticeUnlockMode");
        root.gameObject.SetActive(false);
        HomeWidgets.Dim(root);
        var panel = root.gameObject.AddComponent<PanelNoticeUnlockMode>();
        var card = HomeWidgets.Card(root, "Card", Vector2.Zero, new Vector2(720f, 360f));
        HomeWidgets.Title(card, Term.Upper("Notice"), new Vector2(0f, 120f), 600f, 42f);
        var text = HomeWidgets.Label(card, "Content", "", new Vector2(0f, 18f), new Vector2(620f, 130f), 30f, UIFactory.Style.text);
        // The text is set only when the notice is shown, and its length depends on the message, so
        // it may shrink to a size of 14 to fit the card.
        text.minFontSize = 14f;
        panel.txtContent = text;
        HomeWidgets.TextButton(card, "OK", Term.Upper("OK"), new Vector2(0f, -112f), new Vector2(220f, 70f), panel.OnClickExit);
        HomeWidgets.CloseButton(card, panel.OnClickExit);
        // The OK button, the cross and Escape all end in OnClickExit, so any step needed on
        // closing belongs there.
        EscapeClose.Add(root.gameObject, panel.OnClickExit);
        return panel;
    }
}
