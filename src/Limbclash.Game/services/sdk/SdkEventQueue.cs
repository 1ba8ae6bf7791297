using System.Collections.Concurrent;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// The main-thread delivery of the offline ad and analytics services: what they post runs at a later pump of the
/// frame loop, never inside the call that posted it. Timed posts fall due on the engine's real clock, as a network's
/// answers do, so a time scale of 0 under a full-screen ad does not hold them. Posts from a worker thread go through
/// a thread-safe inbox and run at the next pump. One failing handler is written to the console and the rest still run.
/// </summary>
public sealed class SdkEventQueue
{
    readonly ConcurrentQueue<Action> inbox = new();
    readonly List<(double due, long order, Action run)> timed = new();
    readonly List<Action> running = new();
    long nextOrder;

    /// <summary>Posts <paramref name="run"/> to run at the first pump at least <paramref name="seconds"/> of real time from now (main thread).</summary>
    public void Post(float seconds, Action run) => timed.Add((Time.unscaledTime + MathF.Max(0f, seconds), nextOrder++, run));

    /// <summary>Posts <paramref name="run"/> from any thread, to run at the next pump.</summary>
    public void PostFromAnyThread(Action run) => inbox.Enqueue(run);

    /// <summary>Posts waiting to run, for checks.</summary>
    public int Pending => timed.Count + inbox.Count;

    /// <summary>Runs what has fallen due, in the order it was posted.</summary>
    public void Pump()
    {
        double now = Time.unscaledTime;
        while (inbox.TryDequeue(out var fromWorker)) running.Add(fromWorker);
        if (timed.Count > 0)
        {
            int due = 0;
            for (int i = 0; i < timed.Count; i++) if (timed[i].due <= now) due++;
            if (due > 0)
            {
                // In order of falling due, then of posting; the list is short.
                while (due-- > 0)
                {
                    int best = -1;
                    for (int i = 0; i < timed.Count; i++)
                    {
                        if (timed[i].due > now) continue;
                        if (best < 0 || timed[i].due < timed[best].due || (timed[i].due == timed[best].due && timed[i].order < timed[best].order)) best = i;
                    }
                    running.Add(timed[best].run);
                    timed.RemoveAt(best);
                }
            }
        }
        for (int i = 0; i < running.Count; i++)
        {
            try { running[i](); }
            catch (Exception e) { Debug.LogError("ad services: an event handler failed: " + e.Message); }
        }
        running.Clear();
    }
}
