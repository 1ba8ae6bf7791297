using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The player's answer to the consent form, kept in the preference store under <see cref="Key"/> by member name (an
/// unknown text reads as unanswered). Telemetry that names the player (analytics events, attribution, revenue) is
/// sent only after an accept.
/// </summary>
public static class ConsentStore
{
    public const string Key = "ConsentChoice";

    public static ConsentChoice Choice
    {
        get => Enum.TryParse(PlayerPrefs.GetString(Key, ""), out ConsentChoice c) && Enum.IsDefined(c) ? c : ConsentChoice.Unanswered;
        set => PlayerPrefs.SetString(Key, EnumText.Name(value));
    }

    /// <summary>
    /// Whether an unanswered form is shown when the ads start. A check scene or match opened from the command line
    /// plays on a throwaway save, which would ask every time and hide what the check is for: it does not ask (the
    /// consent check scene turns it back on).
    /// </summary>
    public static bool AskAtStart = true;

    /// <summary>Whether telemetry may leave the device.</summary>
    public static bool AllowsTelemetry => Choice == ConsentChoice.Accepted;
}
