using System.Net.NetworkInformation;

namespace Limbclash.Engine;

/// <summary>Application and device services.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static string productName => "Limbclash";
    public static string identifier { get; set; } = "com.limbclash.game";
    public static string version { get; set; } = "1.0.0";
    public static bool isHeadless { get; internal set; } = true;
    static volatile bool quitRequested;
    /// <summary>Whether a quit was asked for; may be set from another thread (a signal's), read by the frame loop.</summary>
    public static bool IsQuitRequested => quitRequested;

    /// <summary>Raised once when the application quits.</summary>
    public static event Action? quitting;

    /// <summary>Opened URLs are handed here; the default writes them to the console.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Debug.Log($"open url: {url}");

    public static void OpenURL(string url) => UrlOpener(url);

    static NetworkReachability? reachabilitySet;
    static bool resetHooked, watching;
    static volatile bool networkUp = true;

    /// <summary>
    /// Whether the device can reach the internet. In a window it follows the machine's network interfaces (a
    /// network that is up counts as the local area network); headless it reports a network unless a test set
    /// another value, which holds until the world is reset. Reading it costs nothing per frame.
    /// </summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            if (reachabilitySet is { } set) return set;
            if (isHeadless) return NetworkReachability.ReachableViaLocalAreaNetwork;
            WatchNetwork();
            return networkUp ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        set
        {
            reachabilitySet = value;
            if (resetHooked) return;
            resetHooked = true;
            Runtime.WorldReset += () => reachabilitySet = null;
        }
    }

    static void WatchNetwork()
    {
        if (watching) return;
        watching = true;
        try
        {
            networkUp = NetworkInterface.GetIsNetworkAvailable();
            NetworkChange.NetworkAvailabilityChanged += (_, e) => networkUp = e.IsAvailable;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"network state: {e.Message}; the network is taken as reachable");
        }
    }

    public static void Quit() => quitRequested = true;

    /// <summary>Pins <see cref="internetReachability"/> to a value (tests, developer checks); null lets the device tell again.</summary>
    public static void PinInternetReachability(NetworkReachability? value)
    {
        if (value is { } v) internetReachability = v;
        else reachabilitySet = null;
    }

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static void ResetQuit() => quitRequested = false;
}
