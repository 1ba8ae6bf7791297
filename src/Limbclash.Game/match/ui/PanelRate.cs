using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The rating request after a won match: five stars and a skip button. A tapped star lights the stars up to it,
/// marks the game as rated and opens the in-app review (whatever the number of stars); a thank-you shows 1 s later
/// and the panel closes itself 4 s after the tap, unless skip closes it first.
/// </summary>
public sealed class PanelRate : PanelBase
{
    public const float ThankDelay = 1f, AutoCloseDelay = 4f;

    public Button? btnSkip;
    public GameObject? popupThankRate;
    /// <summary>The five star buttons, in order.</summary>
    public List<Button> listBtnStar = new();
    public Sprite? goldStar, noStar;
    public Color goldColor = MatchLook.Gold, noColor = new(0.36f, 0.4f, 0.5f);
    /// <summary>The rings that invite a tap, hidden once a star is tapped.</summary>
    public List<Image> listImgCir = new();
    /// <summary>The star buttons' images, gathered on the first showing.</summary>
    public List<Image> listSprStar = new();
    public bool isStarted;
    Coroutine? hidePopup;

    public override void Show()
    {
        if (!isStarted)
        {
            isStarted = true;
            listSprStar.Clear();
            foreach (var star in listBtnStar) if (star.GetComponent<Image>() is { } img) listSprStar.Add(img);
            popupThankRate?.SetActive(false);
        }
        if (listSprStar.Count >= 5) SetStar(listSprStar[4], false);
        base.Show();
    }

    void SetStar(Image star, bool gold)
    {
        star.sprite = gold ? goldStar : noStar;
        star.color = gold ? goldColor : noColor;
    }

    /// <summary>A star button; <paramref name="amount"/> is its index, 0 to 4.</summary>
    public void OnClickRate(int amount)
    {
        SoundClickButton();
        foreach (var ring in listImgCir) ring.gameObject.SetActive(false);
        foreach (var star in listBtnStar) star.interactable = false;
        for (int i = 0; i < listSprStar.Count; i++) SetStar(listSprStar[i], i <= amount);
        VariableSystem.IsRate = true;
        if (QX_Interface.current is { IsAlive: true } ads) ads.RateInApp();
        DelayAction(ShowThanks, ThankDelay);
        StopCoroutine(hidePopup);
        hidePopup = StartCoroutine(IE_HidePopup());
    }

    void ShowThanks()
    {
        if (!gameObject.activeInHierarchy) return;
        popupThankRate?.SetActive(true);
        btnSkip?.gameObject.SetActive(false);
    }

    IEnumerator IE_HidePopup()
    {
        yield return new WaitForSeconds(AutoCloseDelay);
        hidePopup = null;
        if (gameObject.activeInHierarchy) OnClickExit();
    }

    /// <summary>The skip button, and the automatic close after a tap.</summary>
    public void OnClickExit()
    {
        SoundClickButton();
        StopCoroutine(hidePopup);
        hidePopup = null;
        popupThankRate?.SetActive(false);
        btnSkip?.gameObject.SetActive(true);
        foreach (var ring in listImgCir) ring.gameObject.SetActive(true);
        foreach (var star in listBtnStar) star.interactable = true;
        Hide();
    }
}
