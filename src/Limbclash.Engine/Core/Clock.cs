namespace Limbclash.Engine;

/// <summary>
/// The device's local date and time, read by the calendar features (days of the year, the countdowns to midnight).
/// A test may pin it with <see cref="Pin"/>; <see cref="Runtime.Reset"/> lets it go again.
/// </summary>
public static class Clock
{
    static DateTime? pinned;

    /// <summary>The local date and time now (the pinned moment while one is pinned).</summary>
    public static DateTime Now => pinned ?? DateTime.Now;

    /// <summary>Makes <see cref="Now"/> read this moment until <see cref="Unpin"/>.</summary>
    public static void Pin(DateTime moment) => pinned = moment;

    /// <summary>Moves a pinned clock on (a pinned clock does not move by itself).</summary>
    public static void Advance(TimeSpan span) => pinned = Now + span;

    public static void Unpin() => pinned = null;
}
