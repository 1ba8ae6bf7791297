using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The one runner of the game's web requests, found or made on first use and kept across scenes. Each request is
/// sent once, on a worker, and waited for by a timed routine of this component, so its callback runs on the main
/// thread in the frame loop (the Routines stage of a later frame) and no frame ever waits on the network. Nothing is
/// queued or retried here. Every request times out <see cref="TimeoutSeconds"/> after it is started, and a reply
/// larger than its cap fails as a network failure.
///
/// Addresses other than https (or plain http to this machine's loopback, for the tests' local server) are refused
/// without a network attempt. The "access-key" header goes only to the API server's origin and the report key (header
/// "apikey") only to the logging endpoint's, whatever the caller asks. Console lines name a request by its path and
/// status only: no query, no key, no device identifier (see <see cref="LogText"/>).
/// </summary>
public sealed class NetMonobehavior : VSDK_PersistentSingleton<NetMonobehavior>
{
    public const float TimeoutSeconds = 5f;
    /// <summary>The largest reply body the runner reads, for requests that give no cap of their own.</summary>
    public const int MaxReplyBytes = 256 * 1024;
    public const string AccessKeyHeader = "access-key";
    public const string ReportKeyHeader = "apikey";

    /// <summary>Receives a finished request.</summary>
    public delegate void WebCallback(WebRequestResult www);

    /// <summary>
    /// Turns a successful reply's body into what its caller keeps (null when the body is not one). It runs on the
    /// request's worker, never on the main thread, so it must touch no scene object and no shared state.
    /// </summary>
    public delegate object? WebDecoder(byte[] data);

    /// <summary>The environment named in the remote-configuration request.</summary>
    public Evironment eviroment = Evironment.RELEASED;

    static int requestsStarted;
    static readonly HttpClient client = MakeClient();

    /// <summary>Requests handed to the network since the process began (refused addresses are not counted).</summary>
    public static int RequestsStarted => Volatile.Read(ref requestsStarted);

    /// <summary>On its first frame the runner starts the logging client with the logging address (empty when none is set).</summary>
    protected override void Start()
    {
        if (_instance != this) return;
        var logging = ServiceSettings.Current.loggingOrigin;
        string address = logging == null ? "" : ServiceSettings.Address(logging, "/");
        Debug.Log("Start Connect With: " + (address.Length == 0 ? "no logging endpoint set" : LogText.Clean(address)));
        NetManager.Instance.Start(address);
    }

    static HttpClient MakeClient()
    {
        // The platform's certificate checks stay on. Redirects are not followed, so that a reply cannot lead a
        // request (and its headers) to another address.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            ConnectTimeout = TimeSpan.FromSeconds(TimeoutSeconds),
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// POSTs <paramref name="data"/> as a JSON body to <paramref name="uri"/>; returns at once. Only a network-level
    /// failure counts as failure: then the callback is not called. An answer with an error status still reaches
    /// <paramref name="callbackSuccess"/> (check <see cref="WebRequestResult.isHttpError"/>) and is written to the
    /// console as not delivered. <paramref name="isRequireKey"/> asks for the access key, which is sent only to the
    /// API server.
    /// </summary>
    public void Send(string uri, string data, bool isRequireKey, WebCallback? callbackSuccess)
        => Begin(IESend(uri, data, isRequireKey, callbackSuccess));

    /// <summary>
    /// GETs <paramref name="url"/>; returns at once. A network failure or an error status goes to
    /// <paramref name="callbackFail"/>, a success to <paramref name="callbackSuccess"/>; either may be absent.
    /// </summary>
    public void Get(string url, WebCallback? callbackSuccess, WebCallback? callbackFail)
        => Begin(IEGet(url, callbackSuccess, callbackFail, MaxReplyBytes, withKeys: true));

    /// <summary>
    /// A plain download (the more-games list and its icons): GETs <paramref name="url"/> without any key and reads at
    /// most <paramref name="maxBytes"/> of its body. <paramref name="done"/> gets the request whatever its end.
    /// </summary>
    public void Fetch(string url, int maxBytes, WebCallback? done)
        => Fetch(url, maxBytes, null, done);

    /// <summary>
    /// A plain download whose body <paramref name="decode"/> reads on the worker, after the whole body came: the
    /// callback then finds what it made in <see cref="WebRequestResult.decodedBody"/> (a picture decoded from its
    /// bytes, say), so that the frame that receives it only keeps and draws it.
    /// </summary>
    public void Fetch(string url, int maxBytes, WebDecoder? decode, WebCallback? done)
        => Begin(IEGet(url, done, done, Math.Clamp(maxBytes, 0, 16 * 1024 * 1024), withKeys: false, decode));

    /// <summary>
    /// Requests the server's remote configuration (see <see cref="RemoteConfigAddress"/>). With no API server set it
    /// does nothing at all: no request, no callback.
    /// </summary>
    public void LoadEvent(string keyValue, WebCallback? callbackSuccess, WebCallback? callbackError)
    {
        if (ServiceSettings.Current.apiOrigin is not { } api)
        {
            Debug.Log("remote configuration: no API server set; not requested");
            return;
        }
        string url = RemoteConfigAddress(api, keyValue, eviroment);
        Debug.Log("_url: " + LogText.Clean(url));
        Begin(IEGet(url, callbackSuccess, callbackError, MaxReplyBytes, withKeys: true));
    }

    /// <summary>The remote-configuration address: player id, optional key and environment, each value escaped.</summary>
    public static string RemoteConfigAddress(Uri apiOrigin, string keyValue, Evironment environment)
    {
        var b = new StringBuilder(ServiceSettings.Address(apiOrigin, "/api/remote_config.jsp"));
        b.Append("?player_id=").Append(Uri.EscapeDataString(SystemInfo.deviceUniqueIdentifier));
        if (!string.IsNullOrEmpty(keyValue)) b.Append("&key=").Append(Uri.EscapeDataString(keyValue));
        b.Append("&environment=").Append(Uri.EscapeDataString(EnumText.Name(environment)));
        return b.ToString();
    }

    void Begin(IEnumerator routine)
    {
        try { StartCoroutine(routine); }
        catch (Exception e) when (e is not GameCodeException)
        {
            Debug.LogWarning($"request not started: {e.GetType().Name}: {LogText.Clean(e.Message)}");
        }
    }

    IEnumerator IESend(string uri, string data, bool isRequireKey, WebCallback? callbackSuccess)
    {
        var www = new WebRequestResult { method = "POST", url = uri };
        var request = Prepare(HttpMethod.Post, www, isRequireKey, withReportKey: true);
        if (request != null)
        {
            var body = new ByteArrayContent(Encoding.UTF8.GetBytes(data ?? ""));
            body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            request.Content = body;
            request.Headers.TryAddWithoutValidation("Accept", "text/json");
            request.Headers.TransferEncodingChunked = true;
            var task = Launch(request, www, MaxReplyBytes, null);
            yield return new WaitUntil(() => task.IsCompleted);
        }
        if (www.isNetworkError)
        {
            Debug.LogWarning($"{LogText.Clean(www.kind)}: {LogText.Clean(www.error)}");
            yield break;
        }
        callbackSuccess?.Invoke(www);
        if (www.isHttpError)
            Debug.LogWarning($"Response-Send: {LogText.Clean(www.kind)} answered {www.responseCode}: not delivered");
        else
            Debug.Log($"Response-Send: {LogText.Clean(www.kind)} {www.responseCode} ({www.data.Length} bytes)");
    }

    IEnumerator IEGet(string url, WebCallback? callbackSuccess, WebCallback? callbackFail, int maxBytes, bool withKeys,
        WebDecoder? decode = null)
    {
        var www = new WebRequestResult { method = "GET", url = url };
        var request = Prepare(HttpMethod.Get, www, withKeys, withKeys);
        if (request != null)
        {
            var task = Launch(request, www, maxBytes, decode);
            yield return new WaitUntil(() => task.IsCompleted);
        }
        if (!www.IsSuccess)
        {
            callbackFail?.Invoke(www);
            Debug.LogWarning($"{LogText.Clean(www.kind)}: {LogText.Clean(www.error)}");
            yield break;
        }
        callbackSuccess?.Invoke(www);
        Debug.Log($"Response-Get: {LogText.Clean(www.kind)} {www.responseCode} ({www.data.Length} bytes)");
    }

    /// <summary>
    /// The request for <paramref name="www"/>'s address with the keys its origin is owed (the access key only when
    /// asked and only to the API server, the report key only to the logging endpoint), or null, and a network failure,
    /// when the address is refused.
    /// </summary>
    static HttpRequestMessage? Prepare(HttpMethod method, WebRequestResult www, bool requireKey, bool withReportKey)
    {
        if (!Uri.TryCreate(www.url, UriKind.Absolute, out var uri) || !ServiceSettings.IsAllowed(uri))
        {
            www.kind = "request";
            www.isNetworkError = true;
            www.error = "refused: not an https address";
            return null;
        }
        www.kind = method.Method + " " + uri.AbsolutePath;
        var request = new HttpRequestMessage(method, uri);
        var settings = ServiceSettings.Current;
        if (requireKey && settings.accessKey.Length > 0 && ServiceSettings.IsOn(settings.apiOrigin, uri))
            request.Headers.TryAddWithoutValidation(AccessKeyHeader, settings.accessKey);
        if (withReportKey && settings.reportKey.Length > 0 && ServiceSettings.IsOn(settings.loggingOrigin, uri))
            request.Headers.TryAddWithoutValidation(ReportKeyHeader, settings.reportKey);
        return request;
    }

    /// <summary>Sends the request on a worker; the task ends (never faulted) once <paramref name="www"/> is filled in.</summary>
    static Task Launch(HttpRequestMessage request, WebRequestResult www, int maxBytes, WebDecoder? decode)
    {
        Interlocked.Increment(ref requestsStarted);
        return Task.Run(() => Perform(request, www, maxBytes, decode));
    }

    static async Task Perform(HttpRequestMessage request, WebRequestResult www, int maxBytes, WebDecoder? decode)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            www.responseCode = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long length && length > maxBytes)
            {
                Fail(www, $"reply of {length} bytes is over the cap of {maxBytes}");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes)
                {
                    Fail(www, $"reply is over the cap of {maxBytes} bytes");
                    return;
                }
                body.Write(chunk, 0, read);
            }
            www.data = body.ToArray();
            if (www.responseCode is < 200 or > 299)
            {
                www.isHttpError = true;
                www.error = $"HTTP {www.responseCode} {response.ReasonPhrase}";
            }
            else if (decode != null) www.decodedBody = decode(www.data);
        }
        catch (OperationCanceledException)
        {
            Fail(www, $"no answer within {TimeoutSeconds:0} s");
        }
        catch (Exception e)
        {
            // On a worker nothing may escape: whatever went wrong, the request ends as a network failure.
            Fail(www, e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    static void Fail(WebRequestResult www, string error)
    {
        www.isNetworkError = true;
        www.isHttpError = false;
        www.data = [];
        www.error = error;
    }
}
