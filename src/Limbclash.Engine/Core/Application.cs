namespace Limbclash.Engine;

/// <summary>Application and device services.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static string productName => "Limbclash";
    public static string identifier { get; set; } = "com.limbclash.game";
    public static string version { get; set; } = "1.0.0";
    public static bool isHeadless { get; internal set; } = true;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Raised once when the application quits.</summary>
    public static event Action? quitting;

    /// <summary>Opened URLs are handed here; the default writes them to the console.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Debug.Log($"open url: {url}");

    public static void OpenURL(string url) => UrlOpener(url);

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Whether the device can reach the internet (kept current as the system reports changes).</summary>
    public static NetworkReachability internetReachability => NetworkStatus.Current;

    /// <summary>Pins <see cref="internetReachability"/> to a value (tests, developer checks); null lets the device tell again.</summary>
    public static void PinInternetReachability(NetworkReachability? value) => NetworkStatus.Pin(value);

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static void ResetQuit() => IsQuitRequested = false;
}
