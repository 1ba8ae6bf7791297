namespace Limbclash.Game.Services;

/// <summary>The events of the fallback ad network and of the ads it handed over, delivered on the main thread.</summary>
public interface IFallbackAdListener
{
    /// <summary>A load ended: with an ad, with an error, or (a fault of the network) with neither.</summary>
    void OnLoadResult(AdKind kind, FallbackAd? ad, string? error);
    void OnOpened(FallbackAd ad);
    void OnImpression(FallbackAd ad);
    void OnClosed(FallbackAd ad);
    void OnFailedToPresent(FallbackAd ad, string error);
    /// <summary>A paid impression: the value in millionths of the currency unit.</summary>
    void OnPaid(FallbackAd ad, long valueMicros, string currencyCode);
}
