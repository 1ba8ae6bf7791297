using Limbclash.Game.State;
namespace Limbclash.Game.Ui;

/// <summary>
/// One of the three exchanges: what it takes, what it gives, the term shown when the player has too little, and
/// the day stamp from which it is free again (written as the day of use + 1).
/// </summary>
public sealed record ExchangeOffer(TypeExchange type, int pays, int gets, string notEnoughTerm)
{
    public static readonly ExchangeOffer CoinToGem = new(TypeExchange.CoinToGem, 8000, 1, "not enough coin !");
    public static readonly ExchangeOffer GemToCoin = new(TypeExchange.GemToCoin, 1, 6000, "not enough gem !");
    public static readonly ExchangeOffer TicketSilverToGold = new(TypeExchange.TicketSilverToGold, 10, 1, "Not enough silver tickets");

    public static ExchangeOffer Of(TypeExchange type) => type switch
    {
        TypeExchange.GemToCoin => GemToCoin,
        TypeExchange.TicketSilverToGold => TicketSilverToGold,
        _ => CoinToGem,
    };

    /// <summary>The balance of the currency paid.</summary>
    public int Balance => type switch
    {
        TypeExchange.GemToCoin => VariableSystem.StoreGem,
        TypeExchange.TicketSilverToGold => VariableSystem.CountTicketSilver,
        _ => VariableSystem.StoreCoin,
    };

    public bool IsNotEnough => Balance < pays;

    public int DayStamp
    {
        get => type switch
        {
            TypeExchange.GemToCoin => VariableSystem.DateExchangeGemToCoin,
            TypeExchange.TicketSilverToGold => VariableSystem.DateExchangeTicketSilverToGold,
            _ => VariableSystem.DateExchangeCoinToGem,
        };
        set
        {
            switch (type)
            {
                case TypeExchange.GemToCoin: VariableSystem.DateExchangeGemToCoin = value; break;
                case TypeExchange.TicketSilverToGold: VariableSystem.DateExchangeTicketSilverToGold = value; break;
                default: VariableSystem.DateExchangeCoinToGem = value; break;
            }
        }
    }

    /// <summary>Whether today's free exchange of this kind is still to be used (the shared day test).</summary>
    public bool IsFreeToday => ActionHelper.ConfigDate(DayStamp) != -1;

    /// <summary>Takes the price and gives the gain (exchanges are not logged).</summary>
    public void Apply()
    {
        switch (type)
        {
            case TypeExchange.CoinToGem:
                Wallet.Spend(TypeCurrency.Coin, pays, null, 0);
                Wallet.Grant(TypeCurrency.Gem, gets, null, 0);
                break;
            case TypeExchange.GemToCoin:
                Wallet.Spend(TypeCurrency.Gem, pays, null, 0);
                Wallet.Grant(TypeCurrency.Coin, gets, null, 0);
                break;
            default:
                Wallet.Spend(TypeCurrency.TicketSilver, pays, null, 0);
                Wallet.Grant(TypeCurrency.TicketGold, gets, null, 0);
                break;
        }
    }
}
