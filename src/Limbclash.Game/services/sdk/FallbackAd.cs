namespace Limbclash.Game.Services;

/// <summary>An ad the fallback network has loaded and handed over: held until it is shown, destroyed or fails.</summary>
public sealed class FallbackAd
{
    public readonly AdKind kind;
    public readonly string adUnitId;
    public readonly string response;
    /// <summary>Shown once already, or destroyed: it cannot be shown again.</summary>
    public bool isUsed;

    public FallbackAd(AdKind kind, string adUnitId, string response)
    {
        this.kind = kind;
        this.adUnitId = adUnitId;
        this.response = response;
    }
}
