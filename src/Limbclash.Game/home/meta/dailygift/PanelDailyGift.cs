using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The seven-day gift calendar of the home and character screens. Each calendar day the next day of the week can be
/// claimed; coins and gems can be claimed doubled for a rewarded ad; an item day hands over a reserved skin or weapon.
/// After the seventh claim the next reached day starts a new week: the week's position and the items handed over
/// are forgotten first, and only then do the days choose what they give.
/// </summary>
public sealed class PanelDailyGift : PanelBase
{
    public const string PlacementClaimX2 = "Rw_ClaimX2_DailyGift";
    public const float CloseDelay = 1.5f;

    public PopupGetGift? popupGetGift;
    public List<ElementDailyGift> listElementDailyGifts = new();
    public GameObject? groupBtnClaim;
    public Button? btnClaimX2, btnClose;
    public Text? txtComeback;
    public bool isClaim;
    public int valueIncress = 1;
    /// <summary>The multiplier of the doubled claim button.</summary>
    public int valueClaimX2 = MetaRewards.Doubled;
    /// <summary>The controller of the scene the panel is in (the other is empty).</summary>
    public UIHomeManager? uiHomeManager;
    public PanelCustomCharacter? panelCustomCharacter;

    public int dateDailyGift { get => VariableSystem.DateDailyGift; set => VariableSystem.DateDailyGift = value; }
    public int dateFreeDailyGift { get => VariableSystem.DateFreeDailyGift; set => VariableSystem.DateFreeDailyGift = value; }
    public int LevelMax { get => VariableSystem.LevelMax; set => VariableSystem.LevelMax = value; }

    static int Today => LocalClock.Now.DayOfYear;

    public override void Show()
    {
        base.Show();
        uiHomeManager = UIHomeManager.instance is { IsAlive: true } home ? home : null;
        panelCustomCharacter = uiHomeManager == null && PanelCustomCharacter.instance is { IsAlive: true } screen ? screen : null;
        if (panelCustomCharacter != null) MetaRewards.ShowCharacterScreenGems();
        Init();
    }

    /// <summary>The character screen's opener.</summary>
    public void ShowPanel() => Show();

    public void Init()
    {
        // The first opening ever makes a claim possible at once.
        if (dateFreeDailyGift == 0) dateFreeDailyGift = Today;
        bool reached = ActionHelper.ConfigDate(dateFreeDailyGift) != -1;
        if (reached && dateDailyGift > 6)
        {
            // A new week: forget the week before the days choose their gifts, so that they choose once.
            dateDailyGift = 0;
            VariableSystem.IdSkinGiftDailyGift = -1;
            VariableSystem.IdWeaponGiftDailyGift = -1;
            VariableSystem.IdItemGiftDailyGift = -1;
        }
        for (int i = 0; i < listElementDailyGifts.Count; i++)
        {
            var day = listElementDailyGifts[i];
            day.idDay = i;
            day.Init();
            if (i < dateDailyGift) day.Gifted();
        }
        isClaim = reached && dateDailyGift < listElementDailyGifts.Count;
        if (isClaim)
        {
            var today = listElementDailyGifts[dateDailyGift];
            today.Gifting();
            btnClaimX2?.gameObject.SetActive(!today.IsItem);
        }
        btnClose?.gameObject.SetActive(!isClaim);
        groupBtnClaim?.SetActive(isClaim);
        txtComeback?.gameObject.SetActive(!isClaim);
    }

    /// <summary>The plain claim button.</summary>
    public void OnClickClaim() => OnClickClaim(1);

    /// <summary>The doubled claim button.</summary>
    public void OnClickClaimX2() => OnClickClaim(valueClaimX2);

    public void OnClickClaim(int valueIncress)
    {
        if (!isClaim || dateDailyGift >= listElementDailyGifts.Count) return;
        SoundClickButton();
        VariableSystem.IsShowDailyGiftFirst = true;
        var today = listElementDailyGifts[dateDailyGift];
        // An item the player came to own since the panel opened is not handed over again: the day pays coins.
        if (today.IsItem && !today.ItemStillReserved()) today.BecomeCoins();
        if (today.idSkin >= 0 && MetaRewards.Skins is { } skins)
        {
            VariableSystem.IdSkinGiftDailyGift = today.idSkin;
            VariableSystem.IdItemGiftDailyGift = today.idSkin;
            skins.SetSkinToUse(TypeCharacter.Player, today.idSkin);
            var picture = skins.skinInfos[today.idSkin].sprSkin;
            ReLoadDailyGift();
            popupGetGift?.ShowPanel(TypeGift.Skin, picture, Term.Text("You have received a new skin"), 135f, "", HideDailyGift);
            return;
        }
        if (today.idWeapon >= 0 && MetaRewards.Weapons is { } weapons)
        {
            VariableSystem.IdWeaponGiftDailyGift = today.idWeapon;
            VariableSystem.IdItemGiftDailyGift = today.idWeapon;
            weapons.SetWeaponToUse(TypeCharacter.Player, today.idWeapon);
            var weapon = weapons.weaponInfos[today.idWeapon];
            ReLoadDailyGift();
            popupGetGift?.ShowPanel(TypeGift.Weapon, weapon.sprWeapon, Term.Text("You have received a new weapon"), weapon.rotationZ, "", HideDailyGift);
            return;
        }
        this.valueIncress = valueIncress;
        if (valueIncress == 1) Claim(true);
        else ActionHelper.ShowRewardAds(PlacementClaimX2, LevelMax, Claim);
    }

    /// <summary>The ad's answer (or the plain claim): pays today's coins or gems; a refused ad leaves the day claimable.</summary>
    public void Claim(bool iscomplete)
    {
        if (!iscomplete || !isClaim || dateDailyGift >= listElementDailyGifts.Count)
        {
            valueIncress = 1;
            return;
        }
        var today = listElementDailyGifts[dateDailyGift];
        if (today.typeGift == TypeGift.Gem) today.EffectGem(valueIncress);
        else today.EffectCoin(valueIncress);
        valueIncress = 1;
        ReLoadDailyGift();
        HideDailyGift();
    }

    /// <summary>Today is claimed: the next claim waits for tomorrow.</summary>
    public void ReLoadDailyGift()
    {
        dateFreeDailyGift = Today + 1;
        dateDailyGift += 1;
        Init();
        btnClose?.gameObject.SetActive(false);
    }

    public void HideDailyGift() => DelayAction(OnClickExit, CloseDelay);

    /// <summary>
    /// Empty: the design keeps this handler by name on the daily gift; the day is moved on by the developer panel's
    /// <see cref="PanelHack.OnClickNextDay"/>.
    /// </summary>
    public void OnClickNextDay() { }

    public void OnClickExit()
    {
        if (!gameObject.activeSelf) return;
        SoundClickExit();
        if (uiHomeManager is { IsAlive: true } home)
        {
            if (home.panelUpgradeWeapon is { IsAlive: true } upgrade)
            {
                if (upgrade.gameObject.activeSelf) upgrade.Init();
                else home.panelHomeUI?.ConfigButton();
            }
            else home.panelHomeUI?.ConfigButton();
            home.panelHomeUI?.ShowTutorialClickUpgrade();
        }
        else if (panelCustomCharacter is { IsAlive: true } screen)
        {
            screen.ConfigNoticeButton();
            screen.Init();
        }
        Hide();
    }
}
