using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One day of the daily gift.</summary>
public sealed class DailyGiftConfig
{
    public required int idDay;
    public required TypeGift typeGift;
    public required Sprite sprGift;
    /// <summary>The amount of a coin or gem day; the coins of an item day with nothing left to give.</summary>
    public required int valueGift;
}
