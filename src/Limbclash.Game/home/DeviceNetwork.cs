using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Whether the device can reach the internet. A desktop reads as reachable; the developer switch
/// <see cref="isOffline"/> (set at start by LIMBCLASH_OFFLINE=1) makes it read as offline, for checks.
/// </summary>
public static class DeviceNetwork
{
    public static bool isOffline = Environment.GetEnvironmentVariable("LIMBCLASH_OFFLINE") == "1";

    public static bool IsReachable => !isOffline;
}
