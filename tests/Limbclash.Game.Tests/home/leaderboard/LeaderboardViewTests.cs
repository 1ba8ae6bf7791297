/*
 * Checks what the leaderboard panel draws for its story, survival and online views without talking
 * to a server. Each test goes through OpenPanel, which starts a returning player, opens the home
 * screen, puts rows in the shared LeaderBoard client, and then loads and shows the panel. The rows
 * come from StoryRows and OnlineRows or are written in the test, and the tab handlers switch the
 * view. The assertions then read the row elements and the separate your-rank row, whose place may
 * come from the rows, from the server's own rank text or from a fallback of 51.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The leaderboard panel's three views, filled from rows put in the client as a reply would leave them.</summary>
public class LeaderboardViewTests : HomeFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the services are switched off before each
    /// one begins and the only rows are those the test supplies.
    /// </summary>
    public LeaderboardViewTests() => ServiceSettings.Current = ServiceSettings.Off;

    /// <summary>
    /// These are properties rather than stored values, so each use looks up the player id, the
    /// panel and the client that exist at that moment. Reading Panel or Client before the home
    /// screen is open could give null.
    /// </summary>
    static string Me => VariableSystem.IdPlayer;
    static PanelLeaderBoard Panel => Home.panelLeaderboard!;
    static LeaderBoard Client => LeaderBoard.instance!;

    /// <summary>
    /// Makes rows id1 to id{count}. A row takes its level count from levels while that array lasts
    /// and 100 - i after that, so StoryRows(30) runs from 99 down to 70, already in falling order
    /// as a ranking needs.
    /// </summary>
    static List<Rank> StoryRows(int count, params int[] levels)
        => Enumerable.Range(1, count).Select(i => new Rank("id" + i, "Player" + i, "white", (i <= levels.Length ? levels[i - 1] : 100 - i).ToString(), "7", "0")).ToList();

    /// <summary>
    /// The online counterpart of StoryRows: the fifth text falls from 899 by one a row, and the
    /// last text, the rank, is "1" in each of them.
    /// </summary>
    static List<RankMultiplayers> OnlineRows(int count)
        => Enumerable.Range(1, count).Select(i => new RankMultiplayers("id" + i, "Player" + i, "white", "9", (900 - i).ToString(), "1")).ToList();

    /// <summary>Opens the home screen, puts rows in the client as replies would, makes the rows as the home screen does and opens the panel.</summary>
    void OpenPanel(Action? fill = null, int levelMax = 3)
    {
        // levelMax is the next level to play, so the default of 3 means two levels passed. That is
        // far below the generated story rows, which keeps the player out of the top places unless
        // a test asks otherwise.
        ReturningPlayer(levelMax);
        OpenHome();
        // The fill is a delegate so that Client is looked up here, after the home screen has
        // opened. It has to run before LoadData, which builds the rows from what the client holds
        // at that time.
        fill?.Invoke();
        Panel.LoadData();
        Panel.ShowPanel();
        Host.Step();
    }

    [Fact]
    public void ThirtyRowsMakeTwentyRowElementsAndThePlayerOutsideThemIsPlacedFiftyFirst()
    {
        // None of the 30 rows carries the player's id and no server rank is given, so the
        // your-rank row has nothing to take a place from and falls back to 51. Only the first 20
        // rows get an element.
        OpenPanel(() => Client.dataLeaderboard = new LeaderBoardData { datas = StoryRows(30) });

        var view = Panel.viewLeaderboardStoryMode!;
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(20, view.listElement.Count);
        Assert.Equal(Enumerable.Range(1, 20), view.listElement.Select(e => e.idRank));
        Assert.Equal("Player1", view.listElement[0].txtNamePlayer!.text);
        Assert.Equal("99", view.listElement[0].txtLevelPassed!.text);
        Assert.Equal("LEVEL PASSED", Panel.txtTitleSort!.text);
        var mine = view.inforYourPlayer!;
        Assert.Equal("51", mine.txtStt!.text);
        Assert.True(mine.txtStt.gameObject.activeSelf);
        Assert.Equal(0f, mine.imgRank!.color.a); // no medal drawn outside places 1 to 3
    }

    [Fact]
    public void ThePlayerInPlaceTwoOfTheOnlineViewIsFramedAndShownFromTheLocalState()
    {
        // The local name, score and rank all differ from those in the server's row below, so each
        // assertion shows which of the two sources the view used.
        VariableSystem.NamePlayer = "LocalMe";
        VariableSystem.ScoreMultiplayer = 4321;
        VariableSystem.RankCurrentMultiplayer = TypeRank.A;
        var rows = OnlineRows(5);
        // Index 1 is place 2. The row is recognised as the player's by its id alone, since its
        // name, score and rank disagree with the local state.
        rows[1] = new RankMultiplayers(Me, "ServerName", "white", "1", "5", "0");
        OpenPanel(() => Client.dataLeaderboardMultiplayer = new LeaderBoardDataMultiplayer { datas = rows });
        Panel.OnClickMultiplayer();

        var view = Panel.viewLeaderboardMultiplayerMode!;
        var second = view.listElement[1];
        Assert.Equal("LocalMe", second.txtNamePlayer!.text);
        Assert.Equal("4321", second.txtScoreMultiplayer!.text);
        Assert.Same(DataRankMultiplayer.GetInforRankMultiplayer(TypeRank.A)!.sprRank, second.imgRankMultiplayer!.sprite);
        // The yellow frame is judged by its outline width: 3 on the player's row and 0 on
        // another's.
        Assert.Equal(3f, second.imgFrameYellow!.outlineWidth);
        Assert.Equal(0f, view.listElement[0].imgFrameYellow!.outlineWidth);
        Assert.Same(LeaderboardMedals.Silver, second.imgRank!.sprite);
        // In places 1 to 3 the medal replaces the written place number, both in the list and in
        // the your-rank row below.
        Assert.False(second.txtStt!.gameObject.activeSelf);

        var mine = view.inforYourPlayer!;
        Assert.Equal(2, mine.idRank);
        Assert.True(mine.imgRank!.gameObject.activeSelf);
        Assert.Same(LeaderboardMedals.Silver, mine.imgRank.sprite);
        Assert.Equal(1f, mine.imgRank.color.a);
        Assert.False(mine.txtStt!.gameObject.activeSelf);
    }

    [Theory]
    // LevelMax, and the medal of the your-rank row against rows that passed 40, 30 and 20 levels (-1: none)
    [InlineData(41, 0)]
    [InlineData(40, 1)] // 39 passed: not the first row's 40
    [InlineData(31, 1)]
    [InlineData(25, 2)]
    [InlineData(21, 2)]
    [InlineData(20, -1)] // 19 passed, below all three
    public void TheStoryMedalComparesLevelsPassedWithLevelsPassed(int levelMax, int medal)
    {
        // The player has passed levelMax - 1 levels, and a tie earns the place: 41 gives 40
        // passed, equal to the first row, so medal 0; 31 gives 30 passed, equal to the second row,
        // so medal 1; 21 gives 20 passed, which still takes medal 2.
        OpenPanel(() => Client.dataLeaderboard = new LeaderBoardData { datas = StoryRows(3, 40, 30, 20) }, levelMax);
        var mine = Panel.viewLeaderboardStoryMode!.inforYourPlayer!;
        Assert.Equal(medal >= 0, mine.imgRank!.gameObject.activeSelf);
        if (medal >= 0) Assert.Same(LeaderboardMedals.All()[medal], mine.imgRank.sprite);
        Assert.Equal((levelMax - 1).ToString(), mine.txtLevelPassed!.text);
    }

    [Fact]
    public void TheServersOwnRankIsShownWhenThePlayerIsNotAmongTheRows()
    {
        OpenPanel(() =>
        {
            // The server's own place, 57, wins over the fallback of 51 when the player's id is not
            // in the rows. In the survival data that text cannot be read as a number, so the view
            // goes back to 51.
            Client.dataLeaderboard = new LeaderBoardData { datas = StoryRows(5), MyRank = new MyRank("1", "me", "white", "3", "2", "57", "0") };
            Client.dataLeaderboardSurvival = new LeaderBoardDataSurvival
            {
                datas = [new RankSurvival("x", "X", "white", "1", "0", "10")],
                myRankSurvival = new MyRankSurvival("1", "me", "white", "2", "0", "1", "not a number"),
            };
        });
        Assert.Equal("57", Panel.viewLeaderboardStoryMode!.inforYourPlayer!.txtStt!.text);
        Panel.OnClickSurvival();
        Assert.Equal("51", Panel.viewLeaderboardSurvivalMode!.inforYourPlayer!.txtStt!.text);
    }

    [Theory]
    [InlineData("OnePlayer")]
    [InlineData("Survival")]
    [InlineData("Multiplayer")]
    public void WithNoDataAViewShowsNoRowsADashAndThatThereIsNoConnection(string mode)
    {
        OpenPanel();
        // The mode arrives as a string and is parsed here. Story is the view the panel opens with,
        // so it needs no click, while the other two are chosen through their tab handlers first.
        ViewLeaderboard view = Enum.Parse<TypeMode>(mode) switch
        {
            TypeMode.Survival => Choose(Panel.OnClickSurvival, Panel.viewLeaderboardSurvivalMode!),
            TypeMode.Multiplayer => Choose(Panel.OnClickMultiplayer, Panel.viewLeaderboardMultiplayerMode!),
            _ => Panel.viewLeaderboardStoryMode!,
        };
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Empty(view.listElement);
        Assert.Equal("-", view.inforYourPlayer!.txtStt!.text);
        Assert.True(view.inforYourPlayer.txtStt.gameObject.activeSelf);
        Assert.False(view.inforYourPlayer.imgRank!.gameObject.activeSelf);
        Assert.True(view.txtNoData!.gameObject.activeSelf);
        Assert.Equal("NO CONNECTION", view.txtNoData.text);
    }

    /// <summary>
    /// Lets a switch arm run the tab's click and still yield the view. The view is looked up before
    /// the click runs, so it must already exist while its tab is closed.
    /// </summary>
    static ViewLeaderboard Choose(Action click, ViewLeaderboard view)
    {
        click();
        return view;
    }

    [Fact]
    public void ServerTextsThatAreNotUsableShowNoRankPictureAndTheFirstSkin()
    {
        // Three online rows with one kind of text each: "9" is a number with no rank behind it,
        // "gold" is no number, and "4" is read as rank S. The first two hide the rank picture, and
        // the unknown skin name falls back to skin 0.
        var rows = new List<RankMultiplayers>
        {
            new("a", "A", "no such skin", "1", "10", "9"),
            new("b", "B", "white", "1", "10", "gold"),
            new("c", "C", "white", "1", "10", "4"),
        };
        OpenPanel(() => Client.dataLeaderboardMultiplayer = new LeaderBoardDataMultiplayer { datas = rows });
        Panel.OnClickMultiplayer();
        var e = Panel.viewLeaderboardMultiplayerMode!.listElement;
        Assert.False(e[0].imgRankMultiplayer!.gameObject.activeSelf);
        Assert.False(e[1].imgRankMultiplayer!.gameObject.activeSelf);
        Assert.True(e[2].imgRankMultiplayer!.gameObject.activeSelf);
        Assert.Same(DataRankMultiplayer.GetInforRankMultiplayer(TypeRank.S)!.sprRank, e[2].imgRankMultiplayer!.sprite);
        var firstSkin = SkinControllerKeepObject.instance!.skinController.GetSkinInfo(0).sprSkin;
        Assert.Same(firstSkin, e[0].imgAvatar!.sprite);
    }

    [Fact]
    public void TabsShowOneViewAtATimeAndReReadTheClientsRows()
    {
        // Opens with no data, so the survival view starts empty. The automatic fill checked
        // further down depends on that.
        OpenPanel();
        Panel.OnClickSurvival();
        Assert.Equal("SCORE", Panel.txtTitleSort!.text);
        Assert.Equal(PanelLeaderBoard.TabAlphaOff, Panel.btnStory!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(1f, Panel.btnSurvival!.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(Panel.viewLeaderboardStoryMode!.gameObject.activeSelf);
        Assert.True(Panel.viewLeaderboardSurvivalMode!.gameObject.activeSelf);
        Assert.False(Panel.viewLeaderboardMultiplayerMode!.gameObject.activeSelf);

        // rows that come while the panel shows: the client fills the home screen's empty view once
        Client.dataLeaderboardSurvival = new LeaderBoardDataSurvival { datas = [new RankSurvival("x", "Late", "white", "3", "0", "777")] };
        // One frame is enough for the client to notice the new rows and fill the empty view. Its
        // update flag is down again afterwards.
        Host.Step();
        var survival = Panel.viewLeaderboardSurvivalMode!;
        Assert.Single(survival.listElement);
        Assert.Equal("777", survival.listElement[0].txtLevelPassed!.text);
        Assert.False(Client.isUpdatePanelLeaderBoardSurvival);

        // No frame is run after this second replacement, so only the click back to the survival
        // tab can bring the new row in.
        Client.dataLeaderboardSurvival = new LeaderBoardDataSurvival { datas = [new RankSurvival("y", "Later", "white", "3", "0", "888")] };
        Panel.OnClickStory();
        Panel.OnClickSurvival();
        Assert.Equal("Later", survival.listElement[0].txtNamePlayer!.text);
    }

    [Fact]
    public void EscapeAndTheCloseButtonHideThePanel()
    {
        OpenPanel();
        Panel.OnClickExit();
        Assert.False(Panel.gameObject.activeSelf);
    }

    [Fact]
    public void WithNoHostTheHomeScreenAndThePanelMakeNoNetworkAttempt()
    {
        // The counter is static and may already hold requests from other tests, so the test
        // compares it with its value at the start instead of with zero.
        int before = NetMonobehavior.RequestsStarted;
        OpenPanel();
        Panel.OnClickSurvival();
        Panel.OnClickMultiplayer();
        // Pushing data and letting 12 seconds pass set off both the direct and the timed paths
        // that could start a request. With the services off, neither raises the counter.
        Client.PushData();
        Host.RunSeconds(12f); // the more-games rotation turns and the start-up pull would be due
        Assert.Equal(before, NetMonobehavior.RequestsStarted);
        Assert.Empty(QX_PushMoreGames.current!.linkApp);
        Assert.False(Client.IsFetching);
    }
}
