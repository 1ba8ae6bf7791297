namespace Limbclash.Engine;

/// <summary>
/// Runs a tree of tasks. The tasks are components (<see cref="TreeTask"/>) on the same object as this one, linked
/// from <see cref="root"/> through the composites' children and the decorators' child.
/// <para>How a tree runs:</para>
/// <list type="bullet">
/// <item>A run begins when the tree is enabled (<see cref="EnableBehavior"/>, or by itself at Start when
/// <see cref="startWhenEnabled"/> is set). At the first run every task of the object gets OnAwake, once for the
/// tree's life, in component order.</item>
/// <item>A running tree ticks its root once per frame, in Update. A tick enters a task that is not running
/// (OnStart), then updates it (OnUpdate); a task that reports Success or Failure ends (OnEnd) and is entered
/// afresh the next time a tick reaches it. A sequence goes on to its next child in the same tick while children
/// succeed, a selector while they fail; the first child that reports Running holds the tick. A repeater starts
/// its child again on the next tick (see <see cref="Repeater"/>).</item>
/// <item>When the root ends the run is complete: the tree stops ticking (<see cref="IsRunning"/> false,
/// <see cref="LastStatus"/> holds the root's result) unless <see cref="restartWhenComplete"/> is set, in which case
/// the next frame begins a new run.</item>
/// <item><see cref="DisableBehavior"/> (or enabled = false) with <see cref="pauseWhenDisabled"/> set pauses: the
/// tasks keep their place and the next enable goes on from there, without OnStart. Otherwise it stops: every
/// running task ends (OnEnd), the tasks are reset and the routines the tasks started are stopped; the next enable
/// begins a new run.</item>
/// <item>A task may stop, disable or destroy its own tree (or its object) from its OnStart or OnUpdate: the tick
/// ends there, no other task is updated in it, and no exception follows.</item>
/// <item>Routines a task starts (<see cref="TreeTask.StartCoroutine"/>) belong to this component; the component's
/// rules for routines apply (see <see cref="Behaviour"/>), and <see cref="StopAllTaskRoutines"/> ends them.</item>
/// </list>
/// </summary>
public sealed class BehaviourTree : Behaviour
{
    public TreeTask? root;
    /// <summary>Begin a run at Start and at each enable of the component.</summary>
    public bool startWhenEnabled = true;
    /// <summary>Disabling pauses the run instead of stopping it.</summary>
    public bool pauseWhenDisabled;
    /// <summary>A completed run is followed by a new one.</summary>
    public bool restartWhenComplete;

    bool running, paused, wokenTasks, inTick, halted;
    readonly List<TreeTask> tasks = new();

    /// <summary>A run is under way (not paused, not complete).</summary>
    public bool IsRunning => running && !paused;
    public bool IsPaused => paused;
    /// <summary>The root's result at the end of the last complete run; Inactive before.</summary>
    public NodeStatus LastStatus { get; private set; }
    /// <summary>Ticks of the root since the tree was made.</summary>
    public int TickCount { get; private set; }

    /// <summary>Set while a tick is being cut short because the tree stopped, paused or was destroyed.</summary>
    internal bool Halted => halted || !IsAlive || IsBeingDestroyed();

    // A destroy asked for this frame (of the object or of one of its parents) happens at the frame's end.
    bool IsBeingDestroyed()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.IsDestroying) return true;
        return false;
    }

    protected override void Start()
    {
        if (startWhenEnabled && !running) EnableBehavior();
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start, which begins the run; later enables resume or begin again.
        if (!started) return;
        if (paused) paused = false;
        else if (!running && startWhenEnabled) EnableBehavior();
    }

    protected override void OnDisable()
    {
        if (running && !paused) DisableBehavior(pauseWhenDisabled);
    }

    protected override void OnDestroy()
    {
        if (running) StopRun();
    }

    /// <summary>Begins a run, or goes on with a paused one. The component is enabled if it was not.</summary>
    public void EnableBehavior()
    {
        if (!IsAlive) return;
        if (paused) { paused = false; }
        else if (!running)
        {
            WakeTasks();
            ResetTasks();
            running = true;
            halted = false;
            LastStatus = NodeStatus.Inactive;
        }
        if (!enabled) enabled = true;
    }

    /// <summary>Pauses the run (pause true) or stops it; a tick under way ends at once.</summary>
    public void DisableBehavior(bool pause = false)
    {
        if (!running) return;
        if (inTick) halted = true;
        if (pause) paused = true;
        else StopRun();
    }

    /// <summary>The first task of type T on the tree's object, or null.</summary>
    public T? FindTask<T>() where T : TreeTask
    {
        if (!IsAlive) return null;
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !t.IsDestroyed) return t;
        return null;
    }

    /// <summary>Every task of type T on the tree's object, in component order.</summary>
    public List<T> FindTasks<T>() where T : TreeTask => GetComponents<T>();

    /// <summary>Ends every routine the tasks of this tree started.</summary>
    public void StopAllTaskRoutines() => StopAllCoroutines();

    protected override void Update()
    {
        if (!running || paused || root == null) return;
        inTick = true;
        halted = false;
        NodeStatus status;
        try { status = root.Tick(this); }
        finally { inTick = false; }
        TickCount++;
        if (Halted) { halted = false; return; }
        if (status == NodeStatus.Running) return;
        LastStatus = status;
        running = false;
        ResetTasks();
        if (restartWhenComplete) { running = true; }
    }

    void StopRun()
    {
        running = false;
        paused = false;
        ResetTasks();
        StopAllTaskRoutines();
    }

    void WakeTasks()
    {
        tasks.Clear();
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is TreeTask t) { t.Owner = this; tasks.Add(t); }
        if (wokenTasks) return;
        wokenTasks = true;
        for (int i = 0; i < tasks.Count; i++)
            if (!tasks[i].awoken) { tasks[i].awoken = true; tasks[i].OnAwake(); }
    }

    void ResetTasks()
    {
        for (int i = 0; i < tasks.Count; i++) tasks[i].Reset();
    }
}
