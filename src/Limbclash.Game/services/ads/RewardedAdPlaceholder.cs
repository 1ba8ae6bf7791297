using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The stand-in of a rewarded ad: a cover over the whole window (it takes every tap) with a card that counts down to
/// the reward and a skip button. It runs in real time, as an ad does, whatever the game's time scale. Played to its
/// end it answers true; skipped it answers false; either way it closes first and answers once.
/// </summary>
public sealed class RewardedAdPlaceholder : Behaviour
{
    public const int CanvasOrder = 5000;

    public bool isPlaying;
    public string where = "";
    public float seconds;
    public float elapsed;
    public Text? txtCountdown, txtWhere;
    public Image? imgBar;
    Action<bool>? answer;
    string[] countdown = [];
    int shownSecond = -1;

    /// <summary>The stand-in, closed, on a canvas of its own under the services object.</summary>
    public static RewardedAdPlaceholder Build(Transform services)
    {
        var s = UIFactory.Style;
        var canvas = UIFactory.CreateCanvas("RewardedAd", CanvasOrder);
        canvas.transform.SetParent(services, false);
        var ad = canvas.gameObject.AddComponent<RewardedAdPlaceholder>();
        UIFactory.Stretch(UIFactory.CreateImage(canvas, "Cover", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.02f, 0.04f, 0.94f), ImageShape.Rect).rectTransform);
        var card = UIFactory.CreateImage(canvas, "Card", Vector2.Zero, new Vector2(620f, 340f), s.panel);
        card.cornerRadius = 24f;
        card.outlineWidth = 2f;
        card.outlineColor = s.outline;
        UIFactory.CreateText(card, "Title", Term("Advertisement"), new Vector2(0f, 118f), new Vector2(560f, 52f), 40f, s.accent);
        ad.txtWhere = UIFactory.CreateText(card, "Where", "", new Vector2(0f, 70f), new Vector2(560f, 30f), 20f, s.textMuted);
        var track = UIFactory.CreateImage(card, "Track", new Vector2(0f, 10f), new Vector2(500f, 18f), s.surface);
        track.cornerRadius = 9f;
        ad.imgBar = UIFactory.CreateImage(track, "Fill", Vector2.Zero, Vector2.Zero, s.accent);
        UIFactory.Stretch(ad.imgBar.rectTransform);
        ad.imgBar.cornerRadius = 9f;
        ad.imgBar.fillMethod = FillMethod.Horizontal;
        ad.txtCountdown = UIFactory.CreateText(card, "Countdown", "", new Vector2(0f, -40f), new Vector2(560f, 40f), 28f, s.text);
        UIFactory.CreateButton(card, "Skip", Term("Skip"), new Vector2(0f, -114f), new Vector2(220f, 60f), ad.OnClickSkip, primary: false);
        canvas.gameObject.SetActive(false);
        return ad;
    }

    static string Term(string term) => LocalizationManager.GetTranslation(term).ToUpperInvariant();

    /// <summary>Plays an ad of <paramref name="length"/> seconds for a placement; <paramref name="callback"/> gets the answer.</summary>
    public void Play(string placement, float length, Action<bool>? callback)
    {
        where = placement;
        seconds = MathF.Max(0f, length);
        elapsed = 0f;
        answer = callback;
        isPlaying = true;
        int whole = (int)MathF.Ceiling(seconds);
        countdown = new string[whole + 1];
        string rewardIn = Term("Reward in");
        for (int i = 0; i <= whole; i++) countdown[i] = rewardIn + " " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        shownSecond = -1;
        // The placement stays the game's own (the ads' records use it); the player reads what the ad is for.
        if (txtWhere != null) txtWhere.text = AdCaptions.Caption(placement, rewarded: true);
        if (imgBar != null) imgBar.fillAmount = 0f;
        gameObject.SetActive(true);
        Show();
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= seconds)
        {
            Close(true);
            return;
        }
        Show();
    }

    void Show()
    {
        if (imgBar != null) imgBar.fillAmount = seconds > 0f ? elapsed / seconds : 1f;
        int left = Math.Clamp((int)MathF.Ceiling(seconds - elapsed), 0, countdown.Length - 1);
        if (left == shownSecond || txtCountdown == null) return;
        shownSecond = left;
        txtCountdown.text = countdown[left];
    }

    /// <summary>Skipped: the ad closes without its reward.</summary>
    public void OnClickSkip()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        Close(false);
    }

    void Close(bool watched)
    {
        if (!isPlaying) return;
        isPlaying = false;
        gameObject.SetActive(false);
        var run = answer;
        answer = null;
        run?.Invoke(watched);
    }
}
