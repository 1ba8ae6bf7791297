using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// One slot of the lucky wheel: coins, gems, or the first skin or weapon of the catalogue reserved for the wheel.
/// An item slot with no reserved item left becomes a coin slot of its own amount, with the weight of such slots,
/// until the scene is built again.
/// </summary>
public sealed class ElementLuckyWheel : Behaviour
{
    public Text? txtGift;
    public Image? imgGift;
    public int id;
    public TypeGift typeGift;
    public float rateGift;
    public int valueGift;
    public int idSkin = -1, idWeapon = -1;
    public Sprite? sprCoin, sprGem;
    /// <summary>The weight an item slot takes when it turns into coins.</summary>
    public float rateCoinInsteadOfItem = 9f;
    /// <summary>The box the slot's picture fits in (the picture sits in a holder at the slot's place on the wheel).</summary>
    public Vector2 pictureBox = new(64f);

    public void Init()
    {
        idSkin = idWeapon = -1;
        if (txtGift != null)
        {
            txtGift.gameObject.SetActive(true);
            txtGift.text = "+" + valueGift.ToString(CultureInfo.InvariantCulture);
        }
        switch (typeGift)
        {
            case TypeGift.Coin: Picture(sprCoin, Vector2.Zero, 0.9f, 0f); break;
            case TypeGift.Gem: Picture(sprGem, Vector2.Zero, 1f, 0f); break;
            case TypeGift.Skin:
                if (MetaRewards.FirstSkin(ItemState.lockLuckyWheel) is not { } skin)
                {
                    ReloadElement();
                    return;
                }
                idSkin = skin.idSkin;
                Picture(skin.sprSkin, new Vector2(0f, -8f), 1.25f, 0f);
                txtGift?.gameObject.SetActive(false);
                break;
            case TypeGift.Weapon:
                if (MetaRewards.FirstWeapon(ItemState.lockLuckyWheel) is not { } weapon)
                {
                    ReloadElement();
                    return;
                }
                idWeapon = weapon.idWeapon;
                if (imgGift != null) WeaponPicture.Show(imgGift, weapon.sprWeapon, weapon.sprWeapon, weapon.rotationZ, 1f, pictureBox * 1.3f);
                txtGift?.gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Whether the item the slot shows is still reserved for the wheel: one the player owns is not handed over again.</summary>
    public bool ItemStillReserved()
    {
        if (idSkin >= 0) return MetaRewards.Skins is { } skins && skins.GetSkinState(idSkin) == ItemState.lockLuckyWheel;
        if (idWeapon >= 0) return MetaRewards.Weapons is { } weapons && weapons.GetWeaponState(idWeapon) == ItemState.lockLuckyWheel;
        return false;
    }

    /// <summary>An item slot with nothing left to give: a coin slot for good.</summary>
    public void ReloadElement()
    {
        typeGift = TypeGift.Coin;
        rateGift = rateCoinInsteadOfItem;
        Init();
    }

    void Picture(Sprite? sprite, Vector2 position, float scale, float angle)
    {
        if (imgGift == null) return;
        if (sprite != null) imgGift.sprite = sprite;
        imgGift.preserveAspect = true;
        imgGift.rectTransform.sizeDelta = pictureBox;
        imgGift.rectTransform.anchoredPosition = position;
        imgGift.transform.localScale = new Vector2(scale);
        imgGift.transform.localRotation = angle;
    }
}
