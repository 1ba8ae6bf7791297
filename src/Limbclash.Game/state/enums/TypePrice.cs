namespace Limbclash.Game.State;

/// <summary>Which price a catalogue query returns: the row's own, or the highest or lowest non-zero price.</summary>
public enum TypePrice
{
    Normal = 0,
    Max = 1,
    Min = 2,
}
