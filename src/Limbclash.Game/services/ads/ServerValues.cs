namespace Limbclash.Game;

/// <summary>
/// Where the ad code reads the server remote configuration: the services object's copy when there is one, else the
/// record's defaults. One seam, so that the ad code follows the configuration however it arrives.
/// </summary>
public static class ServerValues
{
    public static DataRemote Data => RemoteConfig.instance is { IsAlive: true } rc ? rc.data : Defaults;

    static readonly DataRemote Defaults = new();
}
