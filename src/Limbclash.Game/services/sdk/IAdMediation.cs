namespace Limbclash.Game.Services;

/// <summary>
/// The ad mediation network, as the game uses it: one unit of each format, loaded, asked whether it is ready and shown.
/// Every outcome comes back later through <see cref="Listener"/>, on the main thread, never from inside a call.
/// </summary>
public interface IAdMediation
{
    IAdMediationListener? Listener { get; set; }
    bool IsInitialized { get; }
    void Initialize(string sdkKey);
    void Load(AdKind kind, string adUnitId);
    bool IsReady(AdKind kind, string adUnitId);
    void Show(AdKind kind, string adUnitId, string placement);
    void CreateBanner(string adUnitId, string extraKey, string extraValue);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void ShowMediationDebugger();
}
