using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// With no host set, the game plays as before without a single network attempt: a first launch headless from the
/// loading screen, the tutorial story match played to its end by the scripted human, the home screen and its panels,
/// a second launch. The counter is shown to work by one request to a local server at the end.
/// </summary>
public sealed class NoHostNoNetworkTests : HomeFixture
{
    void Launch()
    {
        Runtime.Reset();
        Runtime.ThrowOnException = true;
        PlayerPrefs.Store = Store;
        ServiceSettings.Current = ServiceSettings.Off;
        GameScenes.RegisterAll();
        Clock.Pin(Noon);
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.BeginScene));
    }

    bool RunUntilScene(TypeSceneCurrent scene, float seconds = 11f)
        => Host.RunUntil(() => ActiveScene == EnumText.Name(scene), (int)(seconds * 60f));

    [Fact]
    public void A_start_up_a_story_match_and_the_home_flows_make_no_network_attempt()
    {
        using var attempts = new NetworkAttempts();
        Launch();
        Assert.True(RunUntilScene(TypeSceneCurrent.CustomCharacterScene));
        Assert.True(RunUntilScene(TypeSceneCurrent.GameplayScene, 0.5f));

        // the tutorial match, played by the scripted human until it ends
        var map = MapController.instance!;
        var human = new ScriptedHuman();
        for (int frame = 0; frame < 60 * 60 && map.gameStatus == GameStatus.Playing; frame++)
        {
            human.BeforeFrame(map);
            Host.Step();
        }
        Assert.Equal(GameStatus.Win, map.gameStatus);
        Host.RunSeconds(3f);
        LogManager.LogLevel(1, LevelDifficulty.Easy, 30, PassLevelStatus.Pass, "WinLevel_OnePlayer");
        UIGameplayManager.instance!.OnClickBackHome();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene, 1f));
        Host.Step();

        // the home screen's panels, each opened and left to run
        Home.panelDailyGift?.OnClickExit();
        Menu.OnClickLeaderBoard();
        Host.RunSeconds(2.5f);
        foreach (Action open in (Action[])[Menu.OnClickQuest, Menu.OnClickAchievement, Menu.OnClickSetting, Menu.OnClickLuckyWheel, Menu.OnClickPanelShop, Menu.OnClickMoregames])
        {
            open();
            Host.RunSeconds(0.5f);
        }
        Launch();
        Assert.True(RunUntilScene(TypeSceneCurrent.HomeUIScene));
        Host.RunSeconds(3f);

        Assert.Equal((0, 0), attempts.Count);
        Assert.Contains("LogFirstOpen", Console);

        // the counter sees a request when there is one
        using var server = new LocalHttpServer();
        NetMonobehavior.Instance.Get(server.HostSetting + "/check", null, null);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (server.Count == 0 && clock.Elapsed.TotalSeconds < 3) { Host.Step(); Thread.Sleep(1); }
        Assert.Equal((1, 1), attempts.Count);
    }
}
