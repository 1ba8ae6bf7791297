namespace Limbclash.Game.State;

/// <summary>One slot of the lucky wheel: what it gives, its weight in the draw and its amount (the coins of an item slot with nothing left to give).</summary>
public sealed class LuckyWheelSlot
{
    public required TypeGift typeGift;
    public required float rateGift;
    public required int valueGift;
}
