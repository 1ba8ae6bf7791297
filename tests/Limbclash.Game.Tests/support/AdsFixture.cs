using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>
/// The services object with its offline ad, analytics and attribution services, the ad loading overlay, console
/// lines in <see cref="Log"/> and opened addresses in <see cref="Opened"/>. The services are built by
/// <see cref="Build"/>, after a test has set what the first frames need (consent, developer mode, scripts).
/// </summary>
public abstract class AdsFixture : GameFixture
{
    protected readonly List<string> Log = new();
    protected readonly List<string> Opened = new();
    protected QX_Interface Facade = null!;
    protected PanelLoadingShowAoa Overlay = null!;
    readonly Action<string> urlOpener = Application.UrlOpener;

    protected AdsFixture()
    {
        Debug.Listener = Log.Add;
        Application.UrlOpener = Opened.Add;
        DeveloperMode.IsOn = false;
        EveryAdFails.IsOn = false;
    }

    public override void Dispose()
    {
        Debug.Listener = null;
        Application.UrlOpener = urlOpener;
        DeveloperMode.IsOn = false;
        EveryAdFails.IsOn = false;
        Time.timeScale = 1f;
        base.Dispose();
    }

    protected static QX_Ads Ads => QX_Ads.Current!;
    protected static AppOpenAdManager Fallback => AppOpenAdManager.Instance!;
    protected static OfflineMediation Mediation => AdsKit.Mediation;
    protected static OfflineFallbackNetwork FallbackNetwork => AdsKit.Fallback;
    protected static OfflineAnalytics Analytics => AdsKit.Analytics;
    protected static OfflineAttribution Attribution => AdsKit.Attribution;

    /// <summary>Builds the services object and the overlay; <paramref name="script"/> runs on the new offline services before their first frame.</summary>
    protected void Build(Action<SdkHost>? script = null, bool ready = true)
    {
        Overlay = PanelLoadingShowAoa.Build();
        var services = new GameObject("Services");
        var host = services.AddComponent<SdkHost>();
        script?.Invoke(host);
        services.AddComponent<RemoteConfig>();
        Facade = services.AddComponent<QX_Interface>();
        if (ready) AdsKit.Ready(Host);
    }

    /// <summary>Runs frames until the analytics service passed its check and read its remote values once.</summary>
    protected void AnalyticsReady()
    {
        var fa = Firebase_Analytics.current!;
        Assert.True(WaitFor(() => fa.isInit_firebase && fa.isRemoteValuesRead), "analytics starts");
    }

    /// <summary>
    /// Runs frames until the condition holds, giving the analytics worker thread real time to run (up to 10 s);
    /// returns whether it held.
    /// </summary>
    protected bool WaitFor(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    protected int Count(string part) => Log.Count(l => l.Contains(part));
}
