using Limbclash.Game.Services;
namespace Limbclash.Game.Tests;

/// <summary>The services' settings: settings.json beside the save, replaced value by value by the environment, checked.</summary>
public sealed class ServiceSettingsTests : GameFixture
{
    readonly string folder = Directory.CreateTempSubdirectory("limbclash-settings-").FullName;
    readonly Dictionary<string, string?> env = new();

    ServiceSettings Load(string? file)
    {
        if (file != null) File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), file);
        return ServiceSettings.Load(k => env.GetValueOrDefault(k), folder);
    }

    [Fact]
    public void With_no_file_and_no_environment_every_service_is_off()
    {
        var s = Load(null);
        Assert.Equal((null, null, null, null, "", ""), (s.loggingOrigin, s.apiOrigin, s.leaderboardOrigin, s.webOrigin, s.accessKey, s.reportKey));
    }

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

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"apiHost": 12}""")]
    [InlineData("""{"apiHost": {"deep": [[[[[[1]]]]]]}}""")]
    public void A_broken_file_leaves_its_values_unset(string file)
        => Assert.Null(Load(file).apiOrigin);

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

    [Theory]
    [InlineData("0f8b8a52-1111-2222-3333-444455556666", "0f8b8a52-1111-2222-3333-444455556666")]
    [InlineData("two words", "")]
    [InlineData("line\nbreak", "")]
    [InlineData("", "")]
    public void A_key_that_cannot_go_in_a_header_is_dropped(string text, string kept)
        => Assert.Equal(kept, ServiceSettings.Key("accessKey", text));

    public override void Dispose()
    {
        Directory.Delete(folder, true);
        base.Dispose();
    }
}
