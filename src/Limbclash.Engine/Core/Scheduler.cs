/*
 * Timed work lives in two lists: routines, driven as enumerators by Advance, and delayed calls,
 * counted down by StepInvokes. StepFrame asks Ready about each routine's wait, advances those
 * whose wait is over, then steps the calls; StepEndOfFrame handles only the routines flagged
 * AtEndOfFrame. Stopping or cancelling just sets a flag, and the entries are removed once a pass
 * is over, so code run from inside a pass can stop work without shifting the indices.
 */
using System.Collections;
using System.Reflection;

namespace Limbclash.Engine;

/// <summary>
/// Steps the timed routines and the delayed calls by name, once per frame. Their owners end them (see
/// <see cref="Behaviour"/>); a routine or call whose owner can no longer run them is dropped here as well.
/// </summary>
internal sealed class Scheduler
{
    readonly List<Coroutine> routines = new();
    readonly List<Invocation> invokes = new();

    sealed class Invocation
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public float Remaining;
        public float Repeat;
        public int StartFrame;
        public bool Cancelled;
    }

    public int RoutineCount => routines.Count;

    /// <summary>
    /// The routine is listed before its first step, so StopOwnedRoutines called from that step
    /// finds it. The returned routine may already be done if it never waited.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        routines.Add(c);
        Advance(c); // a routine runs at once up to its first wait
        return c;
    }

    public void Stop(Coroutine c) => c.IsDone = true;

    public void StopOwnedRoutines(Behaviour owner)
    {
        foreach (var c in routines)
            if (c.Owner == owner) c.IsDone = true;
    }

    /// <summary>
    /// A negative repeat makes a one-shot call; a repeat of 0 makes the call due again each frame.
    /// </summary>
    public void AddInvoke(Behaviour owner, string name, MethodInfo m, float delay, float repeat)
        => invokes.Add(new Invocation { Owner = owner, Name = name, Method = m, Remaining = delay, Repeat = repeat, StartFrame = Time.frameCount });

    public void CancelInvokes(Behaviour owner, string? name)
    {
        foreach (var i in invokes)
            if (i.Owner == owner && (name == null || i.Name == name)) i.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string name) => invokes.Exists(i => !i.Cancelled && i.Owner == owner && i.Name == name);

    /// <summary>Resumes the routines and calls whose wait is over; runs after the frame updates.</summary>
    public void StepFrame()
    {
        int frame = Time.frameCount;
        int n = routines.Count; // routines started during this pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = routines[i];
            if (c.IsDone || c.AtEndOfFrame) continue;
            // A null Owner does not match this pattern, so a routine without an owner keeps
            // running.
            if (c.Owner is { CanSchedule: false }) { c.IsDone = true; continue; }
            if (Ready(c, frame)) Advance(c);
        }
        StepInvokes(frame);
        routines.RemoveAll(c => c.IsDone);
    }

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    public void StepEndOfFrame()
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = routines[i];
            if (c.IsDone || !c.AtEndOfFrame) continue;
            if (c.Owner is { CanSchedule: false }) { c.IsDone = true; continue; }
            // Cleared before advancing, because the step may yield another WaitForEndOfFrame and
            // set it again for the next frame.
            c.AtEndOfFrame = false;
            Advance(c);
        }
        routines.RemoveAll(c => c.IsDone);
    }

    void StepInvokes(int frame)
    {
        int n = invokes.Count;
        for (int k = 0; k < n; k++)
        {
            var inv = invokes[k];
            if (inv.Cancelled) continue;
            if (!inv.Owner.CanSchedule) { inv.Cancelled = true; continue; }
            // A call added this frame does not count this frame's time, so even a delay of 0 fires
            // in a later frame.
            if (inv.StartFrame == frame) continue;
            inv.Remaining -= Time.deltaTime;
            if (inv.Remaining > 1e-6f) continue;
            // Adding the interval keeps the overshoot: with Repeat 0.5 and Remaining at -0.02, the
            // next wait is 0.48. This is settled before the call runs, so a cancel made inside the
            // method holds.
            if (inv.Repeat >= 0f) inv.Remaining += inv.Repeat;
            else inv.Cancelled = true;
            inv.Owner.GuardCall(inv.Method);
        }
        invokes.RemoveAll(i => i.Cancelled);
    }

    bool Ready(Coroutine c, int frame)
    {
        if (c.WaitFrame == frame) return false; // never resume in the frame that set the wait
        switch (c.Wait)
        {
            case null: return true;
            case WaitForSeconds:
                c.Remaining -= Time.deltaTime;
                return c.Remaining <= 1e-6f;
            case WaitForSecondsRealtime:
                c.Remaining -= Time.unscaledDeltaTime;
                return c.Remaining <= 1e-6f;
            case WaitUntil w:
                return SafeCondition(c, w.Condition);
            // A stopped inner routine counts as finished too. If the inner one sits later in the
            // list, the waiting one resumes a frame after it ends.
            case Coroutine inner:
                return inner.IsDone;
            default: return true;
        }
    }

    /// <summary>
    /// A condition that throws is reported and ends its routine, so it is not polled again.
    /// </summary>
    static bool SafeCondition(Coroutine c, Func<bool> f)
    {
        try { return f(); }
        catch (Exception e) { Runtime.Current.ReportException(c.Owner, e); c.IsDone = true; return false; }
    }

    void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.Top;
            if (top == null) { c.IsDone = true; return; }
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.Current.ReportException(c.Owner, e);
                c.IsDone = true;
                return;
            }
            if (c.IsDone) return; // stopped from inside its own step
            // A finished nested enumerator returns control to the one below it in the same frame.
            if (!more) { c.Pop(); continue; }
            object? y = top.Current;
            c.WaitFrame = Time.frameCount;
            switch (y)
            {
                case IEnumerator nested:
                    c.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // The countdown is kept in the routine, not in the wait object, so one
                    // WaitForSeconds can be yielded repeatedly or shared.
                    c.Wait = w; c.Remaining = w.Seconds; return;
                case WaitForSecondsRealtime r:
                    c.Wait = r; c.Remaining = r.Seconds; return;
                case WaitForEndOfFrame:
                    c.Wait = null; c.AtEndOfFrame = true; return;
                default:
                    // Null and unrecognised values land here as well, and Ready lets them resume
                    // in the next frame.
                    c.Wait = y; return;
            }
        }
    }

    public void Clear()
    {
        routines.Clear();
        invokes.Clear();
    }
}
