namespace Limbclash.Engine;

/// <summary>
/// Orders the first-frame calls (Start) of behaviours that become due together, lowest first; behaviours without
/// it count as 0, and equal orders keep the order in which they were enabled. Nothing else is reordered.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class StartOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
