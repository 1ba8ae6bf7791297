using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>How the singleton bases tell and find their instance.</summary>
internal static class SingletonLookup
{
    /// <summary>Set, and its object neither destroyed nor on its way out at the end of this frame.</summary>
    public static bool IsSet(Behaviour? instance) => instance is { IsAlive: true } && !instance.gameObject.IsDestroying;

    /// <summary>A component of type T in the loaded scenes that is not on its way out, else one on a new object.</summary>
    public static T FindOrCreate<T>() where T : Behaviour, new()
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(IsSet) ?? new GameObject(typeof(T).Name).AddComponent<T>();
}
