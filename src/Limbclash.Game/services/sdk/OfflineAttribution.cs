namespace Limbclash.Game.Services;

/// <summary>The attribution service with no outside service: it records what it was sent.</summary>
public sealed class OfflineAttribution : IAttributionSdk
{
    public readonly List<string> events = new();
    public readonly List<(string network, int mediationCode, double revenue, string currency, string adType)> revenues = new();

    public void SendEvent(string name) => events.Add(name);

    public void LogAdRevenue(string adNetwork, int mediationCode, double revenue, string currency, string adType)
        => revenues.Add((adNetwork, mediationCode, revenue, currency, adType));
}
