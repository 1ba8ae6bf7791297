/*
 * Sends generated replies through the real request path and compares the outcome with what
 * RemoteConfigJson.TryRead says about the same bytes. Each round picks a kind, builds a body with
 * Reply, has the local server return it, and pumps frames until a callback has finished. It then
 * compares the configuration, the cached text and the announcement count with their values before
 * the request. The rounds share one stored configuration, so a refused reply must leave whatever
 * the last accepted one put there. All choices come from one seeded Random, so a failure at a
 * given reply number can be repeated.
 */
using System.Globalization;
using System.Text;
using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>
/// Seeded replies of every sort served to the remote-configuration request by the local server: random bytes, mutated
/// and truncated good replies, huge ones, wrong types, deep nesting and valid records with wild values. After each
/// reply: no exception has left the services (the frame loop throws on one here), the callback never ran inside the
/// call that made the request, and the stored configuration changed exactly when the reply passed its checks, to
/// values within their ranges. A short run belongs to the suite; a long one is run by hand with
/// LIMBCLASH_FUZZ_REPLIES=100000.
/// </summary>
public sealed class RemoteConfigFuzzTests : NetFixture
{
    const int ShortRun = 300;

    /// <summary>
    /// The generators draw keys from this list, so a field missing here is reached just through the
    /// Good records and their mutations.
    /// </summary>
    static readonly string[] Fields =
    [
        "Ads_IndexShowAds", "Ads_LevelStartAds", "Ads_TimeAutoShow", "Push_Adr_isOpenShow", "Push_Adr_linkIcon", "Push_Adr_linkGame",
        "Push_Adr_nameGame", "Push_indexShow", "Rate_indexShow", "Push_Ios_isOpenShow", "Push_Ios_linkIcon", "Push_Ios_linkGame",
        "Push_Ios_nameGame", "Push_levelStartShow", "Rate_levelStartShow", "Version_Adr", "Version_Ios", "levelUnlockModeLand",
        "showAfterWin", "On_Off_AOA", "LevelUnlockModeTwoPlayer", "LevelUnlockModeSurvival", "LevelUnlockModeMultiplayer", "RefreshRateNativeAd",
    ];

    /// <summary>
    /// Valid seeds for Mutate and Truncate. They differ in code (text, number, absent) so that
    /// damage lands near each accepted shape.
    /// </summary>
    static readonly string[] Good =
    [
        """{"code":"200","msg":"ok","data":{"Ads_IndexShowAds":3,"On_Off_AOA":true,"LevelUnlockModeSurvival":8,"Version_Adr":"1.4.2","Push_Adr_linkGame":"https://store.example.com/app?id=1"}}""",
        """{"code":0,"data":{"Rate_levelStartShow":5,"Push_indexShow":3,"RefreshRateNativeAd":30.5,"showAfterWin":false}}""",
        """{"data":{"LevelUnlockModeTwoPlayer":4,"LevelUnlockModeMultiplayer":16,"Push_Adr_nameGame":"Other Game"}}""",
    ];

    /// <summary>
    /// The fixed seed gives the same replies in each run, and a longer run begins with those of the
    /// short one. Adding or removing a draw anywhere changes all later replies.
    /// </summary>
    readonly Random random = new(20261227);
    /// <summary>
    /// Raised after the client's callback returns, so a callback that throws does not count as
    /// handled.
    /// </summary>
    int done;

    [Fact]
    public void No_reply_breaks_the_services_or_changes_the_configuration_unless_it_passes_its_checks()
    {
        // Text that is no number, zero or a negative count falls back to the short run.
        int count = int.TryParse(Environment.GetEnvironmentVariable("LIMBCLASH_FUZZ_REPLIES"), out int n) && n > 0 ? n : ShortRun;
        var client = NetManager.Instance;
        client.Start(""); // the client's own start-up requests are not part of this run
        _ = Runner;
        int stored = 0;
        // The length is also the number of kinds drawn, 0 to 6, and has to match the arms of
        // Reply, whose default arm takes 6.
        var kinds = new int[7];
        for (int i = 0; i < count; i++)
        {
            int kind = random.Next(kinds.Length);
            kinds[kind]++;
            byte[] body = Reply(kind);
            Api.Always(ScriptedReply.Ok(body));
            // Configurations are compared as written JSON, a snapshot that a later change to the
            // live object cannot alter.
            string before = RemoteConfigJson.Write(RemoteConfigManager.Config);
            int announcedBefore = announced;

            int doneBefore = done;
            Runner.LoadEvent("", www => { client.CallbackSuccess(www); done++; }, www => { client.CallbackFail(www); done++; });
            // Checked before any frame is pumped; a callback run inside LoadEvent would already
            // have raised the count.
            Assert.Equal(doneBefore, done); // never answered inside the call
            Assert.True(Pump(() => done > doneBefore, 10), $"reply {i} (kind {kind}) was not handled");

            RemoteConfigData? expected = null;
            // The expectation repeats the path's own limits: not empty, within MaxReplyBytes, then
            // accepted by the reader. Decoding turns invalid UTF-8 into replacement characters, so
            // a damaged byte inside a text value may still pass.
            bool passes = body.Length > 0 && body.Length <= NetMonobehavior.MaxReplyBytes
                && RemoteConfigJson.TryRead(Encoding.UTF8.GetString(body), out expected, out _);
            string after = RemoteConfigJson.Write(RemoteConfigManager.Config);
            string cached = Store.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY, "");
            if (passes)
            {
                stored++;
                Assert.Equal(announcedBefore + 1, announced);
                Assert.Equal(RemoteConfigJson.Write(expected!), after);
            }
            else
            {
                Assert.Equal(announcedBefore, announced);
                Assert.Equal(before, after);
            }
            // Holds for refused replies too, even in the first round, because reading Config
            // before the request already stores the defaults when nothing is cached.
            Assert.Equal(after, cached);
            AssertInRange(RemoteConfigManager.Config.data);
        }
        Debug.Log($"fuzz: {count} replies, {stored} stored, by kind {string.Join(' ', kinds)}");
        // At least one reply must be stored and one refused; otherwise one branch above was never
        // exercised and the run proves little.
        Assert.InRange(stored, 1, count - 1);
    }

    int announced;

    /// <summary>
    /// Lines may be written from more than one thread, hence the lock on the shared list. Keeping
    /// just the lines that contain a key or the device identifier also stops a long run from
    /// filling memory.
    /// </summary>
    public RemoteConfigFuzzTests()
    {
        NetManager.OnCallback += () => announced++;
        // the fuzz keeps its own console quiet: only secrets are checked, line by line as written
        Debug.Listener = line =>
        {
            if (line.Contains(AccessKey, StringComparison.OrdinalIgnoreCase) || line.Contains(ReportKey, StringComparison.OrdinalIgnoreCase)
                || line.Contains(SystemInfo.deviceUniqueIdentifier, StringComparison.OrdinalIgnoreCase))
                lock (Console) Console.Add(line);
        };
    }

    /// <summary>
    /// Runs after each reply, stored or not, so the defaults have to lie within these ranges as
    /// well. A version is one to four groups of up to six digits.
    /// </summary>
    static void AssertInRange(DataRemote d)
    {
        Assert.InRange(d.Ads_IndexShowAds, 1, 20);
        Assert.InRange(d.Ads_TimeAutoShow, 0, 3600);
        Assert.InRange(d.Push_indexShow, 1, 100);
        Assert.InRange(d.Rate_indexShow, 1, 100);
        foreach (int level in (int[])[d.LevelUnlockModeTwoPlayer, d.LevelUnlockModeSurvival, d.LevelUnlockModeMultiplayer, d.Push_levelStartShow, d.Rate_levelStartShow, d.levelUnlockModeLand])
            Assert.InRange(level, 1, RemoteConfigJson.MaxLevel);
        Assert.InRange(d.RefreshRateNativeAd, 0f, 3600f);
        foreach (string text in (string[])[d.Push_Adr_linkIcon, d.Push_Adr_linkGame, d.Push_Ios_linkIcon, d.Push_Ios_linkGame])
            Assert.True(text.Length <= RemoteConfigJson.MaxLinkLength && !text.Any(char.IsControl));
        Assert.True(d.Push_Adr_nameGame.Length <= RemoteConfigJson.MaxNameLength && !d.Push_Adr_nameGame.Any(char.IsControl));
        Assert.Matches(@"^\d{1,6}(\.\d{1,6}){0,3}$", d.Version_Adr);
    }

    byte[] Reply(int kind) => kind switch
    {
        0 => RandomBytes(random.Next(0, 600)),
        1 => Mutate(Encoding.UTF8.GetBytes(Pick(Good))),
        2 => Truncate(Encoding.UTF8.GetBytes(Pick(Good))),
        3 => Encoding.UTF8.GetBytes(Huge()),
        4 => Encoding.UTF8.GetBytes(WrongTypes()),
        5 => Encoding.UTF8.GetBytes(Deep()),
        _ => Encoding.UTF8.GetBytes(WildRecord()),
    };

    string Pick(string[] from) => from[random.Next(from.Length)];

    byte[] RandomBytes(int length)
    {
        var b = new byte[length];
        random.NextBytes(b);
        return b;
    }

    /// <summary>
    /// Makes one to five edits: replace a byte, insert one, or delete one. The position is drawn
    /// anew each time because the length changes, and the loop stops early if nothing is left.
    /// </summary>
    byte[] Mutate(byte[] good)
    {
        var list = good.ToList();
        for (int m = random.Next(1, 6); m > 0 && list.Count > 0; m--)
        {
            int at = random.Next(list.Count);
            switch (random.Next(3))
            {
                case 0: list[at] = (byte)random.Next(256); break;
                // The inserted byte is one of 31 characters that JSON itself uses, which breaks
                // structure more often than a random byte would. The bound must equal the length
                // of that text.
                case 1: list.Insert(at, (byte)"{}[]\",:0123456789-.eEtrufalsn\\ "[random.Next(31)]); break;
                default: list.RemoveAt(at); break;
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// The cut falls from 0 to Length - 1, so at least one byte is lost and the body may be empty.
    /// </summary>
    byte[] Truncate(byte[] good) => good[..random.Next(good.Length)];

    /// <summary>
    /// The first passes MaxLength through its msg alone, the second has 5000 unknown keys, and the
    /// third puts a good record behind more than MaxReplyBytes of spaces, so that size is the sole
    /// ground for refusing it.
    /// </summary>
    string Huge() => random.Next(3) switch
    {
        0 => "{\"code\":\"200\",\"msg\":\"" + new string('x', RemoteConfigJson.MaxLength) + "\",\"data\":{}}",
        1 => "{\"data\":{" + string.Join(',', Enumerable.Range(0, 5000).Select(i => $"\"k{i}\":{i}")) + "}}",
        _ => new string(' ', NetMonobehavior.MaxReplyBytes + 10) + Good[0],
    };

    string WrongTypes()
    {
        var parts = new List<string>();
        foreach (string f in Fields)
            if (random.Next(3) == 0) parts.Add($"\"{f}\":{AnyValue(2)}");
        return "{\"code\":" + AnyValue(1) + ",\"msg\":" + AnyValue(1) + ",\"data\":{" + string.Join(',', parts) + "}}";
    }

    /// <summary>
    /// Arrays and objects are drawn just while depth is above zero and pass on depth - 1, so the
    /// recursion ends. The floating-point case reaches almost 1e39, beyond the range of both int
    /// and float.
    /// </summary>
    string AnyValue(int depth) => random.Next(depth > 0 ? 9 : 7) switch
    {
        0 => "null",
        1 => random.Next(2) == 0 ? "true" : "false",
        2 => random.Next(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture),
        3 => (random.NextDouble() * Math.Pow(10, random.Next(-5, 40)) * (random.Next(2) * 2 - 1)).ToString("R", CultureInfo.InvariantCulture),
        4 => "\"" + new string('a', random.Next(0, 3000)) + "\"",
        5 => "\"1.2.3\"",
        6 => "\"\\u0000\\n\\t\"",
        7 => "[" + AnyValue(depth - 1) + "," + AnyValue(depth - 1) + "]",
        _ => "{\"x\":" + AnyValue(depth - 1) + "}",
    };

    /// <summary>
    /// The brackets always balance, so depth is the sole oddity: a depth of 3 with arrays gives
    /// "x":[[[1]]] beside a valid level of 5.
    /// </summary>
    string Deep()
    {
        int depth = random.Next(3, 3000);
        string open = random.Next(2) == 0 ? "[" : "{\"a\":", close = open == "[" ? "]" : "}";
        var b = new StringBuilder("{\"data\":{\"LevelUnlockModeSurvival\":5,\"x\":");
        for (int i = 0; i < depth; i++) b.Append(open);
        b.Append('1');
        for (int i = 0; i < depth; i++) b.Append(close);
        return b.Append("}}").ToString();
    }

    string WildRecord()
    {
        var parts = new List<string>();
        foreach (string f in Fields)
        {
            if (random.Next(2) == 0) continue;
            // Values have the right JSON type but wild sizes, so clamping is tested and not type
            // checks. Levels and counts reach ten thousand million either way, past the range of
            // int, and a version is sometimes an unquoted 1.10.
            string value = f switch
            {
                _ when f.Contains("isOpen") || f is "showAfterWin" or "On_Off_AOA" => random.Next(2) == 0 ? "true" : "false",
                _ when f.Contains("link") || f.Contains("name") => "\"https://x.example/" + new string('é', random.Next(0, 200)) + "\"",
                _ when f.StartsWith("Version") => random.Next(2) == 0 ? "1.10" : "\"2.0.1\"",
                "RefreshRateNativeAd" => (random.NextDouble() * 1e6 - 5e5).ToString("R", CultureInfo.InvariantCulture),
                _ => random.NextInt64(-10_000_000_000, 10_000_000_000).ToString(CultureInfo.InvariantCulture),
            };
            parts.Add($"\"{f}\":{value}");
        }
        return "{\"code\":\"200\",\"data\":{" + string.Join(',', parts) + "}}";
    }
}
