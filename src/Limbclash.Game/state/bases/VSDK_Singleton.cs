using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// One instance of <typeparamref name="T"/> reachable from anywhere, bound to its scene: the last copy to wake
/// takes <see cref="Instance"/>.
/// </summary>
public abstract class VSDK_Singleton<T> : Behaviour where T : VSDK_Singleton<T>, new()
{
    protected static T? _instance;

    /// <summary>The instance: the one set, else one found in the loaded scenes, else a new one on a new object.</summary>
    public static T Instance => SingletonLookup.IsSet(_instance) ? _instance! : _instance = SingletonLookup.FindOrCreate<T>();

    protected override void Awake() => _instance = (T)this;
}
