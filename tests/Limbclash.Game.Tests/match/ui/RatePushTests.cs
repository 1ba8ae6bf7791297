using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The rating and push panels after a win: their pacing from the server's values, the stars and the download.</summary>
public class RatePushTests : EndPanelFixture
{
    readonly List<string> opened = new();
    readonly Action<string> urlOpener = Application.UrlOpener;

    public RatePushTests()
    {
        Application.UrlOpener = opened.Add;
        Ads.gameObject.AddComponent<RemoteConfig>();
        Ads.gameObject.AddComponent<QX_PushMoreGames>();
    }

    public override void Dispose()
    {
        Application.UrlOpener = urlOpener;
        QX_PushMoreGames.packagePush = QX_PushMoreGames.nameGame = "";
        base.Dispose();
    }

    DataRemote Server => RemoteConfig.instance!.data;

    /// <summary>Wins at each level in turn and notes which panels the win panel's two checks opened; the panels are closed after each.</summary>
    List<string> Checks(params int[] levels)
    {
        var shown = new List<string>();
        foreach (int level in levels)
        {
            VariableSystem.LevelCurrentIngame = level;
            Ui.CheckRate();
            Ui.CheckPush();
            shown.Add((Shown(Ui.panelRate) ? "R" : "") + (Shown(Ui.panelPush) ? "P" : "") is { Length: > 0 } s ? s : "-");
            Ui.panelRate!.Hide();
            Ui.panelPush!.Hide();
        }
        return shown;
    }

    public static TheoryData<int, int, int, int, string> PacingCases => new()
    {
        // rate first level and every n, push first level and every n, what each of the wins at levels 1 to 9 opened
        { 3, 4, 99, 2, "- - R - - - R - -" },
        { 99, 2, 2, 3, "- P - - P - - P -" },
        { 2, 2, 2, 2, "- RP - R P R P R P" }, // from then on the push, due on the rating's call, waits one call
        { 1, 1, 1, 1, "R R R R R R R R R" },  // due together every time: the push never gets its turn
    };

    [Theory]
    [MemberData(nameof(PacingCases))]
    public void BothPanelsFollowTheServersFirstLevelAndInterval(int rateStart, int rateEvery, int pushStart, int pushEvery, string expected)
    {
        Open(TypeMode.OnePlayer, level: 1);
        QX_PushMoreGames.packagePush = "com.maker.other";
        (Server.Rate_levelStartShow, Server.Rate_indexShow, Server.Push_levelStartShow, Server.Push_indexShow) = (rateStart, rateEvery, pushStart, pushEvery);
        Assert.Equal(expected, string.Join(" ", Checks(1, 2, 3, 4, 5, 6, 7, 8, 9)));
    }

    [Fact]
    public void ARatedGameAndAFollowedPushAreNotOfferedAgain()
    {
        Open(TypeMode.OnePlayer, level: 1);
        QX_PushMoreGames.packagePush = "com.maker.other";
        QX_PushMoreGames.nameGame = "Other Game";
        (Server.Rate_levelStartShow, Server.Rate_indexShow, Server.Push_levelStartShow, Server.Push_indexShow) = (2, 1, 3, 1);
        VariableSystem.LevelCurrentIngame = 2;
        Ui.CheckRate();
        Ui.panelRate!.OnClickRate(2);
        Ui.panelRate.OnClickExit();
        VariableSystem.LevelCurrentIngame = 3;
        Ui.CheckPush();
        Assert.Equal("OTHER GAME", Ui.panelPush!.txtPush!.text.ToUpperInvariant());
        Ui.panelPush.OnClickDownload();
        Assert.False(Shown(Ui.panelPush));
        Assert.True(QX_PushMoreGames.CheckDownloadedGame());
        Assert.Equal("- -", string.Join(" ", Checks(4, 5)));
    }

    [Fact]
    public void ATappedStarRatesOpensTheReviewThanksAndClosesByItselfFourSecondsLater()
    {
        Open(TypeMode.OnePlayer, level: 4);
        Ui.ShowRate();
        var rate = Ui.panelRate!;
        Assert.Equal(5, rate.listSprStar.Count);
        rate.OnClickRate(2);
        Assert.True(VariableSystem.IsRate);
        Assert.Single(opened); // the store page: no review info is held offline
        Assert.True(Ads.isRateProgress);
        Assert.Equal(new[] { true, true, true, false, false }, rate.listSprStar.Select(s => s.color == rate.goldColor));
        Assert.All(rate.listBtnStar, b => Assert.False(b.interactable));
        RunSeconds(1.1f);
        Assert.True(rate.popupThankRate!.activeSelf);
        Assert.False(rate.btnSkip!.gameObject.activeSelf);
        RunSeconds(2.7f);
        Assert.True(Shown(rate));
        RunSeconds(0.4f);
        Assert.False(Shown(rate));
        Ui.ShowRate();
        Assert.True(rate.btnSkip.gameObject.activeSelf);
        Assert.False(rate.popupThankRate.activeSelf);
        Assert.All(rate.listBtnStar, b => Assert.True(b.interactable));
    }

    [Fact]
    public void SkipBeforeTheAutomaticCloseStopsItsTimer()
    {
        Open(TypeMode.OnePlayer, level: 4);
        Ui.ShowRate();
        var rate = Ui.panelRate!;
        rate.OnClickRate(4);
        RunSeconds(2f);
        rate.OnClickExit(); // skip, as Escape presses it
        Assert.False(Shown(rate));
        Ui.ShowRate();
        RunSeconds(3f);
        Assert.True(Shown(rate), "the first tap's timer no longer closes it");
    }

    [Fact]
    public void HomeDoesNothingWhileEitherPanelShows()
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer, level: 4);
        Ui.ShowPush();
        Click(Ui.btnBackHome);
        Host.Step(2);
        Assert.Equal(0, LogCount("\"Inter_BackHome\""));
    }
}
