namespace Limbclash.Game.Services;

/// <summary>
/// The second ad network: app-open and interstitial ads by unit, and the player's consent form. Completions and ad
/// events come back later on the main thread; a completion is never run from inside the call that asked for it.
/// </summary>
public interface IFallbackAdNetwork
{
    IFallbackAdListener? Listener { get; set; }
    void SetTestDevices(IReadOnlyList<string> deviceIds);
    /// <summary>Starts the network; <paramref name="done"/> is told whether it answered with a status.</summary>
    void Initialize(Action<bool> done);
    void Load(AdKind kind, string adUnitId);
    bool CanShow(FallbackAd ad);
    void Show(FallbackAd ad);
    void Destroy(FallbackAd ad);

    /// <summary>Asks whether the player must answer the consent form; <paramref name="done"/> gets an error text or null.</summary>
    void RequestConsentInfoUpdate(Action<string?> done);
    /// <summary>Shows the consent form when the player must answer it; <paramref name="dismissed"/> gets a form error or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> dismissed);
    /// <summary>The consent state lets ads be requested.</summary>
    bool CanRequestAds { get; }
}
