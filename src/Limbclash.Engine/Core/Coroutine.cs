using System.Collections;

namespace Limbclash.Engine;

/// <summary>A running timed routine. Yielding it from another routine waits for it to finish.</summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Finished = new(null, null) { IsDone = true };

    internal readonly Behaviour? Owner;
    // The routine running now, and the routines that yielded to it (made only when one does: most never nest).
    IEnumerator? top;
    Stack<IEnumerator>? below;
    internal object? Wait;
    internal float Remaining;
    internal int WaitFrame;
    internal bool AtEndOfFrame;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour? owner, IEnumerator? routine)
    {
        Owner = owner;
        top = routine;
    }

    /// <summary>The routine to step: the innermost one still running, or null once all have finished.</summary>
    internal IEnumerator? Top => top;

    /// <summary>A routine yielded a nested one, which runs until it finishes.</summary>
    internal void Push(IEnumerator nested)
    {
        if (top != null) (below ??= new()).Push(top);
        top = nested;
    }

    /// <summary>The innermost routine finished: the one that yielded it goes on.</summary>
    internal void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;
}
