using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The cover over the whole screen while an app-open or interstitial ad is being fetched: a dark veil, a turning
/// ring and a caption, drawn above every screen. It lives for the whole run: the first copy takes
/// <see cref="instance"/> and survives scene loads, a later one removes itself. The cover is the panel's popup
/// child; the panel's own object stays active, so that its timed hides keep running while the cover is down.
/// </summary>
public sealed class PanelLoadingShowAoa : PanelBase
{
    public static PanelLoadingShowAoa? instance;
    /// <summary>A copy has taken <see cref="instance"/>.</summary>
    public static bool isAwake;

    /// <summary>The last display time given to <see cref="Show(float)"/>.</summary>
    public float timeShowLoad = 2f;

    /// <summary>The automatic hide that <see cref="Show(float)"/> started, while pending.</summary>
    Coroutine? IE_HIDE_LOADING;
    /// <summary>The delayed hide that <see cref="Hide"/> started, while pending.</summary>
    Coroutine? pendingHide;

    const float HideDelay = 0.5f;

    protected override void Awake()
    {
        if (FirstInstance.Keep(ref instance, this, destroyLaterCopy: isAwake)) isAwake = true;
        Hide();
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    /// <summary>
    /// Covers the screen. A hide asked for before and still pending is called off: the later show wins. A time
    /// above 0 uncovers the screen again after that many seconds of game time; 0 or less leaves it up until
    /// <see cref="Hide"/>.
    /// </summary>
    public void Show(float timeShowLoad)
    {
        this.timeShowLoad = timeShowLoad;
        Debug.Log("==== Show Loading AOA");
        SetCover(true);
        StopCoroutine(pendingHide);
        pendingHide = null;
        StopCoroutine(IE_HIDE_LOADING);
        IE_HIDE_LOADING = timeShowLoad > 0f ? StartCoroutine(IE_HideLoading(timeShowLoad)) : null;
    }

    IEnumerator IE_HideLoading(float time)
    {
        yield return new WaitForSeconds(time);
        Debug.Log("Hide by IEnumerator");
        IE_HIDE_LOADING = null;
        SetCover(false);
    }

    /// <summary>Uncovers the screen half a second of game time later, unless a show comes first; a pending automatic hide still runs.</summary>
    public override void Hide()
    {
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        StopCoroutine(pendingHide);
        pendingHide = StartCoroutine(ActionHelper.StartAction(HideNow, HideDelay));
    }

    void HideNow()
    {
        pendingHide = null;
        if (IsAlive) SetCover(false);
    }

    /// <summary>Shows the cover with the last time given to <see cref="Show(float)"/> (<paramref name="timeShow"/> takes no part), or hides it.</summary>
    public void ShowPanel(bool isShow, float timeShow)
    {
        if (isShow) Show(timeShowLoad);
        else Hide();
    }

    void SetCover(bool on)
    {
        if (thisPanelPopup is { IsAlive: true }) { if (on) ShowPanelPopup(); else HidePanelPopup(); }
        else isShow = on;
    }

    /// <summary>Builds the overlay, kept across scenes, with its cover down.</summary>
    public static PanelLoadingShowAoa Build()
    {
        var canvas = UIFactory.CreateCanvas("PanelLoadingShowAoa", 1000);
        var cover = HomeWidgets.FullScreen(canvas, "Cover");
        HomeWidgets.Dim(cover, 0.82f);
        var spinner = UIFactory.CreateRect(cover, "Spinner", new Vector2(0f, 30f), new Vector2(92f));
        var track = UIFactory.CreateImage(spinner, "Track", Vector2.Zero, new Vector2(92f), UIFactory.Style.surface, ImageShape.Circle);
        track.raycastTarget = false;
        var arc = UIFactory.CreateImage(spinner, "Arc", Vector2.Zero, new Vector2(92f), UIFactory.Style.accent, ImageShape.Circle);
        arc.fillMethod = FillMethod.Radial360;
        arc.fillAmount = 0.28f;
        arc.raycastTarget = false;
        IdleMotion.Add(arc, IdleMotion.Kind.Spin, new Vector2(300f), 1f);
        var hole = UIFactory.CreateImage(spinner, "Hole", Vector2.Zero, new Vector2(66f), new Color(0.04f, 0.05f, 0.09f), ImageShape.Circle);
        hole.raycastTarget = false;
        HomeWidgets.Label(cover, "Caption", Term.Upper("Loading"), new Vector2(0f, -56f), new Vector2(600f, 40f), 30f, UIFactory.Style.text);
        cover.gameObject.SetActive(false);
        canvas.gameObject.SetActive(false); // wakes once its cover is in place
        var panel = canvas.gameObject.AddComponent<PanelLoadingShowAoa>();
        panel.thisPanelPopup = cover.gameObject;
        canvas.gameObject.SetActive(true);
        return panel;
    }
}
