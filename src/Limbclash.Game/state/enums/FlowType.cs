namespace Limbclash.Game.State;

/// <summary>The direction of a logged currency flow.</summary>
public enum FlowType
{
    source = 0,
    sink = 1,
}
