/*
 * Checks the fallback network's own behaviour when the mediated ads are empty or bypassed. Each
 * test scripts load and show outcomes inside the Build callback, so the queues are filled before
 * the first loads take from them, then advances simulated time through Host and reads the
 * counters, flags, log and recorded calls. A queued outcome is used up by one load or showing, and
 * an empty queue means the load fills. The consent tests also depend on the stored answer, which
 * has to be set before Build.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The fallback ad network: its price tiers, its app-open and interstitial showings, its revenue and its consent form.</summary>
public class FallbackAdsTests : AdsFixture
{
    /// <summary>
    /// At 0.05 s a frame, Host.Step(10) covers half a second, and the 0.2 s margins in the timing
    /// checks allow four frames.
    /// </summary>
    public FallbackAdsTests() => Host.FrameDelta = 0.05f;

    /// <summary>
    /// Queues failures for the next loads of one kind. A tiered walk takes one entry per tier, so 2
    /// entries fail tiers 1 and 2 and let tier 3 fill, while 3 entries fail one whole walk.
    /// </summary>
    static void Fail(SdkHost host, AdKind kind, int times)
    {
        var script = ((OfflineFallbackNetwork)host.fallback).Script(kind);
        for (int i = 0; i < times; i++) script.loadOutcomes.Enqueue("no fill");
    }

    /// <summary>
    /// The query is lazy and reads the network's load list when it is enumerated, so calling it
    /// again after more frames includes the newer loads.
    /// </summary>
    IEnumerable<(AdKind kind, float time)> Loads(AdKind kind) => FallbackNetwork.loads.Where(l => l.kind == kind);

    [Fact]
    public void TwoFailedAppOpenTiersLeadToTheThirdWhichStaysForTheNextLoad()
    {
        Build(host => Fail(host, AdKind.AppOpen, 2));
        Host.Step(10);
        Assert.Equal(3, Loads(AdKind.AppOpen).Count());
        // The index stays on the tier that filled and does not return to 1.
        Assert.Equal(3, Fallback.tierIndex);
        Assert.True(Fallback.IsAdAvailable);
        Assert.Contains("Start request Open App Ads Tier 3", Log);
    }

    /// <summary>
    /// A walk tries the three tiers back to back, and only a walk that fails as a whole starts the
    /// back-off. The test first measures that wait, then removes the scripted failures to see the
    /// retries recover without any outside call.
    /// </summary>
    [Fact]
    public void WhenEveryAppOpenTierFailsTheWalkStartsAgainAfterTheBackOff()
    {
        Build(host => Fail(host, AdKind.AppOpen, 6 * 3)); // the first walk, and the one after consent's second start
        Host.RunSeconds(2.5f);
        var times = Loads(AdKind.AppOpen).Select(l => l.time).ToList();
        Assert.Equal(6, times.Count); // tiers 1, 2, 3 at once, then again
        Assert.InRange(times[2] - times[0], 0f, 0.2f);
        // This gap lies between the last tier of one walk and the first tier of the next, so it
        // measures the back-off itself.
        Assert.InRange(times[3] - times[2], 2f, 2.2f);
        Assert.Equal(2, Fallback.appOpenRoundsFailed);
        Host.RunSeconds(20f);
        Host.RunSeconds(60f);
        Assert.True(Fallback.appOpenRoundsFailed >= 3);
        // Dropping the failures still queued lets the next load fill, whichever walk it belongs
        // to. The 70 s that follow have to outlast the wait already running.
        FallbackNetwork.Script(AdKind.AppOpen).loadOutcomes.Clear();
        Host.RunSeconds(70f);
        Assert.True(Fallback.IsAdAvailable, "the ad comes back by itself");
        Assert.Equal(0, Fallback.appOpenRoundsFailed);
    }

    /// <summary>
    /// Unlike the app-open walk, a failed interstitial walk has no back-off: the index goes back to
    /// 1, but no load follows from it.
    /// </summary>
    [Fact]
    public void WhenEveryInterstitialTierFailsItReturnsToTierOneAndLoadsNoMore()
    {
        Build(host => Fail(host, AdKind.Interstitial, 3));
        Host.Step(10);
        Assert.Equal(3, Loads(AdKind.Interstitial).Count());
        Assert.Equal(1, Fallback.tier_inter_index);
        // A long wait, so that a delayed retry would show up as a fourth load.
        Host.RunSeconds(100f);
        Assert.Equal(3, Loads(AdKind.Interstitial).Count());
        Assert.False(Fallback.HasInterstitial);
    }

    [Fact]
    public void TheFallbackInterstitialShowsWhenTheMediatedOneIsNotReadyAndContinuesAtItsClose()
    {
        Build(host =>
        {
            var m = (OfflineMediation)host.mediation;
            // The two failures cover the mediated load at the start and its retry 2 s later, so
            // nothing mediated is ready when the request is made.
            for (int i = 0; i < 2; i++) m.Script(AdKind.Interstitial).loadOutcomes.Enqueue("no fill");
            ((OfflineFallbackNetwork)host.fallback).Script(AdKind.Interstitial).autoCloseSeconds = 3f;
        }, ready: false);
        Host.Step(10);
        int continued = 0;
        Facade.ShowInterAds("Inter_Test", 4, () => continued++);
        // A request waits about a second before it shows anything, so 1.3 s is enough to find the
        // card open, and the 3.2 s below take it past its automatic close at 3 s.
        Host.RunSeconds(1.3f);
        Assert.NotNull(FallbackNetwork.OpenCard);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Ads.isShowingNormalAd);
        Assert.Equal(1, Count("log ads: Interstitial Inter_Test (level 4)"));
        Host.RunSeconds(3.2f);
        Assert.Equal(1, continued);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(QX_Tracking.KeyShowInterCount, 0));
    }

    [Fact]
    public void TheFallbackAppOpenAdLeavesTheTimeScaleAloneAndHoldsItsFlagTenSeconds()
    {
        // With the mediated app-open load failed, ShowAdIfReady has to turn to the fallback ad.
        Build(host => ((OfflineMediation)host.mediation).Script(AdKind.AppOpen).loadOutcomes.Enqueue("no fill"));
        Host.Step(10);
        Ads.ShowAdIfReady();
        Host.RunSeconds(1.2f);
        Assert.NotNull(FallbackNetwork.OpenCard);
        Assert.True(Fallback.isShowingAd);
        Assert.Equal(1f, Time.timeScale);
        // Moves the card's clock past its close delay so that the click takes effect at once.
        FallbackNetwork.OpenCard!.elapsed = 99f;
        FallbackNetwork.OpenCard.OnClickClose();
        // The flag outlives the card: it is still up 9 s after the close and down at 10.5 s, which
        // brackets the ten seconds.
        Host.RunSeconds(9f);
        Assert.True(Fallback.isShowingAd);
        Host.RunSeconds(1.5f);
        Assert.False(Fallback.isShowingAd);
    }

    [Fact]
    public void AnAppOpenAdWaitsWhileARewardedAdIsStillFlagged()
    {
        Build(host => ((OfflineMediation)host.mediation).Script(AdKind.AppOpen).loadOutcomes.Enqueue("no fill"));
        Host.Step(10);
        // The flag is raised by hand with no rewarded ad open, so the flag alone must hold the
        // app-open ad back.
        Ads.isShowingNormalAdReward = true;
        Fallback.ShowAdIfAvailable();
        Host.RunSeconds(2f);
        Assert.Null(FallbackNetwork.OpenCard);
        Assert.Contains(Log, l => l.StartsWith("fallback AOA not shown") && l.Contains("rewarded showing True"));
    }

    /// <summary>
    /// The network reports millionths of a unit: 2,500 micros are 0.0025. Whole-number division
    /// would turn both that and 999,999 into 0 and 1,500,000 into 1.
    /// </summary>
    [Theory]
    [InlineData(1_500_000L, 1.5)]
    [InlineData(2_500L, 0.0025)]
    [InlineData(999_999L, 0.999999)]
    public void FallbackRevenueIsReportedInCurrencyUnitsWithItsFraction(long micros, double revenue)
    {
        ConsentStore.Choice = ConsentChoice.Accepted;
        Build(host =>
        {
            var f = (OfflineFallbackNetwork)host.fallback;
            f.Script(AdKind.AppOpen).revenues.Enqueue(micros);
            f.Script(AdKind.AppOpen).showOutcomes.Enqueue(AdShowOutcome.Watched);
        });
        Host.Step(5);
        Fallback.ShowAdIfAvailable();
        Host.RunSeconds(1.5f);
        // Single also fails on a second app-open record, so the same revenue cannot be reported
        // twice unnoticed.
        var paid = Assert.Single(Attribution.revenues, r => r.adType == "APPOPEN");
        Assert.Equal(("admob", AppsflyerTracking.MediationCodeFallback, revenue, "USD"), (paid.network, paid.mediationCode, paid.revenue, paid.currency));
    }

    [Theory]
    [InlineData("accept", ConsentChoice.Accepted)]
    [InlineData("decline", ConsentChoice.Declined)]
    public void TheConsentDialogStoresTheAnswerAndStartsTheNetworkAgain(string press, ConsentChoice stored)
    {
        Build(host => ((OfflineFallbackNetwork)host.fallback).showFormHeadless = true);
        Host.Step(5);
        var dialog = FallbackNetwork.Dialog;
        Assert.NotNull(dialog);
        // The network has already started once before the player answers, so the second Initialize
        // below comes from the answer.
        Assert.Equal(1, FallbackNetwork.calls.Count(c => c == "Initialize"));
        if (press == "accept") dialog.OnClickAccept(); else dialog.OnClickDecline();
        Host.Step(5);
        Assert.Equal(stored, ConsentStore.Choice);
        Assert.Equal(EnumText.Name(stored), PlayerPrefs.GetString(ConsentStore.Key, ""));
        Assert.Null(FallbackNetwork.Dialog);
        Assert.Equal(2, FallbackNetwork.calls.Count(c => c == "Initialize"));
        Assert.True(FallbackNetwork.CanRequestAds);
    }

    [Fact]
    public void AStoredAnswerIsNotAskedAgainAndAConsentErrorLeavesTheFirstStart()
    {
        ConsentStore.Choice = ConsentChoice.Declined;
        // The form is allowed to open here, so a missing dialog can only come from the stored
        // answer.
        Build(host => ((OfflineFallbackNetwork)host.fallback).showFormHeadless = true);
        Host.Step(5);
        Assert.Null(FallbackNetwork.Dialog);
        Runtime.Reset();
        Build(host =>
        {
            var f = (OfflineFallbackNetwork)host.fallback;
            f.showFormHeadless = true;
            f.consentUpdateError = "offline";
        });
        Host.Step(5);
        Assert.Contains("CONSENT ERROR 1 offline", Log);
        // A failed consent update leaves the count at one: only an answer starts the network a
        // second time.
        Assert.Equal(1, FallbackNetwork.calls.Count(c => c == "Initialize"));
        Assert.True(Fallback.IsAdAvailable, "ads load without the consent answer");
    }
}
