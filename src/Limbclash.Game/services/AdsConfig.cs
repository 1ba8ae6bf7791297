using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The interstitial pacing, found or made on first use and kept across scenes. With no ad network wired in,
/// no interstitial is ever due: the game's continuation runs at once and the ad loading overlay goes.
/// </summary>
public sealed class AdsConfig : Behaviour
{
    static AdsConfig? _instance;

    public static AdsConfig Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = GameObject.FindObjectOfType<AdsConfig>() ?? new GameObject(nameof(AdsConfig)).AddComponent<AdsConfig>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <summary>An interstitial opportunity at a placement; <paramref name="callBack"/> is the game's continuation.</summary>
    public void CheckShowInterAds(string where, int level, Action? callBack)
    {
        callBack?.Invoke();
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Hide();
    }
}
