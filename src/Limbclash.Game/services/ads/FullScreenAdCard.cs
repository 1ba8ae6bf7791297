using System.Globalization;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The stand-in of a full-screen app-open or interstitial ad: a cover over the whole window (it takes every tap)
/// with a card, and a close button that appears only after a short delay. It counts real time, since the game's
/// time scale is 0 under it. The close button closes it and tells its owner once.
/// </summary>
public sealed class FullScreenAdCard : Behaviour
{
    public const int CanvasOrder = 5000;

    public bool isOpen;
    public float closeDelay, autoClose, elapsed;
    public Text? txtTitle, txtWhere, txtCountdown;
    public Button? btnClose;
    Action? onClose;
    string[] countdown = [];
    int shownSecond = -1;

    /// <summary>The card, closed, on a canvas of its own under <paramref name="parent"/>.</summary>
    public static FullScreenAdCard Build(Transform parent)
    {
        var s = UIFactory.Style;
        var canvas = UIFactory.CreateCanvas("FullScreenAd", CanvasOrder);
        canvas.transform.SetParent(parent, false);
        var ad = canvas.gameObject.AddComponent<FullScreenAdCard>();
        UIFactory.Stretch(UIFactory.CreateImage(canvas, "Cover", Vector2.Zero, Vector2.Zero, new Color(0.03f, 0.04f, 0.08f, 0.97f), ImageShape.Rect).rectTransform);
        var card = UIFactory.CreateImage(canvas, "Card", new Vector2(0f, -10f), new Vector2(760f, 460f), s.panel);
        card.cornerRadius = 24f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        var tag = UIFactory.CreateImage(card, "Tag", new Vector2(-318f, 196f), new Vector2(84f, 34f), s.accent);
        tag.cornerRadius = 8f;
        UIFactory.AddCaption(tag, "AD", 20f, s.panel);
        ad.txtTitle = UIFactory.CreateText(card, "Title", "", new Vector2(0f, 150f), new Vector2(640f, 56f), 44f, s.accent);
        ad.txtWhere = UIFactory.CreateText(card, "Where", "", new Vector2(0f, 100f), new Vector2(640f, 30f), 20f, s.textMuted);
        var art = UIFactory.CreateImage(card, "Art", new Vector2(0f, -14f), new Vector2(560f, 150f), s.surface);
        art.cornerRadius = 16f;
        UIFactory.CreateImage(art, "Sun", new Vector2(-205f, 0f), new Vector2(84f), new Color(0.98f, 0.78f, 0.25f), ImageShape.Circle);
        UIFactory.CreateText(art, "Caption", Term("Your game here"), new Vector2(45f, 0f), new Vector2(400f, 60f), 34f, s.text);
        ad.txtCountdown = UIFactory.CreateText(card, "Countdown", "", new Vector2(0f, -140f), new Vector2(640f, 36f), 26f, s.textMuted);
        ad.btnClose = UIFactory.CreateButton(card, "Close", Term("Close"), new Vector2(0f, -176f), new Vector2(220f, 58f), ad.OnClickClose, primary: false);
        canvas.gameObject.SetActive(false);
        return ad;
    }

    static string Term(string term) => LocalizationManager.GetTranslation(term).ToUpperInvariant();

    /// <summary>
    /// Opens the card for an ad of a format at a placement. The close button shows after <paramref name="delay"/> real
    /// seconds; with <paramref name="closeBy"/> at 0 or more the card closes by itself that long after opening, as a
    /// player who pressed close would. <paramref name="closed"/> is told once, when it closes.
    /// </summary>
    public void Open(string title, string placement, float delay, float closeBy, Action closed)
    {
        closeDelay = MathF.Max(0f, delay);
        autoClose = closeBy;
        elapsed = 0f;
        onClose = closed;
        isOpen = true;
        int whole = (int)MathF.Ceiling(closeDelay);
        countdown = new string[whole + 1];
        string closeIn = Term("Close in");
        for (int i = 0; i <= whole; i++) countdown[i] = closeIn + " " + i.ToString(CultureInfo.InvariantCulture);
        shownSecond = -1;
        if (txtTitle != null) txtTitle.text = title;
        if (txtWhere != null) txtWhere.text = AdCaptions.Caption(placement, rewarded: false);
        gameObject.SetActive(true);
        ShowCountdown();
    }

    protected override void Update()
    {
        if (!isOpen) return;
        elapsed += Time.unscaledDeltaTime;
        if (autoClose >= 0f && elapsed >= autoClose && elapsed >= closeDelay)
        {
            Close();
            return;
        }
        ShowCountdown();
    }

    void ShowCountdown()
    {
        bool closable = elapsed >= closeDelay;
        if (btnClose != null && btnClose.gameObject.activeSelf != closable) btnClose.gameObject.SetActive(closable);
        if (txtCountdown == null) return;
        int left = closable ? 0 : Math.Clamp((int)MathF.Ceiling(closeDelay - elapsed), 0, countdown.Length - 1);
        if (left == shownSecond) return;
        shownSecond = left;
        txtCountdown.text = left > 0 ? countdown[left] : "";
    }

    /// <summary>The close button: only once it shows.</summary>
    public void OnClickClose()
    {
        if (!isOpen || elapsed < closeDelay) return;
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        Close();
    }

    void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        gameObject.SetActive(false);
        var run = onClose;
        onClose = null;
        run?.Invoke();
    }
}
