namespace Limbclash.Engine;

/// <summary>A list of callbacks that a control calls with its new value (a toggle's state, a slider's value).</summary>
[Serializable]
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray()) a(value);
    }

    internal void InvokeGuarded(Behaviour owner, T value)
    {
        foreach (var a in listeners.ToArray()) owner.Guard(() => a(value));
    }
}
