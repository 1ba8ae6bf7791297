/*
 * Drives the QX_Interface facade over a scripted offline mediation and checks when app-open ads
 * may show, what is logged for an interstitial and which outside pages open. Build creates the
 * services, Script queues an ad's outcome, and a pause followed by a resume imitates the player
 * coming back to the app. Many rules are timed, so tests run the host to just before and just
 * after a limit. The last tests cover a duplicate facade and the frame-rate setting.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The facade's app-open gates, its interstitial record's placement, the rating prompt and the outside pages.</summary>
public class AdsFacadeTests : AdsFixture
{
    /// <summary>
    /// Runs before each test and makes a frame 0.05 s, so a wait of 1.5 s takes about 30 frames.
    /// </summary>
    public AdsFacadeTests() => Host.FrameDelta = 0.05f;

    /// <summary>
    /// The text is both the label and the key of the switch in the test. "allowed" has no branch
    /// there and shows that the ad does appear when nothing blocks it, without which the other rows
    /// would prove little.
    /// </summary>
    public static TheoryData<string, bool> AppOpenCases => new()
    {
        { "allowed", true },
        { "server switch off", false },
        { "rating in progress", false },
        { "ads switched off", false },
        { "paused", false },
        { "online match", false },
        { "online search", false },
        { "right after an interstitial", false },
    };

    [Theory]
    [MemberData(nameof(AppOpenCases))]
    public void AnAppOpenAdIsAttemptedOnlyWhenNothingHoldsItBack(string why, bool shows)
    {
        Build();
        RemoteConfig.instance!.data.On_Off_AOA = why != "server switch off";
        switch (why)
        {
            case "rating in progress": Facade.RateInApp(); break;
            case "ads switched off": VariableSystem.RemoveAdsHack = true; break;
            case "paused": Time.timeScale = 0f; break;
            case "online match":
                VariableSystem.TypeMode = TypeMode.Multiplayer;
                // An online match is the Multiplayer mode together with a living MapController;
                // the mode alone is not enough to set up the case.
                new GameObject("Match").AddComponent<MapController>();
                break;
            case "online search":
                VariableSystem.TypeMode = TypeMode.Multiplayer;
                var custom = new GameObject("Custom").AddComponent<PanelCustomCharacter>();
                // The search counts through the finding panel that hangs on the customising panel,
                // so both objects are needed.
                custom.panelFindingPlayers = new GameObject("Finding").AddComponent<PanelFindingPlayers>();
                break;
            case "right after an interstitial":
                // Queues a watched outcome, so the interstitial closes without a click.
                Mediation.Script(AdKind.Interstitial).showOutcomes.Enqueue(AdShowOutcome.Watched);
                Facade.ShowInterAds("Inter_Test", 1, null);
                Host.RunSeconds(1.5f); // shown and closed: its flag stays up 2 s
                break;
        }
        // Without this flag a resume attempts nothing, and the blocked rows would pass for the
        // wrong reason.
        Facade.isShowedFirstAOA = true;
        Runtime.Current.Pause(true);
        Runtime.Current.Pause(false);
        // The ad comes some time after the resume, so the test waits 2.5 s before it judges.
        Host.RunSeconds(2.5f);
        if (why == "paused") { Time.timeScale = 1f; Host.RunSeconds(2.5f); } // unpausing does not fire a held request
        Assert.Equal(shows, Mediation.OpenCard != null);
        // An ad on screen stops the game's time until it is closed.
        if (shows) Assert.Equal(0f, Time.timeScale);
        // Only the server switch leaves this line in the log, so it tells that gate from the
        // others.
        Assert.Equal(why == "server switch off" ? 1 : 0, Count("Disable AOA by Remote"));
    }

    [Fact]
    public void AResumeBeforeTheLoadingScreensRequestAttemptsNothing()
    {
        Build();
        // The server switch is on and isShowedFirstAOA is left alone, so that flag is the one
        // thing holding the ad back.
        RemoteConfig.instance!.data.On_Off_AOA = true;
        Runtime.Current.Pause(false);
        Host.RunSeconds(3f);
        Assert.Equal(0, Count("Show AOA"));
        Assert.Null(Mediation.OpenCard);
    }

    [Fact]
    public void TheMediatedAppOpenAdHoldsTheGameAndItsFlagStaysEightSecondsAfterTheClose()
    {
        Build();
        RemoteConfig.instance!.data.On_Off_AOA = true;
        Facade.ShowAppOpenAd();
        // The loading overlay comes first: it is up at 1.5 s, and the ad's card is open by 2.5 s.
        Host.RunSeconds(1.5f);
        Assert.True(Overlay.isShow);
        Host.RunSeconds(1f);
        var card = Mediation.OpenCard!;
        Assert.True(Ads.isShowingAOA);
        // Pretends the card has been open long enough for its close button to answer.
        card.elapsed = 99f;
        card.OnClickClose();
        Host.Step(2);
        Assert.Equal(1f, Time.timeScale);
        // The two checks lie on either side of the 8 s: about 7.1 s after the close the flag is
        // still up, and about 8.6 s after it is down.
        Host.RunSeconds(7f);
        Assert.True(Ads.isShowingAOA);
        Host.RunSeconds(1.5f);
        Assert.False(Ads.isShowingAOA);
    }

    /// <summary>
    /// The story logs the plain placement, and other modes add their name to it: "Inter_BackHome"
    /// becomes "Inter_BackHome_Survival".
    /// </summary>
    [Theory]
    [InlineData(TypeMode.OnePlayer, "Inter_BackHome")]
    [InlineData(TypeMode.Survival, "Inter_BackHome_Survival")]
    [InlineData(TypeMode.TwoPlayer, "Inter_BackHome_TwoPlayer")]
    public void TheInterstitialRecordNamesTheModeOutsideTheStory(TypeMode mode, string adWhere)
    {
        VariableSystem.TypeMode = mode;
        Build(host => ((OfflineMediation)host.mediation).Script(AdKind.Interstitial).showOutcomes.Enqueue(AdShowOutcome.Watched));
        Facade.ShowInterAds("Inter_BackHome", 3, null);
        Host.RunSeconds(1.5f);
        Assert.Contains("log ads: Interstitial " + adWhere + " (level 3)", Log);
    }

    [Fact]
    public void RatingOpensTheStorePageOnceAndBlocksAppOpenAdsForFiveSeconds()
    {
        Build();
        Facade.RateInApp();
        Assert.Equal(new[] { Facade.storeAppPage + Application.identifier }, Opened);
        Assert.True(Facade.isRateProgress);
        // 4.8 s and then 5.2 s in all bracket the five-second block.
        Host.RunSeconds(4.8f);
        Assert.True(Facade.isRateProgress);
        Host.RunSeconds(0.4f);
        Assert.False(Facade.isRateProgress);
    }

    /// <summary>
    /// The app link goes first, the web page is used when that link is empty, and with both empty
    /// nothing opens.
    /// </summary>
    [Theory]
    [InlineData("app://group", "https://group.example", "app://group")]
    [InlineData("", "https://group.example", "https://group.example")]
    [InlineData("", "", null)]
    public void JoinGroupOpensOnePage(string appLink, string webPage, string? opened)
    {
        Build();
        Facade.groupAppLink = appLink;
        Facade.groupWebPage = webPage;
        Facade.JoinGroup();
        Assert.Equal(opened == null ? [] : new[] { opened }, Opened);
    }

    [Fact]
    public void ThePushLinkOpensOnlyWhenSetAndTheFrameRateIsSixty()
    {
        Build();
        Facade.OnOpenGamePush();
        Assert.Empty(Opened);
        Facade.linkPush = "https://store.example/?id=other";
        Facade.OnOpenGamePush();
        Assert.Equal(new[] { "https://store.example/?id=other" }, Opened);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void ASecondFacadeRemovesItsObjectAndTheFirstKeepsItsServices()
    {
        Build();
        var second = new GameObject("Services 2").AddComponent<QX_Interface>();
        // The duplicate is gone only after a step. The counts below then show that it left no
        // second set of ads or SDK objects behind.
        Host.Step();
        Assert.False(second.IsAlive);
        Assert.Same(Facade, QX_Interface.current);
        Assert.Single(GameObject.FindObjectsOfType<QX_Ads>());
        Assert.Single(GameObject.FindObjectsOfType<SdkHost>());
    }

    /// <summary>
    /// The target is kept between 1 and MaxRate: 30 passes unchanged, 0 is raised to 1 and 240 is
    /// cut to 120.
    /// </summary>
    [Theory]
    [InlineData(30f, 9999, 30)]
    [InlineData(0f, 9999, 1)]
    [InlineData(240f, 120, 120)]
    public void OptimizeGameLeavesThePacingToTheWindowsLimiter(float target, int max, int rate)
    {
        // The frame rate is a static setting that outlives the test, so it is put back even when
        // the assertion fails.
        int before = Application.targetFrameRate;
        try
        {
            var pacer = new GameObject("Pacer").AddComponent<OptimizeGame>();
            (pacer.TargetFrameRate, pacer.MaxRate) = (target, max);
            Host.Step(2);
            Assert.Equal(rate, Application.targetFrameRate);
        }
        finally { Application.targetFrameRate = before; }
    }
}
