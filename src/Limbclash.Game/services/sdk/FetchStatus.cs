namespace Limbclash.Game.Services;

/// <summary>How the analytics service's last remote-configuration fetch ended, and how the fetch task itself ended.</summary>
public enum FetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
    Canceled = 3,
    Faulted = 4,
    Completed = 5,
}
