using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Builds the win panel. The story view is a card under the counters' bar: the level, the rewards paid, the lucky
/// gauge with its swinging arrow and the bonus it offers, the bonus button, and the upgrade and next buttons that
/// come 3 s later. The two-player view has a veil of its own (the result layer is off there) and a card with the
/// winner's name, the winner's fighter with raised arms, and home and replay.
/// </summary>
public static class PanelWinPrefab
{
    /// <summary>The gauge's bands, by arrow angle (degrees, anticlockwise from straight up), as the panel classifies them.</summary>
    static readonly (float from, float to, int multiplier, Color color)[] Bands =
    [
        (52f, 66f, 1, new Color(0.30f, 0.36f, 0.50f)),
        (6.5f, 52f, 2, new Color(0.22f, 0.60f, 0.78f)),
        (-14.5f, 6.5f, 4, new Color(0.40f, 0.78f, 0.38f)),
        (-31f, -14.5f, 5, MatchLook.Gold),
        (-52f, -31f, 3, new Color(0.58f, 0.46f, 0.95f)),
        (-66f, -52f, 1, new Color(0.30f, 0.36f, 0.50f)),
    ];

    const float GaugeRadius = 168f;

    public static PanelWin Build(Component parent, UIGameplayManager ui, MatchInterfaceData data)
    {
        var root = MatchLook.Layer(parent, "PanelWin");
        root.gameObject.SetActive(false); // the panel wakes when the match is won
        var panel = root.gameObject.AddComponent<PanelWin>();
        panel.arrowSwing = data.arrowSwing;
        panel.arrowSweepTime = data.arrowSweepTime;
        panel.objOnePlayer = StoryView(root, panel, data);
        panel.objTwoPlayer = TwoPlayerView(root, panel, ui);
        return panel;
    }

    // ---- the story view ----------------------------------------------------------------------------

    static GameObject StoryView(RectTransform root, PanelWin panel, MatchInterfaceData data)
    {
        var view = MatchLook.Layer(root, "ObjOnePlayer");
        var card = MatchLook.Card(view, "Card", new Vector2(0f, -36f), new Vector2(800f, 556f));
        panel.txtLevel = MatchLook.Label(card, "TxtLevel", "", new Vector2(0f, 222f), new Vector2(640f, 60f), 50f, MatchLook.Gold);

        var looks = CurrencyCounterData.Load();
        var rewards = UIFactory.CreateRect(card, "Rewards", new Vector2(0f, 148f), new Vector2(760f, 70f));
        rewards.gameObject.AddComponent<CenteredRow>().spacing = 236f;
        (panel.txtExpGift, panel.imgXP) = Reward(rewards, "Exp", looks.For(typeof(StoreExp)).icon);
        (panel.txtCoinGift, panel.imgCoin) = Reward(rewards, "Coin", looks.For(typeof(StoreCoin)).icon);
        (panel.txtGemGift, panel.imgGem) = Reward(rewards, "Gem", looks.For(typeof(StoreGem)).icon);

        var gauge = UIFactory.CreateRect(card, "Gauge", new Vector2(0f, -62f), new Vector2(2f * GaugeRadius));
        Gauge(gauge, card);
        panel.objArrow = Arrow(gauge, data);

        var offer = UIFactory.CreateRect(card, "Offer", new Vector2(0f, -104f), new Vector2(600f, 40f));
        offer.gameObject.AddComponent<CenteredRow>().spacing = 170f;
        (panel.txtXP, _) = Offer(offer, "Exp", looks.For(typeof(StoreExp)).icon);
        (panel.txtCoin, _) = Offer(offer, "Coin", looks.For(typeof(StoreCoin)).icon);
        (panel.txtGem, panel.imgGemADS) = Offer(offer, "Gem", looks.For(typeof(StoreGem)).icon);

        panel.btnADS = MatchLook.TextButton(card, "BtnADS", "Claim bonus", new Vector2(0f, -166f), new Vector2(360f, 66f), panel.OnClickAds);
        CaptionAfterIcon(panel.btnADS, data.sprAds, MatchLook.Gold * 0.25f);

        panel.btnUpgrade = MatchLook.TextButton(card, "BtnUpgrade", "Upgrade", new Vector2(-160f, -238f), new Vector2(280f, 64f), panel.OnClickUpgrade, primary: false);
        CaptionAfterIcon(panel.btnUpgrade, data.sprUpgrade, MatchLook.Gold);
        MatchLook.Badge(panel.btnUpgrade, new Vector2(128f, 24f)); // child 2: the notice badge
        panel.btnNext = MatchLook.TextButton(card, "BtnNext", "Next", new Vector2(160f, -238f), new Vector2(280f, 64f), panel.OnClickNext);
        view.gameObject.SetActive(false); // the panel shows the view of its mode
        return view.gameObject;
    }

    /// <summary>A reward paid: its text ("+ " and the amount) with the icon to its left, where the fly-in starts.</summary>
    static (Text text, Image icon) Reward(RectTransform row, string name, Sprite sprite)
    {
        var text = MatchLook.Label(row, "Txt" + name + "Gift", "+ 0", Vector2.Zero, new Vector2(130f, 56f), 38f, MatchLook.Text, TextAnchor.MiddleLeft);
        // The icon is centred on a holder of its own: the burst scatters around the icon's anchored position.
        var holder = UIFactory.CreateRect(text, "Holder", new Vector2(-100f, 0f), new Vector2(64f));
        var icon = MatchLook.Icon(holder, sprite, Vector2.Zero, new Vector2(62f), Color.white, "Img" + name);
        return (text, icon);
    }

    /// <summary>What the arrow offers now: an icon with its amount beside it.</summary>
    static (Text text, Image icon) Offer(RectTransform row, string name, Sprite sprite)
    {
        var icon = MatchLook.Icon(row, sprite, Vector2.Zero, new Vector2(34f), Color.white, "Offer" + name);
        var text = MatchLook.Label(icon, "Txt" + name, "+0", new Vector2(70f, 0f), new Vector2(100f, 34f), 28f, MatchLook.Gold, TextAnchor.MiddleLeft);
        return (text, icon);
    }

    /// <summary>A button's caption moved right to make room for an icon on its left.</summary>
    static void CaptionAfterIcon(Button button, Sprite sprite, Color color)
    {
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.rectTransform.offsetMin = new Vector2(58f, caption.rectTransform.offsetMin.Y);
        var size = button.rectTransform.sizeDelta;
        MatchLook.Icon(button, sprite, new Vector2(-size.X / 2f + 44f, 0f), new Vector2(38f), color);
    }

    /// <summary>The lucky gauge: a fan of coloured bands with their multipliers, its hub in the card's colour.</summary>
    static void Gauge(RectTransform gauge, Image card)
    {
        foreach (var (from, to, multiplier, color) in Bands)
        {
            var band = UIFactory.CreateImage(gauge, "Band" + multiplier, Vector2.Zero, new Vector2(2f * GaugeRadius), color, ImageShape.Circle);
            band.fillMethod = FillMethod.Radial360;
            band.fillOrigin = 2;
            band.fillClockwise = true;
            band.fillAmount = (to - from) / 360f;
            band.transform.localRotation = to;
            band.raycastTarget = false;
        }
        var hub = UIFactory.CreateImage(gauge, "Hub", Vector2.Zero, new Vector2(0.92f * GaugeRadius), card.color, ImageShape.Circle);
        hub.raycastTarget = false;
        foreach (var (from, to, multiplier, _) in Bands)
        {
            float mid = (from + to) / 2f * Mathf.Deg2Rad, r = GaugeRadius * 0.74f;
            var at = new Vector2(-MathF.Sin(mid) * r, MathF.Cos(mid) * r);
            MatchLook.Label(gauge, "X" + multiplier, "x" + multiplier, at, new Vector2(56f, 34f), multiplier == 1 ? 20f : 28f,
                multiplier == 1 ? MatchLook.Muted : MatchLook.Night);
        }
    }

    /// <summary>The arrow: a needle turning about the gauge's centre, with a gold hub over its foot.</summary>
    static GameObject Arrow(RectTransform gauge, MatchInterfaceData data)
    {
        var arrow = MatchLook.Icon(gauge, data.sprArrow, Vector2.Zero, new Vector2(30f, GaugeRadius * 0.98f), MatchLook.Text, "ObjArrow");
        arrow.rectTransform.pivot = new Vector2(0.5f, 0f);
        arrow.rectTransform.anchoredPosition = Vector2.Zero;
        var hub = UIFactory.CreateImage(gauge, "ArrowHub", Vector2.Zero, new Vector2(30f), MatchLook.Gold, ImageShape.Circle);
        hub.outlineWidth = 3f;
        hub.outlineColor = MatchLook.Night;
        hub.raycastTarget = false;
        return arrow.gameObject;
    }

    // ---- the two-player view -----------------------------------------------------------------------

    static GameObject TwoPlayerView(RectTransform root, PanelWin panel, UIGameplayManager ui)
    {
        var view = MatchLook.Layer(root, "ObjTwoPlayer");
        MatchLook.Veil(view);
        var card = MatchLook.Card(view, "Card", Vector2.Zero, new Vector2(620f, 620f));
        MatchLook.Label(card, "Winner", MatchLook.Term("Winner"), new Vector2(0f, 258f), new Vector2(500f, 34f), 26f, MatchLook.Muted);
        panel.txtNamePlayer = MatchLook.Label(card, "TxtNamePlayer", "", new Vector2(0f, 206f), new Vector2(540f, 76f), 66f, MatchLook.Gold);
        var floor = UIFactory.CreateImage(card, "Floor", new Vector2(0f, -172f), new Vector2(220f, 20f), MatchLook.Night);
        floor.cornerRadius = 12f;
        floor.raycastTarget = false;
        Figure(card, panel, new Vector2(0f, -172f), 0.76f);
        MatchLook.TextButton(card, "BtnHome", "Home", new Vector2(-140f, -252f), new Vector2(250f, 64f), ui.OnClickBackHome, primary: false);
        MatchLook.TextButton(card, "BtnReplay", "Replay", new Vector2(140f, -252f), new Vector2(250f, 64f), ui.OnClickReLoad);
        view.gameObject.SetActive(false);
        return view.gameObject;
    }

    /// <summary>How far the weapon catalogue's rectPos lifts a weapon's picture above its place.</summary>
    public static readonly Vector2 PictureLift = new(0f, 20f);

    /// <summary>The parts' pose on the podium: turn of each joint from hanging straight (degrees, anticlockwise), arms raised in a V.</summary>
    static float PoseOf(TypeBody part) => part switch
    {
        TypeBody.Arm_Up => 128f,
        TypeBody.Arm_Down => 28f,
        TypeBody.Arm_Up_Left => -128f,
        TypeBody.Arm_Down_Left => -28f,
        TypeBody.Leg_Up => 12f,
        TypeBody.Leg_Down => -4f,
        TypeBody.Leg_Up_Left => -12f,
        TypeBody.Leg_Down_Left => 4f,
        _ => 0f,
    };

    /// <summary>The parts in drawing order: the far limbs first, the near ones last.</summary>
    static readonly TypeBody[] DrawOrder =
    [
        TypeBody.Arm_Up_Left, TypeBody.Leg_Up_Left, TypeBody.Body, TypeBody.Neck, TypeBody.Hip, TypeBody.Head, TypeBody.Leg_Up, TypeBody.Arm_Up,
    ];

    /// <summary>
    /// The winner's figure built from the fighter template: each part on a joint at the template's place (one world
    /// unit is 100 canvas units, as a picture's native size has it), the lower limbs on the upper ones.
    /// </summary>
    static void Figure(Image card, PanelWin panel, Vector2 feet, float scale)
    {
        var template = FighterTemplate.Load();
        var figure = UIFactory.CreateRect(card, "Figure", feet, new Vector2(10f));
        figure.transform.localScale = new Vector2(scale);
        var images = new Image[13];
        var joints = new Dictionary<TypeBody, RectTransform>();

        RectTransform Joint(TypeBody part, RectTransform parent, Vector2 at)
        {
            var joint = UIFactory.CreateRect(parent, part + "Joint", at, new Vector2(10f));
            joint.transform.localRotation = PoseOf(part);
            var p = template.Part(part);
            var img = UIFactory.CreateImage(joint, part.ToString(), FighterSprites.Centre(p) * Image.SpritePixelsPerUnit, new Vector2(p.thickness * 100f), Color.white);
            img.raycastTarget = false;
            images[(int)part - 1] = img;
            return joints[part] = joint;
        }

        foreach (var part in DrawOrder)
        {
            var p = template.Part(part);
            var joint = Joint(part, figure, p.position * Image.SpritePixelsPerUnit);
            var lower = part switch
            {
                TypeBody.Arm_Up => TypeBody.Arm_Down,
                TypeBody.Arm_Up_Left => TypeBody.Arm_Down_Left,
                TypeBody.Leg_Up => TypeBody.Leg_Down,
                TypeBody.Leg_Up_Left => TypeBody.Leg_Down_Left,
                _ => TypeBody.All,
            };
            if (lower != TypeBody.All) Joint(lower, joint, (template.Part(lower).position - p.position) * Image.SpritePixelsPerUnit);
        }

        // The weapon stands upright in the near hand, its grip (the picture's origin) on the hand. The panel places
        // it at the catalogue's rectPos, which lifts the pictures in the shops' tiles, so its holder sits that much lower.
        var forearm = template.Part(TypeBody.Arm_Down);
        var hand = UIFactory.CreateRect(joints[TypeBody.Arm_Down], "Hand", new Vector2(0f, forearm.length * Image.SpritePixelsPerUnit), new Vector2(10f));
        hand.transform.localRotation = -(PoseOf(TypeBody.Arm_Up) + PoseOf(TypeBody.Arm_Down));
        var grip = UIFactory.CreateRect(hand, "Grip", -PictureLift, new Vector2(10f));
        var weapon = UIFactory.CreateImage(grip, "Weapon", PictureLift, new Vector2(100f), Color.white);
        weapon.raycastTarget = false;
        images[12] = weapon;

        var body = template.Part(TypeBody.Body);
        var extraHolder = UIFactory.CreateRect(figure, "Extra", (body.position + FighterSprites.Centre(body)) * Image.SpritePixelsPerUnit, new Vector2(10f));
        panel.imgExtra = UIFactory.CreateImage(extraHolder, "ImgExtra", Vector2.Zero, new Vector2(60f), Color.white);
        panel.imgExtra.raycastTarget = false;
        panel.imgExtra.gameObject.SetActive(false);

        panel.listBody.Clear();
        panel.listBody.AddRange(images);
    }
}
