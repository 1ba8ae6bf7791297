using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The scene copy of the server remote configuration, held on the services object.</summary>
public sealed class RemoteConfig : Behaviour
{
    public static RemoteConfig? instance;

    public DataRemote data = new();

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
