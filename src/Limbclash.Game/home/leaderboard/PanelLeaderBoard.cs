using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The home screen's leaderboards: story (levels passed), survival (score) and online (cups and rank), one at a
/// time behind three tabs. Every tab re-reads the client's rows, so a reply that came meanwhile is shown.
/// </summary>
public sealed class PanelLeaderBoard : PanelBase
{
    /// <summary>Alpha of the tabs not chosen.</summary>
    public const float TabAlphaOff = 123f / 255f;

    public Button? btnStory, btnSurvival, btnMultiplayer;
    public Text? txtTitleSort;
    public ViewLeaderboardStoryMode? viewLeaderboardStoryMode;
    public ViewLeaderboardSurvivalMode? viewLeaderboardSurvivalMode;
    public ViewLeaderboardMultiplayerMode? viewLeaderboardMultiplayerMode;

    protected override void Start() => OnClickStory();

    public void ShowPanel()
    {
        if (LeaderBoard.instance is { IsAlive: true } board) board.PullData();
        Show();
        Init();
    }

    public void Init()
    {
        viewLeaderboardStoryMode?.Init();
        viewLeaderboardSurvivalMode?.Init();
        viewLeaderboardMultiplayerMode?.Init();
    }

    public void LoadData()
    {
        viewLeaderboardStoryMode?.LoadData();
        viewLeaderboardSurvivalMode?.LoadData();
        viewLeaderboardMultiplayerMode?.LoadData();
    }

    public void OnClickStory() => Choose(TypeMode.OnePlayer, "Level_passed");
    public void OnClickSurvival() => Choose(TypeMode.Survival, "SCORE");
    public void OnClickMultiplayer() => Choose(TypeMode.Multiplayer, "SCORE");

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
    }

    /// <summary>The tab of a board is chosen: its view shows, refilled; the other two hide.</summary>
    void Choose(TypeMode mode, string titleTerm)
    {
        SoundClickButton();
        if (txtTitleSort != null) txtTitleSort.text = Term.Upper(titleTerm);
        Tab(btnStory, mode == TypeMode.OnePlayer);
        Tab(btnSurvival, mode == TypeMode.Survival);
        Tab(btnMultiplayer, mode == TypeMode.Multiplayer);
        foreach (ViewLeaderboard? view in new ViewLeaderboard?[] { viewLeaderboardStoryMode, viewLeaderboardSurvivalMode, viewLeaderboardMultiplayerMode })
        {
            if (view == null) continue;
            if (view.Mode != mode)
            {
                view.Hide();
                continue;
            }
            view.Show();
            view.Init();
        }
    }

    static void Tab(Button? tab, bool chosen)
    {
        if (tab?.GetComponent<CanvasGroup>() is { } group) group.alpha = chosen ? 1f : TabAlphaOff;
    }

    public static PanelLeaderBoard Build(Component parent) => LeaderboardPanelBuilder.Spawn(parent);
}
