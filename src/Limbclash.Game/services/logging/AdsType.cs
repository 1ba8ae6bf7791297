namespace Limbclash.Game.Services;

/// <summary>The kind of an ad in the ad records. Names and values are part of the log format.</summary>
public enum AdsType
{
    RewardedVideo = 0,
    Interstitial = 1,
}
