using System.Globalization;

namespace Limbclash.Game.State;

/// <summary>
/// A countdown to the start of the next local day, in real time: the time left is read from the clock whenever it
/// is asked for, so it neither stands still while the game is paused nor runs on past midnight; it ends at zero.
/// Its text is written only when the whole seconds left change, so a display may read it every frame.
/// </summary>
public sealed class DayCountdown
{
    DateTime target;
    int shownSeconds = -1;
    string shown = "";

    /// <summary>Whether a countdown was started and has not reached midnight yet.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Counts from now to the next local midnight.</summary>
    public void Start()
    {
        target = ActionHelper.ConfigTimeLateMonth(LocalClock.Now);
        IsRunning = true;
        shownSeconds = -1;
    }

    public void Stop() => IsRunning = false;

    /// <summary>The time left, never below zero; zero once the countdown is stopped.</summary>
    public TimeSpan Left
    {
        get
        {
            if (!IsRunning) return TimeSpan.Zero;
            var left = target - LocalClock.Now;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>Whether midnight has come: the countdown stops at zero and says so once, on the call that finds it.</summary>
    public bool ReachedZero()
    {
        if (!IsRunning || Left > TimeSpan.Zero) return false;
        IsRunning = false;
        return true;
    }

    /// <summary>The time left as "hh:mm:ss", whole seconds rounded up (so "00:00:00" only at midnight).</summary>
    public string Text
    {
        get
        {
            int seconds = (int)Math.Ceiling(Left.TotalSeconds);
            if (seconds != shownSeconds)
            {
                shownSeconds = seconds;
                shown = Format(seconds);
            }
            return shown;
        }
    }

    /// <summary>Whole seconds as "hh:mm:ss"; a full day shows as 24:00:00.</summary>
    public static string Format(int seconds)
    {
        if (seconds < 0) seconds = 0;
        return (seconds / 3600).ToString("00", CultureInfo.InvariantCulture) + ":"
             + (seconds / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + ":"
             + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
