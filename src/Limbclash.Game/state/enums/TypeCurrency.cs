namespace Limbclash.Game.State;

/// <summary>The currency of a weapon's price.</summary>
public enum TypeCurrency
{
    Coin = 0,
    Gem = 1,
    TicketSilver = 2,
    TicketGold = 3,
}
