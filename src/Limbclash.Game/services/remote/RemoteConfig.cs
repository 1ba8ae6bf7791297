using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The scene copy of the server remote configuration, held on the services object: a copy of
/// <see cref="RemoteConfigManager.Config"/>'s record when it wakes (so the cached configuration counts offline too),
/// made again each time a fresh configuration is announced.
/// </summary>
public sealed class RemoteConfig : Behaviour
{
    public static RemoteConfig? instance;

    public DataRemote data = new();

    protected override void Awake()
    {
        FirstInstance.Take(ref instance, this);
        GetConfigs();
        NetManager.OnCallback += GetConfigs;
    }

    protected override void OnDestroy()
    {
        NetManager.OnCallback -= GetConfigs;
        FirstInstance.Release(ref instance, this);
    }

    public void GetConfigs() => data = RemoteConfigManager.Config.data with { };
}
