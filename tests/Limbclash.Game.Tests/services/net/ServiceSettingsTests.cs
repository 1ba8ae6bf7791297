/*
 * Checks how ServiceSettings turns settings.json and the environment into origins and keys, and
 * that refused input leaves a service off. Load feeds the real loader a temporary folder and a
 * dictionary standing in for the environment, so most cases touch no process-wide variable. Make
 * puts odd things in the file's place, and CaptureLog collects the warnings that a refusal must
 * give. The host and key theories call Origin and Key directly, with no file.
 * ServiceSettings.Current and the log listener are static, so Dispose resets both after each case.
 */
namespace Limbclash.Game.Tests;

/// <summary>The services' settings: settings.json beside the save, replaced value by value by the environment, checked.</summary>
public sealed class ServiceSettingsTests : GameFixture
{
    /// <summary>
    /// xunit builds a new instance for each case, so the folder starts empty each time and no
    /// settings file leaks from one case to the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("limbclash-settings-").FullName;
    /// <summary>
    /// A name missing here is read as null, meaning not set; an empty string means set to nothing,
    /// which switches the service off instead of leaving the file's value.
    /// </summary>
    readonly Dictionary<string, string?> env = new();

    /// <summary>
    /// With null no file is written, so whatever Make already put at that path is what gets loaded.
    /// </summary>
    ServiceSettings Load(string? file)
    {
        if (file != null) File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), file);
        return ServiceSettings.Load(k => env.GetValueOrDefault(k), folder);
    }

    /// <summary>
    /// An origin that is off is null, while a key that is unset is an empty string; callers have to
    /// test the two differently.
    /// </summary>
    [Fact]
    public void With_no_file_and_no_environment_every_service_is_off()
    {
        var s = Load(null);
        Assert.Equal((null, null, null, null, "", ""), (s.loggingOrigin, s.apiOrigin, s.leaderboardOrigin, s.webOrigin, s.accessKey, s.reportKey));
    }

    /// <summary>
    /// The port shows each service's default: logging without a port gets 8443, while the others
    /// get 443, which Uri leaves out of its text. A port given in the file (9000) is kept, the
    /// unknown key "other" is ignored, and the environment replaces just the two values it names.
    /// </summary>
    [Fact]
    public void The_file_gives_each_value_and_the_environment_replaces_it()
    {
        env["LIMBCLASH_API_HOST"] = "api.other.example";
        env["LIMBCLASH_REPORT_KEY"] = "env-report";
        var s = Load("""
            {"loggingHost":"logs.example.com","apiHost":"api.example.com","leaderboardHost":"https://board.example.com:9000",
             "webHost":"web.example.com","accessKey":"0f8b8a52-1111-2222-3333-444455556666","reportKey":"file-report","other":1}
            """);
        Assert.Equal("https://logs.example.com:8443/", s.loggingOrigin?.ToString());
        Assert.Equal("https://api.other.example/", s.apiOrigin?.ToString());
        Assert.Equal("https://board.example.com:9000/", s.leaderboardOrigin?.ToString());
        Assert.Equal("https://web.example.com/", s.webOrigin?.ToString());
        Assert.Equal("0f8b8a52-1111-2222-3333-444455556666", s.accessKey);
        Assert.Equal("env-report", s.reportKey);
    }

    [Fact]
    public void An_empty_environment_value_turns_a_service_off()
    {
        env["LIMBCLASH_WEB_HOST"] = "";
        Assert.Null(Load("""{"webHost":"web.example.com"}""").webOrigin);
    }

    /// <summary>
    /// The last two cases are valid JSON with a number or an object where a text is needed, so the
    /// type of the value is checked as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"apiHost": 12}""")]
    [InlineData("""{"apiHost": {"deep": [[[[[[1]]]]]]}}""")]
    public void A_broken_file_leaves_its_values_unset(string file)
        => Assert.Null(Load(file).apiOrigin);

    /// <summary>
    /// A text without a scheme is taken as https, and plain http passes for a loopback host alone.
    /// A path, user information or a query refuses the whole host; none of them is trimmed off to
    /// rescue it.
    /// </summary>
    [Theory]
    [InlineData("http://api.example.com", null)]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/")]
    [InlineData("http://localhost:5000", "http://localhost:5000/")]
    [InlineData("https://api.example.com/some/path", null)]
    [InlineData("https://user:pw@api.example.com", null)]
    [InlineData("https://api.example.com?x=1", null)]
    [InlineData("api.example.com:9443", "https://api.example.com:9443/")]
    [InlineData("ftp://api.example.com", null)]
    [InlineData("  ", null)]
    public void A_host_is_https_or_this_machine(string text, string? origin)
        => Assert.Equal(origin, ServiceSettings.Origin("apiHost", text, 443)?.ToString());

    // ---- settings.json that is no settings file --------------------------------------------------

    const string GoodFile = """{"apiHost":"api.example.com"}""";

    /// <summary>
    /// Call this before the load being checked, since lines logged earlier are not collected. The
    /// returned list keeps growing until Dispose removes the listener.
    /// </summary>
    List<string> CaptureLog()
    {
        var lines = new List<string>();
        Engine.Debug.Listener = lines.Add;
        return lines;
    }

    string SettingsPath => Path.Combine(folder, ServiceSettings.FileName);

    /// <summary>Puts something in the place of settings.json: a named pipe, a big sparse file, links to a device or to a good file, a folder.</summary>
    void Make(string kind)
    {
        string path = SettingsPath;
        switch (kind)
        {
            case "fifo": Run("mkfifo", path); break;
            case "sparse 2 GB": Run("truncate", "-s", "2G", path); break;
            // One byte over the limit is the smallest size that must be refused; together with the
            // padded good file it pins the boundary from both sides.
            case "sparse 1 MB + 1": Run("truncate", "-s", (ServiceSettings.MaxFileBytes + 1).ToString(), path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "/dev/null link": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a good file":
                // The target lies in the same temporary folder, so Dispose removes it along with
                // the link.
                File.WriteAllText(Path.Combine(folder, "real.json"), GoodFile);
                File.CreateSymbolicLink(path, Path.Combine(folder, "real.json"));
                break;
            case "1 MB of good file":
                // The text is ASCII, so padding to MaxFileBytes characters gives exactly that many
                // bytes, and trailing spaces leave the JSON valid.
                File.WriteAllText(path, GoodFile.PadRight(ServiceSettings.MaxFileBytes, ' '));
                break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// The exit code is asserted so that a tool that failed to create its file stops the case here;
    /// otherwise the loader would just find no file and the result would mislead.
    /// </summary>
    static void Run(string tool, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(tool, args);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    // what stands in the place of settings.json: whether the file's host is taken, the warning given
    [InlineData("fifo", false, "is a named pipe or a device, not a file")]
    [InlineData("link to /dev/zero", false, "is a named pipe or a device, not a file")]
    [InlineData("/dev/null link", false, "is a named pipe or a device, not a file")]
    [InlineData("sparse 2 GB", false, "is larger than 1 MB")]
    [InlineData("sparse 1 MB + 1", false, "is larger than 1 MB")]
    [InlineData("folder", false, "is a folder, not a file")]
    [InlineData("link to a good file", true, null)]
    [InlineData("1 MB of good file", true, null)]
    public void OnlyARegularFileOfAtMostOneMegabyteIsRead(string kind, bool taken, string? warning)
    {
        // Make must come before Load(null), which writes nothing and so leaves the pipe, link or
        // folder in place.
        Make(kind);
        env["LIMBCLASH_WEB_HOST"] = "web.example.com";
        var log = CaptureLog();
        var s = Load(null); // returns at once: a pipe is never opened, nothing large is read
        Assert.Equal(taken ? "https://api.example.com/" : null, s.apiOrigin?.ToString());
        // a file that is no settings file turns every service off, those of the environment too
        Assert.Equal(taken ? "https://web.example.com/" : null, s.webOrigin?.ToString());
        // The whole log is compared, so a second line or a changed wording fails the case, and an
        // accepted file must log nothing.
        if (warning == null) Assert.Empty(log);
        else Assert.Equal([$"warning: settings: {SettingsPath} {warning}; every service is off"], log);
    }

    /// <summary>
    /// Setting Current to null forces a fresh read from the folder named by LIMBCLASH_SAVE_DIR.
    /// That variable belongs to the whole process, so its earlier value is put back in the finally
    /// block even when an assertion fails. One warning after three reads shows that a refused
    /// file's result is kept too.
    /// </summary>
    [Fact]
    public void TheSettingsAreReadOnceEvenWhenTheFileIsNoSettingsFile()
    {
        Make("link to /dev/zero");
        string? saveDir = Environment.GetEnvironmentVariable("LIMBCLASH_SAVE_DIR");
        Environment.SetEnvironmentVariable("LIMBCLASH_SAVE_DIR", folder);
        try
        {
            ServiceSettings.Current = null!;
            var log = CaptureLog();
            var first = ServiceSettings.Current;
            Assert.Same(first, ServiceSettings.Current);
            Assert.Same(first, ServiceSettings.Current);
            Assert.Single(log);
            Assert.Null(first.apiOrigin);
        }
        finally { Environment.SetEnvironmentVariable("LIMBCLASH_SAVE_DIR", saveDir); }
    }

    [Theory]
    // a file's host as bytes in the JSON text, then what is requested (null: the service is off)
    [InlineData(new byte[] { 0xF0, 0x28, 0x8C, 0x28 }, null)]             // invalid UTF-8, once taken as "xn--zn7caa"
    [InlineData(new byte[] { 0xC3, 0x28 }, null)]
    [InlineData(new byte[] { 0x61, 0x70, 0x69, 0x2E, 0x65, 0x78 }, "https://api.ex/")]
    public void AHostOfInvalidUtf8InTheFileTurnsItsServiceOff(byte[] host, string? origin)
    {
        // The file is put together from bytes because a C# string written as UTF-8 could not carry
        // the invalid sequences.
        byte[] json = [.. "{\"apiHost\":\""u8, .. host, .. "\"}"u8];
        File.WriteAllBytes(SettingsPath, json);
        var log = CaptureLog();
        Assert.Equal(origin, ServiceSettings.Load(k => env.GetValueOrDefault(k), folder).apiOrigin?.ToString());
        Assert.Equal(origin == null ? 1 : 0, log.Count);
    }

    /// <summary>
    /// Each pair is the text given and the origin expected, null for a refusal. The length rows
    /// separate two limits: five labels of 60 with four dots make 304 characters, so each label is
    /// within 63 and just the total is too long, while the row of 64 letters breaks the label limit
    /// alone.
    /// </summary>
    public static TheoryData<string, string?> Hosts => new()
    {
        // good hosts
        { "api.example.com", "https://api.example.com/" },
        { "API.Example.COM", "https://api.example.com/" },
        { "a-b.example.com:1", "https://a-b.example.com:1/" },
        { "a-b.example.com:65535", "https://a-b.example.com:65535/" },
        { "https://api.example.com/", "https://api.example.com/" },
        { "http://[::1]:5000", "http://[::1]:5000/" },
        { "bücher.example", "https://xn--bcher-kva.example/" },      // an international name, converted
        { "пример.испытание", "https://xn--e1afmkfd.xn--80akhbyknj4f/" },
        // bad ports
        { "api.example.com:0", null },
        { "api.example.com:65536", null },
        { "api.example.com:99999999999", null },
        { "api.example.com:-1", null },
        { "api.example.com:", null },
        { "api.example.com:80a", null },
        { "api.example.com:+443", null },
        // not a host
        { "api.\u202Eexample.com", null },                            // a right-to-left override, once dropped silently
        { "api\u200B.example.com", null },                            // a zero-width space
        { "\uFFFD\uFFFD", null },                                     // what broken UTF-8 in the environment becomes
        { "api example.com", null },
        { "api_example.com", null },
        { "api..example.com", null },
        { "-api.example.com", null },
        { "api-.example.com", null },
        { new string('a', 64) + ".example.com", null },               // a label longer than 63
        { string.Join('.', Enumerable.Repeat(new string('a', 60), 5)), null }, // 304 characters
        { string.Join('.', Enumerable.Repeat("ab", 700_000)), null },   // 2 MB of labels
        { "[::1", null },
        { "[not-an-address]", null },
        { "[fe80::1%eth0]", null },
        { "[127.0.0.1]", null },
        { "https://", null },
        { "file:///etc/passwd", null },
    };

    /// <summary>
    /// The default port of 443 applies to rows that name none. Checking the prefix of each logged
    /// line as well as the count ensures that the single warning names the setting at fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hosts))]
    public void AHostIsLettersDigitsHyphensAndDotsWithAPortOfOneTo65535(string text, string? origin)
    {
        var log = CaptureLog();
        Assert.Equal(origin, ServiceSettings.Origin("apiHost", text, 443)?.ToString());
        Assert.Equal(origin == null ? 1 : 0, log.Count); // one warning for a refused host, never a stack trace
        Assert.All(log, line => Assert.StartsWith("warning: settings: \"apiHost\" ", line));
    }

    /// <summary>
    /// The value is 2,099,999 characters long. Refusing it costs just its own service: the
    /// leaderboard host beside it still works, unlike a file that is no settings file, which turns
    /// everything off.
    /// </summary>
    [Fact]
    public void AHostLongerThanAnyNameIsRefusedFromTheEnvironmentToo()
    {
        env["LIMBCLASH_API_HOST"] = string.Join('.', Enumerable.Repeat("ab", 700_000));
        env["LIMBCLASH_LEADERBOARD_HOST"] = "board.example.com";
        var s = Load(null);
        Assert.Null(s.apiOrigin);
        Assert.Equal("https://board.example.com/", s.leaderboardOrigin?.ToString());
    }

    /// <summary>
    /// A refused key becomes an empty string, the same as an unset one, so a space or line break
    /// never reaches a header.
    /// </summary>
    [Theory]
    [InlineData("0f8b8a52-1111-2222-3333-444455556666", "0f8b8a52-1111-2222-3333-444455556666")]
    [InlineData("two words", "")]
    [InlineData("line\nbreak", "")]
    [InlineData("", "")]
    public void A_key_that_cannot_go_in_a_header_is_dropped(string text, string kept)
        => Assert.Equal(kept, ServiceSettings.Key("accessKey", text));

    /// <summary>
    /// Clearing Current makes the next reader load settings again instead of inheriting this
    /// case's. The recursive delete removes symbolic links themselves and does not follow them to
    /// their targets.
    /// </summary>
    public override void Dispose()
    {
        Engine.Debug.Listener = null;
        ServiceSettings.Current = null!;
        Directory.Delete(folder, true);
        base.Dispose();
    }
}
