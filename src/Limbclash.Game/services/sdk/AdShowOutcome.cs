namespace Limbclash.Game.Services;

/// <summary>How a scripted showing of an offline ad ends, in place of a player's taps on its card.</summary>
public enum AdShowOutcome
{
    /// <summary>Shown, then closed; a rewarded ad grants its reward before it closes.</summary>
    Watched = 0,
    /// <summary>A rewarded ad closes first and its reward arrives after the close.</summary>
    WatchedRewardAfterClose = 1,
    /// <summary>Shown and closed before its reward.</summary>
    Skipped = 2,
    /// <summary>The ad fails to display.</summary>
    DisplayFails = 3,
}
