using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>
/// A scene for looking at the leaderboards in a window (<c>./play --scene LeaderboardDemo.Story</c>, <c>.Survival</c>
/// or <c>.Online</c>): the home screen on a throwaway save in memory with the leaderboard panel open on that tab.
/// The rows come from the leaderboard server of the settings (LIMBCLASH_LEADERBOARD_HOST, a local server for a
/// check); with none set the panel shows that there is no connection.
/// </summary>
public static class LeaderboardDemo
{
    public const string Name = "LeaderboardDemo";

    public static readonly string[] Tabs = ["Story", "Survival", "Online"];

    public static IEnumerable<string> SceneNames => Tabs.Select(t => Name + "." + t);

    public static Action Builder(string sceneName) => () =>
    {
        UseDemoSave();
        HomeUIScene.Build();
        new GameObject("LeaderboardDemoDriver").AddComponent<Driver>().tab = Array.IndexOf(Tabs, sceneName[(Name.Length + 1)..]);
    };

    static void UseDemoSave()
    {
        DemoSave.Fresh();
        VariableSystem.FirstLoginGame = true;
        VariableSystem.IsShowDailyGiftFirst = true;
        VariableSystem.DateFreeDailyGift = LocalClock.Now.DayOfYear + 1;
        VariableSystem.DateFreeSpin = LocalClock.Now.DayOfYear + 1;
        VariableSystem.DateCurrent = LocalClock.Now.DayOfYear + 1;
        VariableSystem.IsCheckUpdateVersion = false;
        VariableSystem.LevelMax = 25;
        VariableSystem.Level = 7;
        VariableSystem.NamePlayer = "StickHero 42";
        VariableSystem.NameAvatar = SkinName.Goku;
        VariableSystem.ScoreSurvival = 4300;
        VariableSystem.ScoreMultiplayer = 240;
        VariableSystem.RankCurrentMultiplayer = TypeRank.B;
        VariableSystem.RemoveAdsHack = true;
        PlayerPrefs.SetInt(PanelHome.KeyShowTutorialUpgradeWeapon, 1);
    }

    /// <summary>Opens the panel once the home screen has had its first frame, and its tab once the panel has had its own (which chooses the story tab).</summary>
    public sealed class Driver : Behaviour
    {
        public int tab;
        int frames;

        protected override void Update()
        {
            if (++frames > 3 || UIHomeManager.instance?.panelLeaderboard is not { } panel) return;
            if (frames == 2) panel.ShowPanel();
            if (frames != 3) return;
            if (tab == 1) panel.OnClickSurvival();
            else if (tab == 2) panel.OnClickMultiplayer();
            else panel.OnClickStory();
        }
    }
}
