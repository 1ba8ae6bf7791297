using System.Collections;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// The routine behind <see cref="ActionHelper.StartAction"/>: waits, then runs its action. Hits and shots start
/// one every time (a gate that opens again after half a second, an arm let go after a swing), so a finished one
/// is kept and used again, and so are the waits of each length: starting one allocates nothing once the game has
/// played a while. A routine stopped before its end (its owner switched off or destroyed) is simply left to go.
/// </summary>
internal sealed class DelayedAction : IEnumerator
{
    static readonly Stack<DelayedAction> spare = new();
    static readonly Dictionary<float, WaitForSeconds> gameWaits = new();
    static readonly Dictionary<float, WaitForSecondsRealtime> realWaits = new();
    const int KeptWaits = 64;

    Action? action;
    object? wait;
    bool waited;

    DelayedAction() { }

    public static DelayedAction Start(Action? action, float delay, bool unscaleTime)
    {
        var routine = spare.Count > 0 ? spare.Pop() : new DelayedAction();
        routine.action = action;
        routine.wait = unscaleTime ? RealWait(delay) : GameWait(delay);
        routine.waited = false;
        return routine;
    }

    public object? Current => waited ? wait : null;

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            return true;
        }
        var run = action;
        action = null;
        wait = null;
        run?.Invoke();
        spare.Push(this); // done, and no routine refers to it any more
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    static WaitForSeconds GameWait(float seconds)
    {
        if (gameWaits.TryGetValue(seconds, out var w)) return w;
        w = new WaitForSeconds(seconds);
        if (gameWaits.Count < KeptWaits) gameWaits[seconds] = w;
        return w;
    }

    static WaitForSecondsRealtime RealWait(float seconds)
    {
        if (realWaits.TryGetValue(seconds, out var w)) return w;
        w = new WaitForSecondsRealtime(seconds);
        if (realWaits.Count < KeptWaits) realWaits[seconds] = w;
        return w;
    }
}
