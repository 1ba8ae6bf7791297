namespace Limbclash.Engine;

/// <summary>A leaf that tests something: each update reports Success or Failure at once.</summary>
public abstract class ConditionTask : TreeTask { }
