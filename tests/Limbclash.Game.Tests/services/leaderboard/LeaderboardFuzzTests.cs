using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>
/// The three leaderboards served seeded bad replies by the local server. No exception escapes, frames go on while
/// replies are awaited, and a board changes only to what a reply that passed its checks holds.
/// The long run by hand: LIMBCLASH_FUZZ_REPLIES=100000 ./test --filter LeaderboardFuzzTests
/// </summary>
public class LeaderboardFuzzTests : LeaderboardServerFixture
{
    [Fact]
    public void BadRepliesNeverEscapeTheClientNorChangeWhatItHolds()
    {
        var fuzz = new ReplyFuzzer(seed: 1717);
        int replies = ReplyFuzzer.Count(150);
        string story = StoryReply(StoryRows(4)), survival = SurvivalReply(SurvivalRows(4)), online = OnlineReply(OnlineRows(4), "3");
        string Huge() => "{\"datas\":[" + string.Join(",", Enumerable.Repeat(StoryRow("h", new string('n', 40), 1), 3000)) + "]}";

        var board = SpawnBoard(retryDelay: 0f);
        Host.Step();
        var served = new System.Collections.Concurrent.ConcurrentDictionary<string, byte[]>();
        int serving = 0;
        Server.Answer(r =>
        {
            Interlocked.Increment(ref serving);
            byte[] body;
            int status;
            lock (fuzz)
            {
                string good = r.Path.EndsWith("multi.php") ? online : r.Path.EndsWith("Survival.php") ? survival : story;
                body = fuzz.Body(good, Huge);
                status = fuzz.Status();
            }
            served[r.Path] = body;
            return status == 200 ? ScriptedReply.Ok(body) : ScriptedReply.WithStatus(status, System.Text.Encoding.UTF8.GetString(body));
        });

        int framesWhileWaiting = 0;
        for (int round = 0; round * 3 < replies; round++)
        {
            var before = (board.dataLeaderboard, board.dataLeaderboardSurvival, board.dataLeaderboardMultiplayer);
            board.PullData();
            int frame = Time.frameCount;
            Assert.True(WaitFor(() => !board.IsFetching, 20f), "round " + round + ": a request never ended");
            framesWhileWaiting += Time.frameCount - frame;

            Check(before.dataLeaderboard, board.dataLeaderboard, board.dataLeaderboard.datas, r => [r.Id, r.Name, r.Avatar, r.Level, r.LevelPlayer, r.TotalMilliSecond]);
            Check(before.dataLeaderboardSurvival, board.dataLeaderboardSurvival, board.dataLeaderboardSurvival.datas, r => [r.Id, r.Name, r.Avatar, r.LevelPlayer, r.Score]);
            Check(before.dataLeaderboardMultiplayer, board.dataLeaderboardMultiplayer, board.dataLeaderboardMultiplayer.datas, r => [r.Id, r.Name, r.Avatar, r.ScoreMultiplayer, r.RankMultiplayer]);
            // whatever is held stays usable by the roster and the views
            foreach (var row in board.dataLeaderboardMultiplayer.datas) _ = ElementLeaderBoard.RankOf(row.RankMultiplayer);
        }
        Assert.True(framesWhileWaiting > replies / 3, "frames ran while the replies were awaited");
        Assert.True(serving >= replies);
        System.Console.Error.WriteLine("leaderboard fuzz: " + serving.ToString(CultureInfo.InvariantCulture) + " replies served");
    }

    /// <summary>A board either kept the very record it held or took a new one whose every field passed the checks.</summary>
    static void Check<TData, TRow>(TData before, TData after, List<TRow> rows, Func<TRow, string[]> fields) where TData : class
    {
        if (ReferenceEquals(before, after)) return;
        Assert.InRange(rows.Count, 1, LeaderboardReply.MaxRows);
        foreach (var row in rows)
            foreach (string f in fields(row))
            {
                Assert.True(f.Length <= LeaderboardReply.MaxFieldChars);
                Assert.DoesNotContain(f, c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format);
            }
    }
}
