/*
 * Checks the mediated ads from the request at the facade to the answer the game receives. Build
 * scripts the offline mediation's loads and showings, Facade makes the requests, and Host moves
 * time so that waits, cards and retries run. A rewarded request must answer exactly once if it has
 * a callback, and an interstitial request must continue exactly once whether or not an ad shows.
 * The tests also follow the state the ads share with the game: the time scale, the showing flags,
 * the overlay and the log of ad records.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The mediated ads on the scripted offline network: load back-off, rewarded outcomes, interstitial continuations and the time scale.</summary>
public class MediatedAdsTests : AdsFixture
{
    /// <summary>
    /// The small frame keeps waits close to their nominal length, so checks such as 0.9 s against
    /// 1.2 s can tell both sides of a one-second wait apart.
    /// </summary>
    public MediatedAdsTests() => Host.FrameDelta = 0.05f;

    /// <summary>
    /// The waits double from 2 s and stop growing at 64 s. They are measured from the recorded load
    /// times, and the failure after the 8th load shows that a fill returns the wait to 2 s.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.AppOpen)]
    public void FailedLoadsRetryAfterTwoFourUpToSixtyFourSecondsAndASuccessResetsTheWait(AdKind kind)
    {
        Build(host =>
        {
            var script = ((OfflineMediation)host.mediation).Script(kind);
            for (int i = 0; i < 7; i++) script.loadOutcomes.Enqueue("no fill");
            script.loadOutcomes.Enqueue(null); // the 8th load fills
            script.loadOutcomes.Enqueue("no fill"); // and the next failure waits 2 s again
        }, ready: false);
        // The waits add up to 190 s, and the extra second leaves room for the frames in between.
        Host.RunSeconds(2f + 4f + 8f + 16f + 32f + 64f + 64f + 1f);
        Assert.True(Mediation.IsReady(kind, ""), "the 8th load fills");
        Mediation.Show(kind, "", "Test"); // used up: the close loads again, and that load fails
        Host.Step(3);
        // A rewarded ad is ended through its own player, while the other kinds have a card whose
        // clock is moved past the close delay.
        if (kind == AdKind.Rewarded) AdsKit.Skip(Host, Mediation.PlayingRewarded!);
        else Mediation.OpenCard!.elapsed = 99f;
        // The card may already be gone after a skipped rewarded ad, hence the null check.
        Mediation.OpenCard?.OnClickClose();
        Host.RunSeconds(3f);

        var times = Mediation.loads.Where(l => l.kind == kind).Select(l => l.time).ToList();
        // Pairs each load with the next one. Eight loads up to the fill give seven gaps, and the
        // later gaps are left out.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Take(7).ToList();
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, gaps.Select(g => MathF.Round(g)).ToArray());
        Assert.Equal(10, times.Count); // 8 to the fill, the reload after the close, and 2 s after its failure
        // The last gap would be about 64 s if the fill had not reset the wait.
        Assert.InRange(times[^1] - times[^2], 1.9f, 2.2f);
    }

    /// <summary>
    /// The record follows the answer in each row. In the third row the reward arrives only after
    /// the close and must still count as watched.
    /// </summary>
    public static TheoryData<string, AdShowOutcome?, bool, bool> RewardedCases => new()
    {
        // case, scripted end (null: the player lets the card run out), answer, ad record
        { "watched to its end", null, true, true },
        { "reward then close", AdShowOutcome.Watched, true, true },
        { "close then reward", AdShowOutcome.WatchedRewardAfterClose, true, true },
        { "closed before the reward", AdShowOutcome.Skipped, false, false },
        { "fails to display", AdShowOutcome.DisplayFails, false, false },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void ARewardedRequestAnswersOnceWithTheRewardKnownAtTheClose(string name, AdShowOutcome? outcome, bool watched, bool record)
    {
        Build(host => { if (outcome is { } o) ((OfflineMediation)host.mediation).Script(AdKind.Rewarded).showOutcomes.Enqueue(o); });
        var answers = new List<bool>();
        Facade.ShowRewardAds("Rw_Test", 7, answers.Add);
        // With an ad ready, nothing is answered at the request; the answer waits for the end of
        // the showing.
        Assert.Empty(answers);
        Host.RunSeconds(Mediation.rewardedSeconds + 2f);
        Assert.Equal(new[] { watched }, answers);
        Assert.Equal(record ? 1 : 0, Count("log ads: RewardedVideo Rw_Test (level 7)"));
        // Extra time in which a second answer, for instance from a late reward, would appear.
        Host.RunSeconds(5f);
        Assert.Single(answers);
        Assert.True(name.Length > 0);
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("load fails")]
    [InlineData("one already on screen")]
    public void ARewardedRequestWithNoReadyAdIsToldNotWatchedAtOnce(string why)
    {
        // Only the failed load leaves no rewarded ad behind. In the other two cases one is loaded,
        // and the request is refused because of the switch or the ad on screen.
        Build(host => { if (why == "load fails") ((OfflineMediation)host.mediation).Script(AdKind.Rewarded).loadOutcomes.Enqueue("no fill"); }, ready: why != "load fails");
        if (why == "load fails") Host.Step(5);
        if (why == "switch") Facade.isNoRewardedAd = true;
        var first = new List<bool>();
        if (why == "one already on screen") Facade.ShowRewardAds("Rw_First", 1, first.Add);
        var answers = new List<bool>();
        Facade.ShowRewardAds("Rw_Test", 1, answers.Add);
        // No frame has run since the request, so the refusal came within the call itself.
        Assert.Equal(new[] { false }, answers);
        Assert.Contains("Show Reward Ads : False", Log);
        Host.RunSeconds(Mediation.rewardedSeconds + 2f);
        Assert.Equal(new[] { false }, answers);
        // The refused request must not disturb the ad already playing, whose own caller still gets
        // its reward.
        Assert.Equal(why == "one already on screen" ? new[] { true } : [], first);
    }

    [Fact]
    public void EachRewardedRequestHasItsOwnCallbackSoALaterOneWithoutACallbackPaysNothingTwice()
    {
        Build();
        var answers = new List<bool>();
        Facade.ShowRewardAds("Rw_First", 1, answers.Add);
        Host.RunSeconds(Mediation.rewardedSeconds + 1f);
        AdsKit.Ready(Host);
        // If the first request's callback were kept and reused, this showing would add a second
        // true to the answers.
        Facade.ShowRewardAds("Rw_Second", 1, null);
        Host.RunSeconds(Mediation.rewardedSeconds + 1f);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, Count("log ads: RewardedVideo Rw_Second"));
    }

    [Fact]
    public void ARewardedAdLeavesTheTimeScaleAlone()
    {
        Build();
        // Half speed reveals a change in either direction: a pause would give 0 and a restore
        // would give 1.
        Time.timeScale = 0.5f;
        Facade.ShowRewardAds("Rw_Test", 1, null);
        Host.Step(3);
        Assert.True(Ads.isShowingNormalAdReward);
        Assert.Equal(0.5f, Time.timeScale);
    }

    /// <summary>
    /// Follows one interstitial through request, showing, early click, real close and the 2 s in
    /// which its flag stays up. The record belongs to the showing, so the log is checked both
    /// before and after the card opens.
    /// </summary>
    [Fact]
    public void AnInterstitialHoldsTheGameWhileItShowsAndItsRecordIsWrittenWhenItShows()
    {
        Build();
        Mediation.closeDelaySeconds = 2f;
        int continued = 0;
        Overlay.Show(-1f);
        Facade.ShowInterAds("Inter_BackHome", 5, () => continued++);
        Assert.Equal(0, Count("log ads: Interstitial"));
        // The card opens about a second after the request and has therefore been up for only some
        // 0.2 s here.
        Host.RunSeconds(1.2f);
        var card = Mediation.OpenCard;
        Assert.NotNull(card);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, Count("log ads: Interstitial Inter_BackHome (level 5)"));
        Host.RunSeconds(1f);
        Assert.False(card.btnClose!.gameObject.activeSelf, "the close button waits its delay, in real time");
        // A click before the delay has passed is ignored, and the card stays open.
        card.OnClickClose();
        Assert.NotNull(Mediation.OpenCard);
        // The card has now been open for about 2.4 s, past its 2 s delay. The time scale is still
        // 0, so the delay cannot depend on scaled time.
        Host.RunSeconds(1.2f);
        Assert.True(card.btnClose.gameObject.activeSelf);
        card.OnClickClose();
        Host.Step(2);
        Assert.Equal(1, continued);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Ads.isShowingNormalAd, "the flag stays up 2 s after the close");
        Host.RunSeconds(2.1f);
        Assert.False(Ads.isShowingNormalAd);
        Assert.False(Overlay.isShow);
        Assert.Equal(1, PlayerPrefs.GetInt(QX_Tracking.KeyShowInterCount, 0));
    }

    /// <summary>
    /// The two rows fail at different stages: either no network has an ad loaded, or a loaded one
    /// fails when it is displayed. The game must continue in both.
    /// </summary>
    [Theory]
    [InlineData("both networks empty", false)]
    [InlineData("mediated display fails", true)]
    public void ARequestThatFindsNoAdContinuesAboutOneSecondLaterAndWritesNoRecord(string name, bool displayFails)
    {
        Build(host =>
        {
            var m = (OfflineMediation)host.mediation;
            var f = (OfflineFallbackNetwork)host.fallback;
            if (displayFails) m.Script(AdKind.Interstitial).showOutcomes.Enqueue(AdShowOutcome.DisplayFails);
            else for (int i = 0; i < 3; i++) { m.Script(AdKind.Interstitial).loadOutcomes.Enqueue("no fill"); }
            // Six failures cover the fallback's three tiers twice over, so it cannot stand in for
            // the mediated ad.
            for (int i = 0; i < 6; i++) f.Script(AdKind.Interstitial).loadOutcomes.Enqueue("no fill");
        }, ready: false);
        Host.Step(10);
        int continued = 0;
        Overlay.Show(-1f);
        Facade.ShowInterAds("Inter_Test", 2, () => continued++);
        // Together with the next step this brackets the continuation between 0.9 s and 1.2 s after
        // the request.
        Host.RunSeconds(0.9f);
        Assert.Equal(0, continued);
        Host.RunSeconds(0.3f);
        Assert.Equal(1, continued);
        Assert.Equal(0, Count("log ads: Interstitial"));
        Assert.Equal(1f, Time.timeScale);
        Host.RunSeconds(1f);
        Assert.False(Overlay.isShow, name);
    }

    [Fact]
    public void TwoInterstitialRequestsWithinTheWaitBothContinueOnceAndOneAdShows()
    {
        Build(host => ((OfflineMediation)host.mediation).Script(AdKind.Interstitial).showOutcomes.Enqueue(AdShowOutcome.Watched));
        var continued = new List<string>();
        Facade.ShowInterAds("Inter_First", 1, () => continued.Add("first"));
        // The second request falls inside the first one's wait of about a second, before any ad is
        // open.
        Host.RunSeconds(0.5f);
        Facade.ShowInterAds("Inter_Second", 1, () => continued.Add("second"));
        Host.RunSeconds(3f);
        Assert.Equal(new[] { "first", "second" }, continued);
        // The ad is recorded under the first request's placement; the second request shares the
        // showing and adds no record.
        Assert.Equal(1, Count("log ads: Interstitial Inter_First"));
        Assert.Equal(0, Count("log ads: Interstitial Inter_Second"));
        Assert.False(Ads.IsInterstitialPending);
        Host.RunSeconds(5f);
        Assert.Equal(2, continued.Count);
    }

    [Fact]
    public void TheBannerShowsAtTheBottomOnceTheNetworkStartsAndHides()
    {
        Build();
        var banner = Mediation.Banner!;
        // The banner is up after Build without a call to ShowBanner, so the network's start shows
        // it.
        Assert.True(banner.IsShown);
        Assert.Contains("CreateBanner adaptive_banner=true", Mediation.calls);
        Facade.DestroyBanner();
        Assert.False(banner.IsShown);
        Facade.ShowBanner("", 0);
        Assert.True(banner.IsShown);
        var strip = banner.transform.Find("Strip")!.GetComponent<RectTransform>()!;
        // A lower anchor of 0 ties the strip to the bottom edge of its parent.
        Assert.Equal(0f, strip.anchorMin.Y);
    }

    /// <summary>
    /// Being asked for and running a developer build are both needed for the debugger. The
    /// fallback's test devices depend on the developer build alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void TheMediationDebuggerOpensOnlyInADeveloperBuild(bool asked, bool developer, bool opens)
    {
        // Both switches are set before Build because they are read while the services start.
        DeveloperMode.IsOn = developer;
        VariableSystem.IsMediationADS = asked;
        Build();
        Assert.Equal(opens, Mediation.calls.Contains("ShowMediationDebugger"));
        Host.Step(3);
        Assert.Equal(developer, FallbackNetwork.calls.Any(c => c.StartsWith("SetTestDevices")));
    }

    [Fact]
    public void ASecondAdsManagerRemovesItselfAndTheFirstKeepsTheNetwork()
    {
        Build();
        var first = Ads;
        var second = Ads.gameObject.AddComponent<QX_Ads>();
        Host.Step();
        Assert.Same(first, QX_Ads.Current);
        Assert.False(second.IsAlive);
        // Had the second manager registered itself before it was removed, the network's callbacks
        // would go to a dead component.
        Assert.Same(first, Mediation.Listener);
    }

    /// <summary>
    /// The failure switch is set before Build so that the first loads fail too. The rewarded caller
    /// must still hear false and the interstitial caller must still continue, or the game would
    /// wait forever.
    /// </summary>
    [Fact]
    public void WithEveryAdFailingEachRequestStillEnds()
    {
        EveryAdFails.IsOn = true;
        Build(ready: false);
        Host.RunSeconds(3f);
        var answers = new List<bool>();
        int continued = 0;
        Facade.ShowRewardAds("Rw_Test", 1, answers.Add);
        Facade.ShowInterAds("Inter_Test", 1, () => continued++);
        // Covers the second or so that an interstitial request waits before it gives up and
        // continues.
        Host.RunSeconds(2f);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(1, continued);
        Assert.False(Mediation.Banner!.IsShown);
    }
}
