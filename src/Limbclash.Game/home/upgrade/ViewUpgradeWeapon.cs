using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The upgrade view of an unlocked weapon below its last level: the weapon now and after the upgrade, what the next
/// level brings, and its price in coins and gems. An upgrade with too few gems opens the coin-to-gem exchange, with
/// too few coins the get-coins popup; a paid upgrade shakes the weapon, then shows its new level. During the
/// tutorial the spear's upgrade costs no coins.
/// </summary>
public sealed class ViewUpgradeWeapon : PanelBase
{
    public Text? txtLevelDown, txtLevelUp, txtGemHas, txtGemNeed, txtCoinHas, txtCoinNeed, txtDonWorry;
    public Image? imgWeaponCurrent, imgWeaponUpgrade, imgDamageIncress;
    public Button? btnUpgrade, btnDesciption;
    public Color colorTxtCanUpgrade = PanelLook.Good, colorTxtCanNotUpgrade = PanelLook.Bad;
    public GameObject? objGem, objCoin;
    public PanelVisualUpgrade? panelVisualUpgrade;
    public PanelSuccessUpgrade? panelSuccessUpgrade;
    public GameObject? objViewDesciption;
    public Text? txtDesciption;
    /// <summary>The glows of levels 1, 2 and 3.</summary>
    public RectTransform? psLv1, psLv2, psLv3;
    public RectTransform? objParentTxtInforUpgrade;
    /// <summary>Makes one effect line under the line container.</summary>
    public Func<RectTransform, Text>? txtInforUpgrade;
    public readonly List<Text> listTxtInforUpgrade = new();
    public WeaponSelect? weaponSelect;
    public WeaponInfo? weaponInfo;
    public ElementUpgradeWeapon? elementUpgradeWeapon;
    public int levelWeapon;
    public PropertiesUpgrade? propWpDown, propWpUp;
    public bool isEnoughCoin, isEnoughGem, isCanUpgrade;
    public int coinUpgrade, gemUpgrade;
    public bool isClickDesciption;

    public SceneLinks links = new();
    public PanelUpgradeWeapon? panelUpgradeWeapon;
    public PopupExchangeCoinGem? popupExchangeCoinGem;
    public PopupGetCoinGem? popupGetCoinGem;
    /// <summary>The tutorial's shade over the view, under the upgrade button.</summary>
    public GameObject? objTutorialShade;
    /// <summary>The boxes the two pictures are fitted into.</summary>
    public System.Numerics.Vector2 pictureBox = new(150f);

    bool Tutorial => panelUpgradeWeapon is { IsTutorialRunning: true };

    public void ShowView(WeaponInfo weapon, int level, ElementUpgradeWeapon tile)
    {
        Show();
        if (isClickDesciption) OnClickExitDesciptionWP();
        if (elementUpgradeWeapon != null && elementUpgradeWeapon != tile) elementUpgradeWeapon.OffFrameChoose();
        weaponInfo = weapon;
        levelWeapon = level;
        elementUpgradeWeapon = tile;
        var rows = weapon.listProperties;
        propWpDown = rows[level - 1];
        propWpUp = rows[level];
        Init();

        if (txtLevelDown != null) txtLevelDown.text = Term.Upper("Level") + level.ToString(CultureInfo.InvariantCulture);
        if (txtLevelUp != null) txtLevelUp.text = Term.Upper("Level") + (level + 1).ToString(CultureInfo.InvariantCulture);

        // Glows: the level-2 glow follows the upgraded picture from level 1, the current one after.
        bool first = level == 1;
        Glow(psLv1, first, SlotOf(imgWeaponCurrent));
        Glow(psLv2, true, SlotOf(first ? imgWeaponUpgrade : imgWeaponCurrent));
        Glow(psLv3, !first, SlotOf(imgWeaponUpgrade));

        if (imgWeaponCurrent != null) WeaponPicture.Show(imgWeaponCurrent, propWpDown.sprWeapon, weapon.sprWeapon, weapon.rotationZ, propWpDown.scaleImgWeaponInView, pictureBox);
        if (imgWeaponUpgrade != null) WeaponPicture.Show(imgWeaponUpgrade, propWpUp.sprWeapon, weapon.sprWeapon, weapon.rotationZ, propWpUp.scaleImgWeaponInView, pictureBox);

        if (objParentTxtInforUpgrade != null && txtInforUpgrade != null)
        {
            ActionHelper.Clear(objParentTxtInforUpgrade.transform);
            listTxtInforUpgrade.Clear();
            foreach (var entry in propWpUp.listInforUpgrade)
            {
                var line = txtInforUpgrade(objParentTxtInforUpgrade);
                line.text = ActionHelper.GetInforUpgrade(entry, rows[level].damageBase);
                line.rectTransform.anchoredPosition = new System.Numerics.Vector2(0f, -listTxtInforUpgrade.Count * 34f);
                listTxtInforUpgrade.Add(line);
            }
        }
        imgDamageIncress?.gameObject.SetActive(true);
        btnDesciption?.gameObject.SetActive(listTxtInforUpgrade.Count > 1);
    }

    /// <summary>The place of a picture's slot in the view (the picture lies in a holder on the slot).</summary>
    static System.Numerics.Vector2? SlotOf(Image? picture)
        => picture?.transform.parent?.parent?.gameObject.GetComponent<RectTransform>()?.anchoredPosition;

    static void Glow(RectTransform? glow, bool on, System.Numerics.Vector2? at)
    {
        if (glow == null) return;
        glow.gameObject.SetActive(on);
        if (on && at is { } place) glow.anchoredPosition = place;
    }

    /// <summary>The price against the balances (also after an exchange or a coin claim).</summary>
    public void Init()
    {
        if (propWpUp == null) return;
        bool tutorial = Tutorial;
        coinUpgrade = tutorial ? Math.Min(0, VariableSystem.StoreCoin) : propWpUp.coinUpgrade;
        gemUpgrade = propWpUp.amountGem;
        objCoin?.SetActive(!tutorial);
        objGem?.SetActive(!tutorial);
        txtDonWorry?.gameObject.SetActive(tutorial);
        objTutorialShade?.SetActive(tutorial);

        isEnoughCoin = Balance(txtCoinHas, VariableSystem.StoreCoin, coinUpgrade);
        isEnoughGem = Balance(txtGemHas, VariableSystem.StoreGem, gemUpgrade);
        isCanUpgrade = isEnoughCoin && isEnoughGem;
        if (txtCoinNeed != null) txtCoinNeed.text = coinUpgrade.ToString(CultureInfo.InvariantCulture);
        if (txtGemNeed != null) txtGemNeed.text = gemUpgrade.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the balance in the can-not colour when it is short of the cost, else the cost in the can colour.</summary>
    bool Balance(Text? has, int balance, int cost)
    {
        bool enough = balance >= cost;
        if (has != null)
        {
            has.text = (enough ? cost : balance).ToString(CultureInfo.InvariantCulture);
            has.color = enough ? colorTxtCanUpgrade : colorTxtCanNotUpgrade;
        }
        return enough;
    }

    public void OnClickUpgrade()
    {
        SoundClickButton();
        if (weaponInfo == null || propWpDown == null || propWpUp == null || elementUpgradeWeapon == null) return;
        Init();
        if (!isEnoughGem)
        {
            popupExchangeCoinGem?.ShowPopup(TypeExchange.CoinToGem, Init);
            return;
        }
        if (!isEnoughCoin)
        {
            popupGetCoinGem?.ShowPopup(Init);
            return;
        }
        if (!isCanUpgrade) return;

        VariableSystem.CountUpgradeWeapon += 1;
        float angle = weaponInfo.rotationZ;
        panelVisualUpgrade?.ShowPanel(propWpDown.sprWeapon, weaponInfo.sprWeapon, propWpDown.scaleImgWeaponInView + 0.3f, angle, CallBackVisualUpgrade);
        panelSuccessUpgrade?.SetImage(propWpUp.sprWeapon, weaponInfo.sprWeapon, propWpUp.scaleImgWeaponInView + 0.3f, angle);
        if (Tutorial) panelUpgradeWeapon?.EndTutorial();

        Wallet.Spend(TypeCurrency.Coin, coinUpgrade, "Sink_UpgradeWeapon", VariableSystem.LevelCurrentIngame);
        Wallet.Spend(TypeCurrency.Gem, gemUpgrade, "Sink_UpgradeWeapon", VariableSystem.LevelCurrentIngame);
        if (links.storeCoin is { IsAlive: true } coin) coin.SetCoin(coinUpgrade, -1);
        if (links.storeGem is { IsAlive: true } gem) gem.InitGem();

        int level = levelWeapon + 1;
        lastUpgradedLevel = level;
        var weapon = weaponInfo;
        var tile = elementUpgradeWeapon;
        weaponSelect?.SetLevelWeapon(weapon.weaponName, level);
        tile.Init(true);
        if (panelUpgradeWeapon != null) panelUpgradeWeapon.ShowView(weapon, level, tile);
    }

    /// <summary>The level the last upgrade reached (by the time the shaking ends the view shows the next level, or has given way to the maximum view).</summary>
    public int lastUpgradedLevel;

    /// <summary>The shaking is over: the success panel of the level reached.</summary>
    public void CallBackVisualUpgrade() => panelSuccessUpgrade?.ShowPanel(lastUpgradedLevel);

    public void OnClickDesciptionWP()
    {
        SoundClickButton();
        if (isClickDesciption) { OnClickExitDesciptionWP(); return; }
        isClickDesciption = true;
        links.OnOffCurrency(false);
        objViewDesciption?.SetActive(true);
        if (btnDesciption != null && btnDesciption.transform.childCount > 1) btnDesciption.transform.GetChild(1).gameObject.SetActive(true);
        if (txtDesciption != null && weaponInfo != null && levelWeapon < weaponInfo.listProperties.Count)
        {
            var row = weaponInfo.listProperties[levelWeapon];
            string text = row.listDescription.Count > 0 ? Term.Text(row.listDescription[0]) : "";
            if (row.listInforUpgrade.Count < row.listDescription.Count && row.listDescription.Count > 1) text += "\n" + Term.Text(row.listDescription[1]);
            txtDesciption.text = text;
        }
    }

    public void OnClickExitDesciptionWP()
    {
        isClickDesciption = false;
        links.OnOffCurrency(true);
        objViewDesciption?.SetActive(false);
        if (btnDesciption != null && btnDesciption.transform.childCount > 1) btnDesciption.transform.GetChild(1).gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (isClickDesciption) OnClickExitDesciptionWP();
    }
}
