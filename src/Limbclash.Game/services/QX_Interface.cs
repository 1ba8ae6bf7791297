using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The ads facade, kept across scenes on the services object. No ad network is wired in yet: a rewarded ad is played
/// by a stand-in in the window (<see cref="RewardedAdPlaceholder"/>: a few seconds with a skip) that answers as the ad
/// services do, once, in the frame loop: true when it played to its end, false when it was skipped. With the
/// developer switch <see cref="isNoRewardedAd"/> (set at start by LIMBCLASH_NO_REWARDED_ADS=1) no rewarded ad is ever
/// ready and, as with the ad services, the request gets no answer at all. App-open ads and the banner never show yet,
/// and no server configuration arrives, so <see cref="version_Adr"/> keeps 0; those requests are written to the console.
/// </summary>
public sealed class QX_Interface : Behaviour
{
    public static QX_Interface? current;

    /// <summary>Seconds the stand-in ad plays before it grants its reward.</summary>
    public float rewardedAdSeconds = 4f;
    /// <summary>No rewarded ad is ready: requests end without an answer.</summary>
    public bool isNoRewardedAd = Environment.GetEnvironmentVariable("LIMBCLASH_NO_REWARDED_ADS") == "1";

    /// <summary>The loading screen has made its app-open request of this launch.</summary>
    public bool isShowedFirstAOA;

    /// <summary>The newest app version of the server configuration (0 until one arrives).</summary>
    public float version_Adr;

    /// <summary>The last rewarded request: its placement, its level and the callback that learns whether it was watched.</summary>
    public string whereRewardAds = "";
    public int levelRewardAds;
    public Action<bool>? callbackRewardAds;

    RewardedAdPlaceholder? placeholder;

    /// <summary>The rewarded ad on screen, if one is playing.</summary>
    public RewardedAdPlaceholder? Playing => placeholder is { IsAlive: true, isPlaying: true } p ? p : null;

    protected override void Awake() => FirstInstance.Keep(ref current, this);

    protected override void OnDestroy() => FirstInstance.Release(ref current, this);

    /// <summary>The services object, made when the game was started in a scene that comes after the first.</summary>
    public static QX_Interface Ensure()
        => current is { IsAlive: true } facade ? facade : new GameObject("Services").AddComponent<QX_Interface>();

    /// <summary>
    /// Asks for a rewarded ad; <paramref name="callback"/> is told once, when the ad closes, whether it was watched to
    /// its reward. When no ad is ready (one is already playing, or the switch says none is) it is never told.
    /// </summary>
    public void ShowRewardAds(string where, int level, Action<bool>? callback)
    {
        whereRewardAds = where;
        levelRewardAds = level;
        callbackRewardAds = callback;
        if (isNoRewardedAd || Playing != null)
        {
            Debug.Log($"Show Reward Ads : False (\"{where}\", level {level})");
            return;
        }
        Debug.Log($"Show Reward ads: True (\"{where}\", level {level})");
        if (placeholder is not { IsAlive: true }) placeholder = RewardedAdPlaceholder.Build(transform);
        placeholder.Play(where, rewardedAdSeconds, callback);
    }

    /// <summary>Asks for an app-open ad; none is ever ready yet.</summary>
    public void ShowAppOpenAd() => Debug.Log("QX_Interface: no app-open ad ready");

    /// <summary>Asks for the banner at the bottom of the screen; there is none yet.</summary>
    public void ShowBanner(string where, int level) => Debug.Log("QX_Interface: no banner to show");

    public void DestroyBanner() => Debug.Log("QX_Interface: no banner to remove");
}
