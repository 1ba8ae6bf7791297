using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// Base of the two offers that count down under an hourglass (revival and healing). The count ticks once a second of
/// game time from <see cref="timeRevival"/> to 0 and expires a tick later; while the sand runs the hourglass flips
/// each time its lower half fills. The offer is a rewarded ad: while that ad is on screen the count holds, and an
/// answer that comes after the offer closed (or to an ad asked for before it last opened) is dropped.
/// </summary>
public abstract class CountdownPanel : PanelBase
{
    public Text? txtCountTime;
    public GameObject? objCountTime, objClock;
    /// <summary>The two sand halves, filled images.</summary>
    public Image? imgSandUp, imgSandDown;
    public int timeRevival = 10;
    public float timeEndSand = 2f, timeRorateClock = 0.2f;
    /// <summary>Which half of the hourglass is on top.</summary>
    public bool isRorateClock;
    public int countTime = 10;
    /// <summary>Game time since the last tick.</summary>
    public float timer;
    public bool isCountTime = true;

    int adAsk;
    /// <summary>An ad was asked for and has not answered since the offer opened.</summary>
    public bool isAdPending;

    /// <summary>Each tick of the count (the sound).</summary>
    protected abstract void Tick();
    /// <summary>The tick after the count reached 0.</summary>
    protected abstract void Expire();

    protected void WriteCount() => PanelParts.SetText(txtCountTime, countTime.ToString(CultureInfo.InvariantCulture));

    /// <summary>The count from the start and the hourglass upright, its sand running.</summary>
    protected void ResetClock()
    {
        isRorateClock = false;
        countTime = timeRevival;
        timer = 0f;
        if (objClock != null)
        {
            Tweener.Kill(objClock.transform);
            objClock.transform.localRotation = 0f;
        }
        if (imgSandUp != null)
        {
            Tweener.Kill(imgSandUp);
            imgSandUp.fillOrigin = 0;
            imgSandUp.fillAmount = 1f;
        }
        if (imgSandDown != null)
        {
            Tweener.Kill(imgSandDown);
            imgSandDown.fillOrigin = 1;
            imgSandDown.fillAmount = 0f;
        }
        isCountTime = true;
        WriteCount();
        SandStep();
    }

    /// <summary>The sand runs down; when the lower half is full the hourglass flips, and the sand runs again.</summary>
    void SandStep()
    {
        if (!isCountTime || imgSandUp == null || imgSandDown == null) return;
        imgSandUp.fillOrigin = isRorateClock ? 1 : 0;
        imgSandDown.fillOrigin = isRorateClock ? 0 : 1;
        imgSandUp.TweenFill(isRorateClock ? 1f : 0f, timeEndSand);
        imgSandDown.TweenFill(isRorateClock ? 0f : 1f, timeEndSand).OnComplete(Flip);
    }

    void Flip()
    {
        if (!isCountTime || objClock == null) return;
        objClock.transform.TweenLocalRotate(isRorateClock ? 0f : -180f, timeRorateClock).SetEase(Ease.OutSine).OnComplete(() =>
        {
            isRorateClock = !isRorateClock;
            SandStep();
        });
    }

    protected override void Update()
    {
        if (!isCountTime) return;
        if (isAdPending && QX_Interface.current?.Playing != null) return; // the count holds while its ad plays
        timer += Time.deltaTime;
        if (timer < 1f) return;
        if (countTime > 0)
        {
            timer = 0f;
            countTime--;
            Tick();
            WriteCount();
            return;
        }
        isCountTime = false;
        Expire();
    }

    /// <summary>Asks for the offer's rewarded ad; <paramref name="answer"/> hears it only while this showing of the offer lasts.</summary>
    protected void AskAd(string where, int level, Action<bool> answer)
    {
        int ask = ++adAsk;
        isAdPending = true;
        ActionHelper.ShowRewardAds(where, level, ok =>
        {
            if (ask != adAsk || !isAdPending || !gameObject.activeSelf)
            {
                Debug.Log($"rewarded ad \"{where}\" answered after its offer closed: ignored");
                return;
            }
            isAdPending = false;
            answer(ok);
        });
    }

    public override void Hide()
    {
        isCountTime = false;
        isAdPending = false;
        adAsk++;
        base.Hide();
    }

    protected static UIGameplayManager? Ui => UIGameplayManager.instance is { IsAlive: true } ui ? ui : null;

    protected static void PlayRevivalSound()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundRevival();
    }
}
