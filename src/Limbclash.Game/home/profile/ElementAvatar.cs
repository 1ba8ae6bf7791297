using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>One avatar of the profile: an unlocked player skin, marked when it is the player's avatar.</summary>
public sealed class ElementAvatar : PanelBase
{
    public int id;
    public SkinName nameAvatar;
    public Image? imgAvatar;
    public GameObject? imgChoose;

    public PanelProperties? panelProperties;
    public Button? button;
    public Vector2 avatarBox = new(70f);

    protected override void Start() => Init();

    public void Init()
    {
        if (SkinControllerKeepObject.instance is not { IsAlive: true } holder) return;
        var skin = holder.skinController.GetSkinInfo(id);
        nameAvatar = skin.skinName;
        if (imgAvatar != null) ShowSkin(imgAvatar, skin.sprSkin, avatarBox);
        imgChoose?.SetActive(nameAvatar == VariableSystem.NameAvatar);
    }

    public void OnClickChooseAvatar()
    {
        SoundClickButton();
        VariableSystem.NameAvatar = nameAvatar;
        imgChoose?.SetActive(true);
        panelProperties?.Init();
    }

    /// <summary>A skin's face at its native size, its holder scaled so that it fills a box.</summary>
    public static void ShowSkin(Image img, Sprite sprite, Vector2 box)
    {
        img.sprite = sprite;
        img.preserveAspect = true;
        img.SetNativeSize();
        var size = img.rectTransform.sizeDelta;
        float k = size.X > 0f && size.Y > 0f ? MathF.Min(box.X / size.X, box.Y / size.Y) : 1f;
        img.transform.localScale = new Vector2(k);
    }
}
