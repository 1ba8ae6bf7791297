namespace Limbclash.Engine;

/// <summary>A leaf that does something: it may run over several ticks (Running) before it ends.</summary>
public abstract class ActionTask : TreeTask { }
