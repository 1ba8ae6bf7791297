namespace Limbclash.Engine;

/// <summary>What a tree task reports when it is ticked: not run yet (or reset), failed, succeeded, still running.</summary>
public enum NodeStatus { Inactive = 0, Failure = 1, Success = 2, Running = 3 }
