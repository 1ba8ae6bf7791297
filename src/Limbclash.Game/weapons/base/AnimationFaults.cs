using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The faults of an animation wrapper (a missing skeleton, an unknown animation, skin or slot), each written to the
/// console once for the component that met it, so that a template fault does not flood the console every frame.
/// Each copy of a template keeps its own record.
/// </summary>
[Serializable]
public sealed class AnimationFaults
{
    readonly List<string> told = new();

    /// <summary>Writes the fault unless this component told it before.</summary>
    public void Report(Component owner, string fault)
    {
        if (told.Contains(fault)) return;
        told.Add(fault);
        string where = owner.IsAlive ? owner.gameObject.name : "(destroyed)";
        Debug.LogWarning($"{owner.GetType().Name} on \"{where}\": {fault}");
    }
}
