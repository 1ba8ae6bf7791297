using System.Collections;

namespace Limbclash.Engine;

/// <summary>A running timed routine. Yielding it from another routine waits for it to finish.</summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Finished = new(null, null) { IsDone = true };

    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal float Remaining;
    internal int WaitFrame;
    internal bool AtEndOfFrame;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour? owner, IEnumerator? routine)
    {
        Owner = owner;
        if (routine != null) Stack.Push(routine);
    }
}
