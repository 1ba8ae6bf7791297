using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The item-received popup shared by weapon purchases, the daily gift and the lucky wheel: the item's picture (a
/// weapon turned by its angle, a skin upright), a text and an optional value.
/// </summary>
public sealed class PopupGetGift : PanelBase
{
    public Image? imgGift;
    public Text? txtContentGift, txtValueGift;
    public Action? callBack;
    public System.Numerics.Vector2 pictureBox = new(200f);

    public void ShowPanel(TypeGift typeGift, Sprite sprGift, string strContent, float angle, string strValueGift, Action? callBack)
    {
        this.callBack = callBack;
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundGetWeapon();
        Show();
        if (imgGift != null)
        {
            if (typeGift == TypeGift.Weapon) WeaponPicture.Show(imgGift, sprGift, sprGift, angle, 1f, pictureBox);
            else
            {
                imgGift.sprite = sprGift;
                imgGift.preserveAspect = true;
                imgGift.rectTransform.sizeDelta = pictureBox;
                imgGift.rectTransform.anchoredPosition = System.Numerics.Vector2.Zero;
                imgGift.transform.localScale = System.Numerics.Vector2.One;
                if (typeGift == TypeGift.Skin) imgGift.transform.localRotation = 0f;
            }
        }
        if (txtContentGift != null) txtContentGift.text = strContent;
        if (txtValueGift != null)
        {
            txtValueGift.text = strValueGift;
            txtValueGift.gameObject.SetActive(strValueGift.Length > 0);
        }
    }

    public void OnClickGet()
    {
        SoundClickButton();
        Hide();
        var done = callBack;
        callBack = null;
        done?.Invoke();
    }
}
