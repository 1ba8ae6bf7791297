using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// One weapon's tile on the upgrade screen: its picture at its current level, a padlock while it is locked, one star
/// per upgrade level with the reached ones lit, and the frame that marks the chosen tile. During the upgrade
/// tutorial every tile but the spear's lies under the tutorial's shade.
/// </summary>
public sealed class ElementUpgradeWeapon : Behaviour
{
    public int idWeapon;
    public Image? imgWeapon, imgFrame, imgLock;
    /// <summary>Makes one star of the row: a dim star whose first child is its lit face.</summary>
    public Func<RectTransform, Image>? imgStarUpgrade;
    public RectTransform? objParent;
    public readonly List<Image> listImgStart = new();
    /// <summary>The frame's faces: chosen and not chosen (fill and outline).</summary>
    public Color sprChoose, sprNotChoose;
    public RectTransform? objHand, objRing;
    public WeaponInfo? weaponInfor;
    public bool isUnlock;
    public int countLevelUpgrade;
    public int levelWeapon;
    public WeaponSelect? weaponSelect;
    public bool isClickTutorial;

    public PanelUpgradeWeapon? panel;
    public Button? button;
    /// <summary>The tutorial's shade over this tile (all tiles but the spear's during the tutorial).</summary>
    public GameObject? objShade;
    /// <summary>The box the picture is fitted into.</summary>
    public Vector2 pictureBox = new(96f);

    public bool IsChosen { get; private set; }

    public void Init(bool isInit)
    {
        if (weaponInfor == null || weaponSelect == null) return;
        var rows = weaponInfor.listProperties;
        isUnlock = weaponSelect.GetWeaponState(weaponInfor.weaponName) == ItemState.unlock;
        if (imgLock != null) imgLock.gameObject.SetActive(!isUnlock);
        countLevelUpgrade = rows.Count;
        levelWeapon = weaponSelect.GetLevelWeapon(weaponInfor.weaponName, countLevelUpgrade);
        if (imgWeapon != null && countLevelUpgrade > 0)
        {
            var row = rows[Math.Clamp(levelWeapon - 1, 0, countLevelUpgrade - 1)];
            WeaponPicture.Show(imgWeapon, row.sprWeapon, weaponInfor.sprWeapon, weaponInfor.rotationZ, row.scaleImgWeapon, pictureBox);
        }
        if (isInit && countLevelUpgrade > 0) BuildStars();
        // The last levelWeapon stars of the row are lit; the row runs right to left, so they read from the left.
        for (int i = 0; i < listImgStart.Count; i++)
            if (listImgStart[i].transform.childCount > 0)
                listImgStart[i].transform.GetChild(0).gameObject.SetActive(i >= listImgStart.Count - levelWeapon);

        if (panel != null && panel.IsTutorialPending && weaponInfor.weaponName == NameWeapon.Spear) panel.ShowTutorial(this);
        else SetShaded(panel != null && panel.IsTutorialPending);
    }

    void BuildStars()
    {
        if (objParent == null || imgStarUpgrade == null) return;
        ActionHelper.Clear(objParent.transform);
        listImgStart.Clear();
        const float step = 26f;
        for (int i = 0; i < countLevelUpgrade; i++)
        {
            var star = imgStarUpgrade(objParent);
            star.rectTransform.anchoredPosition = new Vector2((countLevelUpgrade - 1) / 2f * step - i * step, 0f);
            listImgStart.Add(star);
        }
    }

    /// <summary>Lies under (or comes out of) the tutorial's shade.</summary>
    public void SetShaded(bool on) => objShade?.SetActive(on);

    public void OnClickChooseWeapon()
    {
        if (panel == null || weaponInfor == null) return;
        if (panel.IsTutorialRunning)
        {
            if (weaponInfor.weaponName != NameWeapon.Spear || isClickTutorial) return;
            isClickTutorial = true;
            panel.ShowTutorial_1(this);
        }
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        SetChosen(true);
        panel.ShowView(weaponInfor, levelWeapon, this);
    }

    public void OffFrameChoose() => SetChosen(false);

    void SetChosen(bool chosen)
    {
        IsChosen = chosen;
        if (imgFrame == null) return;
        imgFrame.outlineColor = chosen ? sprChoose : sprNotChoose;
        imgFrame.outlineWidth = chosen ? 4f : 2f;
    }
}
