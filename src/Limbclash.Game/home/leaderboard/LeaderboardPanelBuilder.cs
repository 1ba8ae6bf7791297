/*
 * Assembles the hidden leaderboard window and returns its panel with the buttons, title text and
 * three views wired to its fields. One generic method makes a view for each board, and one row
 * factory serves both the fixed your-rank row and the list rows that a view asks for later through
 * its elementSpawn callback. The header and the rows use the same column offsets (-420, -170, 60
 * and 330), so a column moved in one must move in the other.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the leaderboard panel by code: a window with three tabs, a column header whose last title follows the
/// chosen tab, and one view per board (a scrolling list of rows, a line for the empty list and the your-rank row
/// below it). Rows are made later by the views from the client's data.
/// </summary>
public static class LeaderboardPanelBuilder
{
    static readonly Vector2 WindowSize = new(1040f, 620f);
    /// <summary>
    /// The height must stay below ViewLeaderboard.RowStep: 56 against 62 leaves a gap of 6 between
    /// rows.
    /// </summary>
    static readonly Vector2 RowSize = new(920f, 56f);
    /// <summary>
    /// Measured from the window's centre: the list runs from 128 down to -172, leaving room for the
    /// your-rank label at -200 and its row at -246.
    /// </summary>
    const float ListTop = 128f, ListHeight = 300f;

    static UIStyle S => UIFactory.Style;

    public static PanelLeaderBoard Spawn(Component parent)
    {
        var root = PanelLook.Root(parent, nameof(PanelLeaderBoard));
        // Added before the buttons, because their click handlers are methods of this component.
        var panel = root.gameObject.AddComponent<PanelLeaderBoard>();
        PanelLook.Shade(root);
        var w = PanelLook.Window(root, "Window", new Vector2(0f, -PanelLook.TopBarHeight / 2f), WindowSize, "Leaderboard", out _);

        panel.btnStory = Tab(w, "BtnStory", "Story", -270f, panel.OnClickStory);
        panel.btnSurvival = Tab(w, "BtnSurvival", "Survival", 0f, panel.OnClickSurvival);
        panel.btnMultiplayer = Tab(w, "BtnMultiplayer", "Online", 270f, panel.OnClickMultiplayer);

        const float header = 160f;
        PanelLook.Label(w, "HeaderPlace", "#", new Vector2(-420f, header), new Vector2(60f, 30f), 22f, S.textMuted);
        PanelLook.TermLabel(w, "HeaderName", "Name", new Vector2(-170f, header), new Vector2(280f, 30f), 22f, S.textMuted, TextAnchor.MiddleLeft);
        PanelLook.TermLabel(w, "HeaderLevel", "Level", new Vector2(60f, header), new Vector2(160f, 30f), 22f, S.textMuted);
        // Left empty here; PanelLeaderBoard.Choose writes the title of the chosen board.
        panel.txtTitleSort = PanelLook.Label(w, "TxtTitleSort", "", new Vector2(330f, header), new Vector2(240f, 30f), 22f, S.textMuted);

        // The three views lie on top of one another, and PanelLeaderBoard.Choose shows the one
        // whose Mode matches the tab.
        panel.viewLeaderboardStoryMode = View<ViewLeaderboardStoryMode>(w);
        panel.viewLeaderboardSurvivalMode = View<ViewLeaderboardSurvivalMode>(w);
        panel.viewLeaderboardMultiplayerMode = View<ViewLeaderboardMultiplayerMode>(w);

        var close = PanelLook.CloseButton(w, panel.OnClickExit);
        PanelLook.EscapeCloses(panel, close);
        panel.gameObject.SetActive(false);
        return panel;
    }

    static Button Tab(Image w, string name, string term, float x, Action onClick)
    {
        var b = PanelLook.Button(w, name, term, new Vector2(x, 212f), new Vector2(250f, 56f), onClick);
        // PanelLeaderBoard.Tab dims an unchosen tab through this group; without it the tab would
        // keep its full alpha.
        b.gameObject.AddComponent<CanvasGroup>();
        ButtonFeel.Apply(b);
        return b;
    }

    static T View<T>(Image w) where T : ViewLeaderboard, new()
    {
        var rt = UIFactory.Stretch(UIFactory.CreateRect(w, typeof(T).Name, Vector2.Zero, Vector2.Zero));
        var view = rt.gameObject.AddComponent<T>();
        // The scroll view takes its centre, not its top: 128 - 300 / 2 = -22. The extra 30 of
        // width leaves 15 on each side of a row.
        var list = UIFactory.CreateScrollView(rt, "List", new Vector2(0f, ListTop - ListHeight / 2f), new Vector2(RowSize.X + 30f, ListHeight), 0f);
        list.GetComponent<Image>()!.color = S.surface;
        view.scroll = list;
        view.parent = list.content;
        // Called by LoadData for each missing row. The zero position is provisional, since
        // ViewLeaderboard.Place then anchors the row to the top and sets its height from idRank.
        view.elementSpawn = content => Row(content, "ElementLeaderBoard", Vector2.Zero, S.surfaceRaised);
        view.listSprRank = LeaderboardMedals.All();
        // A child of the list and not of its content, so resizing the content for the rows does
        // not move it.
        view.txtNoData = PanelLook.Label(list, "TxtNoData", "", Vector2.Zero, new Vector2(700f, 44f), 30f, S.textMuted);
        view.txtNoData.gameObject.SetActive(false);
        PanelLook.TermLabel(rt, "YourRankLabel", "Your rank", new Vector2(-380f, -200f), new Vector2(200f, 26f), 20f, S.accent, TextAnchor.MiddleLeft);
        view.inforYourPlayer = Row(rt, "InforYourPlayer", new Vector2(0f, -246f), S.surface);
        var frame = view.inforYourPlayer.imgFrameYellow!;
        // This outline is set once here, because ViewLeaderboard.Frame recolours list rows only.
        frame.outlineWidth = 3f;
        frame.outlineColor = S.accent;
        rt.gameObject.SetActive(false);
        return view;
    }

    /// <summary>One row: place (medal or number), avatar, name, level and the board's value or rank badge and cups.</summary>
    static ElementLeaderBoard Row(Component parent, string name, Vector2 position, Color back)
    {
        var card = UIFactory.CreateImage(parent, name, position, RowSize, back);
        card.cornerRadius = 14f;
        card.raycastTarget = false;
        var e = card.gameObject.AddComponent<ElementLeaderBoard>();
        // The card is its own frame: ViewLeaderboard.Frame marks the player's row through this
        // image's outline.
        e.imgFrameYellow = card;
        float y = 0f;
        // The medal and the place number below share this spot, as a row shows one or the other.
        e.imgRank = UIFactory.CreateImage(card, "ImgRank", new Vector2(-420f, y), new Vector2(46f), Color.clear);
        e.imgRank.raycastTarget = false;
        e.txtStt = PanelLook.Label(card, "TxtStt", "", new Vector2(-420f, y), new Vector2(70f, 40f), 26f, S.text);
        var disc = UIFactory.CreateImage(card, "AvatarBack", new Vector2(-350f, y), new Vector2(48f), S.panel, ImageShape.Circle);
        disc.raycastTarget = false;
        e.imgAvatar = UIFactory.CreateImage(disc, "ImgAvatar", Vector2.Zero, new Vector2(44f), Color.white);
        e.imgAvatar.raycastTarget = false;
        e.avatarBox = new Vector2(40f);
        e.txtNamePlayer = PanelLook.Label(card, "TxtNamePlayer", "", new Vector2(-170f, y), new Vector2(280f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        // A long name shrinks to fit the 280 wide column on one line instead of wrapping out of
        // the row.
        e.txtNamePlayer.autoSize = true;
        e.txtNamePlayer.wrap = false;
        e.txtLevelPlayer = PanelLook.Label(card, "TxtLevelPlayer", "", new Vector2(60f, y), new Vector2(160f, 40f), 24f, S.textMuted);
        e.txtLevelPassed = PanelLook.Label(card, "TxtLevelPassed", "", new Vector2(330f, y), new Vector2(220f, 40f), 28f, S.accent);
        // The badge and the cups take the same space as the single value above (238 to 450 against
        // 220 to 440), so a board uses one or the other.
        e.imgRankMultiplayer = UIFactory.CreateImage(card, "ImgRankMultiplayer", new Vector2(260f, y), new Vector2(44f), Color.white);
        e.imgRankMultiplayer.raycastTarget = false;
        e.badgeBox = new Vector2(42f);
        e.txtScoreMultiplayer = PanelLook.Label(card, "TxtScoreMultiplayer", "", new Vector2(370f, y), new Vector2(160f, 40f), 28f, S.accent);
        return e;
    }
}
