using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The view of a weapon at its last level: its picture, its level and what all its levels brought together.</summary>
public sealed class ViewMaxUpgradeWeapon : PanelBase
{
    public Image? imgWeapon;
    public Text? txtLevel;
    public GameObject? psMax2, psMax3;
    /// <summary>Makes one line under the line container.</summary>
    public Func<RectTransform, Text>? txtInforSpawn;
    public RectTransform? parent;
    public readonly List<Text> listTxtInforWP = new();
    public Vector2 pictureBox = new(200f);

    public void ShowPanel(WeaponInfo weapon, int level)
    {
        Show();
        var row = weapon.listProperties[level - 1];
        if (imgWeapon != null) WeaponPicture.Show(imgWeapon, row.sprWeapon, weapon.sprWeapon, weapon.rotationZ, row.scaleImgWeaponInView, pictureBox);
        if (txtLevel != null) txtLevel.text = Term.Upper("Level") + " " + level.ToString(CultureInfo.InvariantCulture);
        psMax2?.SetActive(level == 2);
        psMax3?.SetActive(level == 3);
        SpawnInforWeapon(weapon);
    }

    /// <summary>One line per entry of the weapon's total: each translated, the last one the attack bonus.</summary>
    public void SpawnInforWeapon(WeaponInfo weapon)
    {
        if (parent == null || txtInforSpawn == null) return;
        ActionHelper.Clear(parent.transform);
        listTxtInforWP.Clear();
        float y = 0f;
        for (int i = 0; i < weapon.listTotalSkill.Count; i++)
        {
            var line = txtInforSpawn(parent);
            string entry = weapon.listTotalSkill[i];
            line.text = i < weapon.listTotalSkill.Count - 1 ? Term.Text(entry) : entry + "% " + Term.Text("ATK bonus");
            if (i < weapon.listSizeText.Count) line.rectTransform.sizeDelta = weapon.listSizeText[i];
            float h = line.rectTransform.sizeDelta.Y;
            line.rectTransform.anchoredPosition = new Vector2(0f, y - h / 2f);
            y -= h + 6f;
            listTxtInforWP.Add(line);
        }
    }
}
