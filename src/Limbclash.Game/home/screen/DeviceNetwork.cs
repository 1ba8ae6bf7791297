using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>
/// Whether the device can reach the internet: what <see cref="Application.internetReachability"/> reports (in a
/// window, the machine's network interfaces), unless the developer switch <see cref="isOffline"/> (set at start by
/// LIMBCLASH_OFFLINE=1) makes it read as offline, for checks. Whether the game's own servers are set is another
/// matter: see <see cref="Services.ServiceSettings"/>.
/// </summary>
public static class DeviceNetwork
{
    public static bool isOffline = Environment.GetEnvironmentVariable("LIMBCLASH_OFFLINE") == "1";

    public static bool IsReachable => !isOffline && Application.internetReachability != NetworkReachability.NotReachable;
}
