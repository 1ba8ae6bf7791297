namespace Limbclash.Game.Services;

/// <summary>One paid impression as the mediation network reports it: who paid, for which unit and format, and how much (in US dollars).</summary>
public sealed record AdImpression(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
