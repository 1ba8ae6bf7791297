using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>Reports the revenue of paid ad impressions to the attribution service, while the player's consent allows it.</summary>
public static class AppsflyerTracking
{
    /// <summary>The attribution service's code of impressions mediated by the ad mediation network; any other is the fallback network's.</summary>
    public const int MediationCodeMediated = 3, MediationCodeFallback = 1;

    public static void LogAdRevenue(string adNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency, string AdFormat)
    {
        int code = mediationNetwork == QX_Ads.MediationPlatformName ? MediationCodeMediated : MediationCodeFallback;
        if (!ConsentStore.AllowsTelemetry)
        {
            Debug.Log("ad revenue not reported: no consent");
            return;
        }
        SdkHost.Live?.attribution.LogAdRevenue(adNetwork, code, eventRevenue, revenueCurrency, AdFormat);
        Debug.Log("Appsflyer ad revenue: " + adNetwork + " via " + mediationNetwork + " " + eventRevenue.ToString(CultureInfo.InvariantCulture) + " " + revenueCurrency + " " + AdFormat);
    }
}
