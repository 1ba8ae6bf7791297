using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The ads, rating and store-link facade, kept across scenes on the services object and reached through
/// <see cref="current"/>. It decides whether an app-open ad may be shown at all, forwards interstitial, rewarded and
/// banner requests to <see cref="QX_Ads"/>, opens the rating prompt and outside pages, and keeps a copy of some
/// server values. When it wakes first it completes the services object with the outside services' host, the ad
/// managers and analytics, so that a facade made alone (a screen opened directly, a test) has the whole ad path.
/// Results reach callers only through the callbacks they pass.
/// </summary>
public sealed class QX_Interface : Behaviour
{
    public static QX_Interface? current;

    /// <summary>
    /// Whether the online search shows, and whether an online match is being played: no app-open ad comes over
    /// either. The character screen and the match say so when they wake.
    /// </summary>
    public static Func<bool>? onlineSearchShows, onlineMatchPlays;

    public const float AppOpenDelay = 1f, RateBlockSeconds = 5f;
    public const int TargetFrameRate = 60;

    /// <summary>The last value of the server's app-open switch that was read.</summary>
    public bool showAOAremote;
    /// <summary>The loading screen has made its app-open request of this launch: from then on a resume offers one.</summary>
    public bool isShowedFirstAOA;
    /// <summary>True for 5 s of game time after a rating request: no app-open ad meanwhile.</summary>
    public bool isRateProgress;
    public int indexStartShowRate, indexShowRate, levelStartShowPush, indexShowPush;
    /// <summary>The newest app version of the server configuration.</summary>
    public float version_Adr, version_IOS;
    /// <summary>The address opened by <see cref="OnOpenGamePush"/>; empty opens nothing.</summary>
    public string linkPush = "";

    /// <summary>Outside pages (deployment settings; empty opens nothing): the store's app page, to which the app id is added, the maker's developer page, the group's app link and web page.</summary>
    public string storeAppPage = "https://play.google.com/store/apps/details?id=", developerPage = "", groupAppLink = "", groupWebPage = "";

    /// <summary>The last rewarded request: its placement, its level and its callback, for checks.</summary>
    public string whereRewardAds = "";
    public int levelRewardAds;
    public Action<bool>? callbackRewardAds;

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref current, this)) return;
        NetManager.OnCallback += GetRemoteConfig;
        SdkHost.On(gameObject);
        if (GetComponent<QX_Ads>() == null && QX_Ads.Current is not { IsAlive: true }) gameObject.AddComponent<QX_Ads>();
        if (GetComponent<AppOpenAdManager>() == null && AppOpenAdManager.Instance is not { IsAlive: true }) gameObject.AddComponent<AppOpenAdManager>();
        if (GetComponent<Firebase_Analytics>() == null && Firebase_Analytics.current is not { IsAlive: true }) gameObject.AddComponent<Firebase_Analytics>();
        Application.targetFrameRate = TargetFrameRate;
        GetRemoteConfig(); // at once, so that what a screen reads in its first frame is there
    }

    protected override void OnDestroy()
    {
        if (current == this) NetManager.OnCallback -= GetRemoteConfig;
        FirstInstance.Release(ref current, this);
    }

    protected override void Start() => showAOAremote = ServerValues.Data.On_Off_AOA;

    /// <summary>The services object, made when the game was started in a scene that comes after the first.</summary>
    public static QX_Interface Ensure()
    {
        if (current is { IsAlive: true } facade) return facade;
        var services = new GameObject("Services");
        return services.AddComponent<QX_Interface>();
    }

    static QX_Ads? Ads => QX_Ads.Current is { IsAlive: true } ads ? ads : null;

    /// <summary>Seconds the offline rewarded ad plays before it grants its reward.</summary>
    public float rewardedAdSeconds
    {
        get => SdkHost.Live?.OfflineMediation?.rewardedSeconds ?? 4f;
        set { if (SdkHost.Live?.OfflineMediation is { } m) m.rewardedSeconds = value; }
    }

    /// <summary>No rewarded ad is ready: each request is told at once that nothing was watched.</summary>
    public bool isNoRewardedAd
    {
        get => Ads?.isNoRewardedAd ?? true;
        set { if (Ads is { } ads) ads.isNoRewardedAd = value; }
    }

    /// <summary>The rewarded ad on screen, if one is playing.</summary>
    public RewardedAdPlaceholder? Playing => SdkHost.Live?.OfflineMediation?.PlayingRewarded;

    /// <summary>Copies the server values this facade keeps.</summary>
    public void GetRemoteConfig()
    {
        var data = ServerValues.Data;
        indexStartShowRate = data.Rate_levelStartShow;
        indexShowRate = data.Rate_indexShow;
        levelStartShowPush = data.Push_levelStartShow;
        indexShowPush = data.Push_indexShow;
        version_Adr = VersionNumber(data.Version_Adr);
        version_IOS = VersionNumber(data.Version_Ios);
    }

    /// <summary>A version text as the number the home screen's prompt reads (0 when it is not one).</summary>
    static float VersionNumber(string version)
        => float.TryParse(version, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 0f;

    // ---- ads ----------------------------------------------------------------------------------------

    /// <summary>Offers an app-open ad when the server allows it and nothing holds it back; the ad managers are asked 1 s of game time later.</summary>
    public void ShowAppOpenAd()
    {
        Debug.Log("Show AOA");
        showAOAremote = ServerValues.Data.On_Off_AOA;
        if (!showAOAremote)
        {
            Debug.Log("Disable AOA by Remote");
            return;
        }
        if (isRateProgress || VariableSystem.RemoveAdsHack)
        {
            Debug.Log("AOA blocked: " + (isRateProgress ? "a rating is in progress" : "ads are switched off"));
            return;
        }
        if (VariableSystem.TypeMode == TypeMode.Multiplayer)
        {
            if (onlineSearchShows?.Invoke() == true || onlineMatchPlays?.Invoke() == true) return;
        }
        // A request made while the game is held (the pause menu) would fire on unpause, in the middle of play.
        if (Time.timeScale == 0f)
        {
            Debug.Log("AOA dropped: the game is paused");
            return;
        }
        StartCoroutine(ActionHelper.StartAction(AskAppOpen, AppOpenDelay));
    }

    void AskAppOpen() => Ads?.ShowAdIfReady();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isShowedFirstAOA) ShowAppOpenAd();
    }

    /// <summary>Asks for an interstitial; <paramref name="callBack"/> runs once when it closes, fails or none is available. The ad record is written when an ad shows.</summary>
    public void ShowInterAds(string where, int level, Action? callBack)
    {
        Debug.Log("SHOW INTER");
        var mode = VariableSystem.TypeMode;
        string placement = mode == TypeMode.OnePlayer ? where : where + "_" + EnumText.Name(mode);
        if (Ads is { } ads)
        {
            ads.ShowInterstitial(callBack, placement, level);
            return;
        }
        Action? held = callBack;
        AdShortcuts.SetOffLoadingInter(ref held);
    }

    /// <summary>Asks for a rewarded ad; <paramref name="callback"/> is told once whether it was watched to its reward (false when none was ready).</summary>
    public void ShowRewardAds(string where, int level, Action<bool>? callback)
    {
        whereRewardAds = where;
        levelRewardAds = level;
        callbackRewardAds = callback;
        if (Ads is { } ads) ads.ShowRewardedAd(where, level, callback);
        else
        {
            Debug.Log("Show Reward Ads : False");
            callback?.Invoke(false);
        }
    }

    public void ShowBanner(string where, int level) => Ads?.ShowBanner();

    public void DestroyBanner() => Ads?.HideBanner();

    public void LoadBanner() => Ads?.InitializeBannerAds();

    // ---- rating and outside pages -------------------------------------------------------------------

    /// <summary>The rating prompt, or the store page when no review info is held; app-open ads wait 5 s of game time.</summary>
    public void RateInApp()
    {
        isRateProgress = true;
        var review = SdkHost.Live?.review;
        if (review is { HasReviewInfo: true })
        {
            Debug.Log("PlayerReviewInfo not null");
            review.LaunchReviewFlow(OnReviewDone);
            Debug.Log("Run launcher Review Flow");
        }
        else
        {
            Debug.Log("no review info: opening the store page");
            Debug.Log("package " + Application.identifier);
            OpenStorePage();
        }
        StartCoroutine(ActionHelper.StartAction(EndRateProgress, RateBlockSeconds));
    }

    static void OnReviewDone(bool error)
    {
        if (error) Debug.Log("Error Rate");
    }

    void EndRateProgress() => isRateProgress = false;

    void OpenStorePage() => Open(storeAppPage.Length == 0 ? "" : storeAppPage + Uri.EscapeDataString(Application.identifier));

    public void OpenUpdate() => OpenStorePage();

    public void OpenMoreGame() => Open(developerPage);

    /// <summary>Opens the maker's group: its app link when one is set, otherwise its web page; one page, never both.</summary>
    public void JoinGroup() => Open(groupAppLink.Length > 0 ? groupAppLink : groupWebPage);

    public void OnOpenGamePush() => Open(linkPush);

    static void Open(string url)
    {
        if (url.Length == 0)
        {
            Debug.Log("no address set: nothing to open");
            return;
        }
        Application.OpenURL(url);
    }
}
