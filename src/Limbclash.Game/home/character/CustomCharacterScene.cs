/*
 * Assembles the character screen in one pass, from `Build`, and keeps no state of its own beyond
 * layout constants. Each helper creates objects under a parent it is given and writes the
 * references into the `PanelCustomCharacter` it receives, which is the state the helpers share and
 * the target of most button clicks. That panel's object is inactive while its fields are filled,
 * and activating it near the end of `Build` hands control over to it. Order matters between
 * helpers: the fighters' holders come before their captions and shop buttons, and the top bar
 * comes before the panels that take its counters.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the character scene by code: the backdrop, the two fighters' models with their shop holders and shop
/// windows, the character panel (captions, shop buttons, upgrade and play buttons, the survival and online cards),
/// the currency counters along the top, the notices and the panels it opens. The mode is set up
/// by <see cref="PanelCustomCharacter.Config"/> on the scene's first frame, not here.
/// </summary>
public static class CustomCharacterScene
{
    /// <summary>
    /// Canvas units from the screen's middle, y upwards. The backdrop takes its floor height from
    /// the first fighter's y alone, so both y values have to stay equal or the second fighter would
    /// stand off the floor.
    /// </summary>
    public static readonly Vector2 PlayerFeet = new(-300f, -175f), OpponentFeet = new(300f, -175f);
    /// <summary>Where a fighter stands while its shop is open: the first to the left of its window, the second to the right.</summary>
    public const float StandAsideX = 430f;
    /// <summary>The shop windows' middle: right of the first fighter's place, left of the second's.</summary>
    public static readonly Vector2 WindowCentre = new(225f, -50f);
    /// <summary>
    /// Sorting orders of the four canvases made here. The backdrop looks up its layout area by
    /// `CanvasOrder`, so the main canvas has to be created with this same constant for the floor
    /// and lights to line up with the fighters.
    /// </summary>
    public const int CanvasOrder = 0, TopBarOrder = 10, PanelsOrder = 20, CoverOrder = 100;

    /// <summary>
    /// Call once per scene. The steps depend on one another: a helper may read panel fields that an
    /// earlier one has set, so check what a helper reads before moving its call.
    /// </summary>
    public static void Build()
    {
        var look = CharacterScreenLook.Load();
        var s = UIFactory.Style;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        // The pattern matches both a missing controller and one that has been destroyed, so audio
        // is spawned in either case, while a living controller is left alone and not doubled.
        if (AudioController.instance is not { IsAlive: true }) AudioPrefab.Spawn();
        QX_Interface.Ensure();
        PanelCustomCharacter.AddComponentKeepObject();
        var backdrop = new GameObject("Backdrop").AddComponent<CharacterBackdrop>();
        // Replaces the backdrop's own defaults, so moving the feet constants moves the floor line
        // and the lights with them.
        backdrop.floorY = PlayerFeet.Y;
        backdrop.spotLeftX = PlayerFeet.X;
        backdrop.spotRightX = OpponentFeet.X;
        new GameObject("UICustomManager").AddComponent<UICustomManager>();

        var canvas = UIFactory.CreateCanvas("CanvasCustom", CanvasOrder);
        var panelsCanvas = UIFactory.CreateCanvas("CanvasPanels", PanelsOrder);

        // The character panel: its object spans the screen, its popup holds what the shops make way for.
        var panelRect = UIFactory.Stretch(UIFactory.CreateRect(canvas, "PanelCustomCharacter", Vector2.Zero, Vector2.Zero));
        // The panel wakes once its references are set: it stays inactive until the end of the build.
        panelRect.gameObject.SetActive(false);
        // The fighters' stage is a sibling of the popup, not its child: hiding the popup clears
        // away the captions and buttons but leaves the models and their shop windows on screen.
        var stage = UIFactory.Stretch(UIFactory.CreateRect(panelRect, "Fighters", Vector2.Zero, Vector2.Zero));
        var popup = UIFactory.Stretch(UIFactory.CreateRect(panelRect, "Popup", Vector2.Zero, Vector2.Zero));
        var panel = panelRect.gameObject.AddComponent<PanelCustomCharacter>();
        panel.thisPanelPopup = popup.gameObject;
        // The online roster: activated by the panel's wake in the online mode, then kept across scenes.
        var roster = new GameObject("MultiplayerManagement");
        // Switched off before the component is added, so that the roster does not wake here in
        // modes that have no use for it.
        roster.SetActive(false);
        roster.AddComponent<MultiplayerManagement>();
        panel.multiplayerManagement = roster;

        // The two calls mirror each other. The first fighter faces right, steps aside to x -430
        // and has its window at x 225; the second faces left, steps to 430 and has its window at
        // -225. The heights are the same.
        var first = Holder(stage, "PanelShop_Player", TypeCharacter.Player, PlayerFeet, 1, -StandAsideX, WindowCentre, look);
        var second = Holder(stage, "PanelShop_Player2", TypeCharacter.Enemy, OpponentFeet, -1, StandAsideX, new Vector2(-WindowCentre.X, WindowCentre.Y), look);
        // Index 0 is the `Player` side and index 1 the `Enemy` side; keep this order, as an array
        // position carries no other sign of whose shop it is.
        panel.panelShop = [first, second];
        panel.panelColor = first.panelColor;
        panel.panelColor_Player2 = second.panelColor;
        panel.txtStickManName1 = Name(first.player!);
        panel.txtStickManName2 = Name(second.player!);
        // The second fighter's model lies under the inactive panel, so the boss manager does not
        // wake until the panel is activated, by which time the four fields below are set.
        var boss = second.player!.gameObject.AddComponent<SkinBossManager>();
        boss.model = second.player;
        boss.bodyPart = second.player.imgBodyPart;
        boss.weapon = second.player.imgWeapon;
        boss.stickManName = TypeCharacter.Enemy;

        // Has to run before `Panels`, which copies the four counter references out of the panel;
        // called later, those links would hold null counters.
        TopBar(panel, popup, look);
        Captions(panel, popup);
        ShopButtons(panel, popup, first, second, look);
        PlayArea(panel, popup, look);
        // Receives the canvas, not the popup, so the cards do not disappear when the popup is
        // hidden.
        Cards(panel, canvas, look);
        Notices(panel, panelsCanvas);
        Panels(panel, panelsCanvas);

        // The loading cover has a canvas of its own with the highest order used here, so it can
        // lie over the open panels too. It starts hidden and is reached through
        // `objTransferScene`.
        var cover = UIFactory.CreateCanvas("CanvasTransfer", CoverOrder);
        var transfer = UIFactory.Stretch(UIFactory.CreateImage(cover, "TransferScene", Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.06f, 0.09f), ImageShape.Rect).rectTransform);
        UIFactory.CreateText(transfer, "Loading", Term.Upper("Loading") + " ...", new Vector2(0f, -40f), new Vector2(600f, 60f), 40f, s.text);
        UIFactory.CreateText(transfer, "Title", "LIMBCLASH", new Vector2(0f, 60f), new Vector2(900f, 120f), 96f, s.accent);
        transfer.gameObject.SetActive(false);
        panel.objTransferScene = transfer.gameObject;

        // Wakes the panel and what lies under it. A reference the panel needs on waking must be
        // assigned above this line.
        panelRect.gameObject.SetActive(true);
        new GameObject("PanelController").AddComponent<PanelController>();
    }

    /// <summary>A fighter's shop holder: its model on the stage (the holder's popup) and its three shop windows.</summary>
    static PanelShop Holder(RectTransform stage, string name, TypeCharacter side, Vector2 feet, int facing, float standX, Vector2 window, CharacterScreenLook look)
    {
        // The holder's root has two children: the popup with the model, and the shop windows. They
        // are kept apart so that hiding one leaves the other alone.
        var root = UIFactory.Stretch(UIFactory.CreateRect(stage, name, Vector2.Zero, Vector2.Zero));
        var holder = root.gameObject.AddComponent<PanelShop>();
        holder.stickManName = side;
        holder.moveTime = look.moveTime;
        var popup = UIFactory.Stretch(UIFactory.CreateRect(root, "Popup", Vector2.Zero, Vector2.Zero));
        holder.thisPanelPopup = popup.gameObject;
        holder.player = FighterModel.Build(popup, "Player", feet, look.modelScale, facing, look, tapTargets: true);
        // An empty marker for the step aside. It has the same y as the feet, so the fighter moves
        // sideways along the floor without rising or sinking.
        holder.playerMoveTo = UIFactory.CreateRect(popup, "PlayerMoveTo", new Vector2(standX, feet.Y), Vector2.Zero);
        var shops = UIFactory.Stretch(UIFactory.CreateRect(root, "Shops", Vector2.Zero, Vector2.Zero));
        // Runs after the model and the marker are stored, so the builder receives a holder that
        // already has both.
        ShopPopupBuilder.Build(holder, shops, window, new Vector2(standX, 222f), look);
        foreach (var tap in holder.player.partButtons)
        {
            // The array has a slot per body part and a slot may be null, so parts without a tap
            // target or a button are skipped.
            if (tap == null || tap.GetComponent<Button>() is not { } button) continue;
            var part = tap;
            // The handler captures this turn's own part, so each button paints the part it covers.
            // `panelSkin` is read at the moment of the tap, and a tap while it is null does
            // nothing.
            button.onClick.AddListener(() => holder.panelSkin?.ButtonChangeColorSkin(part));
        }
        return holder;
    }

    /// <summary>The caption above a fighter's head, carried with its model.</summary>
    static Text Name(FighterModel model)
    {
        var s = UIFactory.Style;
        // The plate is a child of the model, so it moves and scales with it. Its y is in the
        // model's units, measured up from the feet: a template fighter is about 280 tall (2.8
        // units of 100), which leaves the plate about 65 above the head. The model mirrors its
        // parts one by one and not its root, so the caption still reads correctly on the fighter
        // facing left.
        var plate = UIFactory.CreateImage(model, "NamePlate", new Vector2(0f, 345f), new Vector2(150f, 34f), new Color(0.05f, 0.06f, 0.09f, 0.75f));
        plate.cornerRadius = 17f;
        plate.raycastTarget = false;
        var text = UIFactory.AddCaption(plate, "", 22f, s.text, 4f);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>The strip along the top: back and rules on the left, the four counters on the right.</summary>
    static void TopBar(PanelCustomCharacter panel, RectTransform popup, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        // The strip itself is the backdrop's, under the back and rules buttons; the counters draw above everything.
        var top = UIFactory.CreateCanvas("CanvasTopBar", TopBarOrder);
        // The counters are 224 units apart, counted from the right edge. The y of -44 is half of
        // `CharacterBackdrop.StripHeight` (88), so change the two together.
        panel.storeCoin = Pin(CurrencyCounterPrefab.Spawn<StoreCoin>(top, Vector2.Zero), new Vector2(-782f, -44f));
        panel.storeGem = Pin(CurrencyCounterPrefab.Spawn<StoreGem>(top, Vector2.Zero), new Vector2(-558f, -44f));
        panel.storeSilverTickets = Pin(CurrencyCounterPrefab.Spawn<StoreSilverTickets>(top, Vector2.Zero), new Vector2(-334f, -44f));
        panel.storeGoldTickets = Pin(CurrencyCounterPrefab.Spawn<StoreGoldTickets>(top, Vector2.Zero), new Vector2(-110f, -44f));

        // These two belong to the popup and disappear with it, unlike the counters, which have
        // their own canvas.
        RoundButton(popup, "Back", new Vector2(-596f, 316f), 60f, look.Icon("back"), s.text, panel.ButtonBack);
        RoundButton(popup, "Setting", new Vector2(-520f, 316f), 60f, look.Icon("settings"), s.text, panel.ButtonSetting);
    }

    static T Pin<T>(T counter, Vector2 fromTopRight) where T : Component
    {
        // Ties the counter to its parent's top right corner, so it keeps its distance from that
        // corner when the canvas changes width. Offsets are therefore negative: (-110, -44) is 110
        // to the left and 44 down. The counter is returned with its own type, so a call can be
        // assigned straight to the panel's field.
        var rt = RectTransform.Of(counter.gameObject);
        rt.anchorMin = rt.anchorMax = Vector2.One;
        rt.anchoredPosition = fromTopRight;
        return counter;
    }

    /// <summary>A button with no caption: its children are the caller's, in the order it adds them.</summary>
    static Button PlainButton(Component parent, string name, Vector2 position, Vector2 size, Color colour, Action? onClick)
    {
        var face = UIFactory.CreateImage(parent, name, position, size, colour);
        var button = face.gameObject.AddComponent<Button>();
        // Callers that restyle the button get its face back by casting `targetGraphic` to `Image`,
        // so this must remain the image created above.
        button.targetGraphic = face;
        // Null leaves the button without a handler, for a caller whose handler needs the button
        // itself and can only be added afterwards.
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button whose first child is its icon.</summary>
    static Button RoundButton(Component parent, string name, Vector2 position, float size, Sprite icon, Color tint, Action onClick)
    {
        var s = UIFactory.Style;
        var button = PlainButton(parent, name, position, new Vector2(size), s.surfaceRaised, onClick);
        var face = (Image)button.targetGraphic!;
        face.shape = ImageShape.Circle;
        face.outlineWidth = 2f;
        face.outlineColor = s.outline;
        // The icon takes 52% of the button's diameter: about 44 units on a shop button of 84,
        // about 31 on a top button of 60.
        var img = UIFactory.CreateImage(button, "Icon", Vector2.Zero, new Vector2(size * 0.52f), tint, ImageShape.Rect);
        img.sprite = icon;
        img.raycastTarget = false;
        return button;
    }

    /// <summary>The story level's ribbon, the survival and online caption, and the versus mark.</summary>
    static void Captions(PanelCustomCharacter panel, RectTransform popup)
    {
        var s = UIFactory.Style;
        // Shares its place with the mode ribbon below, so only one of them should be visible at a
        // time. The caption is a child here, so the ribbon's object is stored as well: hiding the
        // text alone would leave an empty ribbon.
        var level = Ribbon(popup, "Level", new Vector2(0f, 236f), new Vector2(300f, 62f));
        panel.objLevel = level.gameObject;
        panel.txtLevel = UIFactory.AddCaption(level, "", 36f, s.accentText, 6f);
        panel.txtLevel.raycastTarget = false;

        var mode = Ribbon(popup, "SomeMode", new Vector2(0f, 236f), new Vector2(380f, 62f));
        // The text sits on the ribbon's own object, so switching that object off hides both and
        // the panel needs just the one reference. The versus mark below is built the same way.
        panel.txtSomeMode = mode.gameObject.AddComponent<Text>();
        panel.txtSomeMode.fontSize = 34f;
        panel.txtSomeMode.color = s.accentText;
        panel.txtSomeMode.raycastTarget = false;
        mode.gameObject.SetActive(false);

        var vs = UIFactory.CreateImage(popup, "VS", new Vector2(0f, 30f), new Vector2(110f), new Color(0.05f, 0.06f, 0.09f, 0.85f), ImageShape.Circle);
        vs.outlineWidth = 4f;
        vs.outlineColor = s.accent;
        vs.raycastTarget = false;
        panel.txtVS = vs.gameObject.AddComponent<Text>();
        panel.txtVS.text = "VS";
        panel.txtVS.fontSize = 50f;
        panel.txtVS.color = s.accent;
        panel.txtVS.raycastTarget = false;
    }

    static Image Ribbon(Component parent, string name, Vector2 position, Vector2 size)
    {
        var ribbon = UIFactory.CreateImage(parent, name, position, size, UIFactory.Style.accent);
        // Half the height gives fully rounded ends: 31 for a ribbon 62 high.
        ribbon.cornerRadius = size.Y / 2f;
        ribbon.outlineWidth = 3f;
        ribbon.outlineColor = new Color(0.55f, 0.4f, 0.08f);
        ribbon.raycastTarget = false;
        return ribbon;
    }

    /// <summary>Each fighter's column of shop buttons: weapon, skin, colour, each with its badge as second child.</summary>
    static void ShopButtons(PanelCustomCharacter panel, RectTransform popup, PanelShop first, PanelShop second, CharacterScreenLook look)
    {
        var (w1, s1, c1) = Column(popup, "Player", -560f, first, panel, look);
        var (w2, s2, c2) = Column(popup, "Player2", 560f, second, panel, look);
        panel.btnWeapon_1 = w1;
        panel.btnSkin_1 = s1;
        panel.btnWeapon_2 = w2;
        panel.btnSkin_2 = s2;
        // The second fighter's weapon and skin buttons are stored under two names each. Both names
        // must point to the same button, so a change to one assignment has to be made to the
        // other.
        panel.btnWeaponPlayer2 = w2;
        panel.btnSkinPlayer2 = s2;
        panel.btnColorPlayer2 = c2;
        // The first fighter's colour button is not stored in the panel; it works through its click
        // handler alone.
        _ = c1;
    }

    static (Button weapon, Button skin, Button colour) Column(RectTransform popup, string side, float x, PanelShop holder, PanelCustomCharacter panel, CharacterScreenLook look)
    {
        // Both columns call the same panel methods and differ by the captured holder, which tells
        // the panel whose shop to open. The buttons are 110 units apart.
        var weapon = ShopButton(popup, "BtnWeapon" + side, new Vector2(x, 120f), look.Icon("weapon"), "Weapon", () => panel.ButtonPopupWeapon(holder));
        var skin = ShopButton(popup, "BtnSkin" + side, new Vector2(x, 10f), look.Icon("skin"), "Skin", () => panel.ButtonOpenPopupSkin(holder));
        var colour = ShopButton(popup, "BtnColor" + side, new Vector2(x, -100f), look.Icon("color"), "Color", () => panel.ButtonOpenPopupColor(holder));
        return (weapon, skin, colour);
    }

    /// <summary>A round shop button: its icon (first child), its badge (second child) and its name under it.</summary>
    static Button ShopButton(Component parent, string name, Vector2 position, Sprite icon, string term, Action onClick)
    {
        var s = UIFactory.Style;
        var button = RoundButton(parent, name, position, 84f, icon, Color.white, onClick);
        // The offset (30, 30) is about 42 from the centre, which is the button's radius, so the
        // dot sits on its rim. It has to be added before the label, or the label would take its
        // place as second child.
        Badge(button, new Vector2(30f, 30f));
        var label = UIFactory.CreateText(button, "Label", Term.Upper(term), new Vector2(0f, -56f), new Vector2(120f, 26f), 19f, s.text);
        label.raycastTarget = false;
        return button;
    }

    /// <summary>A red dot that says something can be bought; placed as the button's second child.</summary>
    static void Badge(Button button, Vector2 position)
    {
        var badge = UIFactory.CreateImage(button, "Badge", position, new Vector2(22f), new Color(0.93f, 0.23f, 0.23f), ImageShape.Circle);
        badge.outlineWidth = 2f;
        badge.outlineColor = Color.white;
        badge.raycastTarget = false;
        // Starts hidden; the badge is not returned, so code that shows it has to find it by its
        // place among the button's children.
        badge.gameObject.SetActive(false);
    }

    /// <summary>The upgrade and play buttons, the survival count badge and ad icon, and the no-connection notice.</summary>
    static void PlayArea(PanelCustomCharacter panel, RectTransform popup, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        var upgrade = PlainButton(popup, "BtnUpgrade", new Vector2(-470f, -298f), new Vector2(250f, 70f), s.surfaceRaised, panel.ShowPanelUpgrade);
        var upIcon = UIFactory.CreateImage(upgrade, "Icon", new Vector2(-90f, 0f), new Vector2(40f), Color.white, ImageShape.Rect);
        upIcon.sprite = look.Icon("upgrade");
        upIcon.raycastTarget = false;
        // Added between the icon and the text, to keep the same child order as on the shop
        // buttons: icon first, badge second.
        Badge(upgrade, new Vector2(115f, 27f));
        UIFactory.CreateText(upgrade, "Text", Term.Upper("Upgrade"), new Vector2(22f, 0f), new Vector2(170f, 50f), 28f, s.text).raycastTarget = false;
        panel.btnUpgrade = upgrade;

        var play = PlainButton(popup, "BtnPlay", new Vector2(0f, -298f), new Vector2(320f, 84f), s.accent, panel.ButtonStartGame);
        var playFace = (Image)play.targetGraphic!;
        playFace.cornerRadius = 22f;
        playFace.outlineWidth = 3f;
        playFace.outlineColor = new Color(0.55f, 0.4f, 0.08f);
        panel.btnPlay = play;
        // Left empty for the panel to fill through `txtPlay`. Automatic sizing lets captions of
        // different lengths share the one box.
        var caption = UIFactory.CreateText(play, "Text", "", Vector2.Zero, new Vector2(230f, 64f), 40f, s.accentText);
        caption.autoSize = true;
        caption.raycastTarget = false;
        panel.txtPlay = caption;
        // Where the caption goes when the ad icon shows. The icon's right edge is at -85 and the
        // centred box starts at -115, beneath it; moved by 26, the box starts at -89.
        panel.playCaptionBesideIcon = new Vector2(26f, 0f);
        panel.iconADS = UIFactory.CreateImage(play, "IconADS", new Vector2(-112f, 0f), new Vector2(54f, 40f), Color.white, ImageShape.Rect);
        panel.iconADS.sprite = look.Icon("video");
        panel.iconADS.raycastTarget = false;
        panel.iconADS.gameObject.SetActive(false);
        panel.imgCountADS = UIFactory.CreateImage(play, "CountADS", new Vector2(140f, 40f), new Vector2(74f, 34f), new Color(0.93f, 0.23f, 0.23f));
        panel.imgCountADS.cornerRadius = 17f;
        panel.imgCountADS.outlineWidth = 2f;
        panel.imgCountADS.outlineColor = Color.white;
        panel.imgCountADS.raycastTarget = false;
        // A child of the badge, so hiding the badge hides the number with it.
        panel.txtCountADS = UIFactory.AddCaption(panel.imgCountADS, "", 22f, Color.white, 3f);
        panel.txtCountADS.raycastTarget = false;
        panel.imgCountADS.gameObject.SetActive(false);

        // No handler is passed because it refers to `noConnect`, which has no value until this
        // call returns. It is added below and makes a tap on the notice dismiss it.
        var noConnect = PlainButton(popup, "NoConnect", new Vector2(0f, -214f), new Vector2(300f, 48f), new Color(0.75f, 0.2f, 0.2f), null);
        UIFactory.AddCaption(noConnect, Term.Upper("No connection"), 24f, Color.white, 6f).raycastTarget = false;
        noConnect.onClick.AddListener(() => noConnect.gameObject.SetActive(false));
        noConnect.gameObject.SetActive(false);
        panel.objNoConnect = noConnect.gameObject;
    }

    /// <summary>The cards that take the second fighter's place: the survival best score, the online rank.</summary>
    static void Cards(PanelCustomCharacter panel, Canvas canvas, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        var area = UIFactory.Stretch(UIFactory.CreateRect(canvas, "Cards", Vector2.Zero, Vector2.Zero));
        var card = UIFactory.CreateImage(area, "PanelBestScore", new Vector2(290f, -10f), new Vector2(400f, 330f), s.panel.WithAlpha(0.94f));
        card.cornerRadius = 24f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        var best = card.gameObject.AddComponent<PanelBestScore>();
        var crown = UIFactory.CreateImage(card, "HightScore", new Vector2(0f, 168f), new Vector2(78f, 62f), Color.white, ImageShape.Rect);
        crown.sprite = look.Icon("crown");
        crown.raycastTarget = false;
        // The crown is handed over as an object of its own, so it can be shown or hidden without
        // touching the rest of the card.
        best.objHightScore = crown.gameObject;
        UIFactory.CreateText(card, "Title", Term.Upper("Best score"), new Vector2(0f, 112f), new Vector2(360f, 46f), 34f, s.accent).raycastTarget = false;
        best.txtBossKilled = Row(card, "Bosses killed", 38f);
        best.txtEnemyKilled = Row(card, "Enemies killed", -22f);
        var rule = UIFactory.CreateImage(card, "Rule", new Vector2(0f, -62f), new Vector2(340f, 2f), s.outline, ImageShape.Rect);
        rule.raycastTarget = false;
        best.txtScore = Row(card, "Score", -104f);
        // Restyles just the value that `Row` returned, so the total stands out while its label
        // stays like the others.
        best.txtScore.fontSize = 34f;
        best.txtScore.color = s.accent;
        card.gameObject.SetActive(false);
        panel.panelBestScore = best;

        // Same position and size as the best score card, so either one fills the second fighter's
        // place; move or resize them together.
        panel.panelInforRank = LobbyPanelsPrefab.InforRank(area, new Vector2(290f, -10f), new Vector2(400f, 330f));
    }

    static Text Row(Image card, string term, float y)
    {
        var s = UIFactory.Style;
        // The label runs from the card's x -175 and the value ends at 170, aligned to opposite
        // sides, so numbers line up on the right whatever their length. The term serves as object
        // name and caption alike, and only the value is returned, since the label does not change.
        var label = UIFactory.CreateText(card, term, Term.Upper(term), new Vector2(-60f, y), new Vector2(230f, 40f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        label.raycastTarget = false;
        var value = UIFactory.CreateText(card, term + " Value", "0", new Vector2(110f, y), new Vector2(120f, 40f), 28f, s.text, TextAnchor.MiddleRight);
        value.raycastTarget = false;
        return value;
    }

    /// <summary>The notice of an online match left by quitting the game, over a cover.</summary>
    static void Notices(PanelCustomCharacter panel, Canvas canvas)
    {
        var s = UIFactory.Style;
        var notice = UIFactory.Stretch(UIFactory.CreateImage(canvas, "NoticeWhenQuitGame", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.72f), ImageShape.Rect).rectTransform);
        var card = UIFactory.CreateImage(notice, "Card", Vector2.Zero, new Vector2(600f, 320f), s.panel);
        card.cornerRadius = 22f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        UIFactory.CreateText(card, "Title", Term.Upper("You left the match"), new Vector2(0f, 100f), new Vector2(540f, 48f), 34f, s.accent);
        // The amount comes from the panel's own penalty constant, so the notice follows when that
        // changes. The minus sign is added here, so the constant is expected to be positive.
        UIFactory.CreateText(card, "Content", Term.Upper("Leaving an online match costs cups") + "\n-" + ScreenText.Number(PanelCustomCharacter.PenaltyLeftMatch) + " " + Term.Upper("cups"),
            new Vector2(0f, 10f), new Vector2(540f, 100f), 26f, s.text);
        UIFactory.CreateButton(card, "GotIt", Term.Upper("Got It"), new Vector2(0f, -100f), new Vector2(220f, 60f), panel.OnClickGotItQuitGame);
        notice.gameObject.SetActive(false);
        panel.objNoticeWhenQuitGame = notice.gameObject;
    }

    /// <summary>The panels the screen opens over itself: upgrade, shop notices and exchanges, wheel, daily gift, the online lobby and its notices.</summary>
    static void Panels(PanelCustomCharacter panel, Canvas canvas)
    {
        panel.panelUpgradeCharacter = EndPanelsPrefab.UpgradeCharacter(canvas, MatchInterfaceData.Load());
        // One set of links is shared by the upgrade panel, the coin notice and the exchange, so
        // they act on this screen. The counters are read once, at this point, and must already
        // exist.
        var links = new SceneLinks
        {
            configButton = () => panel.ConfigNoticeButton(),
            showNotEnoughCoin = panel.ShowPanelNotEnoughCoin,
            // an exchange made here counts on the screen's own counters
            storeCoin = panel.storeCoin, storeGem = panel.storeGem,
            storeSilverTickets = panel.storeSilverTickets, storeGoldTickets = panel.storeGoldTickets,
        };
        panel.panelUpgradeCharacter.characterScreen = links;
        // The result is not kept, so this class gives the panel no reference to the rules.
        SettingsPanelBuilder.SpawnRules(canvas);
        panel.panelNotEnoughCoin = ShopPanelBuilder.SpawnNotEnoughCoin(canvas, links, null);
        panel.panelNotEnoughResource = ShopPanelBuilder.SpawnNotEnoughResource(canvas);
        panel.popupExchangeCoinGem = ShopPanelBuilder.SpawnExchange(canvas, links);
        panel.popupNoticeGetCoin = ShopPanelBuilder.SpawnNoticeGetCoin(canvas);
        // One gift popup serves both the wheel and the daily gift, so it is created before them
        // and passed to each; the screen's panel gets no reference to it.
        var popupGetGift = GiftPanelBuilder.SpawnPopupGetGift(canvas);
        panel.panelLuckyWheel = MetaPanelBuilder.SpawnLuckyWheel(canvas, popupGetGift);
        panel.panelDailyGift = MetaPanelBuilder.SpawnDailyGift(canvas, popupGetGift);
        panel.panelFindingPlayers = PanelFindingPlayersPrefab.Build(canvas);
        panel.panelInstructionMultiplayer = LobbyPanelsPrefab.Instruction(canvas, CharacterScreenLook.Load());
        panel.panelUpRankMultiplayer = LobbyPanelsPrefab.UpRank(canvas);
        panel.panelNotNetwork = NoticePanelBuilder.SpawnNotNetwork(canvas);
    }
}
