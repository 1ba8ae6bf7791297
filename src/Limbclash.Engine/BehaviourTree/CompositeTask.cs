namespace Limbclash.Engine;

/// <summary>A node that runs its children in order, one at a time; a subclass decides when it ends.</summary>
public abstract class CompositeTask : TreeTask
{
    public List<TreeTask> children = new();

    /// <summary>The child being run; from 0 when the composite starts.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>The status a child must end with for the composite to go on to the next one.</summary>
    protected abstract NodeStatus ContinueOn { get; }

    public override void OnStart() => CurrentIndex = 0;

    internal override NodeStatus Step(BehaviourTree tree)
    {
        var goOn = ContinueOn;
        // Children that end at once are run in the same tick; the first one that runs holds the composite.
        while (CurrentIndex < children.Count)
        {
            var child = children[CurrentIndex];
            var status = child.Tick(tree);
            if (tree.Halted || status == NodeStatus.Running) return NodeStatus.Running;
            if (status != goOn) return status;
            CurrentIndex++;
        }
        return goOn;
    }

    internal override void End()
    {
        if (!IsRunning) return;
        for (int i = 0; i < children.Count; i++) children[i].End();
        base.End();
    }

    internal override void Reset()
    {
        base.Reset();
        for (int i = 0; i < children.Count; i++) children[i].Reset();
    }
}
