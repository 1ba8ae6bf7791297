using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The upgrade at work: the weapon rocks for two seconds, then the callback runs and the panel goes.</summary>
public sealed class PanelVisualUpgrade : PanelBase
{
    public const float Duration = 2f;

    public Image? imgWeapon;
    public Action? callBack;
    public System.Numerics.Vector2 pictureBox = new(220f);

    public void ShowPanel(Sprite sprite, Sprite fitTo, float scale, float angle, Action? callBack)
    {
        Show();
        this.callBack = callBack;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundUpgradeWeapon();
        if (imgWeapon != null)
        {
            WeaponPicture.Show(imgWeapon, sprite, fitTo, angle, scale, pictureBox);
            Tweener.Kill(imgWeapon.transform);
            // Swings ten degrees out and back, 0.05 s each way, with no end of its own, so it must
            // be killed.
            imgWeapon.transform.TweenLocalRotate(angle + 10f, 0.05f).From(angle).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // Showing the panel again within the two seconds restarts the wait instead of leaving two
        // timers.
        CancelInvoke(nameof(CallBackShowSuccessUpgrade));
        Invoke(nameof(CallBackShowSuccessUpgrade), Duration);
    }

    public void CallBackShowSuccessUpgrade()
    {
        if (imgWeapon != null) Tweener.Kill(imgWeapon.transform);
        var done = callBack;
        callBack = null;
        done?.Invoke();
        Hide();
    }
}
