namespace Limbclash.Game.State;

/// <summary>The three currency exchanges.</summary>
public enum TypeExchange
{
    CoinToGem = 0,
    GemToCoin = 1,
    TicketSilverToGold = 2,
}
