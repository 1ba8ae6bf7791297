namespace Limbclash.Engine;

/// <summary>Runs its children in order while they succeed: fails with the first that fails, succeeds when all did (and when empty).</summary>
public sealed class Sequence : CompositeTask
{
    protected override NodeStatus ContinueOn => NodeStatus.Success;
}
