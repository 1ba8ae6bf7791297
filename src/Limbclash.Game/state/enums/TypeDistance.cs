namespace Limbclash.Game.State;

/// <summary>A distance class used by the online opponents.</summary>
public enum TypeDistance
{
    None = 0,
    Min = 1,
    Max = 2,
}
