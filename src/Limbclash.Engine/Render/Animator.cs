namespace Limbclash.Engine;

/// <summary>An animation switch: boolean parameters set by name; whoever draws or moves the animated parts reads them.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    /// <summary>Raised when a parameter changes value.</summary>
    public event Action<string, bool>? Changed;

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(name, out var old) && old == value) return;
        bools[name] = value;
        Changed?.Invoke(name, value);
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    protected override void OnCloned(Component original) => Changed = null;
}
