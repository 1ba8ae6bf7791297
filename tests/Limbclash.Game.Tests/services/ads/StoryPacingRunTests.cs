/*
 * Plays ten one-player matches against a scripted ad service and checks after which wins an
 * interstitial is logged, under two level-count pacings and one time-based pacing. The constructor
 * hooks the debug log into a list, because counting its lines is how the test sees ads. The test
 * then builds the services, waits until the fetched values have arrived, and loops: hit every
 * enemy, wait for the win to settle, click next. Dispose resets the log hook and the time scale,
 * which are static and would otherwise reach later tests.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>
/// Ten story matches in a row, headless, with the pacing on and interstitials that close by themselves: an
/// interstitial shows after the wins where the pacing says, and every win's continuation (the win panel's end
/// sequence) runs exactly once.
/// </summary>
public class StoryPacingRunTests : MatchFixture
{
    readonly List<string> log = new();

    public StoryPacingRunTests()
    {
        Debug.Listener = log.Add;
        VariableSystem.TutorialGamePlay = true;
        ConsentStore.Choice = ConsentChoice.Accepted;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        Time.timeScale = 1f;
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 3, new[] { 3, 6, 9 })]
    [InlineData(0, 4, new[] { 4, 8 })]
    [InlineData(100000, 1, new int[0])] // a time mode whose interval is never reached
    public void InterstitialsFollowThePacingAndEveryWinContinuesOnce(int cap, int every, int[] withAd)
    {
        PanelLoadingShowAoa.Build();
        var services = new GameObject("Services");
        var host = services.AddComponent<SdkHost>();
        host.OfflineMediation!.Script(AdKind.Interstitial).autoCloseSeconds = 0f;
        host.OfflineAnalytics!.remoteValues[Firebase_Analytics.KeyInterTimeCap] = cap;
        var remote = services.AddComponent<RemoteConfig>();
        remote.data.Ads_IndexShowAds = every;
        (remote.data.Rate_levelStartShow, remote.data.Rate_indexShow) = (1, 1000); // each win's end sequence counts one rating check
        services.AddComponent<QX_Interface>();
        var fa = Firebase_Analytics.current!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Start-up needs real time as well as frames, so each pass steps one frame and sleeps a
        // millisecond, with ten real seconds as the limit.
        while (fa.interTimeCap != cap || !fa.isInit_firebase)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "analytics starts");
            Host.Step();
            Thread.Sleep(1);
        }
        Host.Step();
        // A cap above zero selects the time mode. With 100000 its interval is not reached in ten
        // matches, so that case expects no ads at all.
        Assert.Equal(cap > 0, AdsConfig.Instance.isAutoShowAds);

        var shownAfter = new List<int>();
        VariableSystem.LevelMax = 1;
        Open(TypeMode.OnePlayer, level: 1);
        for (int match = 1; match <= 10; match++)
        {
            Host.Step(30);
            Assert.Equal(match, VariableSystem.LevelCurrentIngame);
            // Counted before the win, so that a higher count afterwards marks this match as one
            // with an ad. With a cap of 0 and every 3, that happens at matches 3, 6 and 9.
            int records = log.Count(l => l.StartsWith("log ads: Interstitial Inter_Win_OnePlayer"));
            var enemies = GameObject.FindObjectsOfType<PlayerControls>().Where(f => f.typeCharacter == TypeCharacter.Enemy).ToList();
            Assert.NotEmpty(enemies);
            foreach (var enemy in enemies) enemy.playerProperties!.TakeDamage(-1f, false);
            var win = UIGameplayManager.instance!.panelWin!;
            // In match 1 the expected count is 0, which alone would not show that the win went on,
            // hence the further conditions on the flag, the time scale and the pending ad.
            Assert.True(Host.RunUntil(() => VariableSystem.CountMatchShowRate == match - 1 && VariableSystem.IsShowRateFirst && Time.timeScale == 1f && !QX_Ads.Current!.IsInterstitialPending, 60 * 10),
                $"match {match}: the win continues");
            // The extra second gives a second continuation time to raise the count past match - 1.
            Host.RunSeconds(1f);
            Assert.Equal(match - 1, VariableSystem.CountMatchShowRate); // once, not twice
            if (log.Count(l => l.StartsWith("log ads: Interstitial Inter_Win_OnePlayer")) > records) shownAfter.Add(match);
            win.OnClickNext();
            Host.Step();
        }
        Assert.Equal(withAd, shownAfter);
        Assert.Equal(withAd.Length, PlayerPrefs.GetInt(QX_Tracking.KeyShowInterCount, 0));
        // The opportunity is logged for all ten wins, whether or not the pacing lets an ad
        // through.
        Assert.Equal(10, log.Count(l => l.Contains("interstitial opportunity \"Inter_Win_OnePlayer\"")));
    }
}
