using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// The local date and time of the player's device, which the daily features count by. Tests and check scenes put
/// in a clock of their own through <see cref="Source"/>; by default it reads the engine's <see cref="Clock"/>.
/// </summary>
public static class LocalClock
{
    public static readonly Func<DateTime> DeviceClock = () => Clock.Now;

    public static Func<DateTime> Source { get; set; } = DeviceClock;

    public static DateTime Now => Source();
}
