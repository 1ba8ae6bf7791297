using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The game's ad shortcuts: the rewarded request through the ads facade, the interstitial opportunity through the
/// pacing, and the ad loading overlay around them. With the developer switch RemoveAdsHack on, requests answer at
/// once without an ad.
/// </summary>
public static class AdShortcuts
{
    /// <summary>
    /// Asks for a rewarded ad ("Rw_" placement); <paramref name="callBack"/> learns whether it was watched to its
    /// reward. With the developer switch RemoveAdsHack on, it is told yes at once.
    /// </summary>
    public static void ShowRewardAds(string where, int level, Action<bool>? callBack)
    {
        if (VariableSystem.RemoveAdsHack)
        {
            callBack?.Invoke(true);
            return;
        }
        if (QX_Interface.current is { IsAlive: true } ads) ads.ShowRewardAds(where, level, callBack);
        else Debug.LogWarning($"rewarded ad \"{where}\": no ads facade in this run");
    }

    /// <summary>
    /// An interstitial opportunity ("Inter_" placement): the ad loading overlay covers the screen and the pacing
    /// decides; <paramref name="callBack"/>, the game's continuation, runs whether or not an ad is shown.
    /// </summary>
    public static void CheckShowInter(string where, int level, Action? callBack)
    {
        if (VariableSystem.RemoveAdsHack)
        {
            callBack?.Invoke();
            return;
        }
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Show(-1f);
        AdsConfig.Instance.CheckShowInterAds(where, level, callBack);
    }

    /// <summary>An interstitial closed or failed: the held continuation runs once and is forgotten, and the overlay goes.</summary>
    public static void SetOffLoadingInter(ref Action? callBack)
    {
        Debug.Log("call back = " + callBack);
        callBack?.Invoke();
        callBack = null;
        if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Hide();
    }

    /// <summary>Shows the ad loading overlay with its own automatic hide, or hides it.</summary>
    public static void SetOnOffLoadingAOA(bool isShow)
    {
        if (PanelLoadingShowAoa.instance is not { IsAlive: true } overlay) return;
        if (isShow) overlay.Show(overlay.timeShowLoad);
        else overlay.Hide();
    }
}
