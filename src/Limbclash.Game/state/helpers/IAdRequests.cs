namespace Limbclash.Game.State;

/// <summary>The ads services as the game asks them: a rewarded ad and an interstitial opportunity (the start sets them, <see cref="ActionHelper.Ads"/>).</summary>
public interface IAdRequests
{
    void ShowRewardAds(string where, int level, Action<bool>? callBack);

    void CheckShowInter(string where, int level, Action? callBack);
}
