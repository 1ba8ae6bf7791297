/*
 * Runs the leaderboard component against a local HTTP server and checks both directions: the
 * upload of the player's record and the download of the story, survival and online boards. A test
 * scripts the server with Serve, Always or Answer, spawns the board, calls PushData or PullData,
 * and waits until the request, the rows or a console line shows up. Negative checks add a stretch
 * of real time, so that an unwanted request could still arrive and be counted. Rows held by the
 * board may change only when a reply passes its checks.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class LeaderBoardClientTests : LeaderboardServerFixture
{
    const string PushPath = "/quorvel/api/user/index.php";
    const string StoryPath = "/quorvel/api/user/getleaderboard.php";
    const string SurvivalPath = "/quorvel/api/user/getleaderboardSurvival.php";
    const string OnlinePath = "/quorvel/api/user/getleaderboardmulti.php";

    [Fact]
    public void TheUploadCarriesThePlayersRecordInFieldOrderWithoutAnyKey()
    {
        VariableSystem.NamePlayer = "Rin \"the\" Swift";
        VariableSystem.NameAvatar = SkinName.white;
        // The two levels are separate fields: with LevelMax at 1 the record says Level \"0\",
        // while LevelPlayer carries the 12.
        VariableSystem.LevelMax = 1;
        VariableSystem.Level = 12;
        VariableSystem.ScoreSurvival = 345;
        VariableSystem.ScoreMultiplayer = 78;
        VariableSystem.RankCurrentMultiplayer = TypeRank.B;
        Serve("{}", "{}", "{}");
        SpawnBoard().PushData();

        // Waits for the request and for the console line, since the server sees the request before
        // the client has handled the answer.
        Assert.True(WaitFor(() => Server.Requests.Count >= 1 && Console.Any(l => l.Contains("record uploaded"))));
        var r = Server.Requests[0];
        Assert.Equal(("POST", PushPath), (r.Method, r.Target));
        long time = (long)(Noon - DateTime.UnixEpoch).TotalMilliseconds;
        // The round-trip format in the invariant culture keeps every digit and a decimal point,
        // whatever the machine's locale.
        string total = VariableSystem.TotalMilliSecondPlayer.ToString("R", CultureInfo.InvariantCulture);
        // The whole body is compared as text, so field order, the escaped quotes in the name, and
        // the choice of quoted or bare numbers are all fixed. The rank goes out as its number, 2
        // for B.
        Assert.Equal($"{{\"clientTime\":{time},\"Id\":\"{VariableSystem.IdPlayer}\",\"Name\":\"Rin \\\"the\\\" Swift\",\"Avatar\":\"white\",\"Level\":\"0\"," +
            $"\"LevelPlayer\":\"12\",\"TotalMilliSecond\":{total},\"Score\":345,\"ScoreMultiplayer\":78,\"RankMultiplayer\":2}}", r.Body);
        Assert.Equal("application/json", r.Header("Content-Type"));
        Assert.Equal("text/json", r.Header("Accept"));
        Assert.True(r.WasChunked);
        Assert.Null(r.Header("access-key"));
    }

    [Fact]
    public void ANewFurthestStoryLevelIsSavedFirstAndThenTheBoardUploadsIt()
    {
        Serve("{}", "{}", "{}");
        var board = SpawnBoard();
        Host.Step();
        VariableSystem.LevelMax = 3;
        int pushes() { lock (Console) return Console.Count(l => l.Contains("push of the player's record")); }
        int before = pushes();
        int raised = 0, levelMaxSeen = 0;
        // Reads LevelMax while the event is being raised, so seeing 4 proves that the new value
        // was stored before listeners were told.
        void heard() { raised++; levelMaxSeen = VariableSystem.LevelMax; }
        VariableSystem.LevelMaxRaised += heard;
        try
        {
            VariableSystem.LevelCurrentIngame = 2; // below the furthest level: nothing to tell
            // Playing the furthest level again is no progress: only a value above LevelMax raises
            // the event.
            VariableSystem.LevelCurrentIngame = 3;
            Assert.Equal((0, before), (raised, pushes()));

            VariableSystem.LevelCurrentIngame = 4;
            Assert.Equal((1, 4), (raised, levelMaxSeen));
            Assert.Equal(before + 1, pushes());

            board.gameObject.SetActive(false);
            GameObject.Destroy(board.gameObject);
            // The step lets the destruction take effect. Raising the level to 5 then calls this
            // test's handler a second time, but the push count stays where it was.
            Host.Step();
            VariableSystem.LevelCurrentIngame = 5; // a board gone hears nothing
            Assert.Equal((2, before + 1), (raised, pushes()));
        }
        finally { VariableSystem.LevelMaxRaised -= heard; }
    }

    [Theory]
    [InlineData(500, "record upload failed (status 500)")]
    [InlineData(404, "record upload failed (status 404)")]
    [InlineData(200, "record uploaded (200)")]
    public void AnUploadAnsweredWithAnErrorStatusIsReportedAsFailed(int status, string line)
    {
        // The body is the same error page for all three statuses, so only the status code decides
        // between success and failure.
        Server.Always(ScriptedReply.WithStatus(status, "<html>error page</html>"));
        SpawnBoard().PushData();
        Assert.True(WaitFor(() => Console.Any(l => l.Contains(line))), string.Join("\n", Console));
    }

    [Fact]
    public void NothingIsUploadedWhileTheDeveloperModeIsOn()
    {
        DeveloperMode.IsOn = true;
        Serve("{}", "{}", "{}");
        SpawnBoard().PushData();
        Board.PullData(); // downloads still run
        Assert.True(WaitFor(() => Server.Requests.Count(r => r.Method == "GET") == 3));
        // The three downloads have arrived by now; the extra time would let a wrongly sent upload
        // show up too.
        RunReal(0.2f);
        Assert.Equal(0, RequestsTo(PushPath));
        Assert.Contains(Console, l => l.Contains("developer mode, the record is not uploaded"));
    }

    [Fact]
    public void WithNoHostNothingIsSentAndNothingWaits()
    {
        PointAt(null, null);
        var board = SpawnBoard();
        Host.Step();
        board.PushData();
        board.PullData();
        // Gives a request time to go out, and the checks below then find none sent, no connection
        // and no rows.
        RunReal(0.3f);
        Assert.Empty(Server.Requests);
        Assert.False(LeaderBoard.IsConnected);
        Assert.Empty(board.dataLeaderboard.datas);
    }

    [Fact]
    public void AtStartUpTheUploadGoesFirstAndTheDownloadsFollowAfterTheDelay()
    {
        Serve(StoryReply(StoryRows(2)), SurvivalReply(SurvivalRows(2)), OnlineReply(OnlineRows(2)));
        var board = new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        Host.Step();
        Assert.Contains(Console, l => l.Contains("push of the player's record"));
        // 1.9 seconds without a pull and then 0.2 more with one place the delay at about two
        // seconds of game time.
        Host.RunSeconds(1.9f);
        Assert.DoesNotContain(Console, l => l.Contains("pull of the leaderboards"));
        Host.RunSeconds(0.2f);
        Assert.Contains(Console, l => l.Contains("pull of the leaderboards"));
        // Four requests are the one upload and the three downloads.
        Assert.True(WaitFor(() => board.dataLeaderboardMultiplayer.datas.Count == 2 && board.dataLeaderboard.datas.Count == 2 && Server.Requests.Count == 4));
        Assert.Equal(1, RequestsTo(PushPath));
    }

    [Fact]
    public void TheDownloadsAskEachBoardByTheEscapedIdWithTheRowsKeptAsTheyCame()
    {
        Serve(StoryReply(StoryRows(25)), SurvivalReply(SurvivalRows(3)), OnlineReply(OnlineRows(4), myRank: "31"));
        var board = SpawnBoard();
        board.PullData();
        Assert.True(WaitFor(() => board.dataLeaderboard.datas.Count > 0 && board.dataLeaderboardSurvival.datas.Count > 0 && board.dataLeaderboardMultiplayer.datas.Count > 0));

        string id = Uri.EscapeDataString(VariableSystem.IdPlayer);
        var gets = Server.Requests.Where(r => r.Method == "GET").ToList();
        // Sorted before comparing, because the three downloads may arrive in any order.
        Assert.Equal(new[] { StoryPath, SurvivalPath, OnlinePath }, gets.Select(r => r.Path).Order());
        Assert.All(gets, r => Assert.EndsWith("?Id=" + id, r.Target));
        Assert.Equal(25, board.dataLeaderboard.datas.Count); // all kept; the views show 20
        Assert.Equal(25, board.listData.Count);
        Assert.Equal("Player1", board.dataLeaderboard.datas[0].Name);
        Assert.Equal("4997", board.dataLeaderboardSurvival.datas[2].Score);
        Assert.Equal("31", board.dataLeaderboardMultiplayer.myRankMultiplayer.Rank);
        // The same list object, not merely equal rows, must be what the multiplayer side reads.
        Assert.Same(board.dataLeaderboardMultiplayer.datas, MultiplayerManagement.ReadLeaderboard());
    }

    /// <summary>
    /// Status 0 marks the case in which no server answers. The two error statuses come with a valid
    /// body of five rows, so that only the status can cause the refusal.
    /// </summary>
    public static TheoryData<string, int, string?> BadReplies => new()
    {
        // what the server does to every board, its status, and what the console says
        { "error status", 500, "request failed (status 500)" },
        { "not found", 404, "request failed (status 404)" },
        { "malformed", 200, "a malformed reply was dropped" },
        { "not an object", 200, "a malformed reply was dropped" },
        { "deep", 200, "a malformed reply was dropped" },
        { "huge", 200, "request failed" },
        { "closed port", 0, "request failed (no answer)" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void AReplyThatFailsItsChecksLeavesTheRowsHeld(string kind, int status, string? line)
    {
        var board = SpawnBoard();
        Serve(StoryReply(StoryRows(3)), SurvivalReply(SurvivalRows(3)), OnlineReply(OnlineRows(3)));
        // A good download first, so that there are rows to lose when the bad replies come.
        board.PullData();
        Assert.True(WaitFor(() => board.dataLeaderboard.datas.Count == 3 && board.dataLeaderboardSurvival.datas.Count == 3 && board.dataLeaderboardMultiplayer.datas.Count == 3));
        var before = (board.dataLeaderboard, board.dataLeaderboardSurvival, board.dataLeaderboardMultiplayer);

        string body = kind switch
        {
            "malformed" => "{\"isSuccess\":true,\"datas\":[{\"Id\":\"x\"",
            "not an object" => "[{\"Id\":\"x\"}]",
            "deep" => new string('[', 40) + new string(']', 40),
            "huge" => "{\"datas\":[" + string.Join(",", Enumerable.Repeat(StoryRow("a", new string('n', 40), 1), 3000)) + "]}",
            _ => StoryReply(StoryRows(5)),
        };
        // The closed port needs another address, as no scripted reply can stand for a refused
        // connection.
        if (kind == "closed port") PointAt(LocalHttpServer.ClosedPort().GetLeftPart(UriPartial.Authority), null);
        else Serve(body, body, body, status);
        board.PullData();
        // One line per board, so the test goes on only after all three downloads have failed.
        Assert.True(WaitFor(() => Console.Count(l => l.Contains(line!)) >= 3), string.Join("\n", Console));
        // Compares references: even a new object with equal rows would mean that the bad reply had
        // been taken up.
        Assert.Same(before.dataLeaderboard, board.dataLeaderboard);
        Assert.Same(before.dataLeaderboardSurvival, board.dataLeaderboardSurvival);
        Assert.Same(before.dataLeaderboardMultiplayer, board.dataLeaderboardMultiplayer);
        Assert.True(board.LastPullFailed(TypeMode.OnePlayer));
    }

    [Fact]
    public void AnEmptyReplyIsAskedAgainAFewTimesAfterADelayThenLeftAlone()
    {
        var board = SpawnBoard(retryDelay: 0.2f);
        // Three forms of an empty answer, one per board: a list without rows, a body without text,
        // and a reply that says it did not succeed.
        Serve(StoryReply([]), "", "{\"isSuccess\":false}");
        board.PullData();
        Assert.True(WaitFor(() => Console.Count(l => l.Contains("stays empty")) == 3, 5f), string.Join("\n", Console));
        // Longer than the retry delay of 0.2 seconds, so one retry too many would be counted
        // below.
        RunReal(0.5f);
        // The first request plus the allowed retries. An empty board counts as answered, so
        // LastPullFailed stays false at the end.
        Assert.Equal(1 + LeaderBoard.MaxEmptyRetries, RequestsTo(StoryPath));
        Assert.Equal(1 + LeaderBoard.MaxEmptyRetries, RequestsTo(SurvivalPath));
        Assert.Equal(1 + LeaderBoard.MaxEmptyRetries, RequestsTo(OnlinePath));
        Assert.False(board.LastPullFailed(TypeMode.OnePlayer));
    }

    [Fact]
    public void ARowsReplyAfterEmptyOnesIsStillTakenUp()
    {
        var board = SpawnBoard(retryDelay: 0.1f);
        int asked = 0;
        // The first two story requests get no rows and the third gets four. The count uses
        // Interlocked because the server may call back from its own threads, and it rises only for
        // the story path, as the condition stops early for the others.
        Server.Answer(r => r.Path == StoryPath && Interlocked.Increment(ref asked) >= 3
            ? ScriptedReply.Ok(StoryReply(StoryRows(4)))
            : ScriptedReply.Ok(StoryReply([])));
        board.PullData();
        Assert.True(WaitFor(() => board.dataLeaderboard.datas.Count == 4, 4f));
        // Once rows arrive, the retries stop, so exactly three story requests remain.
        Assert.Equal(3, RequestsTo(StoryPath));
    }

    [Fact]
    public void ABoardBeingFetchedIsNotAskedTwice()
    {
        // A server that never answers keeps all three downloads open, so the second and third pull
        // meet boards still being fetched.
        Server.Always(ScriptedReply.Silent());
        var board = SpawnBoard();
        board.PullData();
        board.PullData();
        board.PullData();
        Assert.True(WaitFor(() => Server.Requests.Count(r => r.Method == "GET") == 3));
        RunReal(0.3f);
        Assert.Equal(3, Server.Requests.Count(r => r.Method == "GET"));
    }

    [Fact]
    public void ARequestWithNoAnswerFailsAfterAboutFiveSecondsWithoutHoldingAFrame()
    {
        Server.Always(ScriptedReply.Silent());
        var board = SpawnBoard();
        // Measured on the real clock, as the time limit applies to the network and not to game
        // time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        board.PullData();
        Assert.True(WaitFor(() => board.LastPullFailed(TypeMode.Multiplayer), 8f));
        double waited = clock.Elapsed.TotalSeconds;
        // The range leaves room for slow machines around the five seconds; less than 4.5 would
        // mean that the request was given up too early.
        Assert.InRange(waited, 4.5, 7.5);
        Assert.Contains(Console, l => l.Contains("online request failed (no answer)"));
    }
}
