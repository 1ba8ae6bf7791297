namespace Limbclash.Engine;

/// <summary>
/// The live world: root objects, the enabled behaviours, timed routines and pending destroys, and the frame loop.
/// A frame runs the systems in the slots of <see cref="FrameStage"/>, in that order (docs/ARCHITECTURE.md,
/// "Frame order"). Each system takes its slot once with <see cref="SetStep"/>: the steps are delegates made once,
/// never per frame. Game code that throws during a frame is reported and the frame goes on (unless
/// <see cref="ThrowOnException"/>).
/// </summary>
public sealed class Runtime
{
    public static Runtime Current { get; private set; } = new();

    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<Behaviour> startBatch = new();
    readonly List<object> pendingDestroy = new();
    readonly List<object> destroyBatch = new();
    readonly List<(object target, float remaining, int frame)> delayedDestroy = new();
    bool behavioursDirty;
    float accumulator;

    internal readonly Scheduler Scheduler = new();
    internal readonly ObjectPool Pool = new();

    /// <summary>Raised when the world is reset (tests), so that layers holding state can clear it.</summary>
    public static event Action? WorldReset;

    // ---- the stages of a frame ------------------------------------------------------------

    const int StageCount = (int)FrameStage.Draw + 1;
    static readonly Action?[] steps = new Action?[StageCount];

    static Runtime()
    {
        // The runtime's own stages and the scheduler's; physics, UI, tweens and drawing take theirs when they
        // first come into use. These delegates are made once, here.
        SetStep(FrameStage.Starts, static () => Current.RunStarts());
        SetStep(FrameStage.FixedUpdate, static () => Current.RunFixedUpdates());
        SetStep(FrameStage.Update, static () => Current.RunUpdates());
        SetStep(FrameStage.Routines, static () => Current.Scheduler.StepFrame());
        SetStep(FrameStage.DelayedDestroys, static () => Current.StepDelayedDestroys());
        SetStep(FrameStage.LateUpdate, static () => Current.RunLateUpdates());
        SetStep(FrameStage.EndOfFrameRoutines, static () => Current.Scheduler.StepEndOfFrame());
        SetStep(FrameStage.Destroys, static () => Current.FlushDestroys());
        SetStep(FrameStage.SceneLoad, SceneManager.ProcessPendingLoad);
    }

    /// <summary>
    /// Puts a system's step into its slot of the frame. A slot holds one step: taking it again with the same
    /// step changes nothing, taking it with another is a mistake of the engine and throws.
    /// </summary>
    internal static void SetStep(FrameStage stage, Action step)
    {
        var held = steps[(int)stage];
        if (held != null && !held.Equals(step))
            throw new InvalidOperationException($"the {stage} stage of the frame is already taken by {held.Method.DeclaringType?.Name}.{held.Method.Name}");
        steps[(int)stage] = step;
    }

    /// <summary>Empties a slot of the frame if it still holds this step.</summary>
    internal static void ClearStep(FrameStage stage, Action step)
    {
        if (Equals(steps[(int)stage], step)) steps[(int)stage] = null;
    }

    /// <summary>The length of the fixed step being run (read by the physics step).</summary>
    internal static float FixedStepDelta { get; private set; }

    static void Run(FrameStage stage) => steps[(int)stage]?.Invoke();

    /// <summary>The most fixed steps run in one frame; a longer frame drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Exceptions thrown by game code during frames (also written to the console).</summary>
    public List<Exception> Exceptions { get; } = new();

    /// <summary>Throw game-code exceptions out of the frame instead of reporting them (tests).</summary>
    public static bool ThrowOnException { get; set; }

    public IReadOnlyList<GameObject> Roots => roots;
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
        Clock.Unpin();
        Application.PinInternetReachability(null);
        WorldReset?.Invoke();
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Register(Behaviour b)
    {
        if (!b.listed) { b.listed = true; behaviours.Add(b); snapshotStale = true; }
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

        Run(FrameStage.Starts);

        accumulator += scaled;
        int fixedSteps = 0;
        float fixedDt = Time.fixedDeltaTime;
        while (accumulator >= fixedDt - 1e-6f)
        {
            if (fixedSteps == MaxFixedStepsPerFrame) { accumulator = 0f; break; }
            Time.InFixedStep = true;
            FixedStepDelta = fixedDt;
            try
            {
                for (int s = (int)FrameStage.FixedUpdate; s <= (int)FrameStage.Contacts; s++) Run((FrameStage)s);
            }
            finally { Time.InFixedStep = false; }
            Time.fixedTime += fixedDt;
            accumulator -= fixedDt;
            fixedSteps++;
            Run(FrameStage.Starts);
        }

        for (int s = (int)FrameStage.Contacts + 1; s < StageCount; s++) Run((FrameStage)s);
    }

    void RunFixedUpdates()
    {
        var live = BeginWalk();
        try { foreach (var b in live) if (b.HasFixedUpdate && b.isActiveAndEnabled) b.GuardedFixedUpdate(); }
        finally { walks--; }
    }

    void RunUpdates()
    {
        var live = BeginWalk();
        try { foreach (var b in live) if (b.HasUpdate && b.isActiveAndEnabled) b.GuardedUpdate(); }
        finally { walks--; }
    }

    void RunLateUpdates()
    {
        var live = BeginWalk();
        try { foreach (var b in live) if (b.HasLateUpdate && b.isActiveAndEnabled) b.GuardedLateUpdate(); }
        finally { walks--; }
    }

    /// <summary>Runs frames of a fixed real duration (headless stepping).</summary>
    public void Frames(int count, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(realDelta);
    }

    // The behaviours as they stood when a walk over them began, so that game code may enable, disable or destroy
    // behaviours while it is called. The copy is remade only when the list changed, into the same array unless a
    // walk is still reading it (a call from game code during a frame's walk) or it is too small.
    Behaviour[] snapshot = [];
    int snapshotCount, walks;
    bool snapshotStale = true;

    /// <summary>The live behaviours to walk; the caller ends the walk with <c>walks--</c>.</summary>
    ReadOnlySpan<Behaviour> BeginWalk()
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
            snapshotStale = true;
        }
        if (snapshotStale)
        {
            if (walks > 0 || snapshot.Length < behaviours.Count)
                snapshot = new Behaviour[Math.Max(behaviours.Count, snapshot.Length * 2)];
            behaviours.CopyTo(snapshot);
            if (snapshotCount > behaviours.Count) Array.Clear(snapshot, behaviours.Count, snapshotCount - behaviours.Count);
            snapshotCount = behaviours.Count;
            snapshotStale = false;
        }
        walks++;
        return snapshot.AsSpan(0, snapshotCount);
    }

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            // Starts due together run in start order; a stable sort, so equal orders keep their enable order.
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 1; i < startBatch.Count; i++)
            {
                var b = startBatch[i];
                int j = i - 1;
                for (; j >= 0 && startBatch[j].StartOrder > b.StartOrder; j--) startBatch[j + 1] = startBatch[j];
                startBatch[j + 1] = b;
            }
            foreach (var b in startBatch)
                if (b.isActiveAndEnabled) b.CallStart();
        }
        startBatch.Clear();
    }

    void StepDelayedDestroys()
    {
        Pool.StepDelayed();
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
        Pool.FlushReleases();
        if (pendingDestroy.Count == 0) return; // nothing destroyed: the behaviour list stands as it is
        while (pendingDestroy.Count > 0)
        {
            // The batch is taken out of the queue (destroys asked for meanwhile wait for the next batch) into a
            // list kept for the purpose, so that destroying allocates nothing.
            destroyBatch.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var t in destroyBatch)
            {
                if (t is GameObject go) go.DestroyTree();
                else if (t is Component c && c.IsAlive) c.gameObject.RemoveComponentNow(c);
            }
            destroyBatch.Clear();
        }
        behavioursDirty = true;
    }

    /// <summary>Destroys every root object that is not kept across scenes (a scene change).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var go in roots.ToArray())
            if (!go.keepAcrossScenes) go.DestroyTree();
        pendingDestroy.Clear();
        Pool.ForgetDestroyed();
        delayedDestroy.RemoveAll(d => d.target is GameObject g ? g.IsDestroyed : d.target is Component c && !c.IsAlive);
        behavioursDirty = true;
        accumulator = 0f;
    }

    /// <summary>Tells every behaviour that the application is quitting.</summary>
    public void Quit()
    {
        var live = BeginWalk();
        try { foreach (var b in live) if (b.isActiveAndEnabled) b.Guard(b.RunApplicationQuit); }
        finally { walks--; }
        Application.RaiseQuitting();
    }

    /// <summary>Tells every behaviour that the application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused)
    {
        var live = BeginWalk();
        try { foreach (var b in live) if (b.isActiveAndEnabled) b.Guard(() => b.RunApplicationPause(paused)); }
        finally { walks--; }
    }
}
