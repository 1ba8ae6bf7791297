namespace Limbclash.Game;

/// <summary>One row of <see cref="AdCaptions"/>: the placements that begin with <see cref="prefix"/> read <see cref="term"/>.</summary>
public sealed class AdCaption
{
    public required string prefix;
    public required string term;
}
