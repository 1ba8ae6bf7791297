using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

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

    /// <summary>Reads settings.json in <paramref name="folder"/> (when present), then lets each environment variable replace its value.</summary>
    internal static ServiceSettings Load(Func<string, string?> env, string folder)
    {
        var texts = new Dictionary<string, string?>();
        string path = Path.Combine(folder, FileName);
        ReadFile(path, texts);
        foreach (var (key, variable) in Names)
            if (env(variable) is { } value) texts[key] = value;
        return FromTexts(texts.GetValueOrDefault("loggingHost"), texts.GetValueOrDefault("apiHost"),
            texts.GetValueOrDefault("leaderboardHost"), texts.GetValueOrDefault("webHost"),
            texts.GetValueOrDefault("accessKey"), texts.GetValueOrDefault("reportKey"));
    }

    static void ReadFile(string path, Dictionary<string, string?> texts)
    {
        string json;
        try
        {
            if (!File.Exists(path)) return;
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"settings: cannot read {path} ({e.GetType().Name}); every service whose setting is not in the environment is off");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"settings: {path} does not hold a JSON object; it is ignored");
                return;
            }
            foreach (var (key, _) in Names)
            {
                if (!doc.RootElement.TryGetProperty(key, out var v)) continue;
                if (v.ValueKind == JsonValueKind.String) texts[key] = v.GetString();
                else Debug.LogWarning($"settings: {path}, \"{key}\" is not a text; it is ignored");
            }
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"settings: {path} is not valid JSON (line {e.LineNumber + 1}); it is ignored");
        }
    }

    /// <summary>The origin a host setting names, or null (service off) when it is empty or not acceptable.</summary>
    internal static Uri? Origin(string name, string? text, int defaultPort)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string value = text.Trim();
        string full = value.Contains("://", StringComparison.Ordinal) ? value : "https://" + value;
        if (!Uri.TryCreate(full, UriKind.Absolute, out var uri) || uri.UserInfo.Length > 0 || uri.Query.Length > 0
            || uri.Fragment.Length > 0 || uri.AbsolutePath != "/" || uri.Host.Length == 0)
        {
            Debug.LogWarning($"settings: \"{name}\" is not a host name or an origin; its service is off");
            return null;
        }
        if (!IsAllowed(uri))
        {
            Debug.LogWarning($"settings: \"{name}\" is not an https address; its service is off");
            return null;
        }
        int port = value.Contains("://", StringComparison.Ordinal) || HasPort(value) ? uri.Port : defaultPort;
        return new UriBuilder(uri.Scheme, uri.Host, port).Uri;
    }

    static bool HasPort(string hostText)
    {
        int colon = hostText.LastIndexOf(':');
        return colon > hostText.LastIndexOf(']') && colon >= 0;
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
