using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The match interface with the ads facade, for the panels that sell something for a rewarded ad: <see cref="AnswerAd"/>
/// watches the ad on screen, skips it, or (with "none") finds that no ad was ready. Experience never levels up by
/// accident (the bar is long) and the death count starts clear.
/// </summary>
public abstract class EndPanelFixture : MatchInterfaceFixture
{
    protected readonly QX_Interface Ads;

    protected EndPanelFixture()
    {
        Ads = new GameObject("Services").AddComponent<QX_Interface>();
        AdsKit.Ready(Host);
        (VariableSystem.XP, VariableSystem.StoreExp, VariableSystem.CountDie, VariableSystem.LevelDie) = (100000, 0, 0, 0);
    }

    protected RewardedAdPlaceholder? Ad => Ads.Playing;

    /// <summary>Makes the next rewarded requests find no ad when the answer will be "none".</summary>
    protected void PrepareAd(string answer) => Ads.isNoRewardedAd = answer == "none";

    /// <summary>"watch" plays the ad on screen to its end, "skip" skips it, "none" waits as long and asserts nothing played.</summary>
    protected void AnswerAd(string answer)
    {
        if (answer == "none")
        {
            Assert.Null(Ad);
            Host.RunSeconds(Ads.rewardedAdSeconds + 1f);
            return;
        }
        var ad = Ad;
        Assert.NotNull(ad);
        if (answer == "skip") AdsKit.Skip(Host, ad);
        else Host.RunSeconds(Ads.rewardedAdSeconds + 0.2f);
        Host.Step();
        Assert.Null(Ad);
    }

    protected int LogCount(string part) => Log.Count(l => l.Contains(part));
}
