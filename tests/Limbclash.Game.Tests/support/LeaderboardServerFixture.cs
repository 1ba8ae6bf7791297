
using System.Text;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A home test with a local leaderboard server and a local web server: the settings point the two hosts at them
/// (the logging and API hosts stay off) for the test. <see cref="WaitFor"/> runs frames until the services' answers
/// have come back. When the test ends, no console line may hold the device identifier.
/// </summary>
public abstract class LeaderboardServerFixture : HomeFixture
{
    protected readonly LocalHttpServer Server = new(), WebServer = new();
    readonly bool keptDeveloper = DeveloperMode.IsOn;

    protected LeaderboardServerFixture()
    {
        Debug.Listener = line => { lock (Console) Console.Add(line); };
        PointAt(Server.HostSetting, WebServer.HostSetting);
        DeveloperMode.IsOn = false;
    }

    /// <summary>Points the leaderboard and web hosts somewhere else (null: that service off).</summary>
    protected static void PointAt(string? leaderboardHost, string? webHost)
        => ServiceSettings.Current = ServiceSettings.FromTexts(leaderboardHost: leaderboardHost, webHost: webHost);

    public override void Dispose()
    {
        try
        {
            string id = SystemInfo.deviceUniqueIdentifier;
            lock (Console)
                foreach (string line in Console)
                    Assert.False(line.Contains(id, StringComparison.OrdinalIgnoreCase), "a console line holds the device identifier: " + line);
        }
        finally
        {
            DeveloperMode.IsOn = keptDeveloper;
            Server.Dispose();
            WebServer.Dispose();
            base.Dispose();
        }
    }

    protected static LeaderBoard Board => LeaderBoard.instance!;

    /// <summary>A leaderboard client on its own kept object, started.</summary>
    protected LeaderBoard SpawnBoard(float retryDelay = 0.05f)
    {
        var board = new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        board.retryDelay = retryDelay;
        board.timeDelay = 1000f; // the start-up pull is not part of these tests unless they run it
        return board;
    }

    /// <summary>Runs frames (with a little real time between them) until the condition holds or the time is up.</summary>
    protected bool WaitFor(Func<bool> condition, float seconds = 3f)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Runs frames for a stretch of real time (to see that nothing more comes).</summary>
    protected void RunReal(float seconds) => WaitFor(() => false, seconds);

    // ---- replies ------------------------------------------------------------------------------------

    protected static string StoryRow(string id, string name, int level, string avatar = "white")
        => $"{{\"Id\":\"{id}\",\"Name\":\"{name}\",\"Avatar\":\"{avatar}\",\"Level\":\"{level}\",\"LevelPlayer\":\"7\",\"TotalMilliSecond\":\"1700000000\"}}";

    protected static string SurvivalRow(string id, string name, int score, string avatar = "white")
        => $"{{\"Id\":\"{id}\",\"Name\":\"{name}\",\"Avatar\":\"{avatar}\",\"LevelPlayer\":\"5\",\"TotalMilliSecond\":\"1\",\"Score\":\"{score}\"}}";

    protected static string OnlineRow(string id, string name, int cups, string rank, string avatar = "white")
        => $"{{\"Id\":\"{id}\",\"Name\":\"{name}\",\"Avatar\":\"{avatar}\",\"LevelPlayer\":\"9\",\"ScoreMultiplayer\":\"{cups}\",\"RankMultiplayer\":\"{rank}\"}}";

    protected static string StoryReply(IEnumerable<string> rows, string myRank = "0")
        => $"{{\"isSuccess\":true,\"MyRank\":{{\"id_seq\":\"1\",\"Name\":\"me\",\"Avatar\":\"white\",\"Level\":\"3\",\"LevelPlayer\":\"2\",\"Rank\":\"{myRank}\",\"TotalMilliSecond\":\"0\"}},\"datas\":[{string.Join(",", rows)}]}}";

    protected static string SurvivalReply(IEnumerable<string> rows, string myRank = "0")
        => $"{{\"isSuccess\":true,\"myRankSurvival\":{{\"id_seq\":\"1\",\"Name\":\"me\",\"Avatar\":\"white\",\"LevelPlayer\":\"2\",\"TotalMilliSecond\":\"0\",\"Score\":\"10\",\"Rank\":\"{myRank}\"}},\"datas\":[{string.Join(",", rows)}]}}";

    protected static string OnlineReply(IEnumerable<string> rows, string myRank = "0")
        => $"{{\"isSuccess\":true,\"myRankMultiplayer\":{{\"id_seq\":\"1\",\"Name\":\"me\",\"Avatar\":\"white\",\"LevelPlayer\":\"2\",\"Score\":\"10\",\"Rank\":\"{myRank}\"}},\"datas\":[{string.Join(",", rows)}]}}";

    protected static IEnumerable<string> StoryRows(int count) => Enumerable.Range(1, count).Select(i => StoryRow("id" + i, "Player" + i, 200 - i));
    protected static IEnumerable<string> SurvivalRows(int count) => Enumerable.Range(1, count).Select(i => SurvivalRow("id" + i, "Player" + i, 5000 - i));
    protected static IEnumerable<string> OnlineRows(int count) => Enumerable.Range(1, count).Select(i => OnlineRow("id" + i, "Player" + i, 900 - i, (i % 5).ToString()));

    /// <summary>Answers each of the three boards with its own text (by path), everything else 404.</summary>
    protected void Serve(string? story, string? survival, string? online, int status = 200)
        => Server.Answer(r =>
        {
            string? body = r.Path switch
            {
                "/quorvel/api/user/getleaderboard.php" => story,
                "/quorvel/api/user/getleaderboardSurvival.php" => survival,
                "/quorvel/api/user/getleaderboardmulti.php" => online,
                "/quorvel/api/user/index.php" => "ok",
                _ => null,
            };
            return body == null ? ScriptedReply.WithStatus(404) : status == 200 ? ScriptedReply.Ok(body) : ScriptedReply.WithStatus(status, body);
        });

    protected int RequestsTo(string path) => Server.Requests.Count(r => r.Path == path);

    protected static string Utf8(byte[] b) => Encoding.UTF8.GetString(b);
}
