namespace Limbclash.Game.Services;

/// <summary>The four ad formats the ad networks serve.</summary>
public enum AdKind
{
    AppOpen = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
}
