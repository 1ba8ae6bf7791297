namespace Limbclash.Game.State;

/// <summary>
/// The one place that grants and spends the player's coins, gems and tickets. Each change writes the save's balance
/// and then tells <see cref="Changed"/> its resource flow (the logging client sends it as a record): a source or sink
/// at the place (<c>where</c>: "Source_" or "Sink_" and the place), the currency's log name, the amount and the level
/// the caller gives. A change with no place (the
/// exchanges, the developer's coins, a ticket purchase of the weapon offer) is not logged, as it never was. Only the
/// balance changes here: the counters are animated by the caller, after the write.
/// </summary>
public static class Wallet
{
    /// <summary>A change with a place was written to the save.</summary>
    public static event Action<ResourceFlow>? Changed;

    /// <summary>The balance of a currency in the save.</summary>
    public static int Balance(TypeCurrency currency) => currency switch
    {
        TypeCurrency.Gem => VariableSystem.StoreGem,
        TypeCurrency.TicketSilver => VariableSystem.CountTicketSilver,
        TypeCurrency.TicketGold => VariableSystem.CountTicketGold,
        _ => VariableSystem.StoreCoin,
    };

    /// <summary>Whether the balance covers <paramref name="price"/>.</summary>
    public static bool CanPay(TypeCurrency currency, int price) => Balance(currency) >= price;

    /// <summary>
    /// Adds <paramref name="amount"/> and logs a source record of it, or of <paramref name="recorded"/> where the
    /// record carries another amount (the daily gift records its slot's base amount, whatever the claim pays).
    /// </summary>
    public static void Grant(TypeCurrency currency, int amount, string? where, int level, int? recorded = null)
        => Change(currency, amount, FlowType.source, where, recorded ?? amount, level);

    /// <summary>Takes <paramref name="amount"/> and logs a sink record of it.</summary>
    public static void Spend(TypeCurrency currency, int amount, string? where, int level)
        => Change(currency, -amount, FlowType.sink, where, amount, level);

    /// <summary>The currency's name in the resource records: "coin", "gem", "ticket_silver" or "ticket_gold".</summary>
    public static string LogName(TypeCurrency currency) => currency switch
    {
        TypeCurrency.Gem => "gem",
        TypeCurrency.TicketSilver => "ticket_silver",
        TypeCurrency.TicketGold => "ticket_gold",
        _ => "coin",
    };

    static void Change(TypeCurrency currency, int delta, FlowType flow, string? where, int recorded, int level)
    {
        switch (currency)
        {
            case TypeCurrency.Gem: VariableSystem.StoreGem += delta; break;
            case TypeCurrency.TicketSilver: VariableSystem.CountTicketSilver += delta; break;
            case TypeCurrency.TicketGold: VariableSystem.CountTicketGold += delta; break;
            default: VariableSystem.StoreCoin += delta; break;
        }
        if (where != null) Changed?.Invoke(new ResourceFlow(flow, where, LogName(currency), recorded, level));
    }
}
