/*
 * Fallback side of the game's full-screen ads: QX_Ads turns to it for an app-open or interstitial
 * ad only when the mediation network has none ready. Start asks for consent and initialises the
 * network side by side, and each successful initialisation requests one ad per format. The network
 * answers through the listener methods: OnLoadResult fills the held ad or moves to the next tier,
 * and the open, close and failure events set the flags, clock and overlay. An interstitial request
 * belongs to QX_Ads, so its paths here end in CompleteInterstitial, which runs the waiting
 * continuations.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// Drives the fallback ad network, which stands in for the mediated app-open and interstitial ads when the mediation
/// network has none ready, and runs that network's consent form at start-up. Each format walks three ad units by
/// price tier (1, then 2, then 3) when loads fail; after the third tier of app-open ads fails, the walk starts again
/// from tier 1 after the mediated back-off (2, 4, ... 64 s of game time), so the fallback app-open ad comes back by
/// itself. The first copy takes <see cref="Instance"/>; a later one removes itself.
/// </summary>
public sealed class AppOpenAdManager : Behaviour, IFallbackAdListener
{
    public static AppOpenAdManager? Instance;

    public string ID_TIER_1 = "", ID_TIER_2 = "", ID_TIER_3 = "";
    public string ID_INTER_TIER_1 = "", ID_INTER_TIER_2 = "", ID_INTER_TIER_3 = "";
    /// <summary>
    /// Tiers run from 1 to 3 and keep their value between loads; only a fully failed walk puts them
    /// back to 1.
    /// </summary>
    public int tierIndex = 1, tier_inter_index = 1;
    /// <summary>Walks of the three app-open tiers that all failed, in a row.</summary>
    public int appOpenRoundsFailed;
    /// <summary>A fallback app-open ad is on screen (released 10 s of game time after its close).</summary>
    public bool isShowingAd;
    /// <summary>Null: never started; false: started; true: done.</summary>
    public bool? initState;
    /// <summary>Test-device ids sent to the network, in a developer build only (deployment data).</summary>
    public string[] developerTestDevices = [];

    public const float AppOpenFlagRelease = 10f;
    public const string EmulatorToken = "SIMULATOR";

    IFallbackAdNetwork network = null!;
    FallbackAd? appOpenAd, interstitialAd;

    public IFallbackAdNetwork Network => network;
    public bool IsAdAvailable => appOpenAd != null;
    public bool HasInterstitial => interstitialAd != null;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            GameObject.Destroy(this);
            return;
        }
        Instance = this;
        network = SdkHost.On(gameObject).fallback;
        network.Listener = this;
    }

    protected override void OnDestroy()
    {
        // A later copy that removed itself in Awake also comes through here, and must not clear
        // the first copy's Instance or listener.
        if (Instance != this) return;
        Instance = null;
        if (network != null && network.Listener == this) network.Listener = null;
    }

    protected override void Start()
    {
        if (DeveloperMode.IsOn)
        {
            var devices = new List<string> { EmulatorToken };
            devices.AddRange(developerTestDevices);
            network.SetTestDevices(devices);
        }
        network.RequestConsentInfoUpdate(OnConsentInfoUpdated);
        // Does not wait for the consent answer; OnConsentFormDismissed initialises again if the
        // answer allows ad requests.
        Initialize();
    }

    void Initialize()
    {
        // Only null passes, so a start that is under way (false) or done (true) is not repeated.
        // The consent path calls the network directly and so is not held back by this check.
        if (initState != null) return;
        initState = false;
        Debug.Log("fallback ad network: initialising");
        network.Initialize(OnInitialized);
    }

    void OnInitialized(bool withStatus)
    {
        if (!withStatus)
        {
            Debug.LogError("fallback ad network: initialisation ended without a status");
            initState = null;
            return;
        }
        Debug.Log("fallback ad network: initialised");
        initState = true;
        // This also runs after the second initialisation that follows consent, where both calls
        // destroy any ad held from before the answer and request a new one.
        LoadAd();
        RequestAndLoadInterstitialAd();
    }

    // ---- consent ------------------------------------------------------------------------------------

    void OnConsentInfoUpdated(string? error)
    {
        // An error here only skips the form; the initialisation begun in Start carries on by
        // itself.
        if (error != null)
        {
            Debug.Log("CONSENT ERROR 1 " + error);
            return;
        }
        network.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    void OnConsentFormDismissed(string? formError)
    {
        if (formError != null)
        {
            Debug.Log("Consent gathering failed. Form error");
            Debug.LogError(formError);
            return;
        }
        // Analytics hears of the change before the ad check below, so it is told even when the
        // answer allows no ad requests.
        if (Firebase_Analytics.current is { IsAlive: true } analytics) analytics.OnConsentChanged();
        if (!network.CanRequestAds) return;
        Debug.Log("consent allows ad requests: initialising the fallback network again");
        network.Initialize(OnInitialized);
    }

    // ---- app-open -----------------------------------------------------------------------------------

    string TierUnit(int tier, bool inter) => tier switch
    {
        3 => inter ? ID_INTER_TIER_3 : ID_TIER_3,
        2 => inter ? ID_INTER_TIER_2 : ID_TIER_2,
        _ => inter ? ID_INTER_TIER_1 : ID_TIER_1,
    };

    public void LoadAd()
    {
        // At most one app-open ad is held, so the old one is released before its replacement is
        // requested. The field stays null until OnAppOpenLoaded receives the new ad.
        if (appOpenAd != null)
        {
            Debug.Log("Destroying app open ad.");
            network.Destroy(appOpenAd);
            appOpenAd = null;
        }
        Debug.Log("Start request Open App Ads Tier " + tierIndex.ToString(CultureInfo.InvariantCulture));
        Debug.Log("Load AOA Ads");
        network.Load(AdKind.AppOpen, TierUnit(tierIndex, inter: false));
    }

    public void ShowAdIfAvailable()
    {
        var ads = QX_Ads.Current is { IsAlive: true } q ? q : null;
        // Without a live QX_Ads this is false, and only the fallback's own state decides. The
        // flags stay up for some seconds after a mediated ad closes, which also keeps this ad from
        // following right behind it.
        bool mediatedShowing = ads != null && (ads.isShowingNormalAd || ads.isShowingAOA || ads.isShowingNormalAdReward);
        if (appOpenAd == null)
        {
            Debug.Log("_appOpenAd null");
            return;
        }
        bool canShow = network.CanShow(appOpenAd);
        if (!canShow || isShowingAd || mediatedShowing)
        {
            Debug.Log("fallback AOA not shown: can show " + canShow + ", isShowingAd " + isShowingAd + ", mediated showing " + mediatedShowing
                + ", rewarded showing " + (ads?.isShowingNormalAdReward ?? false));
            return;
        }
        Debug.Log("Display AOA");
        // The overlay goes up first and covers the delay before the ad. OnClosed and
        // OnFailedToPresent take it down again.
        AdShortcuts.SetOnOffLoadingAOA(true);
        StartCoroutine(ActionHelper.StartAction(ShowAppOpenNow, QX_Ads.ShowDelay));
    }

    void ShowAppOpenNow()
    {
        if (appOpenAd != null) network.Show(appOpenAd);
    }

    void ReleaseShowingFlag() => isShowingAd = false;

    // ---- interstitial -------------------------------------------------------------------------------

    public void RequestAndLoadInterstitialAd()
    {
        if (interstitialAd != null)
        {
            Debug.Log("Destroying interstitial ad.");
            network.Destroy(interstitialAd);
            interstitialAd = null;
        }
        Debug.Log("Loading interstitial ad.");
        Debug.Log("inter ads tier " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
        network.Load(AdKind.Interstitial, TierUnit(tier_inter_index, inter: true));
    }

    /// <summary>Shows the held interstitial, or ends the interstitial request at once so that the game never waits here.</summary>
    public void ShowAdmobInterstitialAd()
    {
        var ads = QX_Ads.Current is { IsAlive: true } q ? q : null;
        if (interstitialAd != null && network.CanShow(interstitialAd))
        {
            // Raised before the ad opens, so that QX_Ads.ShowAdIfReady already turns away an
            // app-open ad in between. OnFailedToPresent lowers it if the ad never shows.
            if (ads != null) ads.isShowingNormalAd = true;
            network.Show(interstitialAd);
            QX_Tracking.LogInter();
            return;
        }
        // The new load is for a later request; this one ends below without looking at its result.
        // This call also restarts a tier walk that had given up.
        RequestAndLoadInterstitialAd();
        Debug.Log("fallback interstitial not ready");
        ads?.CompleteInterstitial();
    }

    // ---- events -------------------------------------------------------------------------------------

    public void OnLoadResult(AdKind kind, FallbackAd? ad, string? error)
    {
        if (kind == AdKind.AppOpen) OnAppOpenLoaded(ad, error);
        else OnInterstitialLoaded(ad, error);
    }

    void OnAppOpenLoaded(FallbackAd? ad, string? error)
    {
        if (error != null)
        {
            Debug.Log("App open ad failed to load an ad with error : " + error);
            // Example: tier 1 fails, the index becomes 2 and LoadAd asks for tier 2 at once. When
            // tier 3 fails the index reaches 4, so it returns to 1 and the next walk waits for the
            // timer.
            tierIndex++;
            if (tierIndex <= 3)
            {
                LoadAd();
                return;
            }
            tierIndex = 1;
            appOpenRoundsFailed++;
            // The count is raised before the wait is worked out, so the first failed round gives
            // 2^1 = 2 s. RetryDelay caps the exponent at 6, so the sixth and later rounds wait 64
            // s.
            float wait = QX_Ads.RetryDelay(appOpenRoundsFailed);
            Debug.Log("every app-open tier failed: trying again in " + wait.ToString(CultureInfo.InvariantCulture) + " s");
            StartCoroutine(ActionHelper.StartAction(LoadAd, wait));
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }
        Debug.Log("App open ad loaded with response : " + ad.response);
        appOpenAd = ad;
        // Success clears the back-off but leaves tierIndex alone, so the next load starts at the
        // tier that has just filled.
        appOpenRoundsFailed = 0;
    }

    void OnInterstitialLoaded(FallbackAd? ad, string? error)
    {
        if (error != null)
        {
            Debug.LogError("Interstitial ad failed to load an ad with error : " + error);
            Debug.Log("Failed to load inter ads tier : " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
            tier_inter_index++;
            Debug.Log("tier_inter = " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
            // Unlike the app-open walk, no timer is set after tier 3 fails: the index returns to 1
            // and the next walk starts with a later request.
            if (tier_inter_index < 4) RequestAndLoadInterstitialAd();
            else tier_inter_index = 1;
            return;
        }
        if (ad == null)
        {
            Debug.LogError("Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }
        Debug.Log("Interstitial ad loaded with response : " + ad.response);
        interstitialAd = ad;
    }

    public void OnOpened(FallbackAd ad)
    {
        if (ad.kind == AdKind.AppOpen)
        {
            Debug.Log("Displayed app open ad");
            isShowingAd = true; // the fallback app-open ad leaves the time scale alone
            return;
        }
        if (QX_Ads.Current is { IsAlive: true } ads)
        {
            ads.isShowingNormalAd = true;
            // The record is written only while the request is pending, so this must come before
            // CompleteInterstitial clears that state.
            ads.RecordInterstitialShown();
        }
        Time.timeScale = 0f;
        Debug.Log("HandleAdOpening event received");
    }

    public void OnImpression(FallbackAd ad) => Debug.Log("Recorded ad impression");

    public void OnClosed(FallbackAd ad)
    {
        if (ad.kind == AdKind.AppOpen)
        {
            Debug.Log("Closed app open ad");
            AdShortcuts.SetOnOffLoadingAOA(false);
            // Cleared before LoadAd, which would otherwise destroy the ad that is just closing.
            appOpenAd = null;
            // Until this timer ends, isShowingAd makes both ShowAdIfAvailable and
            // QX_Ads.ShowAdIfReady refuse another app-open ad, even if the load below has
            // finished.
            StartCoroutine(ActionHelper.StartAction(ReleaseShowingFlag, AppOpenFlagRelease));
            LoadAd();
            return;
        }
        // The clock must run again first: the flag release below counts game time, and the
        // continuations resume play.
        Time.timeScale = 1f;
        if (QX_Ads.Current is { IsAlive: true } ads)
        {
            // The flag is still up while the continuations run, so an app-open ad requested by one
            // of them is refused.
            ads.ReleaseInterFlagLater();
            ads.CompleteInterstitial();
        }
        Debug.Log("HandleAdClosed event received");
    }

    public void OnFailedToPresent(FallbackAd ad, string error)
    {
        if (ad.kind == AdKind.AppOpen)
        {
            Debug.Log("Failed to present the ad (reason: " + error + ")");
            AdShortcuts.SetOnOffLoadingAOA(false);
            appOpenAd = null;
            LoadAd();
            return;
        }
        Debug.Log("Interstitial failed to show content: " + error);
        if (QX_Ads.Current is { IsAlive: true } ads)
        {
            // No ad was seen, so the flag drops at once instead of after the delay used on a
            // close.
            ads.isShowingNormalAd = false;
            ads.CompleteInterstitial();
        }
    }

    public void OnPaid(FallbackAd ad, long valueMicros, string currencyCode)
    {
        Debug.Log("Received paid event. (currency: " + currencyCode + ", value: " + valueMicros.ToString(CultureInfo.InvariantCulture));
        // Example: 2500 millionths become 0.0025 units; the division is in double, so small values
        // are not cut to 0.
        double revenue = Revenue(valueMicros);
        Debug.Log("fallback revenue " + revenue.ToString(CultureInfo.InvariantCulture));
        string name = OfflineFallbackNetwork.NetworkName;
        AppsflyerTracking.LogAdRevenue(name.ToLowerInvariant(), name.ToUpperInvariant(), revenue, currencyCode, ad.kind == AdKind.AppOpen ? "APPOPEN" : "INTER");
    }

    /// <summary>A paid value in millionths of the currency unit, as currency units (with its fraction).</summary>
    public static double Revenue(long valueMicros) => valueMicros / 1_000_000d;
}
