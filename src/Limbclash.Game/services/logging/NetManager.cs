using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// The client of the maker's logging endpoint and API server, one for the run. The request runner starts it on its
/// first frame (<see cref="Start"/>): it takes the logging address, stamps the device's facts, registers the device
/// and asks for the server's remote configuration. Records sent before it started are held (up to
/// <see cref="MaxHeldRecords"/>) and go out once it has its address; with no logging endpoint set, records are not
/// sent at all. Nothing is read back from the logging endpoint, and nothing is retried.
/// </summary>
public sealed class NetManager
{
    public const int MaxHeldRecords = 64;
    public const string UserPath = "/api/user.jsp";

    public delegate void OnCallbackSuccessful();

    /// <summary>Raised on the main thread after a fresh, checked server configuration has been stored.</summary>
    public static event OnCallbackSuccessful? OnCallback;

    static NetManager? instance;

    static NetManager() => Runtime.WorldReset += () => { instance = null; OnCallback = null; };

    public static NetManager Instance => instance ??= new NetManager();

    /// <summary>The logging address (empty until started, and when no endpoint is set).</summary>
    public string uri = "";
    /// <summary>Stamped into the ad, level and resource records when they are made.</summary>
    public string platform = "PC", version = "1.0", country = "EN";

    readonly List<CSMessage> held = new();

    public bool IsStarted { get; private set; }

    /// <summary>Starts the client with the logging address (empty when no endpoint is set); once per run.</summary>
    public void Start(string uri)
    {
        if (IsStarted) return;
        IsStarted = true;
        this.uri = uri;
        version = Application.version;
        platform = OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        country = RegionCode();
        SendNotifyUser();
        LoadRemoteConfig("");
        if (held.Count == 0) return;
        var waiting = held.ToArray();
        held.Clear();
        if (uri.Length == 0)
        {
            Debug.Log($"logging: no logging endpoint set; {waiting.Length} records are not sent");
            return;
        }
        foreach (var message in waiting) Post(uri, false, message, null);
    }

    /// <summary>Sends a record to the logging endpoint (held until the client has started).</summary>
    public void Send(CSMessage message)
    {
        if (ServiceSettings.Current.loggingOrigin == null || (IsStarted && uri.Length == 0)) return;
        if (IsStarted)
        {
            Post(uri, false, message, null);
            return;
        }
        if (held.Count >= MaxHeldRecords)
        {
            Debug.LogWarning($"logging: {MaxHeldRecords} records wait for the client to start; {message.GetType().Name} is dropped");
            return;
        }
        held.Add(message);
        _ = NetMonobehavior.Instance; // the runner starts the client on its first frame
    }

    public void Send(string url, bool isRequired, CSMessage message) => Post(url, isRequired, message, null);

    public void Send(string url, bool isRequired, CSMessage message, NetMonobehavior.WebCallback? callbackSuccess)
        => Post(url, isRequired, message, callbackSuccess);

    static void Post(string url, bool isRequired, CSMessage message, NetMonobehavior.WebCallback? callbackSuccess)
    {
        try
        {
            string json = message.ToJson();
            Debug.Log($"send {message.GetType().Name}: {LogText.Clean(json, 400)}");
            NetMonobehavior.Instance.Send(url, json, isRequired, callbackSuccess);
        }
        catch (Exception e) when (e is not GameCodeException)
        {
            Debug.LogWarning($"Send --- Exception: {e.GetType().Name}: {LogText.Clean(e.Message)}");
        }
    }

    /// <summary>Registers the device with the API server, once per launch (from <see cref="Start"/>).</summary>
    public void SendNotifyUser()
    {
        if (ServiceSettings.Current.apiOrigin is not { } api) return;
        string id = SystemInfo.deviceUniqueIdentifier;
        var record = new CSNotifyUser
        {
            request_id = CSMessage.LocalMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture) + id,
            player_id = id,
            player_name = id,
            version = version,
            platform = platform,
            country = country,
            timezone = TimeZoneName(),
        };
        Post(ServiceSettings.Address(api, UserPath), true, record, null);
    }

    /// <summary>Asks the API server for the remote configuration (nothing happens when no API server is set).</summary>
    public void LoadRemoteConfig(string keyValue) => NetMonobehavior.Instance.LoadEvent(keyValue, CallbackSuccess, CallbackFail);

    /// <summary>
    /// A reply to the configuration request. Only a reply that passes every check of <see cref="RemoteConfigJson"/>
    /// is stored and announced; anything else leaves the configuration in use (and its cache) as it was.
    /// </summary>
    public void CallbackSuccess(WebRequestResult www)
    {
        if (www.data.Length == 0)
        {
            Debug.Log("remote configuration: empty reply; nothing changes");
            return;
        }
        if (!RemoteConfigJson.TryRead(www.text, out var record, out string problem))
        {
            Debug.LogWarning($"remote configuration: reply refused ({LogText.Clean(problem)}); the last good configuration stays");
            return;
        }
        Debug.Log("---------------callback true");
        RemoteConfigManager.Config = record;
        Announce();
    }

    public void CallbackFail(WebRequestResult www) => Debug.LogWarning("failed remote callback: " + LogText.Clean(www.error));

    /// <summary>Tells every subscriber, in the order they subscribed, that a fresh configuration is stored; one that throws does not stop the others.</summary>
    static void Announce()
    {
        if (OnCallback is not { } subscribers) return;
        foreach (var d in subscribers.GetInvocationList())
        {
            try { ((OnCallbackSuccessful)d)(); }
            catch (Exception e) when (e is not GameCodeException)
            {
                Debug.LogError($"remote configuration: {d.Method.DeclaringType?.Name}.{d.Method.Name} failed: {e}");
            }
        }
    }

    /// <summary>The running platform as it names itself ("LinuxPlayer", "WindowsPlayer", "OSXPlayer").</summary>
    public static string PlatformName()
        => OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    /// <summary>The device's region as a two-letter code, from the locale the user runs under ("EN" when none names one).</summary>
    internal static string RegionCode(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        foreach (string name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? locale = env(name);
            if (string.IsNullOrEmpty(locale)) continue;
            string tag = locale.Split('.', '@')[0];
            int cut = tag.IndexOfAny(['_', '-']);
            if (cut < 0) continue;
            string region = tag[(cut + 1)..];
            if (region.Length == 2 && region.All(char.IsAsciiLetter)) return region.ToUpperInvariant();
        }
        return "EN";
    }

    static string TimeZoneName()
    {
        try { return TimeZoneInfo.Local.StandardName; }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException) { return "UTC"; }
    }
}
