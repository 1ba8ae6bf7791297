using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Services;

/// <summary>
/// Drives the ad mediation network for the four formats. It keeps one app-open, interstitial and rewarded ad loaded
/// (a failed load is retried after 2, 4, ... up to 64 s of game time, a success resets the wait), shows them on
/// request from the facade, hands app-open and interstitial requests to the fallback network when it has none
/// ready, holds the game (time scale 0) under a full-screen ad and reports every paid impression. The first copy
/// takes <see cref="Current"/>; a later one removes itself.
/// <para>Contracts the callers rely on: an interstitial request always ends by running its continuation, once, and
/// hiding the ad loading overlay, whatever happens, and requests made while one is on its way each have their
/// continuation run once when it ends. A rewarded request always calls back, once: true when the ad granted its
/// reward (the reward may arrive just before or just after the close), false when it closed without, failed to show
/// or was not ready.</para>
/// </summary>
public sealed class QX_Ads : Behaviour, IAdMediationListener
{
    public static QX_Ads? Current;

    /// <summary>The mediation platform's name, as the analytics and attribution services are told it.</summary>
    public const string MediationPlatformName = "Offline Mediation";
    public const float ShowDelay = 1f, InterFlagRelease = 2f, RewardFlagRelease = 2f, AppOpenFlagRelease = 8f;
    /// <summary>Real seconds a closed rewarded ad waits for a reward that comes after its close.</summary>
    public const float RewardGraceSeconds = 0.5f;

    public string maxSDKKey = "", interAdUnitId = "", RewardAdUnitId = "", bannerAdUnitId = "", AppOpenAdUnitId = "";
    public int retryAttemptInter, retryAttemptReward, retryAttemptAppOpen;
    public bool isLogMediationMax;
    public bool isInterAdsIsReady, isRewardAdsIsReady;
    public bool isShowingNormalAd, isShowingNormalAdReward, isShowingAOA;
    /// <summary>No rewarded ad is ever ready (developer switch, LIMBCLASH_NO_REWARDED_ADS=1).</summary>
    public bool isNoRewardedAd = Environment.GetEnvironmentVariable("LIMBCLASH_NO_REWARDED_ADS") == "1";

    /// <summary>Told at each rewarded request whether an ad was ready.</summary>
    public static Action<bool>? OnReadyShowReward;

    IAdMediation sdk = null!;

    // The rewarded request on screen: its own callback, placement and level, and what the ad has reported so far.
    bool isRewardInProgress, isWatchedVideo, isRewardClosed;
    Action<bool>? rewardCallback;
    string whereRewardAds = "";
    int levelRewardAds;
    Coroutine? rewardGrace;

    // The interstitial request on its way: every continuation asked for meanwhile, and the placement it shows for.
    readonly List<Action?> interContinuations = new();
    bool isInterPending;
    string interWhere = "";
    int interLevel;

    public IAdMediation Sdk => sdk;

    /// <summary>An interstitial request is on its way (waiting, on screen or at the fallback network).</summary>
    public bool IsInterstitialPending => isInterPending;

    /// <summary>Seconds of game time before the next load after <paramref name="failures"/> failures in a row: 2, 4, ... 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Clamp(failures, 0, 6));

    protected override void Awake()
    {
        if (Current is { IsAlive: true } && Current != this)
        {
            Debug.Log("QX_Ads: a second copy removes itself");
            GameObject.Destroy(this);
            return;
        }
        Current = this;
        sdk = SdkHost.On(gameObject).mediation;
        sdk.Listener = this;
        sdk.Initialize(maxSDKKey);
    }

    protected override void OnDestroy()
    {
        if (Current != this) return;
        Current = null;
        if (sdk != null && sdk.Listener == this) sdk.Listener = null;
    }

    public void OnSdkInitialized()
    {
        LoadAppOpen();
        LoadInterstitial();
        LoadRewardedAd();
        InitializeBannerAds();
        // The debugger names the networks and test devices: never in a player's build.
        if ((isLogMediationMax || VariableSystem.IsMediationADS) && DeveloperMode.IsOn)
        {
            Debug.Log("Show Mediation ADS");
            sdk.ShowMediationDebugger();
        }
    }

    // ---- loading ------------------------------------------------------------------------------------

    public void LoadAppOpen() => sdk.Load(AdKind.AppOpen, AppOpenAdUnitId);
    public void LoadInterstitial() => sdk.Load(AdKind.Interstitial, interAdUnitId);
    public void LoadRewardedAd() => sdk.Load(AdKind.Rewarded, RewardAdUnitId);

    public void OnAdLoaded(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                Debug.Log("INTER ADS IS ALREADY");
                isInterAdsIsReady = true;
                retryAttemptInter = 0;
                break;
            case AdKind.Rewarded:
                isRewardAdsIsReady = true;
                retryAttemptReward = 0;
                break;
            case AdKind.AppOpen:
                retryAttemptAppOpen = 0;
                break;
        }
    }

    public void OnAdLoadFailed(AdKind kind, string error)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                Debug.Log("LogEventAdsInterFail : " + error);
                isInterAdsIsReady = false;
                retryAttemptInter++;
                StartCoroutine(ActionHelper.StartAction(LoadInterstitial, RetryDelay(retryAttemptInter)));
                break;
            case AdKind.Rewarded:
                isRewardAdsIsReady = false;
                retryAttemptReward++;
                StartCoroutine(ActionHelper.StartAction(LoadRewardedAd, RetryDelay(retryAttemptReward)));
                break;
            case AdKind.AppOpen:
                Debug.Log("AOA load failed : " + error);
                retryAttemptAppOpen++;
                StartCoroutine(ActionHelper.StartAction(LoadAppOpen, RetryDelay(retryAttemptAppOpen)));
                break;
        }
    }

    // ---- interstitial -------------------------------------------------------------------------------

    /// <summary>Asks for an interstitial 1 s of game time from now; <paramref name="callBack"/> runs once when the request ends.</summary>
    public void ShowInterstitial(Action? callBack) => ShowInterstitial(callBack, "", 0);

    /// <summary>As <see cref="ShowInterstitial(Action?)"/>, for a placement and level that the ad record names when an ad shows.</summary>
    public void ShowInterstitial(Action? callBack, string where, int level)
    {
        interContinuations.Add(callBack);
        if (isInterPending)
        {
            Debug.Log("an interstitial is already on its way: its close also continues \"" + where + "\"");
            return;
        }
        isInterPending = true;
        interWhere = where;
        interLevel = level;
        StartCoroutine(ActionHelper.StartAction(ShowInterNow, ShowDelay));
    }

    void ShowInterNow()
    {
        if (sdk.IsReady(AdKind.Interstitial, interAdUnitId))
        {
            isInterAdsIsReady = false;
            sdk.Show(AdKind.Interstitial, interAdUnitId, interWhere);
            QX_Tracking.LogInter();
            Debug.Log("---------SHOW INTER ADS ------------");
        }
        else if (AppOpenAdManager.Instance is { IsAlive: true } fallback) fallback.ShowAdmobInterstitialAd();
        else CompleteInterstitial();
    }

    /// <summary>An interstitial of either network is on screen: its ad record goes to the logging server now.</summary>
    public void RecordInterstitialShown()
    {
        if (isInterPending) LogManager.LogAds(AdsType.Interstitial, interWhere, interLevel);
    }

    /// <summary>The request ends: every continuation held runs once, in the order asked, and the overlay goes.</summary>
    public void CompleteInterstitial()
    {
        isInterPending = false;
        int count = interContinuations.Count;
        Debug.Log("call back = " + count);
        if (count > 0)
        {
            var run = interContinuations.ToArray();
            interContinuations.Clear();
            foreach (var next in run)
            {
                try { next?.Invoke(); }
                catch (Exception e) { Debug.LogError("an interstitial continuation failed: " + e.Message); }
            }
        }
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Hide();
    }

    /// <summary>The interstitial flag stays up 2 s of game time after a close, so that no other full-screen ad follows right behind.</summary>
    public void ReleaseInterFlagLater() => StartCoroutine(ActionHelper.StartAction(ReleaseInterFlag, InterFlagRelease));

    void ReleaseInterFlag() => isShowingNormalAd = false;

    // ---- rewarded -----------------------------------------------------------------------------------

    /// <summary>Shows a rewarded ad when one is ready; <paramref name="callback"/> is told once whether it was watched to its reward.</summary>
    public void ShowRewardedAd(string where, int level, Action<bool>? callback)
    {
        if (isNoRewardedAd || isRewardInProgress || !sdk.IsReady(AdKind.Rewarded, RewardAdUnitId))
        {
            OnReadyShowReward?.Invoke(false);
            Debug.Log("Show Reward Ads : False");
            callback?.Invoke(false);
            return;
        }
        OnReadyShowReward?.Invoke(true);
        isRewardInProgress = true;
        isWatchedVideo = false;
        isRewardClosed = false;
        rewardCallback = callback;
        whereRewardAds = where;
        levelRewardAds = level;
        isRewardAdsIsReady = false;
        sdk.Show(AdKind.Rewarded, RewardAdUnitId, where);
        QX_Tracking.LogReward();
        Debug.Log("Show Reward ads: True");
    }

    public void OnRewardReceived()
    {
        Debug.Log("rewarded ad: reward received");
        if (!isRewardInProgress) return;
        isWatchedVideo = true;
        if (isRewardClosed) FinishReward();
    }

    IEnumerator IE_RewardGrace()
    {
        yield return new WaitForSecondsRealtime(RewardGraceSeconds);
        rewardGrace = null;
        FinishReward();
    }

    void FinishReward()
    {
        if (!isRewardInProgress) return;
        isRewardInProgress = false;
        StopCoroutine(rewardGrace);
        rewardGrace = null;
        var callback = rewardCallback;
        rewardCallback = null;
        bool watched = isWatchedVideo;
        if (watched) LogManager.LogAds(AdsType.RewardedVideo, whereRewardAds, levelRewardAds);
        callback?.Invoke(watched);
    }

    void ReleaseRewardFlag() => isShowingNormalAdReward = false;

    // ---- app-open -----------------------------------------------------------------------------------

    /// <summary>The app-open attempt: the mediated ad when ready (1 s after the overlay), else the fallback network's.</summary>
    public void ShowAdIfReady()
    {
        bool fallbackShowing = AppOpenAdManager.Instance is { IsAlive: true, isShowingAd: true };
        if (isShowingAOA || isShowingNormalAd || fallbackShowing || isShowingNormalAdReward)
        {
            Debug.Log("AOA not shown: isShowingAOA " + isShowingAOA + ", isShowingNormalAd " + isShowingNormalAd + ", fallback isShowingAd " + fallbackShowing);
            return;
        }
        if (sdk.IsReady(AdKind.AppOpen, AppOpenAdUnitId))
        {
            AdShortcuts.SetOnOffLoadingAOA(true);
            StartCoroutine(ActionHelper.StartAction(ShowAppOpenNow, ShowDelay));
            return;
        }
        Debug.Log("AOA not ready: asking the fallback network");
        if (AppOpenAdManager.Instance is { IsAlive: true } fallback) fallback.ShowAdIfAvailable();
        LoadAppOpen();
    }

    void ShowAppOpenNow() => sdk.Show(AdKind.AppOpen, AppOpenAdUnitId, "AppOpen");

    void ReleaseAppOpenFlag() => isShowingAOA = false;

    // ---- banner -------------------------------------------------------------------------------------

    public void InitializeBannerAds()
    {
        Debug.Log(" IS TABLET False"); // a desktop window is never a tablet
        sdk.CreateBanner(bannerAdUnitId, "adaptive_banner", "true");
        ShowBanner();
    }

    public void ShowBanner() => sdk.ShowBanner(bannerAdUnitId);

    public void HideBanner() => sdk.HideBanner(bannerAdUnitId);

    // ---- events of every format ---------------------------------------------------------------------

    public void OnAdDisplayed(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                isShowingNormalAd = true;
                Debug.Log("interstitial displayed");
                Time.timeScale = 0f;
                RecordInterstitialShown();
                break;
            case AdKind.Rewarded:
                isShowingNormalAdReward = true;
                break;
            case AdKind.AppOpen:
                Debug.Log("AOA displayed");
                isShowingAOA = true;
                Time.timeScale = 0f;
                break;
        }
    }

    public void OnAdDisplayFailed(AdKind kind, string errorCode, string message)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                Debug.Log("LogEventAdsInterFail : " + message);
                Time.timeScale = 1f;
                LoadInterstitial();
                CompleteInterstitial();
                break;
            case AdKind.Rewarded:
                Debug.Log("rewarded ad failed to display: " + errorCode + " " + message);
                LoadRewardedAd();
                isWatchedVideo = false;
                FinishReward();
                break;
            case AdKind.AppOpen:
                Debug.Log("Display Failed AOA : reason : " + message);
                Time.timeScale = 1f;
                AdShortcuts.SetOnOffLoadingAOA(false);
                LoadAppOpen();
                StartCoroutine(ActionHelper.StartAction(ReleaseAppOpenFlag, AppOpenFlagRelease));
                break;
        }
    }

    public void OnAdHidden(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                Time.timeScale = 1f;
                ReleaseInterFlagLater();
                LoadInterstitial();
                CompleteInterstitial();
                break;
            case AdKind.Rewarded:
                LoadRewardedAd();
                StartCoroutine(ActionHelper.StartAction(ReleaseRewardFlag, RewardFlagRelease));
                if (!isRewardInProgress) break;
                isRewardClosed = true;
                if (isWatchedVideo) FinishReward();
                else rewardGrace = StartCoroutine(IE_RewardGrace());
                break;
            case AdKind.AppOpen:
                Time.timeScale = 1f;
                AdShortcuts.SetOnOffLoadingAOA(false);
                StartCoroutine(ActionHelper.StartAction(ReleaseAppOpenFlag, AppOpenFlagRelease));
                LoadAppOpen();
                break;
        }
    }

    public void OnAdRevenuePaid(AdKind kind, AdImpression impression)
    {
        if (Firebase_Analytics.CanSend)
        {
            AnalyticsParameter[] parameters =
            [
                AnalyticsParameter.Of("ad_platform", MediationPlatformName),
                AnalyticsParameter.Of("ad_source", impression.NetworkName),
                AnalyticsParameter.Of("ad_unit_name", impression.AdUnitIdentifier),
                AnalyticsParameter.Of("ad_format", impression.AdFormat),
                AnalyticsParameter.Of("value", impression.Revenue),
                AnalyticsParameter.Of("currency", "USD"),
            ];
            Firebase_Analytics.Send("ad_impression", parameters);
            Firebase_Analytics.Send("ad_impression_mediation", parameters);
            Debug.Log("SEND EVENT AD IMPRESSION: Network" + impression.NetworkName + "---AdID" + impression.AdUnitIdentifier + "---Format: " + impression.AdFormat + "----Rev: " + impression.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        AppsflyerTracking.LogAdRevenue(impression.NetworkName, MediationPlatformName, impression.Revenue, "USD", impression.AdFormat);
    }
}
