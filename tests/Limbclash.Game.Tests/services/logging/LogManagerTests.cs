/*
 * Drives the logging client through the local servers of NetFixture and compares what they
 * received with literal bodies and headers. StartClient pins the clock, brings up the runner and
 * pumps until NetManager reports that it has started; tests that log before this point exercise
 * the records held in the meantime. Requests go out and are answered while frames are pumped, so a
 * test waits with Pump for something to arrive, or with PumpFor before it asserts that nothing
 * more did.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The logging client against local servers: each record's exact body and headers, the device registration, held records.</summary>
public sealed class LogManagerTests : NetFixture
{
    static readonly DateTime Moment = new(2023, 11, 14, 22, 13, 20, 123); // 1,700,000,000,123 ms after 1970-01-01 on the same clock
    const long MomentMs = 1_700_000_000_123;

    string Id => SystemInfo.deviceUniqueIdentifier;

    void StartClient()
    {
        // The clock is pinned before the runner exists, so requests made during start-up carry the
        // pinned time too.
        Clock.Pin(Moment);
        // Reading the property is enough to bring up the runner, whose first frame then starts the
        // client.
        _ = Runner;
        Assert.True(Pump(() => NetManager.Instance.IsStarted));
    }

    /// <summary>
    /// The tail shared by the level, resource and ad records. It is worked out at each use, so read
    /// it after StartClient, when the client has its final country and platform.
    /// </summary>
    string Stamp => $"\"country\":\"{NetManager.Instance.country}\",\"version\":\"{Application.version}\",\"platform\":\"{NetManager.Instance.platform}\"";

    public static TheoryData<string, string> Records => new()
    {
        { "level", """{"clientTime":@T,"level":3,"difficulty":"hell","duration":42,"status":"failafterpassed","where":"StartLevel_OnePlayer",STAMP}""" },
        { "resource", """{"clientTime":@T,"flowType":"source","itemType":"source_claim_dailygift","itemId":"","currency":"coin","amount":150,"level":5,STAMP}""" },
        { "ad", """{"clientTime":@T,"sessionId":"","type":"Interstitial","adId":"","adSource":"","adName":"","adWhere":"Inter_Win_\"Story\"","level":7,STAMP}""" },
        { "first open", """{"clientTime":@T,"userId":"ID","gameId":"com.limbclash.game","platform":"PLATFORM","version":"VERSION","eventType":"firstOpen"}""" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_goes_to_the_logging_endpoint_as_its_exact_json_with_the_report_key_in_a_header(string kind, string expected)
    {
        StartClient();
        switch (kind)
        {
            // Enum values and item names reach the server in lower case: Hell becomes "hell" and
            // "Source_Claim_DailyGift" becomes "source_claim_dailygift". The ad place keeps its
            // case, and its quotes are escaped.
            case "level": LogManager.LogLevel(3, LevelDifficulty.Hell, 42, PassLevelStatus.FailAfterPassed, "StartLevel_OnePlayer"); break;
            case "resource": LogManager.LogResource(FlowType.source, "Source_Claim_DailyGift", "coin", 150, 5); break;
            case "ad": LogManager.LogAds(AdsType.Interstitial, "Inter_Win_\"Story\"", 7); break;
            default: LogManager.LogFirstOpen(); break;
        }
        Assert.True(Pump(() => Logging.Count > 0));
        var r = Assert.Single(Logging.Requests);
        Assert.Equal(("POST", "/"), (r.Method, r.Target));
        // Replace is case-sensitive, so field names such as "userId", "itemId" and "platform" are
        // left alone while the upper-case marks are filled in.
        Assert.Equal(expected.Replace("@T", MomentMs.ToString()).Replace("STAMP", Stamp).Replace("ID", Id)
            .Replace("PLATFORM", NetManager.PlatformName()).Replace("VERSION", Application.version), r.Body);
        Assert.Equal("application/json", r.Header("Content-Type"));
        Assert.Equal("text/json", r.Header("Accept"));
        Assert.Equal(ReportKey, r.Header("apikey"));
        Assert.Null(r.Header("access-key"));
    }

    [Fact]
    public void The_client_registers_the_device_with_the_api_server_and_asks_for_the_configuration_once()
    {
        StartClient();
        Assert.True(Pump(() => Api.Count >= 2));
        // Extra frames after the two expected requests give a repeated registration or
        // configuration request time to show up and fail the Single checks.
        PumpFor(0.1);
        var posts = Api.Requests.Where(r => r.Method == "POST").ToList();
        var user = Assert.Single(posts);
        Assert.Equal("/api/user.jsp", user.Target);
        Assert.Equal(AccessKey, user.Header("access-key"));
        // the game's own identifier, never the machine's
        Assert.Matches("^[0-9a-f]{32}$", Id);
        // The file exists on some systems only; elsewhere this check is skipped.
        if (File.Exists("/etc/machine-id")) Assert.DoesNotContain(File.ReadAllText("/etc/machine-id").Trim(), user.Body);
        string tz = TimeZoneInfo.Local.StandardName;
        // request_id is the pinned milliseconds directly followed by the device identifier, and
        // the identifier also serves as the player's name.
        Assert.Equal($$"""{"clientTime":{{MomentMs}},"request_id":"{{MomentMs}}{{Id}}","player_id":"{{Id}}","player_name":"{{Id}}","version":"{{Application.version}}","platform":"{{NetManager.Instance.platform}}","country":"{{NetManager.Instance.country}}","timezone":"{{tz}}"}""", user.Body);
        var get = Assert.Single(Api.Requests, r => r.Method == "GET");
        Assert.Equal("/api/remote_config.jsp", get.Path);
        Assert.Equal($"player_id={Id}&environment=RELEASED", get.Query);
        Assert.Empty(Board.Requests);
        Assert.Empty(Web.Requests);
        Assert.NotEmpty(Lines("Start Connect With: "));
    }

    [Fact]
    public void Records_made_before_the_client_started_are_held_until_it_has_its_address()
    {
        Clock.Pin(Moment);
        LogManager.LogLevel(1, LevelDifficulty.Easy, 0, PassLevelStatus.Start, "StartLevel_OnePlayer");
        LogManager.LogAds(AdsType.RewardedVideo, "TestLogRW", 0);
        // Guards the premise: if the client were already running, the records would not have been
        // held and the rest would prove nothing.
        Assert.False(NetManager.Instance.IsStarted);
        Assert.True(Pump(() => Logging.Count == 2));
        var bodies = Logging.Requests.Select(r => r.Body).ToList();
        // The stamp is taken when the record is made, not when it is sent, so one made this early
        // goes out with the defaults EN, 1.0 and PC. Bodies are matched by content because their
        // order of arrival is not checked.
        Assert.Contains(bodies, b => b.Contains("\"status\":\"start\"") && b.EndsWith("\"country\":\"EN\",\"version\":\"1.0\",\"platform\":\"PC\"}"));
        Assert.Contains(bodies, b => b.Contains("\"adWhere\":\"TestLogRW\""));
    }

    [Fact]
    public void With_no_logging_endpoint_no_record_is_sent_and_none_waits()
    {
        // Names an API server but no logging server, and must be in place before the client starts
        // and reads its address.
        ServiceSettings.Current = ServiceSettings.FromTexts(apiHost: Api.HostSetting, accessKey: AccessKey);
        // One record is made before the start and one after it, so both the holding path and the
        // direct path are covered.
        LogManager.LogLevel(1, LevelDifficulty.Easy, 0, PassLevelStatus.Start, "x");
        StartClient();
        LogManager.LogResource(FlowType.sink, "Sink_UpgradeWeapon", "coin", 10, 1);
        PumpFor(0.3);
        Assert.Equal(0, Logging.Count);
        Assert.Equal("", NetManager.Instance.uri);
        // The record still reaches the console although nothing is sent.
        Assert.Contains("log resource: sink sink_upgradeweapon coin 10 (level 1)", Console);
    }

    [Fact]
    public void A_record_answered_with_an_error_status_is_reported_as_not_delivered()
    {
        StartClient();
        Logging.Always(ScriptedReply.WithStatus(500, "<h1>down</h1>"));
        LogManager.LogAds(AdsType.RewardedVideo, "Rw_Revive", 2);
        Assert.True(Pump(() => Lines("answered 500: not delivered").Count == 1));
    }

    [Fact]
    public void Held_records_are_capped()
    {
        // No frame is pumped inside the loop, so the client cannot start and empty the queue. The
        // five records over the cap each write a console line, and the server receives exactly the
        // cap.
        for (int i = 0; i < NetManager.MaxHeldRecords + 5; i++) LogManager.LogAds(AdsType.RewardedVideo, "Rw_" + i, i);
        Assert.Equal(5, Lines("records wait for the client to start").Count);
        Assert.True(Pump(() => Logging.Count == NetManager.MaxHeldRecords, 5));
    }

    [Fact]
    public void The_record_kinds_know_their_event_names_and_clock()
    {
        Clock.Pin(Moment);
        // A record takes its clientTime from the game clock when it is constructed.
        Assert.Equal(MomentMs, new CSLoadGameLog().clientTime);
        Assert.Equal(("cs_ad_log", "cs_level_log", "cs_resource_log", "cs_load_game_log", "cs_update_ad_log"),
            (new CSAdLog().GetEvent(), new CSLevelLog().GetEvent(), new CSResourceLog().GetEvent(), new CSLoadGameLog().GetEvent(), new CSUpdateAdLog().GetEvent()));
        // These two kinds have no event name and throw instead of returning an empty one.
        Assert.Throws<NotSupportedException>(() => new CSFirstOpenLog().GetEvent());
        Assert.Throws<NotSupportedException>(() => new CSNotifyUser().GetEvent());
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CSMessage.GenMD5Hash("abc"));
        Assert.Equal($$"""{"clientTime":{{MomentMs}},"timeLoadGame":-5,"level":2}""", new CSLoadGameLog { timeLoadGame = -5, level = 2 }.ToJson());
    }

    /// <summary>
    /// The region is the part after the underscore, up to a dot or an at sign: "en_GB.UTF-8" gives
    /// GB and "de_AT@euro" gives AT. A locale without a region, such as "C", is passed over, and EN
    /// is the fallback. The lookup is handed in as a function, so the process environment is not
    /// touched.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", null, "GB")]
    [InlineData("C", "de_AT@euro", "AT")]
    [InlineData("C.UTF-8", null, "EN")]
    [InlineData(null, null, "EN")]
    public void The_region_comes_from_the_locale(string? lang, string? all, string expected)
        => Assert.Equal(expected, NetManager.RegionCode(k => k switch { "LANG" => lang, "LC_ALL" => all, _ => null }));
}
