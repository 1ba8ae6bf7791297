namespace Limbclash.Game.Services;

/// <summary>The attribution service: named events and ad-revenue reports.</summary>
public interface IAttributionSdk
{
    void SendEvent(string name);
    /// <summary>One paid impression: <paramref name="mediationCode"/> is the service's own numbering of mediation networks.</summary>
    void LogAdRevenue(string adNetwork, int mediationCode, double revenue, string currency, string adType);
}
