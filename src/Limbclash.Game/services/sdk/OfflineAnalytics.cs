using System.Globalization;

namespace Limbclash.Game.Services;

/// <summary>
/// The analytics service as it behaves with no outside service: the dependency check answers on a worker thread,
/// the remote configuration keeps its defaults and the values a test puts in <see cref="remoteValues"/>, and fetch
/// and activation complete on the main thread when the frame loop pumps. Sent events are recorded in
/// <see cref="events"/> (read them on the main thread).
/// </summary>
public sealed class OfflineAnalytics : IAnalyticsSdk
{
    readonly SdkEventQueue queue;
    readonly object gate = new();
    readonly Dictionary<string, object> defaults = new(), active = new();
    public readonly Dictionary<string, object> remoteValues = new();
    public readonly List<(string name, AnalyticsParameter[] parameters)> events = new();
    readonly List<string> calls = new();

    /// <summary>The dependency check finds the service available.</summary>
    public bool dependenciesAvailable = true;
    /// <summary>How the fetch task ends and what the service then reports as its last fetch status.</summary>
    public FetchStatus fetchTaskEnds = FetchStatus.Completed, lastFetchStatus = FetchStatus.Success;
    public bool throttled;
    public bool collectionEnabled;

    public OfflineAnalytics(SdkEventQueue queue) => this.queue = queue;

    /// <summary>The calls made so far (a copy, safe on any thread).</summary>
    public string[] Calls
    {
        get { lock (gate) return calls.ToArray(); }
    }

    void Record(string call)
    {
        lock (gate) calls.Add(call);
    }

    public void CheckAndFixDependencies(Action<bool> done)
    {
        Record("CheckAndFixDependencies");
        bool available = dependenciesAvailable;
        Task.Run(() => done(available));
    }

    public void SetCollectionEnabled(bool on)
    {
        Record("SetCollectionEnabled " + on);
        collectionEnabled = on;
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action done)
    {
        Record("SetDefaults");
        lock (gate) foreach (var kv in values) defaults[kv.Key] = kv.Value;
        queue.PostFromAnyThread(done);
    }

    public void Fetch(TimeSpan cacheAge, Action<FetchStatus> done)
    {
        Record("Fetch " + cacheAge.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        var ends = fetchTaskEnds;
        queue.PostFromAnyThread(() => done(ends));
    }

    public FetchStatus LastFetchStatus => lastFetchStatus;
    public bool LastFetchThrottled => throttled;
    public DateTime ThrottledEndTime => new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public void Activate(Action done)
    {
        Record("Activate");
        lock (gate) foreach (var kv in remoteValues) active[kv.Key] = kv.Value;
        queue.Post(0f, done);
    }

    object? Value(string key)
    {
        lock (gate) return active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : null;
    }

    public bool GetBool(string key) => Value(key) switch
    {
        bool b => b,
        string s => s.Equals("true", StringComparison.OrdinalIgnoreCase),
        { } n => Convert.ToDouble(n, CultureInfo.InvariantCulture) != 0d,
        _ => false,
    };

    public double GetDouble(string key) => Value(key) switch
    {
        bool b => b ? 1d : 0d,
        string s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d,
        { } n => Convert.ToDouble(n, CultureInfo.InvariantCulture),
        _ => 0d,
    };

    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        Record("LogEvent " + name);
        lock (gate) events.Add((name, parameters));
    }
}
