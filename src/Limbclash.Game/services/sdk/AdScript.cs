namespace Limbclash.Game.Services;

/// <summary>
/// What an offline ad unit of one format does, for tests and checks. Queued outcomes are used one per load or show;
/// with the queue empty a load fills and a showing puts its card on screen for the player. Every ad fails while
/// <see cref="EveryAdFails.IsOn"/>.
/// </summary>
public sealed class AdScript
{
    /// <summary>Real seconds a load takes (0: it answers at the next pump of the frame loop).</summary>
    public float loadSeconds;
    /// <summary>One per load: null fills, a text fails with that description.</summary>
    public readonly Queue<string?> loadOutcomes = new();
    /// <summary>One per showing; empty: the card is shown and the player (or <see cref="autoCloseSeconds"/>) ends it.</summary>
    public readonly Queue<AdShowOutcome> showOutcomes = new();
    /// <summary>One per paid impression, in US dollars (mediation) or millionths of the currency (fallback); empty: <see cref="defaultRevenue"/>.</summary>
    public readonly Queue<double> revenues = new();
    public double defaultRevenue = 0.0015;
    /// <summary>Real seconds after which a full-screen card closes as if its close button were pressed; below 0 it waits.</summary>
    public float autoCloseSeconds = -1f;

    public const string EveryAdFailsError = "No fill: every ad fails (developer switch)";

    /// <summary>The outcome of the next load: null when it fills.</summary>
    public string? NextLoad()
    {
        if (EveryAdFails.IsOn) return EveryAdFailsError;
        return loadOutcomes.Count > 0 ? loadOutcomes.Dequeue() : null;
    }

    /// <summary>The scripted outcome of the next showing, or null when the player decides on the card.</summary>
    public AdShowOutcome? NextShow()
    {
        if (EveryAdFails.IsOn) return AdShowOutcome.DisplayFails;
        return showOutcomes.Count > 0 ? showOutcomes.Dequeue() : null;
    }

    public double NextRevenue() => revenues.Count > 0 ? revenues.Dequeue() : defaultRevenue;
}
