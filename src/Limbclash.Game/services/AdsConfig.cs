using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The interstitial pacing, found or made on first use and kept across scenes. With no ad network wired in,
/// no interstitial is ever due: the game's continuation runs at once and the ad loading overlay goes.
/// </summary>
public sealed class AdsConfig : VSDK_PersistentSingleton<AdsConfig>
{
    /// <summary>An interstitial opportunity at a placement; <paramref name="callBack"/> is the game's continuation.</summary>
    public void CheckShowInterAds(string where, int level, Action? callBack)
    {
        Debug.Log($"AdsConfig: interstitial opportunity \"{where}\" (level {level}): none is due");
        callBack?.Invoke();
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Hide();
    }
}
