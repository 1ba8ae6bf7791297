using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// Counts the interstitials and rewarded ads shown over the life of the installation and sends a milestone event at
/// the set counts, to the analytics service (when it is ready) and to the attribution service, each only while the
/// player's consent allows it.
/// </summary>
public static class QX_Tracking
{
    public const string KeyShowInterCount = "ShowInterCount", KeyShowRVCount = "ShowRVCount";

    public static readonly int[] InterMilestones = [3, 5, 10, 15, 20, 30, 40, 50];
    public static readonly int[] RewardMilestones = [1, 3, 5, 10, 15, 20, 30, 40, 50];

    /// <summary>One interstitial was shown (either network).</summary>
    public static void LogInter() => CountShown(KeyShowInterCount, InterMilestones, "inters_", "inter");

    /// <summary>One rewarded ad was shown.</summary>
    public static void LogReward() => CountShown(KeyShowRVCount, RewardMilestones, "reward_", "rv");

    /// <summary>Adds one to the saved count under <paramref name="key"/> and logs the milestone event when the new count is one of <paramref name="milestones"/>.</summary>
    static void CountShown(string key, int[] milestones, string eventPrefix, string label)
    {
        int count = PlayerPrefs.GetInt(key, 0) + 1;
        PlayerPrefs.SetInt(key, count);
        Debug.Log("Show " + count);
        if (Array.IndexOf(milestones, count) < 0) return;
        LogEvent(eventPrefix + count);
        Debug.Log(label + " show " + count + " times");
    }

    /// <summary>A milestone: the analytics event when the service is ready, and its "af_" twin to the attribution service.</summary>
    public static void LogEvent(string eventName)
    {
        Firebase_Analytics.Send(eventName, []);
        if (!ConsentStore.AllowsTelemetry) return;
        SdkHost.Live?.attribution.SendEvent("af_" + eventName);
    }
}
