using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Where the game's services live and the keys they need: the hosts of the logging endpoint, the API server, the
/// leaderboard server and the web server of the more-games list, the access key of the API server and the report key
/// of the logging endpoint. None of them ships with the game. They are read once, from "settings.json" in the save
/// folder (a JSON object with the keys below as texts), and each is replaced by its environment variable when that is
/// set. A service whose host is not set is off: it sends nothing and nothing waits for it.
///
/// A host is a bare host name, optionally with a port ("logs.example.com", "api.example.com:9443"), which is reached
/// over https, or a full origin ("https://api.example.com"). Plain http is accepted only for this machine's loopback
/// address (the tests' local server); any other plain-http, malformed or path-carrying value turns its service off
/// with a warning. Keys are never written to the console.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings' keys in settings.json, each with the environment variable that replaces it.</summary>
    public static readonly (string key, string variable)[] Names =
    [
        ("loggingHost", "LIMBCLASH_LOGGING_HOST"),
        ("apiHost", "LIMBCLASH_API_HOST"),
        ("leaderboardHost", "LIMBCLASH_LEADERBOARD_HOST"),
        ("webHost", "LIMBCLASH_WEB_HOST"),
        ("accessKey", "LIMBCLASH_ACCESS_KEY"),
        ("reportKey", "LIMBCLASH_REPORT_KEY"),
    ];

    /// <summary>The port of the logging endpoint when its host names none.</summary>
    public const int LoggingPort = 8443;

    /// <summary>The origins of the four services (scheme, host and port, no path); null when the service is off.</summary>
    public Uri? loggingOrigin, apiOrigin, leaderboardOrigin, webOrigin;

    /// <summary>The API server's access key and the logging endpoint's report key; empty when not set.</summary>
    public string accessKey = "", reportKey = "";

    static ServiceSettings? current;

    static ServiceSettings() => Runtime.WorldReset += () => current = null;

    /// <summary>The settings of this run, read on first use. Setting it replaces them (tests point the hosts at a local server).</summary>
    public static ServiceSettings Current
    {
        get => current ??= Load(Environment.GetEnvironmentVariable, SaveLocation.DefaultFolder());
        set => current = value;
    }

    /// <summary>Every service off: no host, no key.</summary>
    public static ServiceSettings Off => new();

    /// <summary>Settings from their texts (as settings.json or the environment give them), checked.</summary>
    public static ServiceSettings FromTexts(string? loggingHost = null, string? apiHost = null, string? leaderboardHost = null,
        string? webHost = null, string? accessKey = null, string? reportKey = null) => new()
        {
            loggingOrigin = Origin("loggingHost", loggingHost, LoggingPort),
            apiOrigin = Origin("apiHost", apiHost, 443),
            leaderboardOrigin = Origin("leaderboardHost", leaderboardHost, 443),
            webOrigin = Origin("webHost", webHost, 443),
            accessKey = Key("accessKey", accessKey),
            reportKey = Key("reportKey", reportKey),
        };

    /// <summary>The largest settings.json read; anything larger is not a settings file.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The longest host setting looked at: a scheme, a host of 253 characters and a port.</summary>
    const int MaxHostText = 300;

    /// <summary>
    /// Reads settings.json in <paramref name="folder"/> (when present), then lets each environment variable replace its
    /// value. The file is read once and only when it is a regular file of at most 1 MB (a link to one will do); a pipe,
    /// a device, a folder, a larger file or one that cannot be read turns every service off with one warning.
    /// </summary>
    internal static ServiceSettings Load(Func<string, string?> env, string folder)
    {
        var texts = new Dictionary<string, string?>();
        string path = Path.Combine(folder, FileName);
        if (!ReadFile(path, texts)) return Off;
        foreach (var (key, variable) in Names)
            if (env(variable) is { } value) texts[key] = value;
        return FromTexts(texts.GetValueOrDefault("loggingHost"), texts.GetValueOrDefault("apiHost"),
            texts.GetValueOrDefault("leaderboardHost"), texts.GetValueOrDefault("webHost"),
            texts.GetValueOrDefault("accessKey"), texts.GetValueOrDefault("reportKey"));
    }

    /// <summary>Fills the texts from the file; false when the file is there but is no settings file.</summary>
    static bool ReadFile(string path, Dictionary<string, string?> texts)
    {
        if (!SmallFile.TryRead(path, MaxFileBytes, out byte[] json, out string? problem))
        {
            if (problem == null) return true;
            Debug.LogWarning($"settings: {path} {problem}; every service is off");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"settings: {path} does not hold a JSON object; it is ignored");
                return true;
            }
            foreach (var (key, _) in Names)
            {
                if (!doc.RootElement.TryGetProperty(key, out var v)) continue;
                if (v.ValueKind != JsonValueKind.String) Debug.LogWarning($"settings: {path}, \"{key}\" is not a text; it is ignored");
                else if (Text(v) is { } text) texts[key] = text;
                else Debug.LogWarning($"settings: {path}, \"{key}\" is not valid UTF-8; its service is off");
            }
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"settings: {path} is not valid JSON (line {e.LineNumber + 1}); it is ignored");
        }
        return true;
    }

    /// <summary>A JSON text, or null when its bytes are not valid UTF-8 (which would otherwise turn into replacement characters).</summary>
    static string? Text(JsonElement v)
    {
        try { return v.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>
    /// The origin a host setting names, or null (service off) when it is empty or not acceptable. A host is letters,
    /// digits, hyphens and dots, or an international name that converts cleanly to that form, at most 253 characters
    /// in labels of at most 63; or an IP address. A port is 1 to 65535. Nothing is mended: a host with a stray
    /// character (a control or direction mark, a replacement character of broken UTF-8) is refused, not trimmed.
    /// </summary>
    internal static Uri? Origin(string name, string? text, int defaultPort)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string value = text.Trim();
        if (value.Length > MaxHostText || !TrySplit(value, out string scheme, out string host, out string? portText) || !TryHost(host, out string ascii))
        {
            Debug.LogWarning($"settings: \"{name}\" is not a host name or an origin; its service is off");
            return null;
        }
        int port = scheme.Length > 0 ? (scheme == Uri.UriSchemeHttps ? 443 : 80) : defaultPort;
        if (portText != null && !TryPort(portText, out port))
        {
            Debug.LogWarning($"settings: \"{name}\" has a port outside 1 to 65535; its service is off");
            return null;
        }
        var uri = new UriBuilder(scheme.Length > 0 ? scheme : Uri.UriSchemeHttps, ascii, port).Uri;
        if (!IsAllowed(uri))
        {
            Debug.LogWarning($"settings: \"{name}\" is not an https address; its service is off");
            return null;
        }
        return uri;
    }

    /// <summary>Splits "[scheme://]host[:port][/]"; false when anything else is there (a path, a query, user details, an unknown scheme).</summary>
    static bool TrySplit(string value, out string scheme, out string host, out string? port)
    {
        scheme = "";
        host = "";
        port = null;
        string rest = value;
        int mark = value.IndexOf("://", StringComparison.Ordinal);
        if (mark >= 0)
        {
            scheme = value[..mark].ToLowerInvariant();
            if (scheme is not ("https" or "http")) return false;
            rest = value[(mark + 3)..];
            if (rest.EndsWith('/')) rest = rest[..^1];
        }
        if (rest.Length == 0 || rest.IndexOfAny(['/', '?', '#', '@', '\\']) >= 0) return false;
        if (rest[0] == '[')
        {
            int close = rest.IndexOf(']');
            if (close < 0) return false;
            host = rest[..(close + 1)];
            string after = rest[(close + 1)..];
            if (after.Length == 0) return true;
            if (after[0] != ':') return false;
            port = after[1..];
            return true;
        }
        int colon = rest.IndexOf(':');
        if (colon < 0)
        {
            host = rest;
            return true;
        }
        host = rest[..colon];
        port = rest[(colon + 1)..];
        return true;
    }

    static bool TryPort(string text, out int port)
    {
        port = 0;
        if (text.Length is 0 or > 5) return false;
        foreach (char c in text)
            if (!char.IsAsciiDigit(c)) return false;
        port = int.Parse(text, CultureInfo.InvariantCulture);
        return port is >= 1 and <= 65535;
    }

    static readonly IdnMapping Idn = new() { UseStd3AsciiRules = true, AllowUnassigned = false };

    /// <summary>The host in the form it is requested under (lower case, international names converted), or false.</summary>
    internal static bool TryHost(string host, out string ascii)
    {
        ascii = "";
        if (host.StartsWith('['))
        {
            if (!host.EndsWith(']') || host.Contains('%') || !IPAddress.TryParse(host[1..^1], out var v6)
                || v6.AddressFamily != AddressFamily.InterNetworkV6) return false;
            ascii = host;
            return true;
        }
        if (host.Length is 0 or > 253) return false;
        bool international = false;
        foreach (var rune in host.EnumerateRunes())
        {
            if (rune.IsAscii)
            {
                if (!(Rune.IsLetterOrDigit(rune) || rune.Value is '-' or '.')) return false;
                continue;
            }
            // letters, digits and the marks some scripts write with; never a format, control or replacement character
            var category = Rune.GetUnicodeCategory(rune);
            if (!(Rune.IsLetterOrDigit(rune) || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark)) return false;
            international = true;
        }
        string name;
        if (!international) name = host.ToLowerInvariant();
        else
        {
            try { name = Idn.GetAscii(host); }
            catch (ArgumentException) { return false; }
        }
        if (name.Length > 253) return false;
        foreach (string label in name.Split('.'))
        {
            if (label.Length is 0 or > 63 || label[0] == '-' || label[^1] == '-') return false;
            foreach (char c in label)
                if (!(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-')) return false;
        }
        ascii = name;
        return true;
    }

    /// <summary>A key: printable ASCII without spaces, at most 200 characters; anything else is dropped with a warning.</summary>
    internal static string Key(string name, string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        string value = text.Trim();
        bool ok = value.Length is > 0 and <= 200;
        foreach (char c in value) ok &= c is > ' ' and < '\u007f';
        if (ok) return value;
        Debug.LogWarning($"settings: \"{name}\" holds characters a key cannot have; it is ignored");
        return "";
    }

    /// <summary>An address the game may open or fetch: https, or plain http to this machine's loopback address.</summary>
    public static bool IsAllowed(Uri uri)
        => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>Whether <paramref name="uri"/> lies on the service whose origin is <paramref name="origin"/>.</summary>
    public static bool IsOn(Uri? origin, Uri uri)
        => origin != null && uri.IsAbsoluteUri && string.Equals(uri.Scheme, origin.Scheme, StringComparison.OrdinalIgnoreCase)
           && string.Equals(uri.Host, origin.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == origin.Port;

    /// <summary>An address on a service: its origin joined with a path (and query) that begins with "/".</summary>
    public static string Address(Uri origin, string pathAndQuery) => origin.GetLeftPart(UriPartial.Authority) + pathAndQuery;

    /// <summary>The secrets of these settings and the device identifier: texts no log line may hold.</summary>
    public IEnumerable<string> Secrets()
    {
        if (accessKey.Length > 0) yield return accessKey;
        if (reportKey.Length > 0) yield return reportKey;
        yield return SystemInfo.deviceUniqueIdentifier;
    }
}
