namespace Limbclash.Game.Services;

/// <summary>
/// The analytics service and its remote configuration. The dependency check completes on a worker thread; the
/// defaults, fetch and activation complete on the main thread while the frame loop pumps the service.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary><paramref name="done"/> runs on a worker thread and is told whether the service is available.</summary>
    void CheckAndFixDependencies(Action<bool> done);
    void SetCollectionEnabled(bool on);
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);
    /// <summary>Fetches the remote values; <paramref name="done"/> learns how the task ended (Completed, Faulted or Canceled).</summary>
    void Fetch(TimeSpan cacheAge, Action<FetchStatus> done);
    /// <summary>Success, Failure or Pending.</summary>
    FetchStatus LastFetchStatus { get; }
    /// <summary>When the last fetch failed: whether it was throttled, and until when.</summary>
    bool LastFetchThrottled { get; }
    DateTime ThrottledEndTime { get; }
    void Activate(Action done);
    bool GetBool(string key);
    double GetDouble(string key);
    void LogEvent(string name, AnalyticsParameter[] parameters);
}
