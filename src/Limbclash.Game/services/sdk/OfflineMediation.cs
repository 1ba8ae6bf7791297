using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The ad mediation network as it behaves with no outside service: it initialises, loads one ad per format after a
/// short real-time delay, becomes ready, shows its stand-in card in the window and reports display, reward, close and
/// revenue through its listener when the frame loop pumps it. Each format follows its <see cref="AdScript"/>, so a
/// test can make loads or displays fail, end a rewarded ad in either event order and set the revenue paid. Every
/// call is recorded in <see cref="calls"/>.
/// </summary>
public sealed class OfflineMediation : IAdMediation
{
    public const string NetworkName = "Offline Network";

    readonly SdkEventQueue queue;
    readonly Transform parent;
    readonly AdScript[] scripts = [new(), new(), new(), new()];
    readonly bool[] ready = new bool[4], loading = new bool[4];
    public readonly List<string> calls = new();
    /// <summary>Every load asked for: its format and the game time it was asked at.</summary>
    public readonly List<(AdKind kind, float time)> loads = new();

    /// <summary>Real seconds the initialisation takes.</summary>
    public float initSeconds;
    /// <summary>Real seconds a rewarded ad plays before its reward; real seconds before a full-screen card can be closed.</summary>
    public float rewardedSeconds = 4f, closeDelaySeconds = 2f;

    public IAdMediationListener? Listener { get; set; }
    public bool IsInitialized { get; private set; }
    bool initializing;

    FullScreenAdCard? card;
    RewardedAdPlaceholder? rewardedCard;
    BannerStrip? banner;
    bool bannerCreated;

    public OfflineMediation(SdkEventQueue queue, Transform parent)
    {
        this.queue = queue;
        this.parent = parent;
    }

    public AdScript Script(AdKind kind) => scripts[(int)kind];

    /// <summary>The rewarded card on screen, if one is playing.</summary>
    public RewardedAdPlaceholder? PlayingRewarded => rewardedCard is { IsAlive: true, isPlaying: true } r ? r : null;

    /// <summary>The full-screen card on screen, if one is open.</summary>
    public FullScreenAdCard? OpenCard => card is { IsAlive: true, isOpen: true } c ? c : null;

    public BannerStrip? Banner => banner is { IsAlive: true } b ? b : null;

    public void Initialize(string sdkKey)
    {
        calls.Add("Initialize");
        if (IsInitialized || initializing) return;
        initializing = true;
        queue.Post(initSeconds, () =>
        {
            initializing = false;
            IsInitialized = true;
            Listener?.OnSdkInitialized();
        });
    }

    public void Load(AdKind kind, string adUnitId)
    {
        calls.Add("Load " + kind);
        loads.Add((kind, Time.time));
        int k = (int)kind;
        if (!IsInitialized || loading[k] || ready[k]) return;
        loading[k] = true;
        queue.Post(Script(kind).loadSeconds, () =>
        {
            loading[k] = false;
            string? error = Script(kind).NextLoad();
            ready[k] = error == null;
            if (error == null) Listener?.OnAdLoaded(kind);
            else Listener?.OnAdLoadFailed(kind, error);
        });
    }

    public bool IsReady(AdKind kind, string adUnitId) => ready[(int)kind];

    public void Show(AdKind kind, string adUnitId, string placement)
    {
        calls.Add("Show " + kind);
        int k = (int)kind;
        if (!ready[k] || AnyShowing)
        {
            queue.Post(0f, () => Listener?.OnAdDisplayFailed(kind, "-24", "The ad is not ready to be shown"));
            return;
        }
        ready[k] = false;
        var script = Script(kind);
        var outcome = script.NextShow();
        if (outcome == AdShowOutcome.DisplayFails)
        {
            queue.Post(0f, () => Listener?.OnAdDisplayFailed(kind, "-23", "The ad failed to display"));
            return;
        }
        var impression = new AdImpression(NetworkName, adUnitId, FormatText(kind), script.NextRevenue());
        queue.Post(0f, () =>
        {
            Listener?.OnAdDisplayed(kind);
            Listener?.OnAdRevenuePaid(kind, impression);
        });
        if (outcome is { } scripted)
        {
            queue.Post(0f, () => End(kind, scripted));
            return;
        }
        if (kind == AdKind.Rewarded)
        {
            if (rewardedCard is not { IsAlive: true }) rewardedCard = RewardedAdPlaceholder.Build(parent);
            rewardedCard.Play(placement, rewardedSeconds, watched => queue.Post(0f, () => End(kind, watched ? AdShowOutcome.Watched : AdShowOutcome.Skipped)));
            return;
        }
        if (card is not { IsAlive: true }) card = FullScreenAdCard.Build(parent);
        string title = Term.Upper(kind == AdKind.AppOpen ? "App-open ad" : "Interstitial ad");
        card.Open(title, placement, closeDelaySeconds, script.autoCloseSeconds, () => queue.Post(0f, () => End(kind, AdShowOutcome.Watched)));
    }

    bool AnyShowing => OpenCard != null || PlayingRewarded != null;

    void End(AdKind kind, AdShowOutcome how)
    {
        bool rewarded = kind == AdKind.Rewarded && how is AdShowOutcome.Watched or AdShowOutcome.WatchedRewardAfterClose;
        if (rewarded && how == AdShowOutcome.Watched) Listener?.OnRewardReceived();
        Listener?.OnAdHidden(kind);
        if (rewarded && how == AdShowOutcome.WatchedRewardAfterClose) queue.Post(0.2f, () => Listener?.OnRewardReceived());
    }

    public void CreateBanner(string adUnitId, string extraKey, string extraValue)
    {
        calls.Add("CreateBanner " + extraKey + "=" + extraValue);
        bannerCreated = true;
        if (banner is not { IsAlive: true }) banner = BannerStrip.Build(parent);
    }

    public void ShowBanner(string adUnitId)
    {
        calls.Add("ShowBanner");
        if (!bannerCreated || banner is not { IsAlive: true } strip || strip.IsShown) return;
        if (EveryAdFails.IsOn) return;
        strip.SetShown(true);
        var impression = new AdImpression(NetworkName, adUnitId, FormatText(AdKind.Banner), Script(AdKind.Banner).NextRevenue());
        queue.Post(0f, () => Listener?.OnAdRevenuePaid(AdKind.Banner, impression));
    }

    public void HideBanner(string adUnitId)
    {
        calls.Add("HideBanner");
        banner?.SetShown(false);
    }

    public void ShowMediationDebugger() => calls.Add("ShowMediationDebugger");

    /// <summary>The impression's format text, as the mediation network writes it.</summary>
    public static string FormatText(AdKind kind) => kind switch
    {
        AdKind.AppOpen => "APPOPEN",
        AdKind.Interstitial => "INTER",
        AdKind.Rewarded => "REWARDED",
        _ => "BANNER",
    };
}
