namespace Limbclash.Engine;

/// <summary>Runs its children in order until one succeeds: succeeds with it, fails when all failed (and when empty).</summary>
public sealed class Selector : CompositeTask
{
    protected override NodeStatus ContinueOn => NodeStatus.Failure;
}
