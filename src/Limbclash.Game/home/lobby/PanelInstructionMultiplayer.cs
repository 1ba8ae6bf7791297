using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The first visit's instructions of the online mode: pages turned by next and back, a pointing hand on the button to
/// press (next on the first pages, OK on the last), and OK, which marks the instructions seen and opens the rank card.
/// </summary>
public sealed class PanelInstructionMultiplayer : PanelBase
{
    /// <summary>The hand's swing, from its rest on the button it points at.</summary>
    public static readonly Vector2 HandSwing = new(74f, -64f);
    public const float HandDelay = 0.75f, HandSwingTime = 0.3f;

    public Button? btnNext, btnBack, btnOK;
    public Image? imgHand;
    public Text? txtPage;
    /// <summary>The terms of the pages, in order.</summary>
    public List<string> pages = new();
    public int countClick;
    Coroutine? IE_DELAY_HAND;

    public void ShowPanel()
    {
        Show();
        countClick = Math.Clamp(countClick, 0, Math.Max(0, pages.Count - 1));
        ShowPage();
        RestartHand();
        ShowCoinCounter(false);
    }

    void RestartHand()
    {
        if (IE_DELAY_HAND != null) StopCoroutine(IE_DELAY_HAND);
        IE_DELAY_HAND = StartCoroutine(DelayHand());
    }

    IEnumerator DelayHand()
    {
        yield return new WaitForSeconds(HandDelay);
        if (imgHand == null) yield break;
        imgHand.gameObject.SetActive(true);
        Tweener.Kill(imgHand.transform);
        imgHand.transform.localPosition = HandSwing;
        imgHand.transform.TweenLocalMove(Vector2.Zero, HandSwingTime).From(HandSwing).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo);
    }

    void HideHand()
    {
        if (imgHand == null) return;
        Tweener.Kill(imgHand.transform);
        imgHand.gameObject.SetActive(false);
    }

    void PutHandOn(Button? button)
    {
        if (imgHand == null || button == null || imgHand.transform.parent == button.transform) return;
        imgHand.transform.SetParent(button.transform, worldPositionStays: false);
        imgHand.transform.localPosition = Vector2.Zero;
    }

    public void OnClickNext()
    {
        SoundClickButton();
        countClick = Math.Min(countClick + 1, Math.Max(0, pages.Count - 1));
        HideHand();
        if (countClick == 2) PutHandOn(btnOK);
        ShowPage();
        RestartHand();
    }

    public void OnClickBack()
    {
        SoundClickButton();
        countClick = Math.Max(countClick - 1, 0);
        HideHand();
        PutHandOn(btnNext);
        ShowPage();
        RestartHand();
    }

    public void OnClickOk()
    {
        SoundClickButton();
        PlayerPrefs.SetInt(PanelCustomCharacter.ShowInstructionModeMultiplayerKey, 1);
        ShowCoinCounter(true);
        PanelCustomCharacter.instance?.panelInforRank?.ShowPanel();
        HideHand();
        if (IE_DELAY_HAND != null) { StopCoroutine(IE_DELAY_HAND); IE_DELAY_HAND = null; }
        Hide();
    }

    /// <summary>The page of <see cref="countClick"/> with the buttons it offers: back after the first, next before the last, OK on the last.</summary>
    void ShowPage()
    {
        int last = Math.Max(0, pages.Count - 1);
        if (txtPage != null && countClick < pages.Count) txtPage.text = Term.Upper(pages[countClick]);
        btnBack?.gameObject.SetActive(countClick > 0);
        btnNext?.gameObject.SetActive(countClick < last);
        btnOK?.gameObject.SetActive(countClick >= last);
    }

    static void ShowCoinCounter(bool on)
    {
        if (PanelCustomCharacter.instance?.storeCoin is { } coin) coin.gameObject.SetActive(on);
    }
}
