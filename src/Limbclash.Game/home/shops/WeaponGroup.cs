using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>A weapon's tile: its picture at the weapon's upgrade level, turned and scaled as the catalogue places it, and a row of level stars.</summary>
public sealed class WeaponGroup : ButtonGroup
{
    public RectTransform? objParentStar;
    /// <summary>The star template: its first child is the lit star.</summary>
    public GameObject? objStarSpawn;
    public List<GameObject> listObjectStar = new();
    public WeaponInfo? weaponInfor;
    public int countLevelUpgrade;
    public int levelWeapon;

    public void ConfigButton(ItemState state, Sprite? sprite, string price, float scale, float rotationZ, int levelUnlock)
    {
        if (imgItem != null)
        {
            imgItem.transform.localRotation = rotationZ;
            imgItem.transform.localScale = new System.Numerics.Vector2(scale);
        }
        ConfigButton(state, sprite, price, levelUnlock, weaponInfor?.sprTicket);
    }

    /// <summary>The picture of the weapon's current upgrade level and its stars: one per level, the reached ones lit.</summary>
    public void Init()
    {
        if (weaponInfor == null || WeaponSelectKeepObject.instance is not { IsAlive: true } holder) return;
        countLevelUpgrade = weaponInfor.listProperties.Count;
        if (countLevelUpgrade == 0) return;
        levelWeapon = holder.weaponSelect.GetLevelWeapon(weaponInfor.weaponName, countLevelUpgrade);
        if (imgItem != null)
        {
            // Every weapon fills the tile's picture, a small gun as much as a long spear (the catalogue's scale then applies).
            imgItem.sprite = ItemPictures.Centred(ItemPictures.Weapon(weaponInfor, levelWeapon));
            imgItem.rectTransform.sizeDelta = PictureSize;
        }
        if (objParentStar == null || objStarSpawn == null) return;
        foreach (var star in listObjectStar) GameObject.Destroy(star);
        listObjectStar.Clear();
        objParentStar.sizeDelta = new System.Numerics.Vector2(countLevelUpgrade * StarSpacing + 12f, objParentStar.sizeDelta.Y);
        for (int i = 0; i < countLevelUpgrade; i++)
        {
            var star = GameObject.Instantiate(objStarSpawn, objParentStar.transform);
            star.SetActive(true);
            // The row is laid out from the right, so that the lit stars, the last ones, read from the left.
            RectTransform.Of(star).anchoredPosition = new System.Numerics.Vector2((countLevelUpgrade - 1) / 2f * StarSpacing - i * StarSpacing, 0f);
            listObjectStar.Add(star);
        }
        for (int i = countLevelUpgrade - levelWeapon; i < countLevelUpgrade; i++)
            if (i >= 0 && listObjectStar[i].transform.childCount > 0) listObjectStar[i].transform.GetChild(0).gameObject.SetActive(true);
    }

    /// <summary>The box a weapon's picture is fitted into, before the tile's own scale.</summary>
    public static readonly System.Numerics.Vector2 PictureSize = new(130f, 130f);

    /// <summary>Canvas units between two stars of the row.</summary>
    public const float StarSpacing = 24f;
}
