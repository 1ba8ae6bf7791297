/*
 * Creates the weapon, skin and colour windows of one fighter's shop and hands their parts to the
 * panels that run them. Build is the entry: for each shop it calls Window for the frame, has a
 * tile method fill the grid with one template, and then wires the cross. Window adds the tabs,
 * which lead to the other two shops of the same holder. LayOut stands apart from this: it arranges
 * tiles that already exist and relies on the same tile sizes as the templates. Prices, ownership
 * and selection are not decided here; the panels and tiles get the colours, captions and sprites
 * to show them.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Builds a fighter's three shop windows by code: a card with the shop's title, tabs to the holder's other shops
/// and a close button over a scrolled grid of tiles, each grid holding its hidden tile template; the weapon shop
/// adds the random weapon, the colour shop the pen, the painting hint and the tutorial's banner.
/// </summary>
public static class ShopPopupBuilder
{
    /// <summary>
    /// Shared by LayOut and Tile, so spacing and tile size stay in step. A row takes 4 * 150 + 3 *
    /// 14 = 642 units, which must fit the 700 of ViewSize; a fifth column would not.
    /// </summary>
    public const float TileWidth = 150f, TileHeight = 176f, Gap = 14f;
    public const int Columns = 4;
    public static readonly Vector2 WindowSize = new(760f, 560f);
    /// <summary>
    /// With its centre at -18 the view runs from -220 to 184 in a card that reaches from -280 to
    /// 280. That leaves 96 units above for title, tabs and cross, and 60 below for the random
    /// button or the hint.
    /// </summary>
    static readonly Vector2 ViewSize = new(700f, 404f);

    /// <summary>Places tiles in rows of <see cref="Columns"/> from the top of their container, and sizes the container to hold them.</summary>
    public static void LayOut<T>(List<T> tiles, Transform? content) where T : ButtonGroup
    {
        if (content == null) return;
        var rt = RectTransform.Of(content.gameObject);
        // Integer division rounded up: 9 tiles give (9 + 3) / 4 = 3 rows, 8 give 2, and an empty
        // list gives 0.
        int rows = (tiles.Count + Columns - 1) / Columns;
        // Each row brings its own gap and one more closes the end, so 3 rows need 3 * 190 + 14 =
        // 584 units and scroll in the 404 high view, while 2 rows need 394 and fit. The width is
        // left alone.
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, rows * (TileHeight + Gap) + Gap);
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = RectTransform.Of(tiles[i].gameObject);
            // Anchored to the middle of the top edge, so the offsets below count down from the top
            // whatever height the container has just been given.
            tile.anchorMin = tile.anchorMax = new Vector2(0.5f, 1f);
            int row = i / Columns, col = i % Columns;
            // Columns are spread evenly around the centre, and half a tile is added because the
            // position is that of the tile's middle. Tile 5 is row 1, column 1: x = (1 - 1.5) *
            // 164 = -82 and y = -(14 + 190 + 88) = -292.
            tile.anchoredPosition = new Vector2((col - (Columns - 1) / 2f) * (TileWidth + Gap), -(Gap + row * (TileHeight + Gap) + TileHeight / 2f));
        }
    }

    /// <summary>
    /// The three shops of a holder, in a window centred at <paramref name="position"/> (beside the place its fighter
    /// steps to); the colour tutorial's banner goes at <paramref name="banner"/>, above that place.
    /// </summary>
    public static void Build(PanelShop holder, RectTransform parent, Vector2 position, Vector2 banner, CharacterScreenLook look)
    {
        // The three windows share one parent and one position, so they lie exactly over each other
        // and a tab seems to change the content of a single window.
        var weapons = Window<PanelWeapon>(parent, "PanelWeapon", "Weapon", position, look, holder, out var weaponGrid);
        holder.panelWeapon = weapons.panel;
        weapons.panel.model = holder.player;
        weapons.panel.weaponGroup = WeaponTile(weaponGrid, look);
        // The weapon panel needs these two colours itself, besides the tiles, for the state text
        // of the random button.
        weapons.panel.captionUse = look.captionUse;
        weapons.panel.captionUsed = look.captionUsed;
        RandomButton(weapons.panel, weapons.card, look);
        // Window creates the cross without a handler, so each of the three blocks has to add its
        // own panel's ButtonClose; without it the cross and Escape would do nothing.
        weapons.close.onClick.AddListener(weapons.panel.ButtonClose);

        var skins = Window<PanelSkin>(parent, "PanelSkin", "Skin", position, look, holder, out var skinGrid);
        holder.panelSkin = skins.panel;
        skins.panel.model = holder.player;
        skins.panel.skinGroup = SkinTile(skinGrid, look);
        skins.close.onClick.AddListener(skins.panel.ButtonClose);

        var colours = Window<PanelColor>(parent, "PanelColor", "Color", position, look, holder, out var colourGrid);
        holder.panelColor = colours.panel;
        colours.panel.model = holder.player;
        colours.panel.colorGroup = ColourTile(colourGrid, look);
        // Only the colour panel gets the scroll view, the cross and the card, as its tutorial has
        // to hold the first two back and its hand moves within the card's space.
        colours.panel.scrollRect = colours.scroll;
        colours.panel.btnBack = colours.close;
        colours.panel.handLayer = colours.card.rectTransform;
        colours.close.onClick.AddListener(colours.panel.ButtonClose);
        // The banner becomes a child of the card, so its place is turned from the parent's space
        // into the card's. With the window at (200, 0) and the banner meant for (-300, 250), the
        // offset is (-500, 250).
        ColourExtras(colours.panel, colours.card, banner - position, look);
    }

    /// <summary>
    /// Carries the pieces of a new window that Build still has to wire; nothing keeps it
    /// afterwards.
    /// </summary>
    readonly record struct ShopWindow<T>(T panel, Image card, ScrollRect scroll, Button close) where T : PanelBase;

    /// <summary>
    /// Builds the frame common to the shops and returns the grid still empty. The kind serves both
    /// as the title's term and as the key for the lit tab, so it must be one of the names listed in
    /// Tabs.
    /// </summary>
    static ShopWindow<T> Window<T>(RectTransform parent, string name, string kind, Vector2 position, CharacterScreenLook look, PanelShop holder,
        out RectTransform grid) where T : PanelBase, new()
    {
        var s = UIFactory.Style;
        // The zero size is only a start: root and popup are stretched over the parent, which makes
        // the card's position count from the parent's centre.
        var root = UIFactory.CreateRect(parent, name, Vector2.Zero, Vector2.Zero);
        UIFactory.Stretch(root);
        var panel = root.gameObject.AddComponent<T>();
        var popup = UIFactory.Stretch(UIFactory.CreateRect(root, "Popup", Vector2.Zero, Vector2.Zero));
        // The component stays on the root while the visible part is the popup, so the panel can be
        // hidden without switching off its own object.
        panel.thisPanelPopup = popup.gameObject;
        var card = UIFactory.CreateImage(popup, "Window", position, WindowSize, s.panel.WithAlpha(0.96f));
        card.cornerRadius = 26f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;

        // The card's upper edge measured from its centre, 280; the title, tabs and cross all sit
        // 44 below it.
        float top = WindowSize.Y / 2f;
        var title = UIFactory.CreateText(card, "Title", ScreenText.Term(kind), new Vector2(-WindowSize.X / 2f + 130f, top - 44f), new Vector2(220f, 48f), 36f, s.accent, TextAnchor.MiddleLeft);
        title.raycastTarget = false;
        Tabs(card, kind, holder, look, new Vector2(-40f, top - 44f));

        var close = UIFactory.CreateButton(card, "Close", "", new Vector2(WindowSize.X / 2f - 44f, top - 44f), new Vector2(56f), primary: false);
        ((Image)close.targetGraphic!).shape = ImageShape.Circle;
        // The cross is drawn as two thin bars turned 45 degrees either way, with raycasts off so
        // that a press lands on the round button behind them.
        foreach (float angle in new[] { 45f, -45f })
        {
            var bar = UIFactory.CreateImage(close, "Cross", Vector2.Zero, new Vector2(28f, 5f), s.text, ImageShape.Rect);
            bar.transform.localRotation = angle;
            bar.raycastTarget = false;
        }

        // The window shows and hides with its popup: Escape closes it as the cross does (not while the cross is hidden).
        EscapeClose.Add(popup.gameObject, close);

        var scroll = UIFactory.CreateScrollView(card, "Items", new Vector2(0f, -18f), ViewSize, 0f);
        ((Image)scroll.GetComponent<Image>()!).color = s.surface.WithAlpha(0.55f);
        // The view clips from the start, also while the colour tutorial holds the scrolling still.
        scroll.viewport!.gameObject.AddComponent<RectMask2D>();
        grid = scroll.content!;
        return new ShopWindow<T>(panel, card, scroll, close);
    }

    /// <summary>Three tabs: this shop lit, the holder's two others opening through the character panel.</summary>
    static void Tabs(Image card, string kind, PanelShop holder, CharacterScreenLook look, Vector2 centre)
    {
        var s = UIFactory.Style;
        // The two arrays are matched by index. These names are compared with the window's kind and
        // again in the click handler, so a renamed or added shop has to be changed in all those
        // places.
        string[] kinds = ["Weapon", "Skin", "Color"];
        string[] icons = ["weapon", "skin", "color"];
        for (int i = 0; i < kinds.Length; i++)
        {
            bool here = kinds[i] == kind;
            // The middle tab sits on the centre and the others 74 to each side; at 64 wide they
            // stay 10 units apart.
            var tab = UIFactory.CreateImage(card, "Tab" + kinds[i], centre + new Vector2((i - 1) * 74f, 0f), new Vector2(64f, 52f), here ? s.accent : s.surfaceRaised);
            tab.cornerRadius = 14f;
            var icon = UIFactory.CreateImage(tab, "Icon", Vector2.Zero, new Vector2(38f), Color.white);
            icon.sprite = look.Icon(icons[i]);
            icon.raycastTarget = false;
            // The lit tab gets no button, so pressing the shop that is already open does nothing.
            if (here) continue;
            var button = tab.gameObject.AddComponent<Button>();
            button.targetGraphic = tab;
            // A copy made per turn of the loop. The handlers would otherwise share the one
            // variable i, which is 3 by the time of a click and outside the array.
            string open = kinds[i];
            button.onClick.AddListener(() =>
            {
                // Looked up at the click, not while building, so the windows can be built before
                // the character panel exists; without one the click is ignored.
                var screen = PanelCustomCharacter.instance;
                if (screen == null) return;
                if (open == "Weapon") screen.ButtonPopupWeapon(holder);
                else if (open == "Skin") screen.ButtonOpenPopupSkin(holder);
                else screen.ButtonOpenPopupColor(holder);
            });
        }
    }

    /// <summary>The common tile: card, picture holder, lock and the bar with price icon and caption.</summary>
    static T Tile<T>(RectTransform grid, string name, CharacterScreenLook look, out RectTransform picture) where T : ButtonGroup, new()
    {
        var s = UIFactory.Style;
        // The card is the tile's background and its click surface at once; the rest is laid on top
        // as children. Its colours start as those of an unused item.
        var card = UIFactory.CreateImage(grid, name, Vector2.Zero, new Vector2(TileWidth, TileHeight), look.tileUnused);
        card.cornerRadius = 18f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        var tile = card.gameObject.AddComponent<T>();
        tile.imgBg = card;
        tile.button = card.gameObject.AddComponent<Button>();
        tile.button.targetGraphic = card;
        // Both looks are stored on the tile, so it can change between used and unused without
        // needing the screen look again.
        tile.bgUnused = look.tileUnused;
        tile.bgUsed = look.tileUsed;
        tile.bgBtnUnused = look.barUnused;
        tile.bgBtnUsed = look.barUsed;
        tile.captionPlain = look.captionPlain;
        tile.captionUse = look.captionUse;
        tile.captionUsed = look.captionUsed;
        tile.sprCoin = CurrencyCounterData.Load().For(typeof(StoreCoin)).icon;
        tile.sprVideo = look.Icon("video");

        // The picture area covers -40 to 80 in the card and the bar -83 to -45, so the two do not
        // touch.
        picture = UIFactory.CreateRect(card, "Picture", new Vector2(0f, 20f), new Vector2(120f));
        var bar = UIFactory.CreateImage(card, "Bar", new Vector2(0f, -64f), new Vector2(TileWidth - 14f, 38f), look.barUnused);
        bar.cornerRadius = 12f;
        // Presses on the bar fall through to the card's button; SkinTile turns this back on for
        // its own bar.
        bar.raycastTarget = false;
        tile.imgBgBtn = bar;
        tile.imgPriceValue = UIFactory.CreateImage(bar, "Price", new Vector2(-47f, 0f), new Vector2(28f), Color.white, ImageShape.Rect);
        tile.imgPriceValue.raycastTarget = false;
        // Two caption places: shifted right by 14 to make room for the price icon, or centred when
        // the caption has the bar to itself.
        tile.captionPos = new Vector2(14f, 0f);
        tile.captionWidePos = Vector2.Zero;
        tile.txtState = UIFactory.CreateText(bar, "State", "", tile.captionPos, ButtonGroup.CaptionSize, 21f, look.captionPlain);
        tile.txtState.autoSize = true;
        tile.txtState.raycastTarget = false;
        // Placed 22 in from the right and top edges, which leaves 9 units around the 26 wide icon.
        // Being created last in the common part, it lies over the picture holder.
        tile.imgLock = UIFactory.CreateImage(card, "Lock", new Vector2(TileWidth / 2f - 22f, TileHeight / 2f - 22f), new Vector2(26f), Color.white, ImageShape.Rect);
        tile.imgLock.sprite = look.Icon("lock");
        tile.imgLock.raycastTarget = false;
        return tile;
    }

    static readonly Color StarStrip = new(0.06f, 0.08f, 0.13f, 0.85f);

    static WeaponGroup WeaponTile(RectTransform grid, CharacterScreenLook look)
    {
        var tile = Tile<WeaponGroup>(grid, "WeaponGroup", look, out var picture);
        // Shrinks the whole holder, so the size WeaponGroup.Init gives the item still fits: 130 *
        // 0.62 is about 81 units. The scale passed to ConfigButton multiplies on top of this.
        picture.transform.localScale = new Vector2(0.62f);
        tile.imgItem = UIFactory.CreateImage(picture, "Item", Vector2.Zero, new Vector2(100f), Color.white, ImageShape.Rect);
        tile.imgItem.raycastTarget = false;
        // The stars sit on a dark strip of their own: on the gold face of the weapon in use a lit star would vanish.
        var stars = UIFactory.CreateImage(tile.imgBg!, "Stars", new Vector2(0f, -30f), new Vector2(90f, 26f), StarStrip);
        stars.cornerRadius = 13f;
        stars.raycastTarget = false;
        // WeaponGroup.Init widens this strip to 24 per level plus 12, so 5 levels give 132; only
        // the height of 26 set here is kept.
        tile.objParentStar = stars.rectTransform;
        var star = UIFactory.CreateImage(stars, "Star", Vector2.Zero, new Vector2(22f), new Color(0.3f, 0.34f, 0.42f), ImageShape.Rect);
        star.sprite = look.Icon("star");
        star.raycastTarget = false;
        // Has to remain the star's first child, because WeaponGroup.Init lights a star by
        // switching on child 0. It starts off, so that fresh copies are unlit.
        var lit = UIFactory.CreateImage(star, "Lit", Vector2.Zero, new Vector2(22f), UIFactory.Style.accent, ImageShape.Rect);
        lit.sprite = look.Icon("star");
        lit.raycastTarget = false;
        lit.gameObject.SetActive(false);
        // The template itself stays hidden under the strip; Init activates each copy it makes.
        star.gameObject.SetActive(false);
        tile.objStarSpawn = star.gameObject;
        return tile;
    }

    static SkinGroup SkinTile(RectTransform grid, CharacterScreenLook look)
    {
        var tile = Tile<SkinGroup>(grid, "SkinGroup", look, out var picture);
        // The skin is shown on a small fighter instead of an image. Tap targets are left out, so
        // the figure does not compete with the tile for presses.
        tile.figure = FighterModel.Build(picture, "Figure", new Vector2(0f, -52f), look.modelScaleInTile, 1, look, tapTargets: false);
        tile.figureScale = look.modelScaleInTile;
        // Gives this tile a second button: the bar takes presses of its own, apart from the
        // card's, which needs the raycast that Tile had turned off.
        tile.btnUse = tile.imgBgBtn!.gameObject.AddComponent<Button>();
        tile.btnUse.targetGraphic = tile.imgBgBtn;
        tile.imgBgBtn.raycastTarget = true;
        return tile;
    }

    static ColorGroup ColourTile(RectTransform grid, CharacterScreenLook look)
    {
        var tile = Tile<ColorGroup>(grid, "ColorGroup", look, out var picture);
        tile.imgItem = UIFactory.CreateImage(picture, "Swatch", Vector2.Zero, new Vector2(84f), Color.white, ImageShape.Circle);
        tile.imgItem.outlineWidth = 3f;
        tile.imgItem.outlineColor = new Color(0.05f, 0.06f, 0.09f);
        tile.imgItem.raycastTarget = false;
        // A clear circle of which only the outline shows. At 108 against the swatch's 84 it stands
        // 12 units clear of it all round.
        var ring = UIFactory.CreateImage(picture, "Circle", Vector2.Zero, new Vector2(108f), Color.clear, ImageShape.Circle);
        ring.outlineWidth = 5f;
        ring.outlineColor = UIFactory.Style.accent;
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        tile.ObjCircle = ring.gameObject;
        // Child of the card and created after the picture, so the hand lies over the swatch; it
        // stays hidden until the tutorial needs it.
        var hand = UIFactory.CreateImage(tile.imgBg!, "Hand", new Vector2(36f, -6f), new Vector2(64f), Color.white, ImageShape.Rect);
        hand.sprite = look.Icon("hand");
        hand.transform.localRotation = 20f;
        hand.raycastTarget = false;
        hand.gameObject.SetActive(false);
        tile.imgHandTutorial = hand;
        return tile;
    }

    /// <summary>The random weapon: a button under the grid with a check mark when on.</summary>
    static void RandomButton(PanelWeapon panel, Image card, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        // Its centre is at -280 + 40 = -240, in the strip below the scrolled view. The click goes
        // straight to the panel, so no listener is added in Build.
        var button = UIFactory.CreateButton(card, "Random", "", new Vector2(0f, -WindowSize.Y / 2f + 40f), new Vector2(380f, 54f), panel.OnClickRandom, primary: false);
        var icon = UIFactory.CreateImage(button, "Dice", new Vector2(-158f, 0f), new Vector2(36f), Color.white, ImageShape.Rect);
        icon.sprite = look.Icon("random");
        icon.raycastTarget = false;
        var label = UIFactory.CreateText(button, "Label", ScreenText.Term("Random weapon"), new Vector2(-22f, 0f), new Vector2(230f, 40f), 22f, s.text);
        label.autoSize = true;
        label.raycastTarget = false;
        var state = UIFactory.CreateImage(button, "State", new Vector2(140f, 0f), new Vector2(84f, 36f), look.barUnused);
        state.cornerRadius = 10f;
        state.raycastTarget = false;
        // Starts empty; the panel sets both text and colour when the random choice changes.
        panel.txtState = UIFactory.CreateText(state, "Text", "", Vector2.Zero, new Vector2(80f, 32f), 20f, look.captionUse);
        panel.txtState.autoSize = true;
        panel.txtState.raycastTarget = false;
        // The mark is a frame, not a tick: clear inside, as large as the button and outlined in
        // the accent colour. It covers the button, so its raycast must be off for clicks to get
        // through.
        var mark = UIFactory.CreateImage(button, "Selected", Vector2.Zero, new Vector2(380f, 54f), Color.clear);
        mark.outlineWidth = 3f;
        mark.outlineColor = s.accent;
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        panel.btnUseRandom = button;
        panel.imgSelectBtnRandom = mark;
        // The button's two face colours; the panel picks one to match the state.
        panel.colorRandomOff = s.surfaceRaised;
        panel.colorRandomOn = new Color(0.93f, 0.95f, 0.98f);
    }

    /// <summary>The pen beside the title, the painting hint under the grid and the tutorial's banner over the window.</summary>
    static void ColourExtras(PanelColor panel, Image card, Vector2 banner, CharacterScreenLook look)
    {
        var s = UIFactory.Style;
        float top = WindowSize.Y / 2f;
        // Centred at x = 240 and 96 wide, it ends at 288, 20 units before the cross, which starts
        // at 308.
        var pen = UIFactory.CreateImage(card, "Pen", new Vector2(WindowSize.X / 2f - 140f, top - 44f), new Vector2(96f, 52f), s.surface);
        pen.cornerRadius = 14f;
        pen.raycastTarget = false;
        // White to begin with; the panel tints this circle with the chosen colour through imgPen,
        // while objPen shows or hides the pen as a whole.
        var swatch = UIFactory.CreateImage(pen, "Colour", new Vector2(-20f, 0f), new Vector2(34f), Color.white, ImageShape.Circle);
        swatch.outlineWidth = 2f;
        swatch.outlineColor = new Color(0.05f, 0.06f, 0.09f);
        swatch.raycastTarget = false;
        var brush = UIFactory.CreateImage(pen, "Brush", new Vector2(22f, 0f), new Vector2(40f), Color.white, ImageShape.Rect);
        brush.sprite = look.Icon("pen");
        brush.raycastTarget = false;
        panel.objPen = pen.gameObject;
        panel.imgPen = swatch;
        // Takes the same strip that the weapon window uses for its random button; the text is left
        // empty for the panel to fill.
        panel.txtHint = UIFactory.CreateText(card, "Hint", "", new Vector2(0f, -WindowSize.Y / 2f + 38f), new Vector2(WindowSize.X - 80f, 40f), 22f, s.textMuted);
        panel.txtHint.raycastTarget = false;

        // As a child of the card the banner disappears with the window, although its offset may
        // put it outside the card's edges.
        var tutorial = UIFactory.CreateImage(card, "Tutorial", banner, new Vector2(380f, 84f), s.accent);
        tutorial.cornerRadius = 20f;
        tutorial.raycastTarget = false;
        var text = UIFactory.CreateText(tutorial, "Text", ScreenText.Term("Pick a colour, then tap your fighter's head"), Vector2.Zero, new Vector2(350f, 72f), 24f, s.accentText);
        text.autoSize = true;
        text.raycastTarget = false;
        // Hidden until the panel switches it on through objTutorial, so a normal visit to the shop
        // does not show it.
        tutorial.gameObject.SetActive(false);
        panel.objTutorial = tutorial.gameObject;
    }
}
