using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the weapon upgrade screen by code: the tile grid, the three views on the right, and the buy, shaking and
/// success popups that open over it. The popups of other groups that it opens (the exchange, the get-coins popup,
/// the not-enough notice and the item-received popup) are linked in by <see cref="HomePanels"/>.
/// </summary>
public static class UpgradePanelBuilder
{
    /// <summary>
    /// Used for the number of rows, the place of each tile and the keyboard list, which must agree
    /// or the arrow keys would move differently from what the grid shows.
    /// </summary>
    public const int Columns = 4;
    /// <summary>
    /// The step includes the gap, so neighbouring tiles stand 140 - 128 = 12 units apart.
    /// </summary>
    const float TileSize = 128f, TileStep = 140f;

    static UIStyle S => UIFactory.Style;

    /// <summary>The screen under <paramref name="parent"/>, hidden, its tiles not made yet (<see cref="PanelUpgradeWeapon.LoadData"/>).</summary>
    public static PanelUpgradeWeapon Spawn(Component parent, SceneLinks links)
    {
        var root = PanelLook.Root(parent, "PanelUpgradeWeapon");
        var panel = root.gameObject.AddComponent<PanelUpgradeWeapon>();
        panel.links = links;
        PanelLook.Screen(root);
        // The height just under the top bar; the title and the close button are both centred 44
        // units below it.
        float top = 360f - PanelLook.TopBarHeight;

        PanelLook.TermLabel(root, "Title", "Upgrade weapons", new Vector2(-330f, top - 44f), new Vector2(560f, 56f), 40f, S.accent, TextAnchor.MiddleLeft);
        // An unseen holder for the close button: it is fully clear and ignores clicks, and only
        // fixes where the button stands. The button is then moved to its centre.
        var exitImg = UIFactory.CreateImage(root, "Header", new Vector2(585f, top - 44f), new Vector2(1f), Color.clear, ImageShape.Rect);
        exitImg.raycastTarget = false;
        exitImg.rectTransform.sizeDelta = new Vector2(80f);
        var exit = PanelLook.CloseButton(exitImg, panel.OnClickExit);
        exit.rectTransform.anchoredPosition = Vector2.Zero;

        // The tutorial's shade: over the header here, under the tiles (each carries its own) and the views.
        var tutorialShade = PanelLook.Shade(root);
        // A negative y pulls the top edge of the stretched shade down, which leaves the top bar
        // uncovered.
        tutorialShade.rectTransform.offsetMax = new Vector2(0f, -PanelLook.TopBarHeight);
        panel.panelTutorial = tutorialShade.gameObject;

        // The tiles, in a scrolled grid on the left.
        int rows = (WeaponRows() + Columns - 1) / Columns;
        // The content's height follows the rows: three need 3 * 140 + 16 = 436 and fit the 510
        // units of the view, while four need 576 and scroll. With no weapons the height is still
        // that of one row.
        var grid = UIFactory.CreateScrollView(root, "Tiles", new Vector2(-300f, -70f), new Vector2(600f, 510f), MathF.Max(1f, rows) * TileStep + 16f);
        grid.GetComponent<Image>()!.color = S.panel;
        // Placed in the viewport and moved to the first place among its children, so it darkens
        // the background of the grid but lies behind the tiles, which carry their own shades.
        var gridShade = PanelLook.Shade(grid.viewport!);
        gridShade.transform.SetAsFirstSibling();
        var content = grid.content!;
        panel.parent = content;
        // Stored, not run: the panel calls it for each tile it wants. Tile takes its place from
        // the length of listElementUpgrade, so a tile has to be in that list before the next one
        // is made.
        panel.elementUpgradeSpawn = holder => Tile(holder, panel);

        var list = grid.gameObject.AddComponent<KeyboardList>();
        list.columns = Columns;
        list.scroll = grid;
        // The mark is a child of the content, so it scrolls along with the tiles.
        list.mark = PanelLook.FocusMark(content);
        panel.keyboardList = list;

        // The views, on a card on the right.
        var card = UIFactory.CreateImage(root, "Views", new Vector2(320f, -70f), new Vector2(600f, 510f), S.panel);
        card.cornerRadius = 22f;
        card.outlineWidth = 2f;
        card.outlineColor = S.outline;
        card.raycastTarget = false;
        var empty = UIFactory.Stretch(UIFactory.CreateRect(card, "ViewEmpty", Vector2.Zero, Vector2.Zero));
        PanelLook.Icon(empty, UiIcons.Pointer, new Vector2(0f, 60f), new Vector2(90f), S.textMuted).transform.localRotation = 90f;
        PanelLook.TermLabel(empty, "Hint", "Choose a weapon", new Vector2(0f, -40f), new Vector2(520f, 50f), 32f, S.text);
        PanelLook.TermLabel(empty, "HintMore", "Upgrade it with coins and gems", new Vector2(0f, -86f), new Vector2(520f, 36f), 24f, S.textMuted, upper: false);
        panel.objViewEmpty = empty.gameObject;
        // Made before the three views, so it covers the empty view and the card but lies under the
        // others. The upgrade view has a shade of its own for that reason.
        var cardShade = UIFactory.CreateImage(card, "TutorialShade", Vector2.Zero, Vector2.Zero, PanelLook.ShadeColor);
        UIFactory.Stretch(cardShade.rectTransform);
        cardShade.cornerRadius = 22f;
        // Only the shades of the grid and the card are in this array; the one over the header is
        // panelTutorial, and each tile and the upgrade view hold theirs.
        panel.tutorialShades = [gridShade.gameObject, cardShade.gameObject];
        panel.SetTutorialShade(false);

        panel.objViewUpgrade = UpgradeView(card, panel, links);
        panel.objViewMaxUpgrade = MaxView(card);
        panel.objViewBuyWeapon = BuyView(card, panel, links);
        // The same button as in the upgrade view, not a second one, so a change made through
        // either field shows in both.
        panel.btnUpgrade = panel.objViewUpgrade.btnUpgrade;

        // The popups are children of the screen's root and come after the grid and the card, which
        // puts them on top. Their views already exist by now, so the links are set here and not
        // inside the view helpers.
        var buy = BuyPopup(root, panel, links);
        panel.objViewBuyWeapon.popupBuyWeapon = buy;
        var visual = VisualPanel(root);
        var success = SuccessPanel(root);
        panel.objViewUpgrade.panelVisualUpgrade = visual;
        panel.objViewUpgrade.panelSuccessUpgrade = success;
        // Comes after the popups so that the hand is drawn over whatever it points at. It stays
        // hidden until something turns it on.
        var hand = PanelLook.Icon(root, UiIcons.Pointer, Vector2.Zero, new Vector2(64f), Color.white);
        hand.transform.localRotation = 35f;
        hand.gameObject.SetActive(false);
        panel.objHand = hand.rectTransform;

        PanelLook.EscapeCloses(panel, exit);
        // Looked up only after EscapeCloses, because the list needs the EscapeClose of this screen
        // and the lookup would give null before the panel has one.
        list.panel = panel.GetComponent<EscapeClose>();
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Counts weapons, not rows: those with at least one entry in listProperties. Spawn divides the
    /// count by the columns. Without a living holder it is 0, and the grid is then sized for one
    /// row.
    /// </summary>
    static int WeaponRows()
        => WeaponSelectKeepObject.instance is { IsAlive: true } h ? h.weaponSelect.weaponInfos.Count(w => w.listProperties.Count > 0) : 0;

    // ---- a tile ---------------------------------------------------------------------------------------

    static ElementUpgradeWeapon Tile(RectTransform content, PanelUpgradeWeapon panel)
    {
        int index = panel.listElementUpgrade.Count;
        var root = UIFactory.CreateRect(content, "ElementUpgradeWeapon", Vector2.Zero, new Vector2(TileSize));
        root.anchorMin = root.anchorMax = new Vector2(0f, 1f);
        // Counted from the top left corner of the content, filling rows from left to right. Index
        // 5 is column 5 % 4 = 1 and row 5 / 4 = 1, so its centre is at x = 14 + 70 + 140 = 224 and
        // y = -8 - 70 - 140 = -218. The division is between whole numbers and comes before the
        // multiplication, which keeps a row level.
        root.anchoredPosition = new Vector2(14f + TileStep / 2f + index % Columns * TileStep, -8f - TileStep / 2f - index / Columns * TileStep);
        var tile = root.gameObject.AddComponent<ElementUpgradeWeapon>();

        var frame = UIFactory.CreateImage(root, "Frame", Vector2.Zero, new Vector2(TileSize), S.surface);
        frame.cornerRadius = 18f;
        frame.outlineWidth = 2f;
        frame.outlineColor = S.outline;
        // Clips what is inside the frame to its rectangle. The shade and the ring below are larger
        // than the frame and therefore hang on the root instead.
        frame.gameObject.AddComponent<RectMask2D>();
        tile.imgFrame = frame;
        // These two hold colours in spite of their names: the accent for a chosen tile and the
        // usual outline for the others.
        tile.sprChoose = S.accent;
        tile.sprNotChoose = S.outline;
        var button = PanelLook.Answering(frame.gameObject.AddComponent<Button>());
        button.targetGraphic = frame;
        button.onClick.AddListener(tile.OnClickChooseWeapon);
        tile.button = button;

        var holder = UIFactory.CreateRect(frame, "Picture", new Vector2(0f, 10f), new Vector2(96f));
        var picture = UIFactory.CreateImage(holder, "ImgWeapon", Vector2.Zero, new Vector2(100f), Color.white);
        picture.raycastTarget = false;
        tile.imgWeapon = picture;
        // Smaller than the 96 unit holder, so a fitted picture keeps 4 units free on each side.
        tile.pictureBox = new Vector2(88f);

        var lockBack = UIFactory.CreateImage(frame, "ImgLock", new Vector2(42f, 42f), new Vector2(34f), new Color(0.06f, 0.08f, 0.13f, 0.85f), ImageShape.Circle);
        lockBack.raycastTarget = false;
        PanelLook.Icon(lockBack, UiIcons.Padlock, Vector2.Zero, new Vector2(20f), S.textMuted);
        tile.imgLock = lockBack;

        var stars = UIFactory.CreateRect(frame, "Stars", new Vector2(0f, -46f), new Vector2(100f, 24f));
        tile.objParent = stars;
        // Passed as a function, since the number of stars is not known here. Star puts each one in
        // the middle of the row, so their spacing is not set by this builder.
        tile.imgStarUpgrade = Star;

        // Four units larger than the tile, 2 on each side, to cover the 2 unit outline as well.
        var shade = UIFactory.CreateImage(root, "Shade", Vector2.Zero, new Vector2(TileSize + 4f), PanelLook.ShadeColor);
        shade.cornerRadius = 18f;
        shade.gameObject.SetActive(false);
        tile.objShade = shade.gameObject;

        // Only an outline round the tile: the fill is clear, and it lets clicks through to the
        // button beneath. At 146 units it stands 9 outside the frame on each side.
        var ring = UIFactory.CreateImage(root, "Ring", Vector2.Zero, new Vector2(TileSize + 18f), Color.clear);
        ring.cornerRadius = 24f;
        ring.outlineWidth = 4f;
        ring.outlineColor = S.accent;
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        tile.objRing = ring.rectTransform;
        return tile;
    }

    /// <summary>One star of a tile: dim, with its lit face as its first child.</summary>
    static Image Star(RectTransform row)
    {
        var dim = PanelLook.Icon(row, UiIcons.Star, Vector2.Zero, new Vector2(22f), new Color(0.32f, 0.36f, 0.46f));
        // The lit face is a child of the dim one, at the same size and place, so turning it on
        // hides the dim star and turning it off brings it back.
        var lit = PanelLook.Icon(dim, UiIcons.Star, Vector2.Zero, new Vector2(22f), S.accent);
        lit.gameObject.SetActive(false);
        return dim;
    }

    // ---- the views --------------------------------------------------------------------------------------

    static RectTransform ViewRoot(Component card, string name)
    {
        var rt = UIFactory.Stretch(UIFactory.CreateRect(card, name, Vector2.Zero, Vector2.Zero));
        rt.gameObject.SetActive(false);
        return rt;
    }

    static Image PictureSlot(Component parent, string name, Vector2 position, float size) => PanelLook.PictureSlot(parent, name, position, size);

    /// <summary>A currency price: its icon, the balance or price (coloured), "/" and the price.</summary>
    static GameObject PriceGroup(Component parent, string name, Sprite icon, Vector2 position, out Text has, out Text need, out Image iconImage)
    {
        var g = UIFactory.CreateRect(parent, name, position, new Vector2(270f, 52f));
        var pill = UIFactory.CreateImage(g, "Back", Vector2.Zero, new Vector2(270f, 52f), new Color(0.06f, 0.08f, 0.13f, 0.9f));
        pill.cornerRadius = 26f;
        pill.outlineWidth = 2f;
        pill.outlineColor = S.outline;
        pill.raycastTarget = false;
        iconImage = PanelLook.Icon(g, icon, new Vector2(-106f, 0f), new Vector2(48f));
        // The amount is aligned right and the price left, so both close up to the slash: this box
        // ends at -30 + 50 = 20, the slash spans 24 to 40, and the price begins at 88 - 46 = 42.
        has = PanelLook.Label(g, "Has", "0", new Vector2(-30f, 0f), new Vector2(100f, 40f), 26f, PanelLook.Good, TextAnchor.MiddleRight);
        PanelLook.Label(g, "Slash", "/", new Vector2(32f, 0f), new Vector2(16f, 40f), 26f, S.textMuted);
        need = PanelLook.Label(g, "Need", "0", new Vector2(88f, 0f), new Vector2(92f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        // The boxes have a fixed width of about 100 units, so long numbers must be able to shrink
        // to fit.
        has.autoSize = need.autoSize = true;
        return g.gameObject;
    }

    /// <summary>
    /// Builds the view with the current level on the left and the next one on the right. The links
    /// to the shaking and success panels are set later by Spawn, which makes those panels after the
    /// cards.
    /// </summary>
    static ViewUpgradeWeapon UpgradeView(Component card, PanelUpgradeWeapon panel, SceneLinks links)
    {
        var root = ViewRoot(card, "ViewUpgradeWeapon");
        var view = root.gameObject.AddComponent<ViewUpgradeWeapon>();
        view.links = links;
        view.panelUpgradeWeapon = panel;

        // The glows are made before the pictures and so lie behind them; with sizes of 196 to 214
        // round a slot of 170, only a rim of 13 to 22 units shows. The second and third share one
        // place on the right, and the view chooses between them.
        view.psLv1 = PanelLook.Glow(root, "PsLv1", new Vector2(-150f, 120f), 196f, S.text, 30f).rectTransform;
        view.psLv2 = PanelLook.Glow(root, "PsLv2", new Vector2(150f, 120f), 204f, PanelLook.Level2, 30f).rectTransform;
        view.psLv3 = PanelLook.Glow(root, "PsLv3", new Vector2(150f, 120f), 214f, PanelLook.Level3, 30f).rectTransform;
        view.imgWeaponCurrent = PictureSlot(root, "Current", new Vector2(-150f, 120f), 170f);
        view.imgWeaponUpgrade = PictureSlot(root, "Upgrade", new Vector2(150f, 120f), 170f);
        view.pictureBox = new Vector2(130f);
        PanelLook.Icon(root, UiIcons.ArrowRight, new Vector2(0f, 120f), new Vector2(56f), S.accent);
        view.txtLevelDown = PanelLook.Label(root, "LevelDown", "LEVEL1", new Vector2(-150f, 4f), new Vector2(220f, 40f), 30f, S.text);
        view.txtLevelUp = PanelLook.Label(root, "LevelUp", "LEVEL2", new Vector2(150f, 4f), new Vector2(220f, 40f), 30f, S.accent);

        view.imgDamageIncress = PanelLook.Icon(root, UiIcons.ArrowRight, new Vector2(-236f, -50f), new Vector2(30f), PanelLook.Good);
        view.imgDamageIncress.transform.localRotation = 90f;
        var lines = UIFactory.CreateRect(root, "Lines", new Vector2(10f, -50f), new Vector2(420f, 34f));
        view.objParentTxtInforUpgrade = lines;
        // Run by the view for each line of text it needs. Every line starts at the middle of the
        // parent it is given, so the lines are not spread out here.
        view.txtInforUpgrade = parent =>
        {
            var t = PanelLook.Label(parent, "Line", "", Vector2.Zero, new Vector2(420f, 32f), 24f, S.text, TextAnchor.MiddleLeft);
            t.autoSize = true;
            return t;
        };

        var desc = PanelLook.Button(root, "BtnDescription", "", new Vector2(250f, -50f), new Vector2(44f), view.OnClickDesciptionWP, primary: false);
        ((Image)desc.targetGraphic!).shape = ImageShape.Circle;
        PanelLook.Caption(desc).text = "i";
        // A ring on the button, clear inside and deaf to clicks, so the button under it still
        // answers.
        var open = UIFactory.CreateImage(desc, "Open", Vector2.Zero, new Vector2(50f), Color.clear, ImageShape.Circle);
        open.outlineWidth = 3f;
        open.outlineColor = S.accent;
        open.raycastTarget = false;
        open.gameObject.SetActive(false);
        view.btnDesciption = desc;

        // The two groups stand side by side: their centres are 280 apart and each is 270 wide,
        // which leaves a gap of 10.
        view.objCoin = PriceGroup(root, "Coin", PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-140f, -150f), out var coinHas, out var coinNeed, out _);
        view.objGem = PriceGroup(root, "Gem", PanelLook.CurrencySprite<StoreGem>(), new Vector2(140f, -150f), out var gemHas, out var gemNeed, out _);
        (view.txtCoinHas, view.txtCoinNeed, view.txtGemHas, view.txtGemNeed) = (coinHas, coinNeed, gemHas, gemNeed);
        // Lies on the same row as the two prices and would overlap them, so it starts hidden and
        // has to take their place rather than join them.
        view.txtDonWorry = PanelLook.TermLabel(root, "DonWorry", "Don't worry, this upgrade costs no coins", new Vector2(0f, -150f), new Vector2(540f, 40f), 24f, PanelLook.Good, upper: false);
        view.txtDonWorry.gameObject.SetActive(false);

        // Covers the heights from -115 to 35, and with them the level captions and the lines of
        // text, so it is made after those and starts hidden.
        var descBox = UIFactory.CreateImage(root, "Description", new Vector2(0f, -40f), new Vector2(560f, 150f), S.surfaceRaised);
        descBox.cornerRadius = 18f;
        descBox.outlineWidth = 2f;
        descBox.outlineColor = S.accent;
        view.txtDesciption = PanelLook.Label(descBox, "Text", "", Vector2.Zero, new Vector2(500f, 120f), 26f, S.text);
        view.txtDesciption.autoSize = true;
        descBox.gameObject.SetActive(false);
        view.objViewDesciption = descBox.gameObject;
        desc.transform.SetAsLastSibling(); // the button that closes the box stays over it

        // Comes after the rest of the view but before the upgrade button, so in the tutorial
        // everything is dimmed except the button the player is to press.
        var shade = UIFactory.CreateImage(root, "TutorialShade", Vector2.Zero, Vector2.Zero, PanelLook.ShadeColor);
        UIFactory.Stretch(shade.rectTransform);
        shade.cornerRadius = 22f;
        shade.gameObject.SetActive(false);
        view.objTutorialShade = shade.gameObject;

        view.btnUpgrade = PanelLook.Button(root, "BtnUpgrade", "Upgrade", new Vector2(0f, -212f), new Vector2(280f, 64f), view.OnClickUpgrade);
        return view;
    }

    static ViewMaxUpgradeWeapon MaxView(Component card)
    {
        var root = ViewRoot(card, "ViewMaxUpgradeWeapon");
        var view = root.gameObject.AddComponent<ViewMaxUpgradeWeapon>();
        view.psMax2 = PanelLook.Glow(root, "PsMax2", new Vector2(0f, 115f), 246f, PanelLook.Level2, 36f).gameObject;
        view.psMax3 = PanelLook.Glow(root, "PsMax3", new Vector2(0f, 115f), 252f, PanelLook.Level3, 36f).gameObject;
        view.imgWeapon = PictureSlot(root, "Picture", new Vector2(0f, 115f), 210f);
        view.pictureBox = new Vector2(160f);
        view.txtLevel = PanelLook.Label(root, "Level", "", new Vector2(-50f, -38f), new Vector2(220f, 46f), 36f, S.accent, TextAnchor.MiddleRight);
        var max = UIFactory.CreateImage(root, "Max", new Vector2(112f, -38f), new Vector2(84f, 36f), PanelLook.Level3);
        max.cornerRadius = 18f;
        max.raycastTarget = false;
        PanelLook.TermLabel(max, "Text", "Max", Vector2.Zero, new Vector2(80f, 32f), 22f, S.accentText);
        var lines = UIFactory.CreateRect(root, "Lines", new Vector2(0f, -78f), new Vector2(420f, 10f));
        lines.pivot = new Vector2(0.5f, 1f);
        view.parent = lines;
        view.txtInforSpawn = parent =>
        {
            var t = PanelLook.Label(parent, "Line", "", Vector2.Zero, new Vector2(320f, 40f), 26f, S.text);
            t.autoSize = true;
            return t;
        };
        return view;
    }

    /// <summary>
    /// Builds the view that ViewBuyWeapon.ShowPanel fills for each locked weapon. The popup for
    /// buying is linked by Spawn once it exists.
    /// </summary>
    static ViewBuyWeapon BuyView(Component card, PanelUpgradeWeapon panel, SceneLinks links)
    {
        var root = ViewRoot(card, "ViewBuyWeapon");
        var view = root.gameObject.AddComponent<ViewBuyWeapon>();
        view.links = links;
        view.panelUpgradeWeapon = panel;
        view.imgWeapon = PictureSlot(root, "Picture", new Vector2(0f, 115f), 210f);
        view.pictureBox = new Vector2(160f);
        var lockBack = UIFactory.CreateImage(root, "Lock", new Vector2(80f, 190f), new Vector2(48f), new Color(0.06f, 0.08f, 0.13f, 0.9f), ImageShape.Circle);
        lockBack.raycastTarget = false;
        PanelLook.Icon(lockBack, UiIcons.Padlock, Vector2.Zero, new Vector2(28f), S.textMuted);
        view.txtLevelWeapon = PanelLook.Label(root, "Level", "", new Vector2(0f, -20f), new Vector2(300f, 44f), 34f, S.text);
        view.txtTypeUnlockWp = PanelLook.Label(root, "HowToUnlock", "", new Vector2(0f, -70f), new Vector2(540f, 40f), 26f, S.accent);
        view.txtTypeUnlockWp.autoSize = true;
        // The coin and ticket prices share one place, so only one may be active at a time;
        // ViewBuyWeapon.Init turns the coins off when it turns the tickets on.
        view.objCoinBuy = PriceGroup(root, "CoinBuy", PanelLook.CurrencySprite<StoreCoin>(), new Vector2(0f, -128f), out var coinHas, out var coinNeed, out _);
        // Starts with the silver icon. The icon's image is handed out as well, because one group
        // serves both kinds of ticket and Init swaps the sprite.
        view.objTicketBuy = PriceGroup(root, "TicketBuy", PanelLook.CurrencySprite<StoreSilverTickets>(), new Vector2(0f, -128f), out var tHas, out var tNeed, out var tIcon);
        (view.txtCoinHas, view.txtCoinNeed, view.txtTicketHas, view.txtTicketNeed, view.imgTicket) = (coinHas, coinNeed, tHas, tNeed, tIcon);
        view.ticketSilver = PanelLook.CurrencySprite<StoreSilverTickets>();
        view.ticketGold = PanelLook.CurrencySprite<StoreGoldTickets>();
        // Has no caption of its own, as ShowBuy writes either "Buy" or "Go" on it. The ad button
        // stands in the same place, so Init shows the one or the other.
        view.btnBuy = PanelLook.Button(root, "BtnBuy", "", new Vector2(0f, -212f), new Vector2(280f, 64f), view.OnClickBuy);
        view.btnUnlock = PanelLook.IconButton(root, "BtnUnlockAds", "Unlock Now", UiIcons.Ad, new Vector2(0f, -212f), new Vector2(280f, 64f), view.OnClickUnlockADSWeapon);
        return view;
    }

    // ---- popups over the screen -------------------------------------------------------------------------

    static PopupBuyWeapon BuyPopup(Component parent, PanelUpgradeWeapon panel, SceneLinks links)
    {
        var root = PanelLook.Root(parent, "PopupBuyWeapon");
        var popup = root.gameObject.AddComponent<PopupBuyWeapon>();
        popup.links = links;
        popup.panelUpgradeWeapon = panel;
        PanelLook.Shade(root);
        var w = PanelLook.Window(root, "Window", new Vector2(0f, -20f), new Vector2(520f, 440f), "Buy weapon", out _);
        var close = PanelLook.CloseButton(w, popup.OnClickNoThank);
        popup.imgWeapon = PictureSlot(w, "Picture", new Vector2(0f, 50f), 190f);
        popup.pictureBox = new Vector2(150f);
        var price = UIFactory.CreateImage(w, "Price", new Vector2(0f, -86f), new Vector2(200f, 52f), new Color(0.06f, 0.08f, 0.13f, 0.9f));
        price.cornerRadius = 26f;
        price.raycastTarget = false;
        // The coin is only the first icon; ShowPopup replaces it by the weapon's own currency.
        popup.imgPrice = PanelLook.Icon(price, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-72f, 0f), new Vector2(46f));
        popup.txtPrice = PanelLook.Label(price, "Value", "", new Vector2(22f, 0f), new Vector2(130f, 44f), 32f, S.text);
        PanelLook.Button(w, "BtnNoThank", "No thanks", new Vector2(-120f, -166f), new Vector2(210f, 60f), popup.OnClickNoThank, primary: false);
        PanelLook.Button(w, "BtnBuy", "Buy", new Vector2(120f, -166f), new Vector2(210f, 60f), popup.OnClickBuy);
        PanelLook.EscapeCloses(popup, close);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the panel shown while an upgrade runs. It has no button at all: PanelVisualUpgrade
    /// hides itself by its timer.
    /// </summary>
    static PanelVisualUpgrade VisualPanel(Component parent)
    {
        var root = PanelLook.Root(parent, "PanelVisualUpgrade");
        var panel = root.gameObject.AddComponent<PanelVisualUpgrade>();
        PanelLook.Shade(root);
        PanelLook.Glow(root, "Glow", new Vector2(0f, 20f), 330f, S.accent, 48f);
        panel.imgWeapon = PictureSlot(root, "Picture", new Vector2(0f, 20f), 290f);
        panel.pictureBox = new Vector2(140f); // at the in-view scale + 0.3 the weapon about fills its slot
        PanelLook.TermLabel(root, "Caption", "Upgrading", new Vector2(0f, -190f), new Vector2(500f, 50f), 34f, S.accent);
        // Nothing closes it: it closes itself when the shaking is over.
        root.gameObject.AddComponent<EscapeClose>();
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the notice after an upgrade. Its OK button is the only one, and Escape is tied to it
    /// too, so both leave through OnClickOK.
    /// </summary>
    static PanelSuccessUpgrade SuccessPanel(Component parent)
    {
        var root = PanelLook.Root(parent, "PanelSuccessUpgrade");
        var panel = root.gameObject.AddComponent<PanelSuccessUpgrade>();
        PanelLook.Shade(root);
        var w = PanelLook.Window(root, "Window", new Vector2(0f, -20f), new Vector2(540f, 480f), "Upgrade successful", out _);
        // The widest glow is made first, so the narrower ones for levels two and three lie on top
        // of it, and the picture over them all.
        panel.psSuccess = PanelLook.Glow(w, "PsSuccess", new Vector2(0f, 40f), 300f, S.text).rectTransform;
        panel.ps2 = PanelLook.Glow(w, "Ps2", new Vector2(0f, 40f), 236f, PanelLook.Level2, 34f).gameObject;
        panel.ps3 = PanelLook.Glow(w, "Ps3", new Vector2(0f, 40f), 242f, PanelLook.Level3, 34f).gameObject;
        panel.imgWeapon = PictureSlot(w, "Picture", new Vector2(0f, 40f), 200f);
        panel.pictureBox = new Vector2(150f);
        panel.txtLevel = PanelLook.Label(w, "Level", "", new Vector2(0f, -110f), new Vector2(300f, 44f), 34f, S.accent);
        var ok = PanelLook.Button(w, "BtnOK", "OK", new Vector2(0f, -180f), new Vector2(220f, 60f), panel.OnClickOK);
        PanelLook.EscapeCloses(panel, ok);
        root.gameObject.SetActive(false);
        return panel;
    }
}
