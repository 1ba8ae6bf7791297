using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// One instance of <typeparamref name="T"/> for the whole run: the first copy to wake takes <see cref="Instance"/>
/// and survives scene loads; a later copy destroys its own object.
/// </summary>
public abstract class VSDK_PersistentSingleton<T> : Behaviour where T : VSDK_PersistentSingleton<T>, new()
{
    protected static T? _instance;

    /// <summary>The instance: the one set, else one found in the loaded scenes, else a new one on a new object.</summary>
    public static T Instance => SingletonLookup.IsSet(_instance) ? _instance! : _instance = SingletonLookup.FindOrCreate<T>();

    protected override void Awake() => FirstInstance.Keep(ref _instance, (T)this);
}
