using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// One day of the daily gift: coins or gems of the table, or the first skin or weapon of the catalogue reserved for
/// the daily gift. A claimed item day keeps showing the item it handed over this week; an item day with nothing left
/// to give (or, once claimed, with nothing handed over) is a coin day of its own table amount.
/// </summary>
public sealed class ElementDailyGift : Behaviour
{
    public int idDay;
    public int valueGift;
    public TypeGift typeGift;
    public Text? txtDay, txtValueGift;
    public Image? imgLight, imgGift, imgShadow, imgFrameChoose, imgFrameDay;
    public int idSkin = -1, idWeapon = -1;
    /// <summary>The box the gift's picture fits in.</summary>
    public Vector2 pictureBox = new(96f);

    /// <summary>Whether this day was claimed this week.</summary>
    bool IsClaimed => idDay < VariableSystem.DateDailyGift && !(VariableSystem.DateDailyGift > 6 && ActionHelper.ConfigDate(VariableSystem.DateFreeDailyGift) != -1);

    /// <summary>Whether the day hands over an item (a skin or a weapon).</summary>
    public bool IsItem => idSkin >= 0 || idWeapon >= 0;

    public void Init()
    {
        idSkin = idWeapon = -1;
        if (txtDay != null) txtDay.text = Term.Upper("DAY") + " " + (idDay + 1).ToString(CultureInfo.InvariantCulture);
        imgShadow?.gameObject.SetActive(false);
        imgFrameChoose?.gameObject.SetActive(false);
        typeGift = DataDailyGift.asset.Required.listDailyGiftConfigs[idDay].typeGift;
        valueGift = DataDailyGift.GetValueGift(idDay);
        if (typeGift == TypeGift.Skin && ChooseSkin() is { } skin)
        {
            idSkin = skin.idSkin;
            ConfigGiftSkinWeapon(skin.sprSkin);
            return;
        }
        if (typeGift == TypeGift.Weapon && ChooseWeapon() is { } weapon)
        {
            idWeapon = weapon.idWeapon;
            ConfigGiftSkinWeapon(weapon.sprWeapon);
            return;
        }
        if (typeGift is TypeGift.Skin or TypeGift.Weapon) typeGift = TypeGift.Coin;
        InitCoinGem();
    }

    /// <summary>The skin the day shows: the one handed over when claimed, else the first still reserved.</summary>
    SkinInfo? ChooseSkin()
    {
        if (!IsClaimed) return MetaRewards.FirstSkin(ItemState.lockDailyGift);
        int given = VariableSystem.IdSkinGiftDailyGift;
        return MetaRewards.Skins is { } skins && given >= 0 && given < skins.skinInfos.Length ? skins.skinInfos[given] : null;
    }

    WeaponInfo? ChooseWeapon()
    {
        if (!IsClaimed) return MetaRewards.FirstWeapon(ItemState.lockDailyGift);
        int given = VariableSystem.IdWeaponGiftDailyGift;
        return MetaRewards.Weapons is { } weapons && given >= 0 && given < weapons.weaponInfos.Length ? weapons.weaponInfos[given] : null;
    }

    /// <summary>Whether the item shown is still reserved for the daily gift: one the player owns is never handed over again.</summary>
    public bool ItemStillReserved()
    {
        if (idSkin >= 0) return MetaRewards.Skins is { } skins && skins.GetSkinState(idSkin) == ItemState.lockDailyGift;
        if (idWeapon >= 0) return MetaRewards.Weapons is { } weapons && weapons.GetWeaponState(idWeapon) == ItemState.lockDailyGift;
        return false;
    }

    /// <summary>Turns the day into a coin day of its own amount (an item that cannot be handed over).</summary>
    public void BecomeCoins()
    {
        idSkin = idWeapon = -1;
        typeGift = TypeGift.Coin;
        InitCoinGem();
    }

    void InitCoinGem()
    {
        imgLight?.gameObject.SetActive(false);
        if (imgGift != null)
        {
            // a day of the table's coins or gems shows its own picture; an item day paying coins shows the coin
            bool tableCurrency = DataDailyGift.asset.Required.listDailyGiftConfigs[idDay].typeGift is TypeGift.Coin or TypeGift.Gem;
            imgGift.sprite = tableCurrency ? DataDailyGift.GetSpriteGift(idDay) : PanelLook.CurrencySprite<StoreCoin>();
            imgGift.preserveAspect = true;
            imgGift.rectTransform.sizeDelta = pictureBox;
            imgGift.rectTransform.anchoredPosition = Vector2.Zero;
            imgGift.transform.localScale = Vector2.One;
            imgGift.transform.localRotation = 0f;
        }
        if (txtValueGift != null)
        {
            txtValueGift.gameObject.SetActive(true);
            txtValueGift.text = "+" + valueGift.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An item day: the glow on, the item's picture turned as the shop shows it, no amount.</summary>
    void ConfigGiftSkinWeapon(Sprite picture)
    {
        imgLight?.gameObject.SetActive(true);
        if (imgGift != null && idWeapon >= 0 && MetaRewards.Weapons is { } weapons)
            WeaponPicture.Show(imgGift, picture, picture, weapons.weaponInfos[idWeapon].rotationZ, 1f, pictureBox * 1.15f);
        else if (imgGift != null)
        {
            imgGift.sprite = picture;
            imgGift.preserveAspect = true;
            imgGift.rectTransform.sizeDelta = pictureBox * 1.15f;
            imgGift.rectTransform.anchoredPosition = Vector2.Zero;
            imgGift.transform.localScale = Vector2.One;
            imgGift.transform.localRotation = 0f;
        }
        txtValueGift?.gameObject.SetActive(false);
    }

    /// <summary>Today's day: the highlight on.</summary>
    public void Gifting()
    {
        imgShadow?.gameObject.SetActive(false);
        imgFrameChoose?.gameObject.SetActive(true);
    }

    /// <summary>A claimed day: the claimed mark on.</summary>
    public void Gifted()
    {
        imgShadow?.gameObject.SetActive(true);
        imgFrameChoose?.gameObject.SetActive(false);
    }

    public void EffectCoin(int valueIncress) => MetaRewards.PayCoin(valueIncress * valueGift, imgGift, MetaRewards.SizeOf(imgGift), Where(valueIncress), valueGift);

    public void EffectGem(int valueIncress) => MetaRewards.PayGem(valueIncress * valueGift, imgGift, MetaRewards.SizeOf(imgGift), Where(valueIncress), valueGift);

    /// <summary>The place of a claim's record: the plain claim, or the claim times <paramref name="valueIncress"/>; the record carries the slot's base amount.</summary>
    public static string Where(int valueIncress)
        => valueIncress == 1 ? "Source_Claim_DailyGift" : "Source_Claim_X" + valueIncress.ToString(CultureInfo.InvariantCulture) + "_DailyGift";
}
