using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The ads facade, on the services object that lives for the whole run. No ad network is wired in yet: every
/// request is written to the console; a rewarded ad is never shown, and its request is remembered with nothing to
/// answer it; no app-open ad or banner appears, and no server configuration arrives, so <see cref="version_Adr"/>
/// keeps 0.
/// </summary>
public sealed class QX_Interface : Behaviour
{
    public static QX_Interface? current;

    /// <summary>The loading screen has made its app-open request of this launch.</summary>
    public bool isShowedFirstAOA;

    /// <summary>The newest app version of the server configuration (0 until one arrives).</summary>
    public float version_Adr;

    protected override void Awake()
    {
        if (current is { IsAlive: true } && current != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        current = this;
    }

    /// <summary>The last rewarded request: its placement, its level and the callback that learns whether it was watched.</summary>
    public string whereRewardAds = "";
    public int levelRewardAds;
    public Action<bool>? callbackRewardAds;

    /// <summary>Asks for a rewarded ad; <paramref name="callback"/> would learn whether it was watched to its reward.</summary>
    public void ShowRewardAds(string where, int level, Action<bool>? callback)
    {
        whereRewardAds = where;
        levelRewardAds = level;
        callbackRewardAds = callback;
        Debug.Log($"QX_Interface: no rewarded ad ready for \"{where}\" (level {level})");
    }

    /// <summary>Asks for an app-open ad.</summary>
    public void ShowAppOpenAd() => Debug.Log("QX_Interface: no app-open ad ready");

    /// <summary>Asks for the banner at the bottom of the screen.</summary>
    public void ShowBanner(string where, int level) => Debug.Log("QX_Interface: no banner to show");

    public void DestroyBanner() => Debug.Log("QX_Interface: no banner to remove");
}
