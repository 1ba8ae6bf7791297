/*
 * Runs the SQLite preference store against real files: exact values, restarts, a killed writer,
 * damaged or hand-edited saves and failing writes. Each test has its own temporary folder, deleted
 * in Dispose, and OpenClean opens the save in it and insists that no problem is reported. To prove
 * that something was kept, a test closes one store before it opens the next on the same path, so
 * the values must come from the disk. Open returns a store along with a problem text, which is
 * null for a sound save, tells where a damaged one was moved, or warns that the game runs on a
 * MemoryPreferenceStore.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Limbclash.Engine;
using Microsoft.Data.Sqlite;

namespace Limbclash.Engine.Tests;

public class SqlitePreferenceStoreTests : EngineFixture
{
    readonly string dir = Directory.CreateTempSubdirectory("limbclash-prefs").FullName;
    string SavePath => Path.Combine(dir, SaveLocation.FileName);

    public override void Dispose()
    {
        // The listener is static and would otherwise go on filling the list of a finished test.
        Debug.Listener = null;
        // The stores are closed by then, as their using declarations end with the test method,
        // before the framework calls Dispose.
        Directory.Delete(dir, recursive: true);
        base.Dispose();
    }

    SqlitePreferenceStore OpenClean()
    {
        var store = SqlitePreferenceStore.Open(SavePath, out string? problem);
        Assert.Null(problem);
        // The exact type matters: a fallback to the memory store would pass many of the checks
        // that follow without touching the file.
        return Assert.IsType<SqlitePreferenceStore>(store);
    }

    static void Set(IPreferenceStore store, string key, object value)
    {
        // The boxed value's runtime type picks the setter. Anything that isn't an int or a float
        // is cast to string, so a row of another type fails here with a cast exception.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>The key holds exactly this value in its own slot; the other slots give their defaults.</summary>
    static void AssertHolds(IPreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        // A value of another type must give the default, and −7 works as one because no row uses
        // it as a value.
        Assert.Equal(value is int i ? i : -7, store.GetInt(key, -7));
        float expected = value is float f ? f : -7f;
        // Comparing bits tells −0 from 0, which an ordinary comparison takes as equal, and checks
        // that NaN keeps its exact pattern.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(store.GetFloat(key, -7f)));
        Assert.Equal(value as string ?? "default", store.GetString(key, "default"));
    }

    /// <summary>
    /// The rows aim at lossy conversions: the int limits, −0, NaN, infinity, the smallest positive
    /// float, a float that is a whole number, and a text that looks like a number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e-45f)]
    [InlineData(3f)]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("Ünïcode ✓ 火柴人")]
    public void EachSlotKeepsItsValueExactlyAndOnlyInItsOwnType(object value)
    {
        using (var store = OpenClean())
        {
            Set(store, "k", value);
            AssertHolds(store, "k", value);
        }
        using (var store = OpenClean())
        {
            // The first store is closed, so this reads the value back from the file.
            AssertHolds(store, "k", value);
            store.DeleteKey("k");
            Assert.False(store.HasKey("k"));
            Assert.Equal(-7, store.GetInt("k", -7));
            Assert.Equal("default", store.GetString("k", "default"));
        }
    }

    [Fact]
    public void TheSaveSurvivesARestart()
    {
        using (var store = OpenClean())
        {
            store.SetInt("coins", 10);
            store.SetInt("coins", 250);
            store.SetString("switch", "x");
            store.SetFloat("switch", 0.75f); // a key changes its type with its last set
            store.SetString("gone", "soon");
            store.DeleteKey("gone");
            store.SetString("name", null!); // a null string is kept as empty, as the memory store does
        }
        using (var store = OpenClean())
        {
            AssertHolds(store, "coins", 250);
            AssertHolds(store, "switch", 0.75f);
            AssertHolds(store, "name", "");
            Assert.False(store.HasKey("gone"));
            // Deleting everything must last too, which the next opening checks.
            store.DeleteAll();
        }
        using (var store = OpenClean())
            Assert.False(store.HasKey("coins") || store.HasKey("switch") || store.HasKey("name"));
    }

    [Fact]
    public void EveryAcknowledgedSetSurvivesAKill()
    {
        var acknowledged = new List<int>();
        for (int round = 0; round < 3; round++) // the later rounds also reopen a save left behind by a kill
        {
            // Each round carries on after the last acknowledged number. A write that was saved but
            // not acknowledged is simply repeated, so the numbers stay free of gaps.
            int first = acknowledged.Count == 0 ? 0 : acknowledged[^1] + 1;
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsKillChild.dll"));
            psi.ArgumentList.Add(SavePath);
            psi.ArgumentList.Add(first.ToString());
            using var child = Process.Start(psi)!;
            // Read in the background, because a child that fills the error pipe would block while
            // this side waits on its standard output.
            var errors = child.StandardError.ReadToEndAsync();
            int before = acknowledged.Count;
            try
            {
                string? line;
                while ((line = child.StandardOutput.ReadLine()) != null)
                {
                    // A line cut off by the kill does not count.
                    var m = Regex.Match(line, @"^(\d+) ok$");
                    if (m.Success) acknowledged.Add(int.Parse(m.Groups[1].Value));
                    // The rounds kill after 100, 180 and 260 new lines. The loop goes on until the
                    // output ends, so lines already in the pipe still count, and the equality
                    // makes the kill happen once a round.
                    if (acknowledged.Count - before == 100 + 80 * round) child.Kill(); // SIGKILL, wherever the loop is
                }
            }
            finally { child.Kill(); }
            child.WaitForExit();
            // 137 is 128 + 9, the exit code of a process ended by SIGKILL. Any other code means
            // that the writer stopped by itself and the round proved nothing.
            Assert.True(child.ExitCode == 137, $"the writer was not killed but ended with {child.ExitCode}: {errors.Result}");
            Assert.True(acknowledged.Count - before >= 100 + 80 * round, errors.Result);
        }
        // Acknowledgements must run on from 0 without a gap or a repeat across the rounds.
        Assert.Equal(Enumerable.Range(0, acknowledged.Count), acknowledged);

        using var store = OpenClean();
        using (var check = store.Connection.CreateCommand())
        {
            // Looks for damage in the whole database file, which reading single keys could miss.
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        foreach (int i in acknowledged)
        {
            Assert.Equal(i, store.GetInt($"i{i}", -1));
            Assert.Equal(i * 0.5f, store.GetFloat($"f{i}", -1f));
            Assert.Equal($"value {i}", store.GetString($"s{i}", ""));
        }
        // May be ahead of the last acknowledged number, since the kill can fall between a finished
        // write and its output line.
        Assert.True(store.GetInt("last", -1) >= acknowledged[^1]);
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Writes a damaged save of the given kind at path.</summary>
    /// <summary>
    /// A save edited by hand may hold any SQLite value in a slot. Whole numbers beyond 32 bits read as the nearest
    /// int (never wrapped), reals in the integer slot as their whole part likewise held, whole numbers in the float
    /// slot as that number, and texts or blobs in a number slot as the default.
    /// </summary>
    [Theory]
    [InlineData(0L, "3000000000", 2147483647, null)]
    [InlineData(0L, "1099511627781", 2147483647, null)] // 2^40 + 5, which a plain cast shows as 5
    [InlineData(0L, "-3000000000", -2147483648, null)]
    [InlineData(0L, "9223372036854775807", 2147483647, null)]
    [InlineData(0L, "12.9", 12, null)]
    [InlineData(0L, "-12.9", -12, null)]
    [InlineData(0L, "1e300", 2147483647, null)]
    [InlineData(0L, "'12'", -7, null)]
    [InlineData(0L, "x'00ff'", -7, null)]
    [InlineData(0L, "NULL", -7, null)]
    [InlineData(1L, "12", -7, 12f)]
    [InlineData(1L, "1e300", -7, float.PositiveInfinity)]
    [InlineData(1L, "'2.5'", -7, -7f)]
    public void AHandEditedSlotReadsAsTheNearestValueOfItsTypeNeverWrapped(long slot, string sqlValue, int expectedInt, float? expectedFloat)
    {
        // Creates the file and its prefs table for the edit below, along with a sound entry that
        // must outlive it.
        using (var store = OpenClean()) store.SetInt("warm", 1);
        // Without pooling the connection really closes here and doesn't hold on to the file when
        // the store opens it again.
        using (var db = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            db.Open();
            using var edit = db.CreateCommand();
            // The value goes in as SQL text and not as a parameter, so that a row can choose
            // between a whole number, a real, a text, a blob and NULL.
            edit.CommandText = $"INSERT INTO prefs (key, type, value) VALUES ('k', {slot}, {sqlValue})";
            edit.ExecuteNonQuery();
        }
        using var reopened = OpenClean();
        // Slot 0 is read as an int and slot 1 as a float. The expectation for the other type isn't
        // looked at.
        if (slot == 0) Assert.Equal(expectedInt, reopened.GetInt("k", -7));
        else Assert.Equal(expectedFloat, reopened.GetFloat("k", -7f));
        Assert.Equal(1, reopened.GetInt("warm", 0)); // the rest of the save is kept
    }

    static void WriteDamagedSave(string kind, string path)
    {
        // Clears what the previous attempt left, its fresh save included. Deleting a file that
        // doesn't exist is no error.
        foreach (string f in new[] { path, path + "-wal", path + "-shm" }) File.Delete(f);
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage(20_000));
                break;
            case "truncated":
                using (var store = SqlitePreferenceStore.Open(path, out _))
                    for (int i = 0; i < 300; i++) store.SetString($"key{i}", new string('x', 200));
                // The store is closed first. Its 300 texts of 200 characters fill many pages, so
                // half the length surely cuts into the data.
                using (var file = File.OpenWrite(path)) file.SetLength(file.Length / 2);
                break;
            case "foreign":
                // A valid SQLite database, but with somebody else's table: being readable isn't
                // enough to count as a save.
                using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    db.Open();
                    using var c = db.CreateCommand();
                    c.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);";
                    c.ExecuteNonQuery();
                }
                break;
        }
        // Every kind gets a broken companion file. It is written last because closing a database
        // above may remove the -wal beside it.
        File.WriteAllBytes(path + "-wal", Garbage(5_000));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("foreign")]
    public void ADamagedSaveIsSetAsideIntactReportedAndReplacedByAFreshOne(string kind)
    {
        var asides = new List<string>();
        for (int attempt = 0; attempt < 2; attempt++) // twice within a second: the second name must differ
        {
            WriteDamagedSave(kind, SavePath);
            // Read before Open, which moves both files away.
            byte[] saveBytes = File.ReadAllBytes(SavePath), walBytes = File.ReadAllBytes(SavePath + "-wal");

            using var store = SqlitePreferenceStore.Open(SavePath, out string? problem);

            // The file keeps its name before the stamp, so its companions (-wal, -shm) still open with it.
            string moved = Assert.Single(Directory.GetFiles(dir),
                f => Regex.IsMatch(f, @"/save\.db\.corrupt-\d{8}-\d{6}(-\d+)?$") && !asides.Contains(f));
            // Remembered so that the next attempt looks for a new name only. The optional number
            // at the end of the pattern allows for two moves within the same second.
            asides.Add(moved);
            Assert.Equal(saveBytes, File.ReadAllBytes(moved));
            Assert.Equal(walBytes, File.ReadAllBytes(moved + "-wal"));
            Assert.NotNull(problem);
            Assert.Contains(moved, problem);
            Assert.Contains("new save", problem);

            var fresh = Assert.IsType<SqlitePreferenceStore>(store);
            // The truncated save held key0, so finding it here would mean that the old data had
            // leaked into the new save.
            Assert.False(fresh.HasKey("key0"));
            fresh.SetInt("coins", 5);
            Assert.Equal(5, fresh.GetInt("coins", 0));
            // The damage is reported through the problem text; LastError stays null while the
            // writes succeed.
            Assert.Null(fresh.LastError);
        }
    }

    [Fact]
    public void ASaveThatCannotBeReachedIsLeftAloneAndTheGameRunsInMemory()
    {
        Directory.CreateDirectory(SavePath); // not a file at all
        using var store = SqlitePreferenceStore.Open(SavePath, out string? problem);
        Assert.IsType<MemoryPreferenceStore>(store);
        Assert.NotNull(problem);
        Assert.Contains("will not be kept", problem);
        Assert.True(Directory.Exists(SavePath));
        // A path that can't be opened is not a damaged save, so nothing may be renamed.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*corrupt*"));
    }

    [Fact]
    public void AFailedWriteIsLoggedEachTimeAndKeptAsLastErrorWithoutThrowing()
    {
        var logged = new List<string>();
        Debug.Listener = logged.Add;
        using var store = OpenClean();
        store.SetInt("before", 1);
        var raised = new List<string>();
        store.Failed += raised.Add;
        using (var limit = store.Connection.CreateCommand())
        {
            // SQLite doesn't go below the present size, so a limit of 1 holds the file at the
            // pages it has. The limit belongs to the connection, which is why it is set on the
            // store's own.
            limit.CommandText = "PRAGMA max_page_count = 1"; // the file cannot grow: as good as a full disk
            limit.ExecuteScalar();
        }
        string big = new('x', 50_000);
        // Written twice, because the second failure must be logged and raised again even though
        // its message may be the same.
        store.SetString("big", big);
        store.SetString("big", big);

        Assert.Equal(2, logged.Count(l => l.StartsWith("error: ") && l.Contains("\"big\"")));
        Assert.Equal(2, raised.Count);
        Assert.Equal(raised[^1], store.LastError);
        Assert.Contains("full", store.LastError);
        // The failed write must leave no trace of its key, and the earlier value must still be
        // readable.
        Assert.False(store.HasKey("big"));
        Assert.Equal(1, store.GetInt("before", 0));
    }

    /// <summary>
    /// The store's own setting is used as it stands, but not when empty. Otherwise limbclash is
    /// added to the XDG folder, which counts only as an absolute path, or else to .local/share in
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/games/own", "/xdg", "/games/own")]
    [InlineData("", "/xdg", "/xdg/limbclash")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/limbclash")]
    [InlineData(null, null, "/home/p/.local/share/limbclash")]
    public void TheSaveFolderFollowsTheSettingThenTheDataFolder(string? own, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { [SaveLocation.EnvironmentVariable] = own, ["XDG_DATA_HOME"] = xdg };
        // The lookup is passed in as a function, so the test needs no change to the real
        // environment, and a missing name gives null.
        Assert.Equal(expected, SaveLocation.Folder(k => env.GetValueOrDefault(k), "/home/p"));
    }
}
