namespace Limbclash.Game.Services;

/// <summary>The events of the ad mediation network, delivered on the main thread while the frame loop pumps the network.</summary>
public interface IAdMediationListener
{
    void OnSdkInitialized();
    void OnAdLoaded(AdKind kind);
    void OnAdLoadFailed(AdKind kind, string error);
    void OnAdDisplayed(AdKind kind);
    void OnAdDisplayFailed(AdKind kind, string errorCode, string message);
    void OnAdHidden(AdKind kind);
    /// <summary>The rewarded ad on screen has granted its reward; it may come before or after its hidden event.</summary>
    void OnRewardReceived();
    void OnAdRevenuePaid(AdKind kind, AdImpression impression);
}
