/*
 * Sends requests through NetMonobehavior to local servers and checks both sides: what the server
 * received, and which callback ran with what result. Callbacks store their result in the fields
 * below, and a test pumps frames until those fields, or a console line, show that the request has
 * ended. Send, Get and Fetch differ in how they report failure: Send takes one callback and stays
 * silent when no answer comes, Get takes separate ones for success and failure, and Fetch hands
 * both outcomes to a single callback. Requests of the logging client share the servers, so tests
 * filter by path or query where they could mix.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// The request runner against local servers: bodies and headers, success and failure branches, keys, time-out, caps.
/// (On its first frame the runner also starts the logging client, whose own requests these tests leave aside.)
/// </summary>
public sealed class NetMonobehaviorTests : NetFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so these start as null and zero every time.
    /// </summary>
    WebRequestResult? succeeded, failed;
    int calls;

    /// <summary>
    /// Both callbacks raise the same counter, so a request that reports twice, or reports both
    /// ways, can be noticed.
    /// </summary>
    void OnSuccess(WebRequestResult www) { succeeded = www; calls++; }
    void OnFail(WebRequestResult www) { failed = www; calls++; }

    /// <summary>
    /// Attribute arguments must be constants, so the theory names its server by text and this maps
    /// it to the running one.
    /// </summary>
    LocalHttpServer Server(string name) => name switch { "logging" => Logging, "api" => Api, "board" => Board, _ => Web };

    [Fact]
    public void A_post_carries_its_body_in_chunks_with_the_json_headers_and_the_report_key_only_in_a_header()
    {
        // The false declines the access key. The report key is not asked for: it is added because
        // the target is the logging server.
        Runner.Send(Logging.HostSetting + "/", """{"clientTime":1,"level":3}""", false, OnSuccess);
        Assert.True(Pump(() => succeeded != null));
        var r = Assert.Single(Logging.Requests);
        Assert.Equal(("POST", "/"), (r.Method, r.Target));
        Assert.Equal("""{"clientTime":1,"level":3}""", r.Body);
        // A chunked body is sent without a length announced beforehand, which the logging server
        // has to accept.
        Assert.True(r.WasChunked);
        Assert.Equal("application/json", r.Header("Content-Type"));
        Assert.Equal("text/json", r.Header("Accept"));
        Assert.Equal(ReportKey, r.Header(NetMonobehavior.ReportKeyHeader));
        Assert.Null(r.Header(NetMonobehavior.AccessKeyHeader));
        Assert.DoesNotContain(ReportKey, r.Target);
    }

    /// <summary>
    /// The asked column matters for POST alone, where the key needs both the request and the API
    /// server as target. GET has no such switch and adds the key for the API server by itself,
    /// while FETCH adds no key even there.
    /// </summary>
    [Theory]
    [InlineData("POST", "api", true, true)]
    [InlineData("POST", "api", false, false)]
    [InlineData("POST", "board", true, false)]
    [InlineData("POST", "logging", true, false)]
    [InlineData("GET", "api", true, true)]
    [InlineData("GET", "board", true, false)]
    [InlineData("GET", "web", true, false)]
    [InlineData("FETCH", "api", false, false)]
    [InlineData("FETCH", "logging", false, false)]
    public void The_access_key_goes_to_the_api_server_alone(string method, string server, bool asked, bool expected)
    {
        var target = Server(server);
        if (method == "POST") Runner.Send(target.HostSetting + "/x", "{}", asked, OnSuccess);
        else if (method == "GET") Runner.Get(target.HostSetting + "/x", OnSuccess, OnFail);
        else Runner.Fetch(target.HostSetting + "/x", 1000, OnSuccess);
        Assert.True(Pump(() => calls > 0));
        // The path filter leaves out the client's own start-up requests, which may reach the same
        // server.
        var r = Assert.Single(target.Requests, q => q.Path == "/x");
        Assert.Equal(expected ? AccessKey : null, r.Header(NetMonobehavior.AccessKeyHeader));
        // A POST to the logging server is the one combination here that may carry the report key,
        // so it is exempt.
        if (server != "logging" || method == "FETCH") Assert.Null(r.Header(NetMonobehavior.ReportKeyHeader));
    }

    /// <summary>
    /// A POST answered with 500 still calls its callback, with isHttpError set, and one without an
    /// answer calls nothing. A GET calls failure for an error status, a lost connection or a reply
    /// that is not HTTP. A 301 fails as well, since redirects are not followed.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string> Branches => new()
    {
        // method, reply, success called, failure called, console text
        { "POST", "200", true, false, "Response-Send: POST /x 200" },
        { "POST", "500", true, false, "answered 500: not delivered" },
        { "POST", "closed", false, false, "POST /x:" },
        { "POST", "hangup", false, false, "POST /x:" },
        { "GET", "200", true, false, "Response-Get: GET /x 200" },
        { "GET", "empty", true, false, "Response-Get: GET /x 200 (0 bytes)" },
        { "GET", "chunked", true, false, "Response-Get: GET /x 200 (5 bytes)" },
        { "GET", "404", false, true, "GET /x: HTTP 404" },
        { "GET", "500", false, true, "GET /x: HTTP 500" },
        { "GET", "301", false, true, "GET /x: HTTP 301" },
        { "GET", "closed", false, true, "GET /x:" },
        { "GET", "hangup", false, true, "GET /x:" },
        { "GET", "garbage", false, true, "GET /x:" },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_answer_takes_its_branch_and_is_written_to_the_console(string method, string reply, bool success, bool failure, string line)
    {
        // For "closed" the request goes to a port where nothing listens, so the reply scripted
        // below for that case is never served.
        string origin = reply == "closed" ? LocalHttpServer.ClosedPort().GetLeftPart(UriPartial.Authority) : Web.HostSetting;
        Web.Always(reply switch
        {
            "200" => ScriptedReply.Ok("""{"ok":1}"""),
            "empty" => ScriptedReply.Empty(),
            "chunked" => ScriptedReply.Chunked("hello"),
            "hangup" => ScriptedReply.HangUp(),
            "garbage" => ScriptedReply.RawBytes("this is not http\r\n\r\n"),
            _ => ScriptedReply.WithStatus(int.TryParse(reply, out int s) ? s : 200, "<html>error page</html>"),
        });
        if (method == "POST") Runner.Send(origin + "/x", "{}", false, OnSuccess);
        else Runner.Get(origin + "/x", OnSuccess, OnFail);
        // The wait is on the console line because a POST without an answer runs no callback that
        // could be waited for.
        Assert.True(Pump(() => Lines(line).Count > 0), $"no console line with \"{line}\"");
        // A few more frames let a wrong or second callback arrive before the fields are checked.
        PumpFor(0.05);
        Assert.Equal(success, succeeded != null);
        Assert.Equal(failure, failed != null);
        Assert.True(calls <= 1);
        if (succeeded != null && reply == "500") Assert.True(succeeded.isHttpError);
        if (succeeded != null && reply == "chunked") Assert.Equal("hello", succeeded.text);
    }

    [Fact]
    public void A_request_is_answered_in_a_later_frame_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int callbackThread = -1, callbackFrame = -1;
        Web.Always(ScriptedReply.Ok("{}"));
        int startFrame = Time.frameCount;
        Runner.Get(Web.HostSetting + "/x", www => { callbackThread = Environment.CurrentManagedThreadId; callbackFrame = Time.frameCount; }, null);
        // Get must return before it reports, so a caller can finish its own set-up before the
        // callback runs.
        Assert.Equal(-1, callbackFrame);
        Assert.True(Pump(() => callbackFrame >= 0));
        Assert.Equal(mainThread, callbackThread);
        Assert.True(callbackFrame > startFrame);
    }

    [Fact]
    public void A_reply_that_never_comes_fails_after_five_seconds_without_holding_up_frames()
    {
        Web.Always(ScriptedReply.Silent());
        var started = System.Diagnostics.Stopwatch.StartNew();
        Runner.Get(Web.HostSetting + "/x", OnSuccess, OnFail);
        int frames = Time.frameCount;
        // Four seconds stay under the five-second limit, so a failure by now would be too early.
        // The second wait allows up to four more, which covers the limit with room to spare.
        PumpFor(4.0);
        Assert.Null(failed);
        // Over 100 frames in four seconds is a low bar that a blocked main thread would still
        // miss.
        Assert.True(Time.frameCount - frames > 100, "frames kept running while the request waited");
        Assert.True(Pump(() => failed != null, 4.0));
        // The tenth of a second below five allows for timer inaccuracy.
        Assert.True(started.Elapsed.TotalSeconds >= 4.9);
        // A time-out counts as a network error, as no HTTP status was received.
        Assert.True(failed!.isNetworkError);
        Assert.Null(succeeded);
        Assert.Single(Lines("no answer within 5 s"));
    }

    [Theory]
    [InlineData("http://example.com/x")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    [InlineData("")]
    public void An_address_that_is_not_https_is_refused_without_a_network_attempt(string url)
    {
        // The counter is static and runs on across tests, so its change is compared and not its
        // value. The refusal still arrives through the failure callback, so callers need no
        // separate check.
        int before = NetMonobehavior.RequestsStarted;
        Runner.Get(url, OnSuccess, OnFail);
        Assert.True(Pump(() => failed != null));
        Assert.Equal(before, NetMonobehavior.RequestsStarted);
        Assert.True(failed!.isNetworkError);
        Assert.Single(Lines("refused: not an https address"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_over_its_cap_fails(bool chunked)
    {
        // 5000 bytes exceed the first cap of 4096 and exactly meet the second of 5000, so the cap
        // itself is still allowed. The chunked case announces no length, so the bytes have to be
        // counted as they arrive.
        var big = new byte[5000];
        Web.Always(chunked ? ScriptedReply.Chunked(big) : ScriptedReply.Ok(big));
        Runner.Fetch(Web.HostSetting + "/icon.png", 4096, OnFail);
        Assert.True(Pump(() => failed != null));
        Assert.True(failed!.isNetworkError);
        // A failed download gives an empty array, not null and not the part received so far.
        Assert.Empty(failed.data);

        failed = null;
        Runner.Fetch(Web.HostSetting + "/icon.png", 5000, OnSuccess);
        Assert.True(Pump(() => succeeded != null));
        Assert.Equal(5000, succeeded!.data.Length);
    }

    [Fact]
    public void A_download_is_decoded_on_its_worker_and_the_callback_gets_what_was_made()
    {
        // Thread ids are positive, so -1 means that the step has not run.
        int main = Environment.CurrentManagedThreadId, decodedOn = -1, calledOn = -1;
        Web.Always(ScriptedReply.Ok(new byte[] { 1, 2, 3 }));
        // The decoder turns three bytes into 3 * 10 = 30, which reaches the callback as
        // decodedBody. It runs off the main thread and so must not touch state that belongs to the
        // main thread.
        Runner.Fetch(Web.HostSetting + "/icon.png", 100, data => { decodedOn = Environment.CurrentManagedThreadId; return data.Length * 10; },
            www => { succeeded = www; calledOn = Environment.CurrentManagedThreadId; });
        Assert.True(Pump(() => succeeded != null));
        Assert.Equal(30, succeeded!.decodedBody);
        Assert.NotEqual(-1, decodedOn);
        Assert.NotEqual(main, decodedOn);
        Assert.Equal(main, calledOn);
    }

    [Fact]
    public void A_failed_download_is_not_decoded()
    {
        bool decoded = false;
        Web.Always(ScriptedReply.WithStatus(404));
        // The decoder would set the flag if it ran; for a 404 it must be skipped, leaving
        // decodedBody null.
        Runner.Fetch(Web.HostSetting + "/icon.png", 100, data => decoded = true, OnFail);
        Assert.True(Pump(() => failed != null));
        Assert.False(decoded);
        Assert.Null(failed!.decodedBody);
    }

    [Fact]
    public void The_remote_configuration_request_escapes_its_values_and_names_the_environment()
    {
        Api.Always(ScriptedReply.Ok("{}"));
        Runner.eviroment = Evironment.DEV;
        // The value holds a space, an ampersand, an equals sign, a slash and a non-ASCII letter.
        // Unescaped, the ampersand would end the key after "a b" and start a new parameter named
        // c.
        Runner.LoadEvent("a b&c=d/é", OnSuccess, OnFail);
        Assert.True(Pump(() => calls > 0));
        // The client's own configuration request at start-up has no key parameter, so this filter
        // finds the one made here.
        var r = Assert.Single(Api.Requests, q => q.QueryValue("key") != null);
        Assert.Equal("/api/remote_config.jsp", r.Path);
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, r.QueryValue("player_id"));
        Assert.Equal("a b&c=d/é", r.QueryValue("key"));
        Assert.Equal("DEV", r.QueryValue("environment"));
        Assert.Equal(AccessKey, r.Header(NetMonobehavior.AccessKeyHeader));
        Assert.NotNull(succeeded);
    }

    [Fact]
    public void With_no_api_server_the_remote_configuration_is_not_requested()
    {
        ServiceSettings.Current = ServiceSettings.Off;
        int before = NetMonobehavior.RequestsStarted;
        Runner.LoadEvent("", OnSuccess, OnFail);
        // Neither callback is called when the request is skipped, so a caller must not wait for
        // one. The frames give a stray callback time to appear.
        PumpFor(0.1);
        Assert.Equal(0, calls);
        Assert.Equal(before, NetMonobehavior.RequestsStarted);
    }
}
