/*
 * Follows one configuration reply from the local server into the stored configuration, the cache,
 * the announcement and the scene copy. Most cases seed the cache with CacheEarlierLaunch, let
 * Fetch start the services and wait for the outcome, then compare all of these places. The offline
 * cases skip Fetch and read the configuration directly, which loads the cache or falls back to the
 * defaults. The order matters throughout: settings and cache have to be in place before the first
 * read or request.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The server's remote configuration from request to readers: each reply against what is stored, cached and announced,
/// the cache read back with the same checks, and the two readers (<see cref="RemoteConfigManager.Config"/> and the
/// scene copy) agreeing online and offline.
/// </summary>
public sealed class RemoteConfigTests : NetFixture
{
    /// <summary>
    /// Counts the announcements seen through the handler that Fetch adds, so it stays at zero in
    /// cases that never call Fetch.
    /// </summary>
    int announced;

    /// <summary>A good record cached by an earlier launch: survival opens at level 7, app-open ads allowed.</summary>
    const string CachedJson = """{"code":"200","msg":"","data":{"LevelUnlockModeSurvival":7,"On_Off_AOA":true,"Version_Adr":"1.9"}}""";

    /// <summary>
    /// Null means that the key is absent, which keeps "nothing cached" apart from an empty cached
    /// text. It reads the store directly and so does not trigger the loading that Config does.
    /// </summary>
    string? Cache => Store.HasKey(RemoteConfigManager.REMOTE_CONFIG_KEY) ? Store.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY, "") : null;

    /// <summary>
    /// Call this before anything reads Config: with no cached text, that read writes the defaults
    /// under the same key.
    /// </summary>
    void CacheEarlierLaunch() => Store.SetString(RemoteConfigManager.REMOTE_CONFIG_KEY, CachedJson);

    /// <summary>Starts the client (which asks for the configuration once) and waits for the answer to be handled.</summary>
    void Fetch(ScriptedReply reply)
    {
        // Other requests the client makes at start-up get an empty reply, so none of them can pass
        // for the configuration.
        Api.Answer(r => r.Path == "/api/remote_config.jsp" ? reply : ScriptedReply.Empty());
        NetManager.OnCallback += () => announced++;
        var services = new GameObject("Services");
        // The scene copy is added before the reply arrives, so it is there to be refreshed by the
        // announcement.
        services.AddComponent<RemoteConfig>();
        _ = Runner;
        // An accepted, a refused and a failed reply each end in a different log line, so waiting
        // for any of the three covers all outcomes without a fixed delay.
        Assert.True(Pump(() => Lines("remote configuration:").Count + Lines("---------------callback true").Count + Lines("failed remote callback").Count > 0),
            "the reply was not handled");
        Host.Step();
    }

    /// <summary>
    /// A stored reply replaces the whole record and is not merged with the cached one. "only one
    /// key" therefore reads level 10, the default, and not the cached 7, and "chunked, no code"
    /// reads app-open ads as false although the cache allowed them. Each refused row expects the
    /// cached 7 and true.
    /// </summary>
    public static TheoryData<string, ScriptedReply, bool, int, bool> Replies => new()
    {
        // case, reply, stored, survival level read afterwards, app-open ads allowed afterwards
        { "good", ScriptedReply.Ok("""{"code":"200","msg":"ok","data":{"LevelUnlockModeSurvival":12,"On_Off_AOA":false}}"""), true, 12, false },
        { "only one key", ScriptedReply.Ok("""{"code":200,"data":{"On_Off_AOA":true}}"""), true, 10, true },
        { "chunked, no code", ScriptedReply.Chunked("""{"data":{"LevelUnlockModeSurvival":3,"Unknown":[1,2]}}"""), true, 3, false },
        { "empty body", ScriptedReply.Empty(), false, 7, true },
        { "not found", ScriptedReply.WithStatus(404, "data"), false, 7, true },
        { "server error", ScriptedReply.WithStatus(500, """{"data":{}}"""), false, 7, true },
        { "code says failure", ScriptedReply.Ok("""{"code":"500","msg":"no data","data":{"LevelUnlockModeSurvival":1}}"""), false, 7, true },
        { "data only in msg", ScriptedReply.Ok("""{"code":"200","msg":"no data today"}"""), false, 7, true },
        { "data not an object", ScriptedReply.Ok("""{"code":"200","data":"LevelUnlockModeSurvival"}"""), false, 7, true },
        { "malformed", ScriptedReply.Ok("""{"code":"200","data":{"LevelUnlockModeSurvival":12"""), false, 7, true },
        { "wrong type", ScriptedReply.Ok("""{"data":{"LevelUnlockModeSurvival":"12"}}"""), false, 7, true },
        { "fraction for a level", ScriptedReply.Ok("""{"data":{"LevelUnlockModeSurvival":12.5}}"""), false, 7, true },
        { "cut short", ScriptedReply.HangUp(), false, 7, true },
        { "not http", ScriptedReply.RawBytes("data data data\r\n\r\n"), false, 7, true },
    };

    /// <summary>
    /// The level is read in three places, Config, the scene copy and VariableSystem, so that a
    /// reply cannot reach one and miss another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_a_reply_that_passes_its_checks_is_stored_cached_and_announced(string name, ScriptedReply reply, bool stored, int survival, bool appOpen)
    {
        CacheEarlierLaunch();
        Fetch(reply);
        Assert.True((stored ? 1 : 0) == announced, name);
        Assert.Equal(survival, RemoteConfigManager.Config.data.LevelUnlockModeSurvival);
        Assert.Equal(appOpen, RemoteConfigManager.Config.data.On_Off_AOA);
        Assert.Equal(survival, RemoteConfig.instance!.data.LevelUnlockModeSurvival);
        Assert.Equal(survival, VariableSystem.LevelUnlockModeSurvival);
        // After a stored reply the cache holds the record as RemoteConfigJson writes it, not the
        // server's text. After a refused one it must still be the earlier text, character for
        // character.
        if (stored) Assert.Equal(RemoteConfigJson.Write(RemoteConfigManager.Config), Cache);
        else Assert.Equal(CachedJson, Cache);
    }

    /// <summary>
    /// A number outside its range is moved to the nearest limit and the reply is still accepted:
    /// 999 becomes 20, -4 becomes 0, and 1e12 becomes MaxLevel. An unquoted version has to be kept
    /// as text, since 1.10 read as a number would become 1.1. The control character is removed from
    /// the name and the rest stays.
    /// </summary>
    [Fact]
    public void Numbers_are_kept_in_their_ranges_and_a_version_keeps_its_parts()
    {
        Fetch(ScriptedReply.Ok("""
            {"code":"ok","data":{"Ads_IndexShowAds":999,"Ads_TimeAutoShow":-4,"LevelUnlockModeTwoPlayer":0,"LevelUnlockModeMultiplayer":1e12,
             "Push_indexShow":-1,"RefreshRateNativeAd":1e30,"Version_Adr":1.10,"Version_Ios":"2.0.13","Push_Adr_nameGame":"Ninja\u0007 Run"}}
            """));
        var d = RemoteConfigManager.Config.data;
        Assert.Equal((20, 0, 1, RemoteConfigJson.MaxLevel, 1, 3600f), (d.Ads_IndexShowAds, d.Ads_TimeAutoShow, d.LevelUnlockModeTwoPlayer, d.LevelUnlockModeMultiplayer, d.Push_indexShow, d.RefreshRateNativeAd));
        Assert.Equal(("1.10", "2.0.13", "Ninja Run"), (d.Version_Adr, d.Version_Ios, d.Push_Adr_nameGame));
        // Version parts compare as whole numbers, so 9 is below 10; compared as text or as a
        // fraction, 1.9 would come out newer.
        Assert.True(VersionCompare.IsOlder("1.9", d.Version_Adr));
    }

    [Fact]
    public void A_first_launch_without_a_server_reads_the_defaults_and_caches_them()
    {
        ServiceSettings.Current = ServiceSettings.Off;
        // Has to precede the first use of Config, because that read is what fills the cache.
        Assert.Null(Cache);
        Assert.False(RemoteConfigManager.Config.data.On_Off_AOA);
        Assert.Equal(RemoteConfigJson.Write(new RemoteConfigData()), Cache);
        Assert.Equal(new DataRemote(), RemoteConfigManager.Config.data);
    }

    [Fact]
    public void Offline_the_scene_copy_and_the_manager_read_the_same_cached_values()
    {
        ServiceSettings.Current = ServiceSettings.Off;
        CacheEarlierLaunch();
        var copy = new GameObject("Services").AddComponent<RemoteConfig>();
        _ = Runner;
        // Gives the running services time to send a request, so that the zero count below means
        // something.
        PumpFor(0.1);
        Assert.Equal(7, RemoteConfigManager.Config.data.LevelUnlockModeSurvival);
        Assert.Equal(7, copy.data.LevelUnlockModeSurvival);
        Assert.Equal(7, VariableSystem.LevelUnlockModeSurvival);
        Assert.Equal(0, Api.Count);
        // the scene copy is a copy: changing it leaves the configuration alone
        copy.data.LevelUnlockModeSurvival = 2;
        Assert.Equal(7, RemoteConfigManager.Config.data.LevelUnlockModeSurvival);
    }

    /// <summary>
    /// The three texts fail in different ways: syntax, a code that reports failure, and a wrong
    /// type. Each time the whole cached copy is dropped and the defaults overwrite it, so the same
    /// bad text is not met again at the next launch.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"code":"error","data":{}}""")]
    [InlineData("""{"data":{"On_Off_AOA":"yes"}}""")]
    public void A_cached_copy_that_fails_its_checks_gives_way_to_the_defaults(string cached)
    {
        Store.SetString(RemoteConfigManager.REMOTE_CONFIG_KEY, cached);
        Assert.Equal(new DataRemote(), RemoteConfigManager.Config.data);
        Assert.Equal(RemoteConfigJson.Write(new RemoteConfigData()), Cache);
        Assert.Single(Lines("the cached copy is refused"));
    }

    /// <summary>
    /// The cached text is clamped on reading like a reply, so 0 and -3 both become 1 and an edited
    /// store cannot bring in values out of range.
    /// </summary>
    [Fact]
    public void A_cached_copy_is_read_back_with_the_same_ranges()
    {
        Store.SetString(RemoteConfigManager.REMOTE_CONFIG_KEY, """{"data":{"Ads_IndexShowAds":0,"Rate_levelStartShow":-3}}""");
        Assert.Equal((1, 1), (RemoteConfigManager.Config.data.Ads_IndexShowAds, RemoteConfigManager.Config.data.Rate_levelStartShow));
    }

    /// <summary>
    /// The quotes, ampersand and angle brackets check escaping in both directions, and 12.5 has an
    /// exact float value, so equality needs no tolerance.
    /// </summary>
    [Fact]
    public void A_stored_record_reads_back_as_it_was_written()
    {
        var record = new RemoteConfigData { code = "200", msg = "hello \"you\"" };
        record.data.Push_Adr_linkGame = "https://store.example.com/app?id=com.maker.game&x=<y>";
        record.data.RefreshRateNativeAd = 12.5f;
        record.data.Version_Adr = "3.1.4";
        Assert.True(RemoteConfigJson.TryRead(RemoteConfigJson.Write(record), out var back, out string problem), problem);
        Assert.Equal(record.data, back.data);
        Assert.Equal((record.code, record.msg), (back.code, back.msg));
    }

    /// <summary>
    /// The failing subscriber is added first on purpose: if its exception ended the announcement,
    /// the later counter would stay at zero. The exception is logged once instead of reaching the
    /// frame loop.
    /// </summary>
    [Fact]
    public void An_announcement_refreshes_the_scene_copy_and_a_failing_subscriber_does_not_stop_the_others()
    {
        int later = 0;
        NetManager.OnCallback += () => throw new InvalidOperationException("a broken subscriber");
        NetManager.OnCallback += () => later++;
        Fetch(ScriptedReply.Ok("""{"data":{"LevelUnlockModeMultiplayer":20}}"""));
        Assert.Equal(1, later);
        Assert.Equal(20, RemoteConfig.instance!.data.LevelUnlockModeMultiplayer);
        Assert.Single(Lines("failed: System.InvalidOperationException"));
    }

    /// <summary>
    /// GetLeftPart reduces the address to scheme, host and port, the form a host setting takes. The
    /// settings are replaced before Fetch because the request goes out as the services start. The
    /// reply passed to Fetch is never served; the connection fails, and the cached copy stays in
    /// use.
    /// </summary>
    [Fact]
    public void With_the_api_server_closed_nothing_changes()
    {
        ServiceSettings.Current = ServiceSettings.FromTexts(apiHost: LocalHttpServer.ClosedPort().GetLeftPart(UriPartial.Authority), accessKey: AccessKey);
        CacheEarlierLaunch();
        Fetch(ScriptedReply.Empty());
        Assert.Equal(0, announced);
        Assert.Equal(CachedJson, Cache);
        Assert.Single(Lines("failed remote callback"));
    }
}
