/*
 * Drives the analytics, attribution and mediation doubles through the ad services and checks what
 * each of them recorded. Most tests set the consent first, then call Build with a callback that
 * scripts the doubles before start-up reads them, wait for start-up, and trigger ads through the
 * facade or the tracking class. The assertions read the recorded calls, events and revenues. Two
 * tests subscribe to the static fetch event and must unsubscribe in a finally block, or their
 * handlers would run in later tests.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>Analytics start-up and remote values, the show milestones, revenue events, and what each consent state lets leave.</summary>
public class AnalyticsTests : AdsFixture
{
    /// <summary>
    /// At 0.05 seconds a frame, a simulated second takes about twenty steps.
    /// </summary>
    public AnalyticsTests() => Host.FrameDelta = 0.05f;

    [Fact]
    public void TheDependencyCheckCompletesOnAWorkerAndTheFetchedIntervalIsTruncated()
    {
        ConsentStore.Choice = ConsentChoice.Accepted;
        int heard = 0;
        void Heard() => heard++;
        Firebase_Analytics.OnFetchedData += Heard;
        try
        {
            // The value is set inside the Build callback because it has to be there before the
            // fetch runs.
            Build(host => ((OfflineAnalytics)host.analytics).remoteValues[Firebase_Analytics.KeyInterTimeCap] = 45.9);
            AnalyticsReady();
            var fa = Firebase_Analytics.current!;
            Assert.Equal(45, fa.interTimeCap);
            Assert.True(fa.isRemoteConfigSetup);
            // The event must fire once per fetch; a second call would make subscribers apply the
            // values twice.
            Assert.Equal(1, heard);
            Assert.Contains("SetCollectionEnabled True", Analytics.Calls);
            Assert.Contains("Fetch 0", Analytics.Calls);
        }
        finally { Firebase_Analytics.OnFetchedData -= Heard; }
    }

    /// <summary>
    /// The two cases fail at different points: in one the fetch task itself faults, in the other
    /// the task completes but the last fetch is still reported as pending.
    /// </summary>
    [Theory]
    [InlineData(FetchStatus.Faulted, FetchStatus.Failure, "Fetch failed for unknown reason")]
    [InlineData(FetchStatus.Completed, FetchStatus.Pending, "Latest Fetch call still pending.")]
    public void AFailedOrPendingFetchStillReadsTheDefaults(FetchStatus task, FetchStatus last, string line)
    {
        Build(host =>
        {
            var a = (OfflineAnalytics)host.analytics;
            a.fetchTaskEnds = task;
            a.lastFetchStatus = last;
            // The 5 is a value the fetch could have delivered, so reading 60 afterwards proves
            // that the default was used.
            a.remoteValues[Firebase_Analytics.KeyInterTimeCap] = 5;
        });
        Assert.True(WaitFor(() => Log.Contains(line)));
        Assert.Equal(60, Firebase_Analytics.current!.interTimeCap);
    }

    [Fact]
    public void AFailedDependencyCheckSendsNoAnalyticsButMilestonesStillReachAttribution()
    {
        // With consent given, the missing analytics events can only come from the failed
        // dependency check.
        ConsentStore.Choice = ConsentChoice.Accepted;
        Build(host => ((OfflineAnalytics)host.analytics).dependenciesAvailable = false);
        Assert.True(WaitFor(() => Log.Any(l => l.Contains("Could not resolve"))));
        // The first rewarded show reaches the milestone at 1, so attribution gets its event
        // although analytics never became ready.
        QX_Tracking.LogReward();
        Assert.False(Firebase_Analytics.current!.isInit_firebase);
        Assert.Empty(Analytics.events);
        Assert.Equal(new[] { "af_reward_1" }, Attribution.events);
        Assert.Equal(60, Firebase_Analytics.current.interTimeCap);
    }

    [Fact]
    public void MilestonesAreSentOnceAtTheirCounts()
    {
        ConsentStore.Choice = ConsentChoice.Accepted;
        Build();
        AnalyticsReady();
        // Twelve interstitials pass the milestones at 3, 5 and 10, and three rewarded ads pass
        // those at 1 and 3. The counts in between, and 11 and 12, send nothing, while the stored
        // counter still goes up to 12.
        for (int i = 0; i < 12; i++) QX_Tracking.LogInter();
        for (int i = 0; i < 3; i++) QX_Tracking.LogReward();
        var milestones = Analytics.events.Where(e => !e.name.StartsWith("ad_impression")).ToList(); // the banner's impression aside
        Assert.Equal(new[] { "inters_3", "inters_5", "inters_10", "reward_1", "reward_3" }, milestones.Select(e => e.name));
        Assert.All(milestones, e => Assert.Empty(e.parameters));
        Assert.Equal(new[] { "af_inters_3", "af_inters_5", "af_inters_10", "af_reward_1", "af_reward_3" }, Attribution.events);
        Assert.Equal(12, PlayerPrefs.GetInt(QX_Tracking.KeyShowInterCount, 0));
        Assert.Contains("inter show 10 times", Log);
    }

    [Fact]
    public void AMediatedImpressionSendsTwoAnalyticsEventsWithSixParametersAndAMediatedRevenueReport()
    {
        ConsentStore.Choice = ConsentChoice.Accepted;
        Build(host =>
        {
            var m = (OfflineMediation)host.mediation;
            m.Script(AdKind.Interstitial).revenues.Enqueue(0.0042);
            m.Script(AdKind.Interstitial).showOutcomes.Enqueue(AdShowOutcome.Watched);
        });
        AnalyticsReady();
        Facade.ShowInterAds("Inter_Test", 1, null);
        Host.RunSeconds(1.5f);
        // The fourth parameter is the ad format; filtering on it keeps other formats, such as the
        // banner, out of the list.
        var impressions = Analytics.events.Where(e => e.name.StartsWith("ad_impression") && e.parameters[3].Text == "INTER").ToList();
        Assert.Equal(new[] { "ad_impression", "ad_impression_mediation" }, impressions.Select(e => e.name));
        var p = impressions[0].parameters;
        // The order matters as well as the names, since the assertions here read the parameters by
        // index.
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, p.Select(x => x.Name));
        Assert.Equal(QX_Ads.MediationPlatformName, p[0].Text);
        Assert.Equal("INTER", p[3].Text);
        Assert.Equal(0.0042, p[4].Number);
        Assert.Equal("USD", p[5].Text);
        var paid = Assert.Single(Attribution.revenues, r => r.adType == "INTER");
        Assert.Equal((OfflineMediation.NetworkName, AppsflyerTracking.MediationCodeMediated, 0.0042, "USD", "INTER"), paid);
    }

    /// <summary>
    /// An unanswered consent has to behave like a declined one: only an explicit accept lets data
    /// out.
    /// </summary>
    public static TheoryData<ConsentChoice, bool> ConsentCases => new()
    {
        { ConsentChoice.Unanswered, false },
        { ConsentChoice.Declined, false },
        { ConsentChoice.Accepted, true },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void TelemetryLeavesOnlyAfterAnAccept(ConsentChoice choice, bool sent)
    {
        ConsentStore.Choice = choice;
        Build(host => ((OfflineMediation)host.mediation).Script(AdKind.Rewarded).showOutcomes.Enqueue(AdShowOutcome.Watched));
        AnalyticsReady();
        Facade.ShowRewardAds("Rw_Test", 1, null); // the first rewarded ad: a milestone, and a paid impression
        Host.RunSeconds(1f);
        // The collection switch is set in all three cases, to False when consent is missing,
        // rather than left untouched.
        Assert.Contains("SetCollectionEnabled " + sent, Analytics.Calls);
        Assert.Equal(sent, Analytics.events.Count > 0);
        Assert.Equal(sent, Attribution.events.Count > 0);
        Assert.Equal(sent, Attribution.revenues.Count > 0);
        Assert.Equal(1, Count("log ads: RewardedVideo Rw_Test")); // the game's own ad record is not telemetry of a person
    }

    [Fact]
    public void OneFailingSubscriberOfTheFetchDoesNotStopTheOthers()
    {
        int heard = 0;
        void Throws() => throw new InvalidOperationException("broken listener");
        void Counts() => heard++;
        // The throwing handler is subscribed first, so the counting one is reached only if the
        // exception is caught per subscriber. The message must still appear in the log.
        Firebase_Analytics.OnFetchedData += Throws;
        Firebase_Analytics.OnFetchedData += Counts;
        try
        {
            Firebase_Analytics.RaiseFetched();
            Assert.Equal(1, heard);
            Assert.Contains(Log, l => l.Contains("broken listener"));
        }
        finally
        {
            Firebase_Analytics.OnFetchedData -= Throws;
            Firebase_Analytics.OnFetchedData -= Counts;
        }
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 45.9 gives 45. Negative values become 0, NaN falls back
    /// to the default of 60, and a value beyond the int range stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(45.9, 45)]
    [InlineData(0.0, 0)]
    [InlineData(-3.0, 0)]
    [InlineData(double.NaN, 60)]
    [InlineData(1e12, int.MaxValue)]
    public void AFetchedIntervalIsWholeSeconds(double fetched, int cap) => Assert.Equal(cap, Firebase_Analytics.TruncatedCap(fetched));
}
