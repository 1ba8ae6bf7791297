namespace Limbclash.Engine;

/// <summary>A node with one child whose run it shapes; with no child it succeeds at once.</summary>
public abstract class DecoratorTask : TreeTask
{
    public TreeTask? child;

    internal override void End()
    {
        if (!IsRunning) return;
        child?.End();
        base.End();
    }

    internal override void Reset()
    {
        base.Reset();
        child?.Reset();
    }
}
