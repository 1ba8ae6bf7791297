namespace Limbclash.Game.Services;

/// <summary>
/// Where the ad code reads the server remote configuration: the services object's copy (made from
/// <see cref="RemoteConfigManager.Config"/> when it wakes and again at each announcement) when there is one, else
/// <see cref="RemoteConfigManager.Config"/> itself.
/// </summary>
public static class ServerValues
{
    public static DataRemote Data => RemoteConfig.instance is { IsAlive: true } rc ? rc.data : RemoteConfigManager.Config.data;
}
