using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// What the stand-in ad cards tell the player ("Config/AdCaptions"): a placement name ("Rw_Coin_InLose") is the
/// game's own and stays in the ads' records; the card shows the localisation term of the longest prefix of the table
/// that begins the placement, or the format's default term when none does.
/// </summary>
public sealed class AdCaptions : IValidatedAsset
{
    public const string Path = "Config/AdCaptions";

    public static readonly ResourceAsset<AdCaptions> asset = new(Path);

    /// <summary>The terms of a rewarded ad and of any other ad whose placement no row names.</summary>
    public required string rewardedTerm, otherTerm;
    public required List<AdCaption> captions;

    /// <summary>The term of a placement (not yet translated).</summary>
    public string TermFor(string placement, bool rewarded)
    {
        AdCaption? best = null;
        foreach (var row in captions)
            if (placement.StartsWith(row.prefix, StringComparison.Ordinal) && (best == null || row.prefix.Length > best.prefix.Length))
                best = row;
        return best?.term ?? (rewarded ? rewardedTerm : otherTerm);
    }

    /// <summary>What the card of a placement reads, in the player's language; a missing table leaves the default wording.</summary>
    public static string Caption(string placement, bool rewarded)
    {
        string term = asset.Value is { } table ? table.TermFor(placement, rewarded) : rewarded ? "Watch to get your reward" : "The game goes on after the ad";
        return LocalizationManager.GetTranslation(term);
    }

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Text(rewardedTerm, "the table", nameof(rewardedTerm));
        check.Text(otherTerm, "the table", nameof(otherTerm));
        check.List(captions, "the table", nameof(captions));
        for (int i = 0; i < captions.Count; i++)
        {
            var row = AssetCheck.Row(nameof(captions), i, captions[i].prefix);
            check.Text(captions[i].prefix, row, nameof(AdCaption.prefix));
            check.Text(captions[i].term, row, nameof(AdCaption.term));
        }
        check.Unique(captions, c => c.prefix, nameof(captions), nameof(AdCaption.prefix));
    }
}
