/*
 * Checks when AdsConfig lets an interstitial through. A fetched interval above zero selects the
 * time mode, where an ad is due after that many seconds of counted play; zero selects the count
 * mode, where every n-th opportunity shows one. Most tests call Start to build the services and
 * let the pacing read both settings, then call Opportunity, which asks for an ad and runs time
 * until its continuation has come. Opportunity itself takes simulated time, so in the time mode
 * its calls add to the interval being measured.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The interstitial pacing by count and by time, on the offline network with ads that close by themselves.</summary>
public class InterstitialPacingTests : AdsFixture
{
    public InterstitialPacingTests() => Host.FrameDelta = 0.05f;

    /// <summary>
    /// A running total for one test, since xUnit creates a new instance for each. Opportunity
    /// compares it with its value before the call.
    /// </summary>
    int continued;

    /// <summary>The services with the analytics interval <paramref name="cap"/> fetched and the server's count, and the pacing past its first frame.</summary>
    void Start(int indexShowAds = 1, int cap = 60)
    {
        Build(host =>
        {
            ((OfflineMediation)host.mediation).Script(AdKind.Interstitial).autoCloseSeconds = 0f;
            ((OfflineAnalytics)host.analytics).remoteValues[Firebase_Analytics.KeyInterTimeCap] = cap;
        });
        // The interval must be fetched and the server's count set before the frame below, because
        // the pacing reads both in its first frame.
        AnalyticsReady();
        RemoteConfig.instance!.data.Ads_IndexShowAds = indexShowAds;
        _ = AdsConfig.Instance;
        Host.Step(); // its first frame reads both sources
        Assert.Equal(cap, AdsConfig.Instance.timeAutoShowAds);
    }

    /// <summary>One opportunity: true when an interstitial showed; the continuation has run by the end either way.</summary>
    bool Opportunity()
    {
        // The log accumulates over the whole test, so a showing is recognised by the count rising
        // and not by its value.
        int before = Count("log ads: Interstitial");
        int ran = continued;
        ActionHelper.CheckShowInter("Inter_Test", 1, () => continued++);
        // Long enough for the wait of about a second before an ad shows and for its close. This
        // adds about 3.5 s to the clock on each call.
        Host.RunSeconds(Mediation.closeDelaySeconds + 1.5f);
        Assert.Equal(ran + 1, continued);
        Assert.False(Ads.IsInterstitialPending);
        return Count("log ads: Interstitial") > before;
    }

    [Fact]
    public void InTheCountModeEveryThirdOpportunityShowsOneAlsoAcrossRestarts()
    {
        Start(indexShowAds: 3, cap: 0);
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++) shown.Add(Opportunity());
        // The restart comes with one opportunity counted since the last ad, so the next ad is due
        // at the second one after it, the sixth overall. A count that began again at zero would
        // delay it to the third.
        Runtime.Reset(); // the application starts again on the same store
        Start(indexShowAds: 3, cap: 0);
        for (int i = 0; i < 5; i++) shown.Add(Opportunity());
        Assert.Equal(new[] { false, false, true, false, false, true, false, false, true }, shown);
    }

    [Fact]
    public void InTheTimeModeOneIsDueAfterTheIntervalOfCountedPlayAndCountingRestartsAfterIt()
    {
        Start(cap: 60);
        VariableSystem.StartCountTimeADS = true;
        Assert.True(AdsConfig.Instance.isAutoShowAds);
        Assert.False(Opportunity()); // ~3.5 s in
        Host.RunSeconds(50f);
        // Asked at about 53.5 s, before the interval is full. The call's own time and the 4 s
        // below bring the next request to about 61 s.
        Assert.False(Opportunity()); // ~57 s
        Host.RunSeconds(4f);
        Assert.True(Opportunity());
        Assert.False(Opportunity());
        Host.RunSeconds(60f);
        Assert.True(Opportunity());
    }

    [Fact]
    public void FramesAtTimeScaleZeroAndPlayBeforeTheFirstMatchDoNotCount()
    {
        Start(cap: 60);
        Host.RunSeconds(100f); // before the first match of the launch
        // Would show an ad if the 100 s before the flag had counted, as they exceed the 60 s
        // interval.
        Assert.False(Opportunity());
        VariableSystem.StartCountTimeADS = true;
        Time.timeScale = 0f;
        Host.RunSeconds(100f);
        Time.timeScale = 1f;
        Assert.False(Opportunity());
        // Sufficient only because the refused opportunity just before already added about 3.5 s at
        // normal time scale: 3.5 + 58 passes 60.
        Host.RunSeconds(58f);
        Assert.True(Opportunity());
    }

    /// <summary>
    /// Builds the services directly because Start takes a whole-number interval and the fetched
    /// value here has a fraction.
    /// </summary>
    [Fact]
    public void AFetchedIntervalIsTruncatedAndAnIntervalThatBecomesZeroSwitchesToTheCountMode()
    {
        Build(host =>
        {
            ((OfflineMediation)host.mediation).Script(AdKind.Interstitial).autoCloseSeconds = 0f;
            ((OfflineAnalytics)host.analytics).remoteValues[Firebase_Analytics.KeyInterTimeCap] = 45.9;
        });
        AnalyticsReady();
        var pacing = AdsConfig.Instance;
        Host.Step(); // its first frame
        Assert.Equal(45, pacing.timeAutoShowAds);
        VariableSystem.StartCountTimeADS = true;
        // 45.5 s lies between the truncated 45 and the fetched 45.9, so an armed ad proves that
        // the fraction was dropped.
        Host.RunSeconds(45.5f);
        Assert.True(pacing.isShowing);

        RemoteConfig.instance!.data.Ads_IndexShowAds = 2;
        pacing.GetConfig();
        // Setting the field alone changes nothing in the pacing; it takes the new interval when
        // the fetch is announced on the next line.
        Firebase_Analytics.current!.interTimeCap = 0;
        Firebase_Analytics.RaiseFetched();
        Assert.False(pacing.isAutoShowAds, "the mode is chosen again");
        // An ad was armed before the switch. Any elapsed time exceeds a zero interval, so a time
        // check still running would arm one again during these seconds.
        Host.RunSeconds(5f);
        Assert.False(pacing.isShowing, "no interstitial is armed every frame");
        Assert.Equal(new[] { false, true, false, true }, new[] { Opportunity(), Opportunity(), Opportunity(), Opportunity() });
    }

    [Fact]
    public void AnOpportunityWithoutAContinuationThatIsNotDueOnlyHidesTheOverlay()
    {
        // Play has not been flagged as started, so no time counts and no ad can be due.
        Start(cap: 60);
        ActionHelper.CheckShowInter("Inter_Test", 1, null);
        Assert.True(Overlay.isShow);
        Host.RunSeconds(1f);
        Assert.False(Overlay.isShow);
        Assert.Equal(0, Count("SHOW INTER"));
    }

    [Fact]
    public void OnlyTheKeptPacingListensAndItStopsListeningWhenDestroyed()
    {
        Start(cap: 60);
        var kept = AdsConfig.Instance;
        Host.Step();
        var copy = new GameObject("Copy").AddComponent<AdsConfig>();
        Host.Step();
        // The copy is gone after one frame, but its object can still be read, which lets the
        // checks below show that the announcement of 30 never reached it.
        Assert.False(copy.IsAlive);
        Firebase_Analytics.current!.interTimeCap = 30;
        Firebase_Analytics.RaiseFetched();
        Assert.Equal(30, kept.timeAutoShowAds);
        Assert.Equal(60, copy.timeAutoShowAds);
        GameObject.Destroy(kept.gameObject);
        Host.Step();
        Firebase_Analytics.current.interTimeCap = 20;
        Firebase_Analytics.RaiseFetched();
        // The value stays at 30 although 20 was announced, so the destroyed pacing no longer hears
        // the event.
        Assert.Equal(30, kept.timeAutoShowAds);
    }

    [Fact]
    public void AFreshServerConfigurationReachesThePacingAndTheFacade()
    {
        Start(cap: 60);
        var pacing = AdsConfig.Instance;
        Assert.True(pacing.isAutoShowAds);
        Firebase_Analytics.current!.interTimeCap = 0; // as a fetch that has not been announced yet
        string reply = "{\"code\":\"0\",\"msg\":\"\",\"data\":{\"Ads_IndexShowAds\":2,\"Version_Adr\":\"1.4\",\"Rate_indexShow\":5}}";
        // Hands the reply straight to the success handler, with no request sent. Handling it also
        // announces the interval set above, which is why the mode changes without a call to
        // RaiseFetched.
        NetManager.Instance.CallbackSuccess(new WebRequestResult { data = System.Text.Encoding.UTF8.GetBytes(reply) });
        Assert.False(pacing.isAutoShowAds, "the mode is chosen again at the announcement");
        Assert.Equal(2, pacing.indexShowAds);
        // The version arrives as the text "1.4" and is held as a number.
        Assert.Equal(1.4f, Facade.version_Adr);
        Assert.Equal(5, Facade.indexShowRate);
        Assert.Equal(new[] { false, true }, new[] { Opportunity(), Opportunity() });
    }
}
