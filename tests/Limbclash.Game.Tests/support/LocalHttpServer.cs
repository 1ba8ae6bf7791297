/*
 * Plays the far end of HTTP calls on the loopback interface, so a test can script answers and
 * inspect what was sent. The server's constructor binds a port and starts AcceptLoop, which hands
 * each connection to its own Serve task. Serve parses one request through LineReader, queues it,
 * asks the current script for a ScriptedReply, writes that and closes the connection. The test's
 * thread and the workers share the script, the request queue and the list of open clients. A
 * request is queued before its reply is made, so a test that has the reply can already find the
 * request.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Limbclash.Game.Tests;

/// <summary>A request as the local server received it: method, target (path and query), headers and body.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body, bool WasChunked)
{
    public string Path => Target.Split('?')[0];
    /// <summary>
    /// Cuts at the first '?' and keeps any later one: "/a?x=1?2" gives "x=1?2".
    /// </summary>
    public string Query => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : "";

    /// <summary>The decoded value of a query key, or null.</summary>
    public string? QueryValue(string key)
    {
        // The first matching key wins. A key without '=' yields "" rather than null, and only the
        // first '=' splits, so "t=a%3Db=c" gives "a=b=c" for "t".
        foreach (string pair in Query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string k = Uri.UnescapeDataString(eq < 0 ? pair : pair[..eq]);
            if (k == key) return eq < 0 ? "" : Uri.UnescapeDataString(pair[(eq + 1)..]);
        }
        return null;
    }

    /// <summary>
    /// Case does not matter, because ReadRequest builds the dictionary with an ignore-case
    /// comparer.
    /// </summary>
    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}

/// <summary>What the local server does with one request.</summary>
public sealed class ScriptedReply
{
    /// <summary>
    /// Status, Body and ContentType count only when the reply is not silent, a hang-up or raw,
    /// since Serve tests those first.
    /// </summary>
    public int Status { get; private init; } = 200;
    public byte[] Body { get; private init; } = [];
    public string ContentType { get; private init; } = "application/json";
    public bool IsChunked { get; private init; }
    /// <summary>Never answer: the connection stays open, silent, until the server stops.</summary>
    public bool IsSilent { get; private init; }
    /// <summary>Close the connection without a word.</summary>
    public bool IsHangUp { get; private init; }
    /// <summary>Bytes written as they are instead of a reply (malformed HTTP).</summary>
    public byte[]? Raw { get; private init; }

    public static ScriptedReply Ok(string body, string contentType = "application/json")
        => new() { Body = Encoding.UTF8.GetBytes(body), ContentType = contentType };
    public static ScriptedReply Ok(byte[] body, string contentType = "application/octet-stream")
        => new() { Body = body, ContentType = contentType };
    public static ScriptedReply Empty() => new();
    public static ScriptedReply WithStatus(int status, string body = "")
        => new() { Status = status, Body = Encoding.UTF8.GetBytes(body), ContentType = "text/html" };
    /// <summary>The body sent with chunked transfer, 1000 bytes a chunk.</summary>
    public static ScriptedReply Chunked(string body) => new() { Body = Encoding.UTF8.GetBytes(body), IsChunked = true };
    public static ScriptedReply Chunked(byte[] body) => new() { Body = body, IsChunked = true };
    public static ScriptedReply Silent() => new() { IsSilent = true };
    public static ScriptedReply HangUp() => new() { IsHangUp = true };
    /// <summary>
    /// The text must bring its own status line, headers and line ends, as Serve adds nothing to it.
    /// </summary>
    public static ScriptedReply RawBytes(string raw) => new() { Raw = Encoding.ASCII.GetBytes(raw) };
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 and a port of its own, for the services' tests: it records every request
/// (bodies read by length or in chunks) and answers each as the test's script says, one reply per connection
/// ("Connection: close"). Replies can be good, empty, error statuses, chunked, malformed, cut short or never sent.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly TcpListener listener;
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    /// <summary>
    /// Accessed under a lock on the list itself: the accept loop adds, Serve removes and Dispose
    /// closes what is left.
    /// </summary>
    readonly List<TcpClient> open = new();
    /// <summary>
    /// Read once per request, after the request has been fully read, so a script set meanwhile
    /// already applies to it. Until a test sets one, the answer is 200 with no body.
    /// </summary>
    Func<ReceivedRequest, ScriptedReply> script = _ => ScriptedReply.Empty();

    public Uri Origin { get; }

    public LocalHttpServer()
    {
        // Port 0 lets the system pick a free port; the real number is known only after Start, so
        // Origin has to be built after it.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Origin = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The origin as a host setting gives it ("http://127.0.0.1:PORT").</summary>
    public string HostSetting => Origin.GetLeftPart(UriPartial.Authority);

    /// <summary>Every request from now on gets this reply.</summary>
    public void Always(ScriptedReply reply) => script = _ => reply;

    /// <summary>Each request gets the reply the function makes for it (called on a worker).</summary>
    public void Answer(Func<ReceivedRequest, ScriptedReply> reply) => script = reply;

    /// <summary>The requests received so far, in the order they arrived.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => received.ToArray();

    public int Count => received.Count;

    /// <summary>An address on 127.0.0.1 whose port nothing listens on.</summary>
    public static Uri ClosedPort()
    {
        // Binding briefly finds a port that was free, and stopping the listener leaves it refusing
        // connections.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return new Uri($"http://127.0.0.1:{port}");
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient c;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop ends.
            try { c = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Added before Serve starts, so that Serve's removal cannot come before the addition.
            lock (open) open.Add(c);
            // Not awaited, so a silent or slow connection does not hold up the next one.
            _ = Task.Run(() => Serve(c));
        }
    }

    async Task Serve(TcpClient c)
    {
        try
        {
            var stream = c.GetStream();
            var request = await ReadRequest(stream);
            if (request == null) return;
            received.Enqueue(request);
            var reply = script(request);
            if (reply.IsSilent)
            {
                // Only Dispose ends this wait, through the token; swallowing the cancellation
                // leads to the normal close below.
                try { await Task.Delay(Timeout.Infinite, stop.Token); } catch (OperationCanceledException) { }
                return;
            }
            if (reply.IsHangUp) return;
            if (reply.Raw != null)
            {
                await stream.WriteAsync(reply.Raw);
                return;
            }
            var head = new StringBuilder();
            head.Append($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
            head.Append($"Content-Type: {reply.ContentType}\r\nConnection: close\r\n");
            head.Append(reply.IsChunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {reply.Body.Length}\r\n");
            head.Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
            if (!reply.IsChunked) await stream.WriteAsync(reply.Body);
            else
            {
                const int size = 1000;
                // A body of 2500 bytes goes out as chunks of 1000, 1000 and 500, with the hex
                // sizes 3e8, 3e8 and 1f4. An empty body skips the loop and sends just the
                // terminator.
                for (int at = 0; at < reply.Body.Length; at += size)
                {
                    int n = Math.Min(size, reply.Body.Length - at);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"{n:x}\r\n"));
                    await stream.WriteAsync(reply.Body.AsMemory(at, n));
                    await stream.WriteAsync("\r\n"u8.ToArray());
                }
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
            }
            await stream.FlushAsync();
        }
        catch (Exception) { /* the client went away: nothing to answer */ }
        finally
        {
            c.Close();
            lock (open) open.Remove(c);
        }
    }

    static string Reason(int status) => status switch
    {
        200 => "OK", 204 => "No Content", 301 => "Moved Permanently", 400 => "Bad Request", 403 => "Forbidden",
        404 => "Not Found", 500 => "Internal Server Error", 503 => "Service Unavailable", _ => "Status",
    };

    static async Task<ReceivedRequest?> ReadRequest(NetworkStream stream)
    {
        var reader = new LineReader(stream);
        string? first = await reader.ReadLine();
        // A connection closed without sending anything, or one opening with a blank line, is
        // neither recorded nor answered.
        if (string.IsNullOrEmpty(first)) return null;
        string[] parts = first.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (string? line = await reader.ReadLine(); !string.IsNullOrEmpty(line); line = await reader.ReadLine())
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        byte[] body;
        // Chunked framing takes precedence over a Content-Length sent with it.
        bool chunked = headers.TryGetValue("Transfer-Encoding", out var te) && te.Contains("chunked", StringComparison.OrdinalIgnoreCase);
        if (chunked)
        {
            using var all = new MemoryStream();
            while (true)
            {
                // The size is hexadecimal and anything after ';' is dropped: "1a;x=y" means 26
                // bytes. The end of the stream counts as size 0.
                string size = (await reader.ReadLine() ?? "0").Split(';')[0].Trim();
                int n = Convert.ToInt32(size, 16);
                if (n == 0)
                {
                    // Skips trailer headers up to the blank line that closes the body.
                    while (!string.IsNullOrEmpty(await reader.ReadLine())) { }
                    break;
                }
                all.Write(await reader.ReadBytes(n));
                // Consumes the line end after the chunk's data, which would otherwise be read as
                // the next size.
                await reader.ReadLine();
            }
            body = all.ToArray();
        }
        else if (headers.TryGetValue("Content-Length", out var cl) && int.TryParse(cl, out int length)) body = await reader.ReadBytes(length);
        else body = [];
        return new ReceivedRequest(parts[0], parts.Length > 1 ? parts[1] : "", headers, Encoding.UTF8.GetString(body), chunked);
    }

    /// <summary>
    /// Reads lines and raw bytes through one buffer. A single instance must serve the whole
    /// request, because filling the buffer for a header may already have taken in part of the body.
    /// </summary>
    sealed class LineReader(NetworkStream stream)
    {
        readonly byte[] buffer = new byte[8192];
        /// <summary>
        /// The unread bytes are those from start up to, but not including, end.
        /// </summary>
        int start, end;

        async Task<bool> Fill()
        {
            // Refills only once everything is consumed, as a read overwrites the buffer from its
            // beginning. A read of 0 bytes means the stream has ended.
            if (start < end) return true;
            start = 0;
            end = await stream.ReadAsync(buffer);
            return end > 0;
        }

        public async Task<string?> ReadLine()
        {
            // Bytes are gathered across refills, so a line may be longer than the buffer.
            var line = new List<byte>();
            while (await Fill())
            {
                byte b = buffer[start++];
                if (b == '\n')
                {
                    if (line.Count > 0 && line[^1] == '\r') line.RemoveAt(line.Count - 1);
                    return Encoding.ASCII.GetString(line.ToArray());
                }
                line.Add(b);
            }
            // Null means the stream ended with nothing left; a blank line gives "" instead, and an
            // unfinished last line is still returned.
            return line.Count > 0 ? Encoding.ASCII.GetString(line.ToArray()) : null;
        }

        public async Task<byte[]> ReadBytes(int n)
        {
            // The array has n bytes even if the stream ends early; the part not received stays
            // zero.
            var result = new byte[n];
            int got = 0;
            while (got < n && await Fill())
            {
                int take = Math.Min(n - got, end - start);
                Array.Copy(buffer, start, result, got, take);
                start += take;
                got += take;
            }
            return result;
        }
    }

    public void Dispose()
    {
        // Cancelling releases the silent connections and the accept loop; closing the remaining
        // clients makes reads still pending in Serve fail, and its catch ends them quietly.
        stop.Cancel();
        listener.Stop();
        lock (open) foreach (var c in open) c.Close();
    }
}
