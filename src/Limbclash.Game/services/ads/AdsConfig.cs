using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Services;

/// <summary>
/// The interstitial pacing, found or made on first use and kept across scenes. At each interstitial opportunity it
/// decides whether an interstitial shows or the game simply goes on. In the time mode (the analytics interval
/// <see cref="timeAutoShowAds"/> above 0) one becomes due after that many seconds of counted play, game time only
/// (frames at time scale 0 do not count) and only once the launch's first match has begun; in the count mode every
/// <see cref="indexShowAds"/>-th opportunity shows one, counted across launches. The mode is chosen again whenever
/// the interval or the server configuration changes. Only the kept instance listens to the analytics service, and
/// it stops listening when disabled or destroyed.
/// </summary>
public sealed class AdsConfig : VSDK_PersistentSingleton<AdsConfig>
{
    public int timeAutoShowAds = Firebase_Analytics.DefaultInterTimeCap;
    public float timer;
    /// <summary>True: the time mode; false: the count mode.</summary>
    public bool isAutoShowAds;
    /// <summary>In the time mode: an interstitial is due.</summary>
    public bool isShowing;
    public int indexShowAds = 1, levelStartShowAds = 1;
    bool isListening;

    bool IsKept => _instance == this;

    protected override void Awake()
    {
        base.Awake();
        if (!IsKept) return;
        NetManager.OnCallback += GetConfig;
        GetConfig(); // an opportunity can come before the first frame
    }

    protected override void OnDestroy()
    {
        if (IsKept) NetManager.OnCallback -= GetConfig;
    }

    protected override void OnEnable()
    {
        if (!IsKept || isListening) return;
        Firebase_Analytics.OnFetchedData += FirebaseFetchedData;
        isListening = true;
    }

    protected override void OnDisable()
    {
        if (!isListening) return;
        Firebase_Analytics.OnFetchedData -= FirebaseFetchedData;
        isListening = false;
    }

    protected override void Start()
    {
        isShowing = false;
        GetConfig();
    }

    static int AnalyticsCap => Firebase_Analytics.current is { IsAlive: true } fa ? fa.interTimeCap : Firebase_Analytics.DefaultInterTimeCap;

    /// <summary>Reads both sources and chooses the mode; at the first frame and at each fresh server configuration.</summary>
    public void GetConfig()
    {
        timeAutoShowAds = AnalyticsCap;
        var data = ServerValues.Data;
        indexShowAds = data.Ads_IndexShowAds;
        levelStartShowAds = data.Ads_LevelStartAds;
        timer = 0f;
        isAutoShowAds = timeAutoShowAds > 0;
    }

    /// <summary>The analytics service has a fresh interval: take it, and when it changed choose the mode again.</summary>
    public void FirebaseFetchedData()
    {
        int cap = AnalyticsCap;
        if (cap == timeAutoShowAds) return;
        timeAutoShowAds = cap;
        bool timeMode = cap > 0;
        if (timeMode != isAutoShowAds)
        {
            isAutoShowAds = timeMode;
            timer = 0f;
            isShowing = false;
        }
    }

    protected override void Update()
    {
        if (!isAutoShowAds || isShowing || !VariableSystem.StartCountTimeADS) return;
        timer += Time.deltaTime;
        if (timer < timeAutoShowAds) return;
        isShowing = true;
        timer = 0f;
    }

    /// <summary>An interstitial opportunity at a placement; <paramref name="callBack"/>, the game's continuation, runs once either way.</summary>
    public void CheckShowInterAds(string where, int level, Action? callBack)
    {
        Debug.Log("interstitial opportunity \"" + where + "\" (level " + level + ")");
        if (!isAutoShowAds)
        {
            int count = VariableSystem.CountMatchShowAds + 1;
            VariableSystem.CountMatchShowAds = count;
            if (count >= indexShowAds)
            {
                VariableSystem.CountMatchShowAds = 0;
                ShowInter(where, level, callBack);
                return;
            }
        }
        else if (isShowing)
        {
            Debug.Log("QX_Interface. ShowInterADS");
            isShowing = false;
            ShowInter(where, level, callBack);
            return;
        }
        callBack?.Invoke();
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Hide();
    }

    static void ShowInter(string where, int level, Action? callBack)
    {
        if (QX_Interface.current is { IsAlive: true } facade)
        {
            facade.ShowInterAds(where, level, callBack);
            return;
        }
        Action? held = callBack;
        AdShortcuts.SetOffLoadingInter(ref held);
    }
}
