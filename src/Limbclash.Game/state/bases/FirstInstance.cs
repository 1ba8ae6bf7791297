using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// The keep-the-first rule of the game's single objects, in one place. A copy that wakes takes its class's static
/// instance when none is set (never set, or its holder destroyed or on its way out at the end of this frame) and
/// holds it until it is destroyed. A scene object takes it with <see cref="Take"/> and lives and dies with its
/// scene; a kept object takes it with <see cref="Keep"/>, which also carries it across scene loads and has a later
/// copy destroy its own object. Every holder gives the slot back with <see cref="Release"/> when it is destroyed.
/// </summary>
internal static class FirstInstance
{
    /// <summary>Takes the slot when it is free; later copies leave it alone. True when <paramref name="self"/> holds it.</summary>
    public static bool Take<T>(ref T? instance, T self) where T : Behaviour
    {
        if (SingletonLookup.IsSet(instance)) return instance == self;
        instance = self;
        return true;
    }

    /// <summary>
    /// Takes the slot when it is free and keeps the holder's object across scene loads; otherwise this later copy
    /// destroys its own object, unless <paramref name="destroyLaterCopy"/> is false. True when <paramref name="self"/>
    /// holds the slot.
    /// </summary>
    public static bool Keep<T>(ref T? instance, T self, bool destroyLaterCopy = true) where T : Behaviour
    {
        if (!SingletonLookup.IsSet(instance))
        {
            instance = self;
            GameObject.DontDestroyOnLoad(self.gameObject);
            return true;
        }
        if (instance == self) return true;
        if (destroyLaterCopy) GameObject.Destroy(self.gameObject);
        return false;
    }

    /// <summary>Frees the slot when <paramref name="self"/> holds it, so that nothing reads a destroyed holder.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}
