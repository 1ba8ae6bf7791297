using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Plain HTTP requests for a service that owns one of these: each request runs off the main thread with a time-out
/// of <see cref="TimeOut"/> and a cap on the body read, and its callback waits in a queue until the owner's
/// <see cref="Pump"/> runs it on the main thread, in its frame. A request never blocks a frame, never follows a
/// redirect and never throws to its caller: a failure on the way reaches the callback as status 0. Only https
/// addresses are fetched, but for the machine's own loopback address (the tests' local server).
/// </summary>
public sealed class HttpFetch
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(5);

    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeOut,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    readonly ConcurrentQueue<Action> done = new();
    int pending;

    /// <summary>Requests started and not yet called back.</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>Whether an address may be fetched: https, or http to the loopback address.</summary>
    public static bool IsAllowed(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            && uri.UserInfo.Length == 0;

    /// <summary>Starts a GET; the callback gets the status (0 when it failed on the way) and at most <paramref name="maxBytes"/> of body (null past that).</summary>
    public void Get(string url, int maxBytes, Action<int, byte[]?> callback, string? headerName = null, string? headerValue = null)
    {
        var request = Make(HttpMethod.Get, url);
        if (request == null)
        {
            Finish(callback, 0, null);
            return;
        }
        if (headerName != null && headerValue != null) request.Headers.TryAddWithoutValidation(headerName, headerValue);
        Run(request, maxBytes, callback);
    }

    /// <summary>Starts a POST of a JSON text; the callback gets the status (0 when it failed on the way) and the answer's text.</summary>
    public void PostJson(string url, string json, int maxBytes, Action<int, byte[]?> callback)
    {
        var request = Make(HttpMethod.Post, url);
        if (request == null)
        {
            Finish(callback, 0, null);
            return;
        }
        request.Headers.TryAddWithoutValidation("Accept", "text/json");
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.TransferEncodingChunked = true;
        Run(request, maxBytes, callback);
    }

    /// <summary>Runs the callbacks of the requests that ended, on the calling (main) thread; allocates nothing when none did.</summary>
    public void Pump()
    {
        while (done.TryDequeue(out var callback))
        {
            Interlocked.Decrement(ref pending);
            try { callback(); }
            catch (Exception e) { Debug.LogWarning("request callback failed: " + e.GetType().Name); }
        }
    }

    static HttpRequestMessage? Make(HttpMethod method, string url)
    {
        if (!IsAllowed(url))
        {
            Debug.LogWarning("request refused: only https addresses are fetched");
            return null;
        }
        return new HttpRequestMessage(method, url);
    }

    void Finish(Action<int, byte[]?> callback, int status, byte[]? body)
    {
        Interlocked.Increment(ref pending);
        done.Enqueue(() => callback(status, body));
    }

    void Run(HttpRequestMessage request, int maxBytes, Action<int, byte[]?> callback)
    {
        Interlocked.Increment(ref pending);
        _ = Task.Run(async () =>
        {
            int status = 0;
            byte[]? body = null;
            using var cancel = new CancellationTokenSource(TimeOut);
            try
            {
                using (request)
                using (var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false))
                {
                    status = (int)response.StatusCode;
                    body = await ReadCapped(response, maxBytes, cancel.Token).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
            {
                status = 0;
                body = null;
            }
            done.Enqueue(() => callback(status, body));
        });
    }

    /// <summary>The body, or null when it is longer than the cap (the read stops there).</summary>
    static async Task<byte[]?> ReadCapped(HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentLength is long length && length > maxBytes) return null;
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>A text for a log line: at most 80 characters, control characters dropped.</summary>
    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "(empty)";
        var sb = new StringBuilder(Math.Min(text.Length, 80));
        foreach (char c in text)
        {
            if (sb.Length == 80) break;
            if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }
}
