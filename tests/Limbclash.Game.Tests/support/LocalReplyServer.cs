/*
 * Accepts loopback connections in a background loop and serves each on its own task, so a silent
 * reply holds up only its own client. A served request is parsed from the raw socket, queued for
 * the test to inspect, then passed to the test's delegate, whose result is written back as HTTP
 * text. Because recording comes before answering, a request is already listed when its client sees
 * the reply. The delegate runs on pool threads, possibly several at once, so state it shares with
 * the test needs its own synchronisation. Disposal cancels the token that the accept loop and the
 * silent replies wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Limbclash.Game.Tests;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the services' tests, scripted per test: <see cref="Answer"/> picks the
/// reply of each request (status, body, chunked or not, or no answer at all). Every request is recorded with its
/// method, target, headers and body. Each connection carries one request and is closed after its reply.
/// </summary>
public sealed class LocalReplyServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        /// <summary>
        /// Drops the query: a target of "/a?b=1" gives "/a".
        /// </summary>
        public string Path => Target.Split('?')[0];
        public string BodyText => Encoding.UTF8.GetString(Body);
        /// <summary>
        /// Lower-cases the name because ReadRequest stores the keys that way; an absent header
        /// gives null.
        /// </summary>
        public string? Header(string name) => Headers.TryGetValue(name.ToLowerInvariant(), out var v) ? v : null;
    }

    public sealed record Reply(int Status, byte[] Body, bool Chunked = false, bool Never = false, string ContentType = "application/json")
    {
        public static Reply Text(int status, string body, bool chunked = false) => new(status, Encoding.UTF8.GetBytes(body), chunked);
        public static Reply Bytes(int status, byte[] body, string contentType = "application/octet-stream") => new(status, body, ContentType: contentType);
        /// <summary>Reads the request and never answers.</summary>
        public static readonly Reply Silent = new(0, [], Never: true);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<Request> requests = new();

    /// <summary>The reply of a request; by default 404 with an empty body.</summary>
    public Func<Request, Reply> Answer = _ => Reply.Text(404, "");

    public LocalReplyServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// The chosen port is known only once the listener has started, which the constructor ensures.
    /// </summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Origin => "http://127.0.0.1:" + Port;
    /// <summary>
    /// A snapshot: requests that arrive later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<Request> Requests => requests.ToArray();

    /// <summary>An origin on which nothing listens: the port was free a moment ago.</summary>
    public static string ClosedOrigin()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port;
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop ends.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            // An exception from Answer is swallowed here too: the client then sees the connection
            // close without a reply, though the request stays recorded.
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                if (request == null) return;
                requests.Enqueue(request);
                var reply = Answer(request);
                if (reply.Never)
                {
                    // Keeps the connection open and mute until Dispose cancels the token; the
                    // cancellation exception then ends in the catch below.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var head = new StringBuilder();
                // The reason phrase is the enum's name, so 404 is sent as "404 NotFound".
                head.Append("HTTP/1.1 ").Append(reply.Status).Append(' ').Append(((HttpStatusCode)reply.Status).ToString()).Append("\r\n");
                head.Append("Content-Type: ").Append(reply.ContentType).Append("\r\nConnection: close\r\n");
                if (reply.Chunked) head.Append("Transfer-Encoding: chunked\r\n\r\n");
                else head.Append("Content-Length: ").Append(reply.Body.Length).Append("\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                if (!reply.Chunked) await stream.WriteAsync(reply.Body);
                else
                {
                    // Chunks hold at most 1000 bytes, with sizes in hex: a body of 2500 goes out
                    // as 3e8, 3e8 and 1f4. An empty body skips the loop and sends only the closing
                    // zero chunk.
                    for (int at = 0; at < reply.Body.Length; at += 1000)
                    {
                        int n = Math.Min(1000, reply.Body.Length - at);
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(n.ToString("x") + "\r\n"));
                        await stream.WriteAsync(reply.Body.AsMemory(at, n));
                        await stream.WriteAsync("\r\n"u8.ToArray());
                    }
                    await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
                }
                await stream.FlushAsync();
            }
            catch (Exception) { /* the client went away */ }
        }
    }

    /// <summary>
    /// Returns null when the client closes before the blank line or the head passes 64 KiB; Serve
    /// then closes without recording anything.
    /// </summary>
    static async Task<Request?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        // Reading one byte at a time stops exactly after the blank line, leaving the body's first
        // bytes in the stream for the reads below.
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one) == 0) return null;
            buffer.Add(one[0]);
            int n = buffer.Count;
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n') break;
            if (n > 64 * 1024) return null;
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>();
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim().ToLowerInvariant()] = line[(colon + 1)..].Trim();
        }
        byte[] body = [];
        // Content-Length wins over chunked encoding; with neither header the body stays empty.
        if (headers.TryGetValue("content-length", out var len)) body = await ReadExactly(stream, int.Parse(len));
        else if (headers.TryGetValue("transfer-encoding", out var te) && te.Contains("chunked"))
        {
            var all = new MemoryStream();
            while (true)
            {
                string size = await ReadLine(stream);
                // The size is hex and anything after a semicolon is dropped: "1A;x=1" reads 26
                // bytes.
                int count = Convert.ToInt32(size.Split(';')[0].Trim(), 16);
                if (count == 0)
                {
                    await ReadLine(stream);
                    break;
                }
                all.Write(await ReadExactly(stream, count));
                // Consumes the line break after the chunk's data, which would otherwise be read as
                // the next size.
                await ReadLine(stream);
            }
            body = all.ToArray();
        }
        return new Request(first[0], first.Length > 1 ? first[1] : "", headers, body);
    }

    static async Task<byte[]> ReadExactly(NetworkStream stream, int count)
    {
        var data = new byte[count];
        // Throws if the stream ends early, so Serve drops a truncated request unrecorded.
        await stream.ReadExactlyAsync(data);
        return data;
    }

    static async Task<string> ReadLine(NetworkStream stream)
    {
        var sb = new StringBuilder();
        var one = new byte[1];
        while (await stream.ReadAsync(one) > 0)
        {
            if (one[0] == '\n') break;
            if (one[0] != '\r') sb.Append((char)one[0]);
        }
        return sb.ToString();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
