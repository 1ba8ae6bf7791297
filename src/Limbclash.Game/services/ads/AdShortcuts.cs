using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Services;

/// <summary>
/// The services' side of the game's ad shortcuts: the rewarded request through the ads facade, the interstitial
/// opportunity through the pacing, and the ad loading overlay around them (the ad managers show and hide it here).
/// </summary>
public static class AdShortcuts
{
    /// <summary>The ads services behind the game's ad shortcuts (<see cref="ActionHelper.ShowRewardAds"/>, <see cref="ActionHelper.CheckShowInter"/>).</summary>
    public static readonly IAdRequests Requests = new FacadeRequests();

    /// <summary>Hands the game's ad shortcuts to these services; the start does it once.</summary>
    public static void Wire() => ActionHelper.Ads = Requests;

    sealed class FacadeRequests : IAdRequests
    {
        /// <summary>The rewarded request goes to the ads facade.</summary>
        public void ShowRewardAds(string where, int level, Action<bool>? callBack)
        {
            if (QX_Interface.current is { IsAlive: true } ads) ads.ShowRewardAds(where, level, callBack);
            else Debug.LogWarning($"rewarded ad \"{where}\": no ads facade in this run");
        }

        /// <summary>The ad loading overlay covers the screen and the pacing decides.</summary>
        public void CheckShowInter(string where, int level, Action? callBack)
        {
            if (PanelLoadingShowAoa.instance is { IsAlive: true } overlay) overlay.Show(-1f);
            AdsConfig.Instance.CheckShowInterAds(where, level, callBack);
        }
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
