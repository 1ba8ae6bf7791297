namespace Limbclash.Engine;

/// <summary>
/// Runs its child again each time it ends: forever (<see cref="repeatForever"/>), or <see cref="count"/> times in
/// all. With <see cref="endOnFailure"/> a failing child ends the repeater at once, with Failure. A finished run of
/// the child is started again on the next tick, never in the tick it ended, so a child that ends at once runs once
/// per tick. The repeater succeeds when its count is used up; the settings are read each time the child ends, so a
/// task may stop a running repeater by turning repeatForever off and count to 0.
/// </summary>
public sealed class Repeater : DecoratorTask
{
    public bool repeatForever = true;
    public int count = 1;
    public bool endOnFailure;

    /// <summary>Runs of the child finished since the repeater started.</summary>
    public int Executions { get; private set; }

    public override void OnStart() => Executions = 0;

    internal override NodeStatus Step(BehaviourTree tree)
    {
        if (child == null) return NodeStatus.Success;
        var status = child.Tick(tree);
        if (tree.Halted || status == NodeStatus.Running) return NodeStatus.Running;
        Executions++;
        if (endOnFailure && status == NodeStatus.Failure) return NodeStatus.Failure;
        if (!repeatForever && Executions >= count) return NodeStatus.Success;
        return NodeStatus.Running;
    }
}
