namespace Limbclash.Engine;

/// <summary>
/// The live world: root objects, the enabled behaviours, timed routines and pending destroys, and the frame loop.
/// One frame, in order: starts, fixed steps (FixedUpdate, physics step, contacts), UI pointer events, Update,
/// tweens, routines and delayed calls, LateUpdate, end-of-frame routines, destroys, a pending scene load.
/// </summary>
public sealed class Runtime
{
    public static Runtime Current { get; private set; } = new();

    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<object> pendingDestroy = new();
    readonly List<(object target, float remaining, int frame)> delayedDestroy = new();
    bool behavioursDirty;
    float accumulator;

    internal readonly Scheduler Scheduler = new();

    /// <summary>The physics world steps here after the FixedUpdates of each fixed step.</summary>
    public static event Action<float>? PhysicsStep;
    /// <summary>Raised when the world is reset (tests), so that layers holding state can clear it.</summary>
    public static event Action? WorldReset;
    /// <summary>Engine layers stepped once per frame right before the Updates (pointer events of the UI).</summary>
    internal static event Action? BeforeUpdate;
    /// <summary>Engine layers stepped once per frame right after the Updates (tweens).</summary>
    internal static event Action? AfterUpdate;

    /// <summary>The most fixed steps run in one frame; a longer frame drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Exceptions thrown by game code during frames (also written to the console).</summary>
    public List<Exception> Exceptions { get; } = new();

    /// <summary>Throw game-code exceptions out of the frame instead of reporting them (tests).</summary>
    public static bool ThrowOnException { get; set; }

    public IReadOnlyList<GameObject> Roots => roots;
    public int BehaviourCount => behaviours.Count;
    public int RoutineCount => Scheduler.RoutineCount;

    /// <summary>Destroys everything (kept objects too) and starts from an empty world with fresh clocks.</summary>
    public static void Reset()
    {
        var old = Current;
        foreach (var go in old.roots.ToArray()) go.DestroyTree();
        old.Scheduler.Clear();
        Current = new Runtime();
        Time.Reset();
        SceneManager.ResetState();
        WorldReset?.Invoke();
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Register(Behaviour b)
    {
        if (!b.listed) { b.listed = true; behaviours.Add(b); snapshot = null; }
        if (!b.started) pendingStart.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        behavioursDirty = true;
        pendingStart.Remove(b);
    }

    internal void ReportException(Behaviour? b, Exception e, string? context = null)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Exceptions.Add(e);
        Debug.LogError($"{context ?? $"{b?.GetType().Name ?? "routine"} on \"{b?.SafeName ?? "?"}\""}: {e}");
        if (ThrowOnException) throw new GameCodeException(e);
    }

    internal void QueueDestroy(object target, float delay)
    {
        if (delay > 0f) { delayedDestroy.Add((target, delay, Time.frameCount)); return; }
        if (target is GameObject go) go.pendingDestroy = true;
        if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    internal GameObject? Find(Func<GameObject, bool> match)
    {
        foreach (var r in roots.ToArray())
        {
            var f = FindIn(r, match);
            if (f != null) return f;
        }
        return null;
    }

    static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (go.IsDestroyed) return null;
        if (match(go)) return go;
        foreach (var c in go.transform.children)
        {
            var f = FindIn(c.gameObject, match);
            if (f != null) return f;
        }
        return null;
    }

    internal List<GameObject> FindAll(Func<GameObject, bool> match)
    {
        var list = new List<GameObject>();
        Find(go => { if (match(go)) list.Add(go); return false; });
        return list;
    }

    // ---- the frame ----------------------------------------------------------------------

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        float scaled = MathF.Min(realDelta, Time.MaximumDeltaTime) * Time.timeScale;
        Time.frameDeltaTime = scaled;
        Time.time += scaled;
        Time.timeSinceLevelLoad += scaled;

        RunStarts();

        accumulator += scaled;
        int steps = 0;
        float fixedDt = Time.fixedDeltaTime;
        while (accumulator >= fixedDt - 1e-6f)
        {
            if (steps == MaxFixedStepsPerFrame) { accumulator = 0f; break; }
            Time.InFixedStep = true;
            try
            {
                foreach (var b in Snapshot()) if (b.HasFixedUpdate && b.isActiveAndEnabled) b.Guard(b.RunFixedUpdate);
                PhysicsStep?.Invoke(fixedDt);
            }
            finally { Time.InFixedStep = false; }
            Time.fixedTime += fixedDt;
            accumulator -= fixedDt;
            steps++;
            RunStarts();
        }

        BeforeUpdate?.Invoke();
        foreach (var b in Snapshot()) if (b.HasUpdate && b.isActiveAndEnabled) b.Guard(b.RunUpdate);
        AfterUpdate?.Invoke();
        Scheduler.StepFrame();
        StepDelayedDestroys();
        foreach (var b in Snapshot()) if (b.HasLateUpdate && b.isActiveAndEnabled) b.Guard(b.RunLateUpdate);
        Scheduler.StepEndOfFrame();
        FlushDestroys();
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>Runs frames of a fixed real duration (headless stepping).</summary>
    public void Frames(int count, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(realDelta);
    }

    Behaviour[]? snapshot;

    Behaviour[] Snapshot()
    {
        if (behavioursDirty)
        {
            behaviours.RemoveAll(b =>
            {
                if (b.isActiveAndEnabled) return false;
                b.listed = false;
                return true;
            });
            behavioursDirty = false;
            snapshot = null;
        }
        return snapshot ??= behaviours.ToArray();
    }

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            if (batch.Any(b => b.StartOrder != 0)) batch = batch.OrderBy(b => b.StartOrder).ToArray(); // a stable sort
            foreach (var b in batch)
                if (b.isActiveAndEnabled) b.CallStart();
        }
    }

    void StepDelayedDestroys()
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, remaining, frame) = delayedDestroy[i];
            if (frame == Time.frameCount) continue;
            remaining -= Time.deltaTime;
            if (remaining > 1e-6f) { delayedDestroy[i] = (target, remaining, frame); continue; }
            delayedDestroy.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
    }

    internal void FlushDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var t in batch)
            {
                if (t is GameObject go) go.DestroyTree();
                else if (t is Component c && c.IsAlive) c.gameObject.RemoveComponentNow(c);
            }
        }
        behavioursDirty = true;
    }

    /// <summary>Destroys every root object that is not kept across scenes (a scene change).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var go in roots.ToArray())
            if (!go.keepAcrossScenes) go.DestroyTree();
        pendingDestroy.Clear();
        delayedDestroy.RemoveAll(d => d.target is GameObject g ? g.IsDestroyed : d.target is Component c && !c.IsAlive);
        behavioursDirty = true;
        accumulator = 0f;
    }

    /// <summary>Tells every behaviour that the application is quitting.</summary>
    public void Quit()
    {
        foreach (var b in Snapshot()) if (b.isActiveAndEnabled) b.Guard(b.RunApplicationQuit);
        Application.RaiseQuitting();
    }

    /// <summary>Tells every behaviour that the application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused)
    {
        foreach (var b in Snapshot()) if (b.isActiveAndEnabled) b.Guard(() => b.RunApplicationPause(paused));
    }
}
