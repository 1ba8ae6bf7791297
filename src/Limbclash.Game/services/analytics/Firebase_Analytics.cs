using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// Starts the analytics service and reads its remote configuration, the source of the interstitial interval
/// <see cref="interTimeCap"/>. The dependency check completes on a worker thread, which only switches collection,
/// registers the defaults, starts the fetch and publishes <see cref="isInit_firebase"/>; its console lines and the
/// completions of defaults, fetch and activation come back to the main thread through the services' pump.
/// Collection is on only while the player's consent allows it (<see cref="ConsentStore"/>).
/// </summary>
public sealed class Firebase_Analytics : Behaviour
{
    public static Firebase_Analytics? current;

    /// <summary>Raised on the main thread after the remote values were read. One failing subscriber does not stop the rest.</summary>
    public static event Action? OnFetchedData;

    public const string KeyShowInterEndGame = "showInterEndGame", KeyShowMrec = "showMrec", KeyInterTimeCap = "interTimeCap";
    public const int DefaultInterTimeCap = 60;

    int initFlag;
    /// <summary>The service passed its dependency check: written once, on the worker, read on the main thread.</summary>
    public bool isInit_firebase => Volatile.Read(ref initFlag) == 1;
    public bool isRemoteConfigSetup;
    /// <summary>The remote values were read at least once in this launch.</summary>
    public bool isRemoteValuesRead;
    public bool showInterEndGame = true, showMrec = true;
    public int interTimeCap = DefaultInterTimeCap;

    IAnalyticsSdk? sdk;
    SdkEventQueue? queue;

    protected override void Awake()
    {
        if (current is { IsAlive: true } && current != this)
        {
            GameObject.Destroy(this);
            return;
        }
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Start()
    {
        var host = SdkHost.On(gameObject);
        sdk = host.analytics;
        queue = host.queue;
        bool collect = ConsentStore.AllowsTelemetry; // read here: the store is the main thread's
        var analytics = sdk;
        var mainThread = queue;
        analytics.CheckAndFixDependencies(available =>
        {
            // On the analytics service's worker thread.
            if (!available)
            {
                mainThread.PostFromAnyThread(() => Debug.LogError("Could not resolve all analytics dependencies: unavailable"));
                return;
            }
            analytics.SetCollectionEnabled(collect);
            analytics.SetDefaults(Defaults(), OnDefaultsSet);
            mainThread.PostFromAnyThread(() => Debug.Log("Fetching data..."));
            analytics.Fetch(TimeSpan.Zero, OnFetchComplete);
            Volatile.Write(ref initFlag, 1);
        });
    }

    static Dictionary<string, object> Defaults() => new()
    {
        [KeyShowInterEndGame] = true,
        [KeyShowMrec] = true,
        [KeyInterTimeCap] = DefaultInterTimeCap,
    };

    void OnDefaultsSet()
    {
        Debug.Log("RemoteConfig configured and ready!");
        isRemoteConfigSetup = true;
    }

    void OnFetchComplete(FetchStatus task)
    {
        if (!IsAlive || sdk == null) return;
        if (task == FetchStatus.Canceled) Debug.Log("Fetch canceled.");
        else if (task == FetchStatus.Faulted) Debug.Log("Fetch encountered an error.");
        else if (task == FetchStatus.Completed) Debug.Log("Fetch completed successfully!");
        switch (sdk.LastFetchStatus)
        {
            case FetchStatus.Success:
                sdk.Activate(() =>
                {
                    if (!IsAlive) return;
                    ReadValues();
                    Debug.Log("Remote data loaded and ready (last fetch time {0}).");
                });
                break;
            case FetchStatus.Failure:
                Debug.Log(sdk.LastFetchThrottled ? "Fetch throttled until " + sdk.ThrottledEndTime.ToString("O") : "Fetch failed for unknown reason");
                ReadValues();
                break;
            case FetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                ReadValues();
                break;
        }
    }

    void ReadValues()
    {
        if (sdk == null) return;
        showInterEndGame = sdk.GetBool(KeyShowInterEndGame);
        showMrec = sdk.GetBool(KeyShowMrec);
        interTimeCap = TruncatedCap(sdk.GetDouble(KeyInterTimeCap));
        isRemoteValuesRead = true;
        RaiseFetched();
    }

    /// <summary>A fetched interval in whole seconds: truncated toward zero; not a number, or out of range, keeps the default's bounds.</summary>
    public static int TruncatedCap(double value)
    {
        if (double.IsNaN(value)) return DefaultInterTimeCap;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= 0d) return 0;
        return (int)Math.Truncate(value);
    }

    /// <summary>Tells every subscriber of <see cref="OnFetchedData"/>; one that throws is written to the console and the rest still hear.</summary>
    public static void RaiseFetched()
    {
        var subscribers = OnFetchedData;
        if (subscribers == null) return;
        foreach (var d in subscribers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Debug.LogError("OnFetchedData: a subscriber failed: " + e.Message); }
        }
    }

    /// <summary>Whether an analytics event may be sent now: the service is ready and the player's consent allows it.</summary>
    public static bool CanSend => current is { IsAlive: true } fa && fa.isInit_firebase && fa.sdk != null && ConsentStore.AllowsTelemetry;

    /// <summary>Sends an analytics event when <see cref="CanSend"/>.</summary>
    public static void Send(string name, AnalyticsParameter[] parameters)
    {
        if (CanSend) current!.sdk!.LogEvent(name, parameters);
    }

    /// <summary>The player answered the consent form: collection follows the answer.</summary>
    public void OnConsentChanged()
    {
        if (isInit_firebase && sdk != null) sdk.SetCollectionEnabled(ConsentStore.AllowsTelemetry);
    }
}
