using System.Net.NetworkInformation;

namespace Limbclash.Engine;

/// <summary>
/// The device's network state behind <see cref="Application.internetReachability"/>: asked of the system once, then
/// kept current by the system's change notice (which arrives on a worker thread), so that reading it each frame
/// costs nothing. A headless run has no device to ask and counts as connected unless a test pins it.
/// </summary>
internal static class NetworkStatus
{
    static volatile int state = -1; // -1: not asked yet; else a NetworkReachability
    static NetworkReachability? pinned;

    public static NetworkReachability Current
    {
        get
        {
            if (pinned is { } p) return p;
            if (Application.isHeadless) return NetworkReachability.ReachableViaLocalAreaNetwork;
            if (state < 0) Start();
            return (NetworkReachability)state;
        }
    }

    public static void Pin(NetworkReachability? value) => pinned = value;

    static void Start()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, e) => state = (int)From(e.IsAvailable);
            state = (int)From(NetworkInterface.GetIsNetworkAvailable());
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
        {
            Debug.LogWarning($"network state unknown ({e.Message}); counted as connected");
            state = (int)NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    static NetworkReachability From(bool available)
        => available ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
