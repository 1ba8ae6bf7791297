using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// One instance of <typeparamref name="T"/> that survives scene loads, where the newest copy wins: each copy that
/// wakes destroys every copy that woke before it.
/// </summary>
public abstract class VSDK_PersistentHumbleSingleton<T> : Behaviour where T : VSDK_PersistentHumbleSingleton<T>, new()
{
    protected static T? _instance;
    static long wakeCount;

    /// <summary>Seconds since the application started, when this copy woke.</summary>
    public float InitializationTime;
    // Orders copies that woke within the same frame, which share a time.
    long wakeOrder;

    /// <summary>The instance: the one set, else one found in the loaded scenes, else a new one on a new object.</summary>
    public static T Instance => SingletonLookup.IsSet(_instance) ? _instance! : _instance = SingletonLookup.FindOrCreate<T>();

    protected override void Awake()
    {
        InitializationTime = Time.realtimeSinceStartup;
        wakeOrder = ++wakeCount;
        GameObject.DontDestroyOnLoad(gameObject);
        foreach (var other in GameObject.FindObjectsOfType<T>())
        {
            if (other == this || !WokeBefore(other)) continue;
            GameObject.Destroy(other.gameObject);
        }
        FirstInstance.Take(ref _instance, (T)this);
    }

    bool WokeBefore(T other)
        => other.InitializationTime < InitializationTime || other.InitializationTime == InitializationTime && other.wakeOrder < wakeOrder;
}
