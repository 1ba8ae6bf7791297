using System.Collections;

namespace Limbclash.Engine;

/// <summary>
/// A node of a <see cref="BehaviourTree"/>: a component on the tree's object, linked into the tree by the
/// composites and decorators that hold it. The rules of a run are written once, on <see cref="BehaviourTree"/>.
/// </summary>
public abstract class TreeTask : Component
{
    /// <summary>The tree that runs this task (the tree component on the same object); null outside a tree.</summary>
    public BehaviourTree? Owner { get; internal set; }

    /// <summary>The status of the last tick in the current run; Inactive before its first tick and after a reset.</summary>
    public NodeStatus Status { get; internal set; }

    /// <summary>Whether the task has started in the current run and not ended yet.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>Times the task has been entered (OnStart) since the tree was made.</summary>
    public int StartCount { get; private set; }

    internal bool awoken;

    /// <summary>Once per tree, before the tree's first tick.</summary>
    public virtual void OnAwake() { }

    /// <summary>Each time the task is entered: before its first update of a run, and again after it ended.</summary>
    public virtual void OnStart() { }

    /// <summary>Once per tick while the task runs; Success or Failure end it, Running keeps it.</summary>
    public virtual NodeStatus OnUpdate() => NodeStatus.Success;

    /// <summary>When the task ends: after it reported Success or Failure, or when the tree stops or resets it.</summary>
    public virtual void OnEnd() { }

    /// <summary>A routine owned by the tree component: it ends with <see cref="BehaviourTree.StopAllTaskRoutines"/>.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Owner is { IsAlive: true } tree ? tree.StartCoroutine(routine) : null;

    /// <summary>Ticks this task once: starts it when it is not running, updates it, ends it when it finished.</summary>
    internal NodeStatus Tick(BehaviourTree tree)
    {
        if (!IsRunning)
        {
            IsRunning = true;
            StartCount++;
            OnStart();
            if (tree.Halted) return Status;
        }
        var status = Step(tree);
        if (tree.Halted) return status;
        Status = status;
        if (status != NodeStatus.Running) End();
        return status;
    }

    internal virtual NodeStatus Step(BehaviourTree tree) => OnUpdate();

    /// <summary>Ends a running task (its OnEnd), children first; a task that does not run is left alone.</summary>
    internal virtual void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        OnEnd();
    }

    /// <summary>Back to the state of a task that never ran in this run.</summary>
    internal virtual void Reset()
    {
        End();
        Status = NodeStatus.Inactive;
    }
}
