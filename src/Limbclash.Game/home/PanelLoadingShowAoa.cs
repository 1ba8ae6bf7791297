using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The overlay that covers the screen while an ad is fetched; it survives scene loads and later copies remove
/// themselves. It has no picture yet: showing and hiding are only noted.
/// </summary>
public sealed class PanelLoadingShowAoa : Behaviour
{
    public static PanelLoadingShowAoa? instance;
    public static bool isAwake;

    /// <summary>The last display time given to Show.</summary>
    public float timeShowLoad = 2f;
    public bool isShow;
    Coroutine? IE_HIDE_LOADING;

    protected override void Awake()
    {
        if (FirstInstance.Keep(ref instance, this, destroyLaterCopy: isAwake)) isAwake = true;
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    /// <summary>Covers the screen; a time above 0 hides it again after that many seconds, 0 or less leaves it up.</summary>
    public void Show(float timeShowLoad)
    {
        this.timeShowLoad = timeShowLoad;
        Debug.Log("==== Show Loading AOA");
        isShow = true;
        StopCoroutine(IE_HIDE_LOADING);
        IE_HIDE_LOADING = timeShowLoad > 0f ? StartCoroutine(ActionHelper.StartAction(() => isShow = false, timeShowLoad)) : null;
    }

    /// <summary>Uncovers the screen half a second later (a pending automatic hide still runs).</summary>
    public void Hide() => StartCoroutine(ActionHelper.StartAction(() => isShow = false, 0.5f));
}
