using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The outside services the ad and analytics code talks to, each behind an interface of ours, on the services object.
/// With no outside service in this build each is its offline stand-in; the frame loop pumps their events here, so
/// they reach the game on the main thread. The first copy takes <see cref="current"/>; it lives as long as its object.
/// </summary>
public sealed class SdkHost : Behaviour
{
    public static SdkHost? current;

    public readonly SdkEventQueue queue = new();
    public IAdMediation mediation = null!;
    public IFallbackAdNetwork fallback = null!;
    public IAnalyticsSdk analytics = null!;
    public IAttributionSdk attribution = null!;
    public IReviewService review = null!;

    protected override void Awake()
    {
        mediation = new OfflineMediation(queue, transform);
        fallback = new OfflineFallbackNetwork(queue, transform);
        analytics = new OfflineAnalytics(queue);
        attribution = new OfflineAttribution();
        review = new OfflineReview();
        FirstInstance.Take(ref current, this);
    }

    protected override void OnDestroy() => FirstInstance.Release(ref current, this);

    protected override void Update() => queue.Pump();

    /// <summary>The host on <paramref name="services"/>, added when it has none.</summary>
    public static SdkHost On(GameObject services) => services.GetComponent<SdkHost>() ?? services.AddComponent<SdkHost>();

    /// <summary>The live host, or null (a test or a screen opened without the services object).</summary>
    public static SdkHost? Live => current is { IsAlive: true } h ? h : null;

    public OfflineMediation? OfflineMediation => mediation as OfflineMediation;
    public OfflineFallbackNetwork? OfflineFallback => fallback as OfflineFallbackNetwork;
    public OfflineAnalytics? OfflineAnalytics => analytics as OfflineAnalytics;
    public OfflineAttribution? OfflineAttribution => attribution as OfflineAttribution;
}
