/*
 * Each public method makes one panel under the parent it is given and returns the panel's
 * component. Root makes the inactive root object with its veil and component, a card is laid on
 * it, and the labels, images and buttons that the component changes later are stored in its
 * fields, while each button is tied to one of the component's methods as it is made. Nothing is
 * remembered here, so a second call builds a second panel and the caller has to keep the one
 * returned. Positions are offsets inside the direct parent, not the screen. The order of creation
 * matters, because later siblings are drawn over earlier ones and some children are expected at a
 * fixed index.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Builds the panels that end or interrupt a match, in the match's look: the lose panel, the revival and healing
/// offers with their hourglass, the character upgrade and the level-up popup, the survival statistics with their lucky
/// arrow, the reconnect panel, the left-the-match notice and the two leave popups. Each is hidden until shown. The
/// character upgrade is also built for the character screen.
/// </summary>
public static class EndPanelsPrefab
{
    /// <summary>
    /// The counter type picks the entry in the currency data, so a reward shows the same picture as
    /// the counter it is paid into.
    /// </summary>
    static Sprite Icon<T>() where T : CurrencyCounter => CurrencyCounterData.Load().For(typeof(T)).icon;

    /// <summary>A hidden panel root under a parent, with a veil of its own when asked, and its component.</summary>
    static (T panel, RectTransform root) Root<T>(Component parent, bool veil = true) where T : PanelBase, new()
    {
        // The root takes the name of the component's type, so renaming a panel class also renames
        // its object.
        var root = MatchLook.Layer(parent, typeof(T).Name);
        root.gameObject.SetActive(false); // the panel wakes when it is first shown
        // The veil is made before the caller adds its card, so it lies behind the card. Panels
        // that pass false rely on the layer they lie on for their background.
        if (veil) MatchLook.Veil(root);
        return (root.gameObject.AddComponent<T>(), root);
    }

    /// <summary>
    /// The heading of a card: the term is translated once, when the panel is built, and y is
    /// measured from the card's middle.
    /// </summary>
    static Text Title(Component card, string term, float y, Color color, float size = 48f)
        => MatchLook.Label(card, "Title", MatchLook.Term(term), new Vector2(0f, y), new Vector2(600f, 64f), size, color);

    /// <summary>An amount with its icon on its left; the icon sits on a holder of its own (the fly-in scatters around it).</summary>
    static (Text text, Image icon) Amount(Component parent, string name, Sprite sprite, Vector2 position, float size = 40f)
    {
        // The text is shifted 34 right of the asked position and the icon's holder hangs 104 left
        // of the text, so the icon's centre is at 34 - 104 = -70. With a width of 58 its left edge
        // is at -99, which is the room an amount needs on its left.
        var text = MatchLook.Label(parent, "Txt" + name, "+0", position + new Vector2(34f, 0f), new Vector2(140f, 56f), size, MatchLook.Text, TextAnchor.MiddleLeft);
        var holder = UIFactory.CreateRect(text, "Holder", new Vector2(-104f, 0f), new Vector2(60f));
        // The icon is centred on its holder, so a script can move the icon and still find its
        // resting place at the holder's zero.
        var icon = MatchLook.Icon(holder, sprite, Vector2.Zero, new Vector2(58f), Color.white, "Img" + name);
        return (text, icon);
    }

    /// <summary>A button with the ad picture before its caption.</summary>
    static Button AdButton(Component parent, string name, string term, Vector2 position, Vector2 size, Sprite ad, Action onClick)
    {
        // The picture is added after the caption, which makes the caption child 0 and the picture
        // child 1; callers that add further children count on from there.
        var button = MatchLook.TextButton(parent, name, term, position, size, onClick);
        // The panel is still inactive while it is being built, so the search has to include
        // inactive objects to find the caption.
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        // Only the left edge moves, to 58, which leaves room for the picture; the lower edge keeps
        // its value.
        caption.rectTransform.offsetMin = new Vector2(58f, caption.rectTransform.offsetMin.Y);
        // The picture keeps a fixed distance from the left edge whatever the width: for a button
        // 320 wide its centre is at -160 + 44 = -116.
        MatchLook.Icon(button, ad, new Vector2(-size.X / 2f + 44f, 0f), new Vector2(38f), MatchLook.Gold * 0.25f, "IconAds");
        return button;
    }

    // ---- the lose panel ----------------------------------------------------------------------------

    public static PanelLose Lose(Component parent, MatchInterfaceData data)
    {
        var (panel, root) = Root<PanelLose>(parent, veil: false); // it lies on the result layer
        var card = MatchLook.Card(root, "Card", new Vector2(0f, -36f), new Vector2(760f, 500f));
        Title(card, "You lose", 190f, MatchLook.Danger, 56f);
        // The level is read when the panel is built, not when it is shown, so the panel must be
        // built after the level of this match is set.
        MatchLook.Label(card, "Note", MatchLook.Term("Level") + " " + VariableSystem.LevelCurrentIngame, new Vector2(0f, 134f), new Vector2(400f, 40f), 28f, MatchLook.Muted);
        (panel.txtExpGift, panel.imgExpGift) = Amount(card, "ExpGift", Icon<StoreExp>(), new Vector2(-150f, 56f));
        (panel.txtCoinGift, panel.imgCoinGift) = Amount(card, "CoinGift", Icon<StoreCoin>(), new Vector2(130f, 56f));

        // The doubled reward and its button, all inside the offer's box (an amount's icon sits 99 units left of it).
        var offer = UIFactory.CreateImage(card, "Offer", new Vector2(0f, -42f), new Vector2(640f, 96f), MatchLook.Pill);
        offer.cornerRadius = 20f;
        offer.raycastTarget = false;
        (panel.txtExpGiftADS, _) = Amount(offer, "ExpGiftADS", Icon<StoreExp>(), new Vector2(-200f, 0f), 32f);
        (panel.txtCoinGiftADS, _) = Amount(offer, "CoinGiftADS", Icon<StoreCoin>(), new Vector2(-50f, 0f), 32f);
        panel.txtExpGiftADS.color = panel.txtCoinGiftADS.color = MatchLook.Gold;
        // The button reaches from 80 to 300 across, inside the box's half width of 320, just as
        // the first amount's icon, whose left edge is at -200 - 99 = -299, stays inside on the
        // other side.
        panel.btnADS = AdButton(offer, "BtnADS", "Get x2", new Vector2(190f, 0f), new Vector2(220f, 64f), data.sprAds, panel.OnClickADS);

        panel.btnUpgrade = MatchLook.TextButton(card, "BtnUpgrade", "Upgrade", new Vector2(-160f, -170f), new Vector2(280f, 64f), panel.OnClickUpgrade, primary: false);
        // The same room for a picture as in AdButton, made by hand because this picture is not the
        // ad's and has another colour. Its centre follows the same sum: -280 / 2 + 44 = -96.
        var caption = panel.btnUpgrade.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.rectTransform.offsetMin = new Vector2(58f, caption.rectTransform.offsetMin.Y);
        MatchLook.Icon(panel.btnUpgrade, data.sprUpgrade, new Vector2(-96f, 0f), new Vector2(38f), MatchLook.Gold);
        // The index holds because the caption and the picture were made first; a child added
        // before this line would move the badge.
        MatchLook.Badge(panel.btnUpgrade, new Vector2(128f, 24f)); // child 2: the notice badge
        panel.btnReplay = MatchLook.TextButton(card, "BtnReplay", "Replay", new Vector2(160f, -170f), new Vector2(280f, 64f), panel.OnClickReplay);
        return panel;
    }

    // ---- revival and healing -----------------------------------------------------------------------

    /// <summary>The hourglass: two bulbs of sand in a frame that flips, and the seconds left under it.</summary>
    static void Hourglass(CountdownPanel panel, Component card, Vector2 position)
    {
        // The group holds both the clock and the number, but only the clock is handed over for
        // turning, so the number stays upright when the hourglass flips.
        var group = UIFactory.CreateRect(card, "ObjCountTime", position, new Vector2(200f, 220f));
        var clock = UIFactory.CreateRect(group, "ObjClock", new Vector2(0f, 20f), new Vector2(120f, 170f));
        var frameTop = UIFactory.CreateImage(clock, "CapTop", new Vector2(0f, 80f), new Vector2(120f, 12f), MatchLook.Gold);
        frameTop.raycastTarget = false;
        var frameBottom = UIFactory.CreateImage(clock, "CapBottom", new Vector2(0f, -80f), new Vector2(120f, 12f), MatchLook.Gold);
        frameBottom.raycastTarget = false;
        // The two names tell the halves apart as built. After a flip ImgSandUp is the lower one,
        // which is why the countdown swaps the fill directions with isRorateClock instead of
        // swapping these references.
        panel.imgSandUp = Bulb(clock, "ImgSandUp", 38f);
        panel.imgSandDown = Bulb(clock, "ImgSandDown", -38f);
        // The neck is made after the bulbs so that it covers the place where they meet.
        var neck = UIFactory.CreateImage(clock, "Neck", Vector2.Zero, new Vector2(14f, 14f), MatchLook.Gold, ImageShape.Circle);
        neck.raycastTarget = false;
        // The text only holds the place until the countdown writes its own start value. Its top,
        // at -94 + 28 = -66, meets the lower cap's bottom edge, at 20 - 80 - 6 = -66, so moving
        // either one opens a gap or makes them overlap.
        panel.txtCountTime = MatchLook.Label(group, "TxtCountTime", "10", new Vector2(0f, -94f), new Vector2(160f, 56f), 52f, MatchLook.Text);
        panel.objClock = clock.gameObject;
        panel.objCountTime = group.gameObject;
    }

    /// <summary>
    /// One half of the hourglass: a see-through glass with the sand inside it. The sand is
    /// returned, not the glass, because the countdown animates the fill of the sand alone.
    /// </summary>
    static Image Bulb(Component clock, string name, float y)
    {
        var glass = UIFactory.CreateImage(clock, name + "Glass", new Vector2(0f, y), new Vector2(92f, 64f), new Color(0.55f, 0.7f, 0.9f, 0.18f));
        glass.cornerRadius = 26f;
        glass.outlineWidth = 3f;
        glass.outlineColor = new Color(0.75f, 0.85f, 1f, 0.6f);
        glass.raycastTarget = false;
        // The sand is a child of the glass and smaller than it (80 by 54 in 92 by 64), which
        // leaves a rim of 6 at the sides and 5 above and below.
        var sand = UIFactory.CreateImage(glass, name, Vector2.Zero, new Vector2(80f, 54f), MatchLook.Gold);
        sand.cornerRadius = 20f;
        // Only the fill's axis is set here; its origin and amount are set by ResetClock and
        // SandStep each time the clock starts or turns.
        sand.fillMethod = FillMethod.Vertical;
        sand.raycastTarget = false;
        return sand;
    }

    /// <summary>
    /// The revival offer: the hourglass fields filled by Hourglass are those that the
    /// CountdownPanel base runs, so the panel needs no clock of its own.
    /// </summary>
    public static PanelRevival Revival(Component parent, MatchInterfaceData data)
    {
        var (panel, root) = Root<PanelRevival>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 520f));
        Title(card, "Revive?", 200f, MatchLook.Gold, 52f);
        Hourglass(panel, card, new Vector2(0f, 40f));
        AdButton(card, "BtnRevival", "Revive", new Vector2(0f, -134f), new Vector2(320f, 70f), data.sprAds, panel.OnClickRevival);
        panel.btnNoThanks = MatchLook.TextButton(card, "BtnNoThanks", "No thanks", new Vector2(0f, -212f), new Vector2(240f, 54f), panel.OnClickNoThanhks, primary: false);
        // The refusal starts hidden, so the offer first shows only its ad button; the panel keeps
        // the reference to bring it up.
        panel.btnNoThanks.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The healing offer, laid out like the revival but with a note under the title and the buttons
    /// a little lower.
    /// </summary>
    public static PanelHealing Healing(Component parent, MatchInterfaceData data)
    {
        var (panel, root) = Root<PanelHealing>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 520f));
        Title(card, "Heal up?", 200f, MatchLook.Good, 52f);
        // The 30% is part of the term itself and is not taken from a value, so a change to the
        // share healed needs a new term and its translations too.
        MatchLook.Label(card, "Note", MatchLook.Term("Get back 30% of your health"), new Vector2(0f, 150f), new Vector2(560f, 40f), 26f, MatchLook.Muted);
        // The hourglass stands 20 lower than in the revival offer to clear the note: the note ends
        // at 150 - 20 = 130 and the group's top is at 20 + 110 = 130.
        Hourglass(panel, card, new Vector2(0f, 20f));
        AdButton(card, "BtnHealing", "Heal", new Vector2(0f, -140f), new Vector2(320f, 70f), data.sprAds, panel.OnClickHealing);
        panel.btnContinue = MatchLook.TextButton(card, "BtnContinue", "No thanks", new Vector2(0f, -214f), new Vector2(240f, 54f), panel.OnClickExit, primary: false);
        panel.btnContinue.gameObject.SetActive(false);
        return panel;
    }

    // ---- the character upgrade and the level-up popup ----------------------------------------------

    /// <summary>A stat line of the upgrade: its name, the value now and the gain of one upgrade.</summary>
    static (Text value, Text gain) Stat(Component card, string term, float y, Color color)
    {
        // The term serves both as the object's name and as the key of the translated label, so it
        // must be a key of the texts and not a finished caption.
        var row = UIFactory.CreateImage(card, term + "Row", new Vector2(0f, y), new Vector2(560f, 66f), MatchLook.Pill);
        row.cornerRadius = 18f;
        row.raycastTarget = false;
        MatchLook.Label(row, "Name", MatchLook.Term(term), new Vector2(-170f, 0f), new Vector2(200f, 44f), 28f, MatchLook.Muted, TextAnchor.MiddleLeft);
        // The value and the gain are children of the row, so their positions are measured from the
        // row's middle and do not depend on y. Their texts are placeholders that the panel
        // overwrites.
        var value = MatchLook.Label(row, "Value", "0", new Vector2(40f, 0f), new Vector2(160f, 50f), 36f, MatchLook.Text);
        var gain = MatchLook.Label(row, "Gain", "+0", new Vector2(190f, 0f), new Vector2(140f, 44f), 30f, color);
        return (value, gain);
    }

    /// <summary>
    /// The upgrade is offered twice side by side, for coins and for an ad, with one pair of stat
    /// lines above that both share.
    /// </summary>
    public static PanelUpgradeCharacter UpgradeCharacter(Component parent, MatchInterfaceData data)
    {
        var (panel, root) = Root<PanelUpgradeCharacter>(parent);
        var card = MatchLook.Card(root, "Card", new Vector2(0f, -20f), new Vector2(700f, 560f));
        Title(card, "Character upgrade", 220f, MatchLook.Gold, 44f);
        panel.txtLevel = MatchLook.Label(card, "TxtLevel", "", new Vector2(-150f, 162f), new Vector2(260f, 44f), 32f, MatchLook.Text);
        panel.txtCP = MatchLook.Label(card, "TxtCP", "", new Vector2(150f, 162f), new Vector2(260f, 44f), 32f, MatchLook.Gold);
        (panel.txtHealth, panel.txtHealthIncress) = Stat(card, "Health", 86f, MatchLook.Good);
        (panel.txtDamage, panel.txtDamageIncress) = Stat(card, "Damage", 6f, MatchLook.Danger);

        panel.btnUpgradeCoin = MatchLook.TextButton(card, "BtnUpgradeCoin", "", new Vector2(-150f, -104f), new Vector2(260f, 76f), panel.OnClickUpgrade);
        var coinCaption = panel.btnUpgradeCoin.GetComponentInChildren<Text>(includeInactive: true)!;
        // The price label takes the caption's place. The caption is switched off and not removed,
        // so it still counts as child 0, followed by the coin, the price and the badge as 1, 2 and
        // 3.
        coinCaption.gameObject.SetActive(false);
        MatchLook.Icon(panel.btnUpgradeCoin, Icon<StoreCoin>(), new Vector2(-74f, 0f), new Vector2(44f), Color.white, "IconCoin");
        panel.txtCoinUpgrade = MatchLook.Label(panel.btnUpgradeCoin, "TxtCoinUpgrade", "0", new Vector2(22f, 0f), new Vector2(150f, 50f), 34f, MatchLook.Night);
        MatchLook.Badge(panel.btnUpgradeCoin, new Vector2(118f, 30f)); // child 3: the notice badge

        panel.btnUpgradeADS = AdButton(card, "BtnUpgradeADS", "Free", new Vector2(150f, -104f), new Vector2(260f, 76f), data.sprAds, panel.OnClickUpgradeADS);
        // child 2: the dimming over the caption and icon when no ad upgrades are left
        panel.imgShadow = UIFactory.CreateImage(panel.btnUpgradeADS, "ImgShadow", Vector2.Zero, new Vector2(260f, 76f), new Color(0.03f, 0.04f, 0.07f, 0.7f));
        // Half the button's height of 76, which rounds the ends fully.
        panel.imgShadow.cornerRadius = 38f;
        // The shadow only dims the button and does not take presses itself, so it does not switch
        // the button off.
        panel.imgShadow.raycastTarget = false;
        // The badge comes after the shadow so that it is not dimmed with the caption.
        MatchLook.Badge(panel.btnUpgradeADS, new Vector2(118f, 30f)); // child 3: the notice badge
        // This line stands just under the ad button, whose lower edge is at -104 - 38 = -142,
        // while the text's box starts at -144.
        panel.txtComback = MatchLook.Label(card, "TxtComback", MatchLook.Term("comeback tomorrow"), new Vector2(150f, -160f), new Vector2(280f, 32f), 22f, MatchLook.Muted);

        panel.btnExit = MatchLook.TextButton(card, "BtnExit", "Close", new Vector2(0f, -226f), new Vector2(220f, 56f), panel.OnClickExit, primary: false);
        EscapeClose.Add(root.gameObject, panel.btnExit);
        return panel;
    }

    /// <summary>
    /// The level-up popup gets no button, so closing it is left to the component or to whoever
    /// shows it.
    /// </summary>
    public static PanelUpLevel UpLevel(Component parent)
    {
        var (panel, root) = Root<PanelUpLevel>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(560f, 300f));
        Title(card, "Level up", 90f, MatchLook.Gold, 56f);
        (panel.txtHealth, var hg) = Stat(card, "Health", 0f, MatchLook.Good);
        (panel.txtDamage, var dg) = Stat(card, "Damage", -80f, MatchLook.Danger);
        // Stat always makes a gain label, but this popup shows one figure per line, so both gains
        // are switched off.
        hg.gameObject.SetActive(false);
        dg.gameObject.SetActive(false);
        // With the gains gone the values move from 40 to 120 right of the middle. Both take the
        // same position because each is measured inside its own row.
        panel.txtHealth.rectTransform.anchoredPosition = panel.txtDamage.rectTransform.anchoredPosition = new Vector2(120f, 0f);
        return panel;
    }

    // ---- the survival statistics -------------------------------------------------------------------

    public static SurvivalStats Survival(Component parent, MatchInterfaceData data)
    {
        var (panel, root) = Root<SurvivalStats>(parent, veil: false); // it lies on the result layer
        var card = MatchLook.Card(root, "Card", new Vector2(0f, -80f), new Vector2(860f, 520f));
        panel.txtWave = MatchLook.Label(card, "TxtWave", "", new Vector2(0f, 204f), new Vector2(500f, 60f), 52f, MatchLook.Gold);
        panel.imgNewHighScore = UIFactory.CreateImage(card, "ImgNewHighScore", new Vector2(300f, 204f), new Vector2(170f, 44f), MatchLook.Danger);
        panel.imgNewHighScore.cornerRadius = 22f;
        panel.imgNewHighScore.raycastTarget = false;
        MatchLook.Label(panel.imgNewHighScore, "Text", MatchLook.Term("New record"), Vector2.Zero, new Vector2(160f, 34f), 22f, MatchLook.Text);

        // Three boxes 240 wide stand 260 apart, which leaves gaps of 20 and outer edges at 380,
        // inside the half width of 390.
        var stats = UIFactory.CreateRect(card, "Stats", new Vector2(0f, 130f), new Vector2(780f, 80f));
        panel.txtBossKilled = StatBox(stats, "Bosses killed", -260f);
        panel.txtEnemyKilled = StatBox(stats, "Enemies killed", 0f);
        panel.txtScore = StatBox(stats, "Score", 260f);

        (panel.txtCoinGift, panel.imgCoinGift) = Amount(card, "CoinGift", Icon<StoreCoin>(), new Vector2(-120f, 52f));
        (panel.txtGemGift, panel.imgGemGift) = Amount(card, "GemGift", Icon<StoreGem>(), new Vector2(140f, 52f));

        // The lucky gauge: a fan of bands under a swinging arrow; the ad pays the reward again times the band.
        var gauge = UIFactory.CreateRect(card, "Gauge", new Vector2(-190f, -118f), new Vector2(220f));
        (float from, float to, int m, Color c)[] bands =
        [
            (52f, 66f, 1, new Color(0.30f, 0.36f, 0.50f)), (6.5f, 52f, 2, new Color(0.22f, 0.60f, 0.78f)),
            (-14.5f, 6.5f, 4, new Color(0.40f, 0.78f, 0.38f)), (-31f, -14.5f, 5, MatchLook.Gold),
            (-52f, -31f, 3, new Color(0.58f, 0.46f, 0.95f)), (-66f, -52f, 1, new Color(0.30f, 0.36f, 0.50f)),
        ];
        // Angles are in degrees from straight up, positive to the left. Each band starts where its
        // neighbour ends, from 66 to -66, so a bound that is changed must be changed in both. Both
        // x1 bands get the same object name, so a band cannot be found by name alone.
        foreach (var (from, to, m, c) in bands)
        {
            var band = UIFactory.CreateImage(gauge, "Band" + m, Vector2.Zero, new Vector2(220f), c, ImageShape.Circle);
            band.fillMethod = FillMethod.Radial360;
            band.fillOrigin = 2;
            band.fillClockwise = true;
            // A band is a full circle of which only its share is filled: from -14.5 to 6.5 is 21
            // degrees, so 21 / 360, about 0.058.
            band.fillAmount = (to - from) / 360f;
            // The fill begins at the top and runs clockwise, so the circle is turned to the band's
            // left bound and the fill ends at its right one: the x4 band starts at 6.5 and sweeps
            // 21 degrees to -14.5.
            band.transform.localRotation = to;
            band.raycastTarget = false;
            float mid = (from + to) / 2f * Mathf.Deg2Rad;
            // The label hangs on the gauge and not on the turned band, so it stays upright. The
            // sine is negated because positive angles lie to the left: for x4 the middle is -4
            // degrees, which gives about (5.9, 83.8). The distance of 84 lies between the hub's
            // radius of 48 and the rim at 110.
            MatchLook.Label(gauge, "X" + m, "x" + m, new Vector2(-MathF.Sin(mid) * 84f, MathF.Cos(mid) * 84f), new Vector2(44f, 28f), 20f, MatchLook.Night);
        }
        // The hub has the card's colour and is made after the bands, so it covers their points and
        // makes the fan look like a ring.
        var hub = UIFactory.CreateImage(gauge, "Hub", Vector2.Zero, new Vector2(96f), card.color, ImageShape.Circle);
        hub.raycastTarget = false;
        var pivot = UIFactory.CreateRect(gauge, "ObjArrow", Vector2.Zero, new Vector2(20f));
        // The arrow is a child of a pivot in the gauge's centre, so turning the pivot swings it
        // around. It reaches from 58 - 52 = 6 to 58 + 52 = 110, the rim of the bands.
        MatchLook.Icon(pivot, data.sprArrow, new Vector2(0f, 58f), new Vector2(28f, 104f), MatchLook.Text, "Arrow");
        // The panel receives only the pivot and not the bands, so the multiplier it takes from an
        // angle has to agree with the bounds drawn above.
        panel.objArrow = pivot.gameObject;

        (panel.txtCoinADS, _) = Amount(card, "CoinADS", Icon<StoreCoin>(), new Vector2(90f, -44f), 32f);
        (panel.txtGemADS, _) = Amount(card, "GemADS", Icon<StoreGem>(), new Vector2(270f, -44f), 32f);
        panel.txtCoinADS.color = panel.txtGemADS.color = MatchLook.Gold;
        panel.btnADS = AdButton(card, "BtnADS", "Claim bonus", new Vector2(180f, -118f), new Vector2(340f, 66f), data.sprAds, panel.OnClickADS);

        MatchLook.TextButton(card, "BtnBackToLobby", "Back", new Vector2(-170f, -206f), new Vector2(280f, 64f), panel.OnClickBackToLobby, primary: false);
        panel.btnNext = MatchLook.TextButton(card, "BtnNext", "Replay", new Vector2(170f, -206f), new Vector2(280f, 64f), panel.OnClickReplay);
        // The caption is kept because the panel rewrites it. It is looked up before the counter's
        // text is added, while it is the button's only text.
        panel.txtNext = panel.btnNext.GetComponentInChildren<Text>(includeInactive: true)!;
        panel.txtNext.rectTransform.sizeDelta = new Vector2(220f, 50f);
        panel.iconADS = MatchLook.Icon(panel.btnNext, data.sprAds, new Vector2(-104f, 0f), new Vector2(34f), MatchLook.Gold * 0.25f, "IconADS");
        // The counter sits on the button's upper right corner as a small plate; its number starts
        // empty and is written by the panel.
        panel.imgCountADS = UIFactory.CreateImage(panel.btnNext, "ImgCountADS", new Vector2(118f, 30f), new Vector2(64f, 32f), MatchLook.Danger);
        panel.imgCountADS.cornerRadius = 16f;
        panel.imgCountADS.raycastTarget = false;
        panel.txtCountADS = MatchLook.Label(panel.imgCountADS, "TxtCountADS", "", Vector2.Zero, new Vector2(60f, 28f), 20f, MatchLook.Text);
        return panel;
    }

    /// <summary>
    /// One figure of the run with its name above it. Only the value's label is returned, because
    /// the name does not change after it is built.
    /// </summary>
    static Text StatBox(Component parent, string term, float x)
    {
        var box = UIFactory.CreateImage(parent, term, new Vector2(x, 0f), new Vector2(240f, 80f), MatchLook.Pill);
        box.cornerRadius = 18f;
        box.raycastTarget = false;
        MatchLook.Label(box, "Name", MatchLook.Term(term), new Vector2(0f, 20f), new Vector2(220f, 28f), 20f, MatchLook.Muted);
        return MatchLook.Label(box, "Value", "0", new Vector2(0f, -14f), new Vector2(220f, 42f), 34f, MatchLook.Text);
    }

    // ---- interrupts --------------------------------------------------------------------------------

    public static PanelReconnect Reconnect(Component parent)
    {
        var (panel, root) = Root<PanelReconnect>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 340f));
        // The card has two faces of the same size, the attempt and the failure. Each has its own
        // root, so the panel changes between them by switching two objects and not every label.
        var trying = UIFactory.CreateRect(card, "ObjReconnect", Vector2.Zero, new Vector2(620f, 340f));
        Title(trying, "No connection", 100f, MatchLook.Gold, 44f);
        MatchLook.Label(trying, "Note", MatchLook.Term("Check your connection"), new Vector2(0f, 30f), new Vector2(560f, 40f), 26f, MatchLook.Muted);
        // The object is kept rather than the text, because this line is only shown or hidden and
        // its words stay the same.
        panel.objLoading = MatchLook.Label(trying, "ObjLoading", MatchLook.Term("Reconnecting"), new Vector2(0f, -28f), new Vector2(400f, 36f), 26f, MatchLook.Text).gameObject;
        panel.btnReconnect = MatchLook.TextButton(trying, "BtnReconnect", "Reconnect", new Vector2(0f, -100f), new Vector2(280f, 66f), panel.OnClickReconnect);
        var failed = UIFactory.CreateRect(card, "ObjCannotReconnect", Vector2.Zero, new Vector2(620f, 340f));
        Title(failed, "Cannot reconnect", 100f, MatchLook.Danger, 44f);
        // The number comes from the panel's own CupsLost, so the notice follows it when the
        // penalty changes.
        MatchLook.Label(failed, "Note", "-" + PanelReconnect.CupsLost + " " + MatchLook.Term("cups"), new Vector2(0f, 20f), new Vector2(400f, 50f), 36f, MatchLook.Danger);
        MatchLook.TextButton(failed, "BtnOK", "Got It", new Vector2(0f, -100f), new Vector2(240f, 66f), panel.OnClickOK);
        panel.objReconnect = trying.gameObject;
        panel.objCannotReconnect = failed.gameObject;
        // The failure starts hidden, so that the first showing has the attempt alone and the two
        // faces do not overlap.
        failed.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The notice after leaving a match: it states the loss of cups and has one way on, back to the
    /// lobby.
    /// </summary>
    public static PanelNoticeOutGame NoticeOutGame(Component parent)
    {
        var (panel, root) = Root<PanelNoticeOutGame>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 340f));
        var notice = UIFactory.CreateRect(card, "ObjNotiOverTime", Vector2.Zero, new Vector2(620f, 340f));
        Title(notice, "You left the match", 100f, MatchLook.Gold, 40f);
        // The number has a label apart from the word for cups, so the panel writes only the figure
        // and the translated word stays untouched.
        panel.txtValuePenalized = MatchLook.Label(notice, "TxtValuePenalized", "", new Vector2(-30f, 14f), new Vector2(200f, 56f), 44f, MatchLook.Danger);
        MatchLook.Label(notice, "Cups", MatchLook.Term("cups"), new Vector2(100f, 14f), new Vector2(140f, 40f), 30f, MatchLook.Muted);
        MatchLook.TextButton(notice, "BtnLobby", "Back", new Vector2(0f, -100f), new Vector2(260f, 66f), panel.OnClickLobby);
        panel.objNotiOverTime = notice.gameObject;
        return panel;
    }

    /// <summary>
    /// Asks before an online match is left and names the cups it costs; the panel fills in the
    /// figure, which is empty until then.
    /// </summary>
    public static PopupLeaveModeMultiplayer LeaveMultiplayer(Component parent)
    {
        var (panel, root) = Root<PopupLeaveModeMultiplayer>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 340f));
        Title(card, "Leave the match?", 100f, MatchLook.Gold, 40f);
        panel.txtCupPenalized = MatchLook.Label(card, "TxtCupPenalized", "", new Vector2(-30f, 14f), new Vector2(200f, 56f), 44f, MatchLook.Danger);
        MatchLook.Label(card, "Cups", MatchLook.Term("cups"), new Vector2(100f, 14f), new Vector2(140f, 40f), 30f, MatchLook.Muted);
        MatchLook.TextButton(card, "BtnQuit", "Quit", new Vector2(-140f, -100f), new Vector2(240f, 64f), panel.OnClickQuit, primary: false);
        // EscapeClose is given Continue and not Quit, so leaving, with its penalty, takes a press
        // on Quit itself.
        EscapeClose.Add(root.gameObject, MatchLook.TextButton(card, "BtnContinue", "Continue", new Vector2(140f, -100f), new Vector2(240f, 64f), panel.OnClickContinue));
        return panel;
    }

    /// <summary>
    /// Asks before a survival run is ended. It has no figure to fill in, so no label is stored in
    /// the panel.
    /// </summary>
    public static PopupLeaveModeSurvival LeaveSurvival(Component parent)
    {
        var (panel, root) = Root<PopupLeaveModeSurvival>(parent);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, new Vector2(620f, 320f));
        Title(card, "End the run?", 90f, MatchLook.Gold, 44f);
        MatchLook.Label(card, "Note", MatchLook.Term("Your run ends with what you have won"), new Vector2(0f, 20f), new Vector2(560f, 40f), 26f, MatchLook.Muted);
        MatchLook.TextButton(card, "BtnQuit", "Quit", new Vector2(-140f, -90f), new Vector2(240f, 64f), panel.OnClickQuit, primary: false);
        // As in the online popup, the button handed to EscapeClose is the one that goes on with
        // the run.
        EscapeClose.Add(root.gameObject, MatchLook.TextButton(card, "BtnContinue", "Continue", new Vector2(140f, -90f), new Vector2(240f, 64f), panel.OnClickContinue));
        return panel;
    }
}
