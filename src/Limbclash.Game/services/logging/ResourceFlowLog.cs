using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>Sends every currency change of the <see cref="Wallet"/> as a resource record; the start wires it once.</summary>
public static class ResourceFlowLog
{
    /// <summary>Listens to the wallet; a second call changes nothing.</summary>
    public static void Listen()
    {
        Wallet.Changed -= Send;
        Wallet.Changed += Send;
    }

    static void Send(ResourceFlow flow) => LogManager.LogResource(flow.Flow, flow.Where, flow.Currency, flow.Amount, flow.Level);
}
