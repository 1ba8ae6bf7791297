using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The fallback ad network as it behaves with no outside service: it initialises, loads app-open and interstitial
/// ads by unit (each load follows its format's <see cref="AdScript"/>; the revenues there are millionths of the
/// currency), shows them on the full-screen stand-in card, and runs its consent form as a real dialog whose answer is
/// stored (<see cref="ConsentStore"/>). The form is asked for until the player answers it, while
/// <see cref="consentRequired"/>. Completions and ad events come back when the frame loop pumps it; every call is
/// recorded in <see cref="calls"/>.
/// </summary>
public sealed class OfflineFallbackNetwork : IFallbackAdNetwork
{
    public const string NetworkName = "Admob";

    readonly SdkEventQueue queue;
    readonly Transform parent;
    readonly AdScript appOpen = new(), interstitial = new();
    public readonly List<string> calls = new();
    /// <summary>Every load asked for: its format and the game time it was asked at.</summary>
    public readonly List<(AdKind kind, float time)> loads = new();
    public IReadOnlyList<string> testDevices = [];

    public float initSeconds = 0.1f, closeDelaySeconds = 2f;
    /// <summary>The initialisation answers with a status (false: it answers with none).</summary>
    public bool initAnswers = true;
    /// <summary>The player must answer the consent form before personal data may be used.</summary>
    public bool consentRequired = true;
    /// <summary>A run with no window has nobody to ask: the form is dismissed unanswered, unless a test asks for the dialog.</summary>
    public bool showFormHeadless;
    /// <summary>An error of the consent-information update, or of the form, or null.</summary>
    public string? consentUpdateError, consentFormError;

    FullScreenAdCard? card;
    ConsentDialog? dialog;

    public IFallbackAdListener? Listener { get; set; }

    public OfflineFallbackNetwork(SdkEventQueue queue, Transform parent)
    {
        this.queue = queue;
        this.parent = parent;
    }

    public AdScript Script(AdKind kind) => kind == AdKind.AppOpen ? appOpen : interstitial;

    public FullScreenAdCard? OpenCard => card is { IsAlive: true, isOpen: true } c ? c : null;

    public ConsentDialog? Dialog => dialog is { IsAlive: true, isOpen: true } d ? d : null;

    public void SetTestDevices(IReadOnlyList<string> deviceIds)
    {
        calls.Add("SetTestDevices " + deviceIds.Count);
        testDevices = deviceIds;
    }

    public void Initialize(Action<bool> done)
    {
        calls.Add("Initialize");
        bool answers = initAnswers;
        queue.Post(initSeconds, () => done(answers));
    }

    public void Load(AdKind kind, string adUnitId)
    {
        calls.Add("Load " + kind + " " + adUnitId);
        loads.Add((kind, Time.time));
        var script = Script(kind);
        queue.Post(script.loadSeconds, () =>
        {
            string? error = script.NextLoad();
            if (error == null) Listener?.OnLoadResult(kind, new FallbackAd(kind, adUnitId, "offline fill of " + adUnitId), null);
            else Listener?.OnLoadResult(kind, null, error);
        });
    }

    public bool CanShow(FallbackAd ad) => !ad.isUsed && OpenCard == null;

    public void Show(FallbackAd ad)
    {
        calls.Add("Show " + ad.kind);
        if (!CanShow(ad))
        {
            queue.Post(0f, () => Listener?.OnFailedToPresent(ad, "The ad was shown already"));
            return;
        }
        ad.isUsed = true;
        var script = Script(ad.kind);
        var outcome = script.NextShow();
        if (outcome == AdShowOutcome.DisplayFails)
        {
            queue.Post(0f, () => Listener?.OnFailedToPresent(ad, "The ad failed to present"));
            return;
        }
        long micros = (long)script.NextRevenue();
        queue.Post(0f, () =>
        {
            Listener?.OnOpened(ad);
            Listener?.OnImpression(ad);
            Listener?.OnPaid(ad, micros, "USD");
        });
        if (outcome != null)
        {
            queue.Post(0f, () => Listener?.OnClosed(ad));
            return;
        }
        if (card is not { IsAlive: true }) card = FullScreenAdCard.Build(parent);
        string title = Term.Upper(ad.kind == AdKind.AppOpen ? "App-open ad" : "Interstitial ad");
        card.Open(title, ad.adUnitId, closeDelaySeconds, script.autoCloseSeconds, () => queue.Post(0f, () => Listener?.OnClosed(ad)));
    }

    public void Destroy(FallbackAd ad)
    {
        calls.Add("Destroy " + ad.kind);
        ad.isUsed = true;
    }

    public void RequestConsentInfoUpdate(Action<string?> done)
    {
        calls.Add("RequestConsentInfoUpdate");
        string? error = consentUpdateError;
        queue.Post(0.1f, () => done(error));
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed)
    {
        calls.Add("LoadAndShowConsentFormIfRequired");
        if (consentFormError is { } error)
        {
            queue.Post(0f, () => dismissed(error));
            return;
        }
        if (!consentRequired || ConsentStore.Choice != ConsentChoice.Unanswered || !ConsentStore.AskAtStart || (Application.isHeadless && !showFormHeadless))
        {
            queue.Post(0f, () => dismissed(null));
            return;
        }
        if (dialog is not { IsAlive: true }) dialog = ConsentDialog.Build(parent);
        dialog.Open(() => queue.Post(0f, () => dismissed(null)));
    }

    public bool CanRequestAds => !consentRequired || ConsentStore.Choice != ConsentChoice.Unanswered;
}
