using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The weapon at its new level, with the glow of levels 2 and 3 and a burst of light.</summary>
public sealed class PanelSuccessUpgrade : PanelBase
{
    public Image? imgWeapon;
    public GameObject? ps2, ps3;
    /// <summary>The burst of light played on showing.</summary>
    public RectTransform? psSuccess;
    public Text? txtLevel;
    public System.Numerics.Vector2 pictureBox = new(200f);

    public void ShowPanel(int level)
    {
        Show();
        if (psSuccess != null)
        {
            Tweener.Kill(psSuccess.transform);
            psSuccess.transform.TweenScale(1f, 0.6f).From(new System.Numerics.Vector2(0.2f)).SetEase(Ease.OutBack);
        }
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundGetWeapon();
        ps2?.SetActive(level == 2);
        ps3?.SetActive(level == 3);
        if (txtLevel != null) txtLevel.text = Term.Upper("Level") + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetImage(Sprite sprite, Sprite fitTo, float scale, float angle)
    {
        if (imgWeapon != null) WeaponPicture.Show(imgWeapon, sprite, fitTo, angle, scale, pictureBox);
    }

    public void OnClickOK()
    {
        SoundClickButton();
        Hide();
    }
}
