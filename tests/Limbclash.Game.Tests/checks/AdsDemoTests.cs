/*
 * Loads each scene named by AdsDemo, runs it for 2.5 seconds, then looks for faults in the
 * captured log and for the one piece that scene is meant to show. The log listener, time scale,
 * audio instance and scene registry are static, so Dispose puts them back for the next test.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>Every ads check scene builds and runs headless, shows what it names, and every text it shows has its term.</summary>
public class AdsDemoTests : GameFixture
{
    readonly List<string> log = new();

    public AdsDemoTests()
    {
        GameScenes.RegisterAll();
        AudioController.instance = null;
        // Set before a scene loads, so that faults logged while it is being built are caught too.
        Debug.Listener = log.Add;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        Time.timeScale = 1f;
        base.Dispose();
        AudioController.instance = null;
        SceneManager.ClearRegistry();
    }

    public static TheoryData<string> Scenes => new(AdsDemo.SceneNames);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneRunsShowsItsPieceAndEveryTextHasItsTerm(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Host.RunSeconds(2.5f);
        // A text without an English term shows up only as a log line, so it is searched for along
        // with errors.
        var faults = log.Where(l => l.StartsWith("error") || l.Contains("no English text")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        var ui = UIGameplayManager.instance!;
        bool shown = scene switch
        {
            AdsDemo.InterstitialSceneName => AdsKit.Mediation.OpenCard != null,
            AdsDemo.RewardedSceneName => AdsKit.Mediation.PlayingRewarded != null,
            AdsDemo.BannerSceneName => AdsKit.Mediation.Banner is { IsShown: true },
            AdsDemo.ConsentSceneName => ConsentStore.Choice == ConsentChoice.Unanswered, // headless: nobody is asked, nothing is answered
            AdsDemo.RateSceneName => ui.panelRate!.gameObject.activeInHierarchy,
            _ => ui.panelPush!.gameObject.activeInHierarchy,
        };
        Assert.True(shown, scene);
    }
}
