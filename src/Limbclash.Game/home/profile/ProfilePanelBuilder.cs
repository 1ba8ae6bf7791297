/*
 * Assembles four panels from UIFactory and PanelLook widgets and stores in each panel's fields the
 * widgets it has to change later. Player data is not written here: values start as empty text or
 * "0" and are filled by the panel's own ShowPanel or Init. The avatars come in a second step,
 * because SpawnProperties only leaves a factory in imgAvatarSpawn, which
 * PanelProperties.LoadProperties calls for each unlocked skin. The height of the avatar list is
 * fixed during the build, so it relies on the skin holder being alive by then.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the profile and the home's small notices by code: the profile with its name field and avatars, the
/// version prompt, the survival best-score card and the lost-connection notice (the notices every screen shows are
/// <see cref="NoticePanelBuilder"/>'s). Each is made hidden under the given parent.
/// </summary>
public static class ProfilePanelBuilder
{
    public const int AvatarColumns = 4;
    /// <summary>
    /// Distance between the centres of neighbouring avatars, across and down. With 96-unit circles
    /// it leaves a gap of 12, and four columns take 12 + 4 * 108 = 444 of the list's 460 units, so
    /// a change here or in AvatarColumns has to be checked against that width.
    /// </summary>
    const float AvatarStep = 108f;

    /// <summary>
    /// Read again at each use, so a panel takes the style that is set when it is built.
    /// </summary>
    static UIStyle S => UIFactory.Style;

    public static PanelProperties SpawnProperties(Component parent, SceneLinks links)
    {
        var w = NoticePanelBuilder.Popup<PanelProperties>(parent, "Profile", new Vector2(980f, 580f), out var panel);
        // The panel works the top bar through these links: it calls OnOffCoinGem with false on
        // opening and true on hiding, and refreshes storeExp on exit.
        panel.links = links;

        // The player, on the left.
        var left = PanelLook.Card(w, "Player", new Vector2(-250f, -26f), new Vector2(400f, 460f), 20f);
        var frame = UIFactory.CreateImage(left, "Avatar", new Vector2(0f, 120f), new Vector2(190f), S.panel, ImageShape.Circle);
        frame.outlineWidth = 4f;
        frame.outlineColor = S.accent;
        frame.raycastTarget = false;
        // The holder keeps its place and scale while ElementAvatar.ShowSkin resizes only the
        // picture inside it. A skin of native size 300 by 200 gets the scale min(150 / 300, 150 /
        // 200) = 0.5 and shows as 150 by 100; the size of 100 given below lasts only until then.
        var holder = UIFactory.CreateRect(frame, "Holder", Vector2.Zero, new Vector2(150f));
        panel.imgAvatar = UIFactory.CreateImage(holder, "ImgAvatar", Vector2.Zero, new Vector2(100f), Color.white);
        panel.imgAvatar.raycastTarget = false;
        panel.avatarBox = new Vector2(150f);
        panel.txtNamePlayer = PanelLook.Label(left, "TxtNamePlayer", "", new Vector2(0f, -2f), new Vector2(360f, 44f), 32f, S.text);
        // Names differ in width even at the same length, so the text size adapts to the 360-unit
        // box.
        panel.txtNamePlayer.autoSize = true;
        panel.txtLevelPlayer = PanelLook.Label(left, "TxtLevelPlayer", "", new Vector2(-80f, -58f), new Vector2(200f, 36f), 26f, S.accent, TextAnchor.MiddleLeft);
        panel.txtPersen = PanelLook.Label(left, "TxtPersen", "", new Vector2(100f, -58f), new Vector2(140f, 36f), 24f, S.text, TextAnchor.MiddleRight);
        var bar = UIFactory.CreateImage(left, "Bar", new Vector2(10f, -96f), new Vector2(320f, 18f), S.panel);
        bar.cornerRadius = 9f;
        bar.raycastTarget = false;
        var fill = UIFactory.CreateImage(bar, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.62f, 0.48f, 1f));
        // The fill covers the whole bar and is cropped by fillAmount instead of being resized.
        // PanelProperties.Init sets that to StoreExp / XP, so 30 of 120 shows a quarter of the
        // bar, and an XP of 0 shows it empty.
        UIFactory.Stretch(fill.rectTransform);
        fill.cornerRadius = 9f;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        panel.imgBarExp = fill;
        var cp = UIFactory.CreateImage(left, "CP", new Vector2(0f, -170f), new Vector2(240f, 56f), S.panel);
        cp.cornerRadius = 28f;
        cp.raycastTarget = false;
        panel.txtCP = PanelLook.Label(cp, "TxtCP", "", Vector2.Zero, new Vector2(220f, 44f), 30f, S.accent);

        // The name and the avatars, on the right.
        PanelLook.TermLabel(w, "NameLabel", "Name", new Vector2(200f, 205f), new Vector2(460f, 32f), 24f, S.textMuted, TextAnchor.MiddleLeft);
        var input = PanelLook.Answering(UIFactory.CreateInputField(w, "TxtInput", new Vector2(200f, 160f), new Vector2(460f, 58f), Term.Text("Your name")));
        // Stops typing at the same limit that IsNameAccepted tests; the kinds of characters are
        // checked only when the edit ends.
        input.characterLimit = PanelProperties.MaxNameLength;
        // The event's text is ignored: the handler reads txtInput itself and returns at once while
        // that field is null, so the assignment below is needed for any name to be taken.
        input.onEndEdit.AddListener(_ => panel.OnClickEndChageText());
        panel.txtInput = input;
        // The 16 is written into the term and not built from MaxNameLength, so a change of that
        // limit must be matched here.
        panel.txtNoti = PanelLook.TermLabel(w, "TxtNoti", "Letters, digits and spaces only, at most 16", new Vector2(200f, 116f), new Vector2(460f, 30f), 22f, PanelLook.Bad, upper: false);
        panel.txtNoti.gameObject.SetActive(false);
        PanelLook.TermLabel(w, "AvatarLabel", "Avatar", new Vector2(200f, 76f), new Vector2(460f, 32f), 24f, S.textMuted, TextAnchor.MiddleLeft);

        // Counts the same list that LoadProperties later walks, so the scroll height fits the
        // avatars it makes. Without a living holder the count is 0.
        int count = SkinControllerKeepObject.instance is { IsAlive: true } skins
            ? skins.skinController.GetListSkin(TypeSkin.forPlayer, ItemState.unlock).Count : 0;
        // Rounds up to whole rows: 5 skins give (5 + 3) / 4 = 2 rows, and 0 skins still give 1.
        // The content height adds 12 units, 6 above the first row and 6 below the last, so 2 rows
        // take 228.
        int rows = Math.Max(1, (count + AvatarColumns - 1) / AvatarColumns);
        var list = UIFactory.CreateScrollView(w, "Avatars", new Vector2(200f, -104f), new Vector2(460f, 316f), rows * AvatarStep + 12f);
        list.GetComponent<Image>()!.color = S.surface;
        panel.parentAvatar = list.content;
        // The panel is captured because Avatar works out the next free cell from the panel's own
        // list.
        panel.imgAvatarSpawn = content => Avatar(content, panel);
        var keys = list.gameObject.AddComponent<KeyboardList>();
        // Must equal the column count used to place the avatars, or moving up and down by key
        // would not match the rows on screen. LoadProperties fills the items in the order of the
        // cells.
        keys.columns = AvatarColumns;
        keys.scroll = list;
        keys.mark = PanelLook.FocusMark(list.content!);
        panel.keyboardList = keys;

        // Closing goes through OnClickExit and not straight to Hide, so the experience counter is
        // refreshed and the click sounds before Hide sends the record to the leaderboard.
        var close = PanelLook.CloseButton(w, panel.OnClickExit);
        keys.panel = PanelLook.EscapeCloses(panel, close);
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one avatar in the next free cell but does not add it to the list. The caller has to
    /// add it to listElementAvatar before asking for another, as LoadProperties does, or two
    /// avatars would share a cell. The caller also sets its id and panelProperties, and only then
    /// calls Init.
    /// </summary>
    static ElementAvatar Avatar(RectTransform content, PanelProperties panel)
    {
        int index = panel.listElementAvatar.Count;
        var img = UIFactory.CreateImage(content, "ElementAvatar", Vector2.Zero, new Vector2(96f), S.panel, ImageShape.Circle);
        var rt = img.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        // Measured from the content's top left corner, with y going down as negative. Index 5 is
        // column 1, row 1: x = 12 + 54 + 108 = 174 and y = -6 - 54 - 108 = -168.
        rt.anchoredPosition = new Vector2(12f + AvatarStep / 2f + index % AvatarColumns * AvatarStep, -6f - AvatarStep / 2f - index / AvatarColumns * AvatarStep);
        var avatar = img.gameObject.AddComponent<ElementAvatar>();
        var b = PanelLook.Answering(img.gameObject.AddComponent<Button>());
        b.targetGraphic = img;
        b.onClick.AddListener(avatar.OnClickChooseAvatar);
        avatar.button = b;
        var holder = UIFactory.CreateRect(img, "Holder", Vector2.Zero, new Vector2(76f));
        avatar.imgAvatar = UIFactory.CreateImage(holder, "ImgAvatar", Vector2.Zero, new Vector2(100f), Color.white);
        avatar.imgAvatar.raycastTarget = false;
        avatar.avatarBox = new Vector2(72f);
        // The fill is clear, so only the ring is seen around the skin; at 104 units it stands 4
        // outside the 96-unit circle on each side.
        var choose = UIFactory.CreateImage(img, "ImgChoose", Vector2.Zero, new Vector2(104f), Color.clear, ImageShape.Circle);
        choose.outlineWidth = 4f;
        choose.outlineColor = S.accent;
        choose.raycastTarget = false;
        var tick = UIFactory.CreateImage(choose, "Tick", new Vector2(34f, -34f), new Vector2(28f), S.accent, ImageShape.Circle);
        tick.raycastTarget = false;
        PanelLook.Icon(tick, UiIcons.Star, Vector2.Zero, new Vector2(18f), S.accentText);
        // The tick is a child of the ring, so switching this one object shows or hides both. A
        // click turns it on here, and the Init of the whole panel then turns it off on the avatar
        // chosen before.
        avatar.imgChoose = choose.gameObject;
        return avatar;
    }

    public static PanelUpdateVersion SpawnUpdateVersion(Component parent)
    {
        var w = NoticePanelBuilder.Popup<PanelUpdateVersion>(parent, "Update available", new Vector2(580f, 380f), out var panel);
        panel.txtVerOld = PanelLook.Label(w, "TxtVerOld", "", new Vector2(0f, 50f), new Vector2(500f, 40f), 26f, S.textMuted);
        panel.txtVerNew = PanelLook.Label(w, "TxtVerNew", "", new Vector2(0f, 0f), new Vector2(500f, 44f), 30f, S.accent);
        PanelLook.TermLabel(w, "Ask", "Update now?", new Vector2(0f, -50f), new Vector2(500f, 36f), 26f, S.text, upper: false);
        var no = PanelLook.Button(w, "BtnNo", "Later", new Vector2(-120f, -126f), new Vector2(210f, 60f), panel.OnClickNo, primary: false);
        PanelLook.Button(w, "BtnYes", "Update", new Vector2(120f, -126f), new Vector2(210f, 60f), panel.OnClickYes);
        // The cross does the same as Later: OnClickNo closes the prompt without opening the store.
        PanelLook.CloseButton(w, panel.OnClickNo);
        return NoticePanelBuilder.Done(panel, no);
    }

    /// <summary>The best-score card, centred in its parent (the caller places it); it has no close button.</summary>
    public static PanelBestScore SpawnBestScore(Component parent, Vector2 position)
    {
        // Built on a plain image and not through Popup, and it takes no pointer, so the card can
        // sit within another screen without catching its clicks.
        var card = UIFactory.CreateImage(parent, nameof(PanelBestScore), position, new Vector2(380f, 300f), S.panel);
        card.cornerRadius = 22f;
        card.outlineWidth = 2f;
        card.outlineColor = S.outline;
        card.raycastTarget = false;
        var panel = card.gameObject.AddComponent<PanelBestScore>();
        PanelLook.TermLabel(card, "Title", "Best score", new Vector2(0f, 112f), new Vector2(300f, 44f), 32f, S.accent);
        var trophy = PanelLook.Icon(card, UiIcons.Trophy, new Vector2(-140f, 112f), new Vector2(48f), S.accent);
        panel.objHightScore = trophy.gameObject;
        // Adds a caption on the left and its number on the right at height y. The number is handed
        // out because ShowPanel rewrites it; the caption stays as built, and the term also names
        // both objects.
        Text Line(string term, float y, out Text value)
        {
            var label = PanelLook.TermLabel(card, term, term, new Vector2(-50f, y), new Vector2(220f, 36f), 24f, S.textMuted, TextAnchor.MiddleLeft, upper: false);
            value = PanelLook.Label(card, term + " value", "0", new Vector2(110f, y), new Vector2(120f, 36f), 28f, S.text, TextAnchor.MiddleRight);
            return label;
        }
        Line("Bosses killed", 50f, out var boss);
        Line("Enemies killed", 2f, out var enemy);
        var rule = UIFactory.CreateImage(card, "Rule", new Vector2(0f, -32f), new Vector2(320f, 2f), S.outline, ImageShape.Rect);
        rule.raycastTarget = false;
        PanelLook.TermLabel(card, "ScoreLabel", "Score", new Vector2(-50f, -78f), new Vector2(220f, 44f), 28f, S.text, TextAnchor.MiddleLeft);
        var score = PanelLook.Label(card, "TxtScore", "0", new Vector2(90f, -78f), new Vector2(160f, 50f), 40f, S.accent, TextAnchor.MiddleRight);
        (panel.txtBossKilled, panel.txtEnemyKilled, panel.txtScore) = (boss, enemy, score);
        return NoticePanelBuilder.Done(panel, null);
    }

    /// <summary>The lost-connection notice: it has no button; the screen that shows it takes it down.</summary>
    public static PanelLoseConnection SpawnLoseConnection(Component parent)
    {
        var w = NoticePanelBuilder.Popup<PanelLoseConnection>(parent, "Connection lost", new Vector2(560f, 300f), out var panel);
        PanelLook.Icon(w, UiIcons.NoSignal, new Vector2(0f, 20f), new Vector2(90f), S.textMuted);
        PanelLook.TermLabel(w, "Text", "Trying to reconnect", new Vector2(0f, -80f), new Vector2(480f, 40f), 26f, S.text, upper: false);
        panel.gameObject.AddComponent<EscapeClose>(); // it comes to the front and keeps Escape from the panels behind it
        return NoticePanelBuilder.Done(panel, null);
    }
}
