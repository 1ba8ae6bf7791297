using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>The offline ad services in tests: waiting until their ads are loaded, and a skipped rewarded ad's answer.</summary>
public static class AdsKit
{
    public static OfflineMediation Mediation => SdkHost.Live!.OfflineMediation!;
    public static OfflineFallbackNetwork Fallback => SdkHost.Live!.OfflineFallback!;
    public static OfflineAnalytics Analytics => SdkHost.Live!.OfflineAnalytics!;
    public static OfflineAttribution Attribution => SdkHost.Live!.OfflineAttribution!;

    /// <summary>Runs frames until the mediated interstitial and rewarded ads are loaded.</summary>
    public static void Ready(HeadlessHost host)
    {
        bool ready = host.RunUntil(() => QX_Ads.Current is { IsAlive: true } ads
            && ads.Sdk.IsReady(AdKind.Rewarded, ads.RewardAdUnitId) && ads.Sdk.IsReady(AdKind.Interstitial, ads.interAdUnitId), 60);
        Assert.True(ready, "the offline ads load");
    }

    /// <summary>Answers the rewarded ad on screen: watched plays it to its end, otherwise it is skipped; either way its answer has come.</summary>
    public static void Answer(HeadlessHost host, RewardedAdPlaceholder ad, bool watched)
    {
        if (watched) host.RunSeconds(QX_Interface.current!.rewardedAdSeconds + 0.2f);
        else Skip(host, ad);
    }

    /// <summary>Skips the rewarded ad on screen and waits out the time its reward may still take, so that its answer has come.</summary>
    public static void Skip(HeadlessHost host, RewardedAdPlaceholder ad)
    {
        ad.OnClickSkip();
        host.RunSeconds(QX_Ads.RewardGraceSeconds + 0.1f);
    }
}
