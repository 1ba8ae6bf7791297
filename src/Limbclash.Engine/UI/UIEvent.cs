namespace Limbclash.Engine;

/// <summary>
/// A list of callbacks that a control calls (a button's click). A template's copy keeps its listeners; those bound
/// to a method of a component inside the copied object are bound to the copy's component.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var a in listeners.ToArray()) a();
    }

    /// <summary>Calls each listener as game code of the control: a failing one is reported and the rest still run.</summary>
    internal void InvokeGuarded(Behaviour owner)
    {
        foreach (var a in listeners.ToArray()) owner.Guard(a);
    }
}
