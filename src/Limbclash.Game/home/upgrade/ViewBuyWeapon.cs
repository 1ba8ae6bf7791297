/*
 * Draws the screen for a weapon the player does not own yet and routes its buttons to the matching
 * way of getting it. ShowPanel stores the weapon and its catalogue, resets the widgets to a coin
 * layout and calls Init, which adapts that layout to the weapon's lock state. Init leaves the
 * state it settled on in itemState, and OnClickBuy branches on that field, so Init has to run
 * before a click means anything. The rewarded-ad route goes through its own button and ends in
 * UnlockWeapon and CallbackUnlock.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The view of a locked weapon: how it is obtained (coins, tickets, the lucky wheel, the daily gift, a story level
/// or a rewarded ad) and the way to get it there.
/// </summary>
public sealed class ViewBuyWeapon : PanelBase
{
    public Image? imgWeapon;
    public Text? txtLevelWeapon;
    public Button? btnBuy, btnUnlock;
    public GameObject? objCoinBuy, objTicketBuy;
    public Text? txtCoinHas, txtCoinNeed;
    public Image? imgTicket;
    public Text? txtTicketHas, txtTicketNeed, txtTypeUnlockWp;
    public Color colorCanBuy = PanelLook.Good, colorCanNotBuy = PanelLook.Bad;
    public PopupBuyWeapon? popupBuyWeapon;
    public PopupGetGift? popupGetGift;
    public Sprite? ticketSilver, ticketGold;
    public WeaponInfo? weaponInfo;
    public WeaponSelect? weaponSelect;
    /// <summary>
    /// Starts as the weapon's own lock state and, for states without an early return in Init, ends
    /// as the one stored in the catalogue.
    /// </summary>
    public ItemState itemState;
    public int coinBuyWp;

    public SceneLinks links = new();
    public PanelUpgradeWeapon? panelUpgradeWeapon;
    public PopupGetCoinGem? popupGetCoinGem;
    public PanelNotEnoughResource? panelNotEnoughResource;
    public System.Numerics.Vector2 pictureBox = new(200f);

    public void ShowPanel(WeaponInfo weapon, WeaponSelect catalogue)
    {
        Show();
        weaponInfo = weapon;
        weaponSelect = catalogue;
        // The scale comes from the first level's row; a weapon with no rows is drawn at scale 1.
        if (imgWeapon != null)
            WeaponPicture.Show(imgWeapon, weapon.sprWeapon, weapon.sprWeapon, weapon.rotationZ, weapon.listProperties.Count > 0 ? weapon.listProperties[0].scaleImgWeaponInView : 1f, pictureBox);
        objTicketBuy?.SetActive(false);
        if (txtLevelWeapon != null) txtLevelWeapon.text = Term.Upper("Level") + " 1";
        btnUnlock?.gameObject.SetActive(false);
        objCoinBuy?.SetActive(true);
        if (btnBuy != null)
        {
            // Hidden first because only some branches of Init show it again. It is also made
            // clickable again, since the level lock switches that off and the setting would carry
            // over to the next weapon shown.
            btnBuy.gameObject.SetActive(false);
            btnBuy.interactable = true;
        }
        SetUnlockText("");
        ShowCoinPrice(weapon.price);
        Init();
    }

    /// <summary>The view by the weapon's way of being obtained.</summary>
    public void Init()
    {
        // Init also serves as a popup callback, so it reads the weapon from the fields and does
        // nothing until ShowPanel has set them.
        if (weaponInfo == null || weaponSelect == null) return;
        var weapon = weaponInfo;
        itemState = weapon.weaponState;
        switch (itemState)
        {
            case ItemState.lockCoin:
                ShowBuy("Buy");
                coinBuyWp = weapon.price;
                ShowCoinPrice(coinBuyWp);
                return;
            case ItemState.lockMultiplayer:
                objCoinBuy?.SetActive(false);
                objTicketBuy?.SetActive(true);
                ShowBuy("Buy");
                // Any currency other than gold tickets is treated as silver, both here and in
                // OnClickBuy.
                bool gold = weapon.typeCurrency == TypeCurrency.TicketGold;
                if (imgTicket != null) imgTicket.sprite = gold ? ticketGold : ticketSilver;
                Price(txtTicketHas, gold ? VariableSystem.CountTicketGold : VariableSystem.CountTicketSilver, weapon.price);
                if (txtTicketNeed != null) txtTicketNeed.text = weapon.price.ToString(CultureInfo.InvariantCulture);
                return;
            case ItemState.lockLuckyWheel:
            case ItemState.lockDailyGift:
                objCoinBuy?.SetActive(false);
                SetUnlockText(Term.Upper(itemState == ItemState.lockLuckyWheel ? "Go to Luckywheel" : "go to daily reward"));
                ShowBuy("Go");
                return;
        }
        // Reached by states that did not return above, such as lockLevel and lockAds. The
        // catalogue's stored state decides from here: a lockLevel weapon stored as lockAds skips
        // the level text and gets the ad button instead.
        var stored = weaponSelect.GetWeaponState(weapon.weaponName);
        if (itemState == ItemState.lockLevel && stored != ItemState.lockAds)
        {
            objCoinBuy?.SetActive(false);
            ShowBuy("Buy");
            // Must follow ShowBuy, which shows and captions the button but leaves its clickability
            // alone.
            if (btnBuy != null) btnBuy.interactable = false;
            SetUnlockText(Term.Upper("unlock after") + " " + Term.Upper("level") + " " + weapon.levelUnlock.ToString(CultureInfo.InvariantCulture));
        }
        itemState = stored;
        Debug.Log("itemState = " + EnumText.Name(itemState));
        // The coin price stays hidden for a level-locked weapon whatever state is stored, and for
        // a price of zero.
        objCoinBuy?.SetActive(itemState != ItemState.lockAds && weapon.weaponState != ItemState.lockLevel && weapon.price > 0);
        btnUnlock?.gameObject.SetActive(itemState == ItemState.lockAds);
    }

    void ShowBuy(string term)
    {
        if (btnBuy == null) return;
        btnBuy.gameObject.SetActive(true);
        PanelLook.Caption(btnBuy).text = Term.Upper(term);
    }

    /// <summary>
    /// An empty text hides the label, which is how ShowPanel clears the previous weapon's hint.
    /// </summary>
    void SetUnlockText(string text)
    {
        if (txtTypeUnlockWp == null) return;
        txtTypeUnlockWp.text = text;
        txtTypeUnlockWp.gameObject.SetActive(text.Length > 0);
    }

    void ShowCoinPrice(int price)
    {
        Price(txtCoinHas, VariableSystem.StoreCoin, price);
        if (txtCoinNeed != null) txtCoinNeed.text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price in the can colour when the balance covers it, else the balance in the can-not colour.</summary>
    void Price(Text? has, int balance, int price)
    {
        if (has == null) return;
        // A balance equal to the price is enough: with a price of 500, a balance of 500 shows 500
        // and a balance of 300 shows 300. OnClickBuy draws the line at the same point.
        bool enough = balance >= price;
        has.text = (enough ? price : balance).ToString(CultureInfo.InvariantCulture);
        has.color = enough ? colorCanBuy : colorCanNotBuy;
    }

    public void OnClickBuy()
    {
        if (weaponInfo == null) return;
        // States without a case, such as lockLevel, lockAds and unlock, ignore the click.
        switch (itemState)
        {
            case ItemState.lockCoin:
                // The balance is read afresh at the click, and nothing is spent here. When coins
                // are short, the popup receives Init so that the price can be redrawn against the
                // new balance.
                if (VariableSystem.StoreCoin >= weaponInfo.price) popupBuyWeapon?.ShowPopup(weaponInfo, null);
                else popupGetCoinGem?.ShowPopup(Init);
                break;
            case ItemState.lockLuckyWheel:
                SceneLinks.Toggle(links.storeGoldTickets, false);
                SceneLinks.Run(links.showLuckyWheel);
                break;
            case ItemState.lockDailyGift:
                SceneLinks.Run(links.showDailyGift);
                break;
            case ItemState.lockMultiplayer:
                bool gold = weaponInfo.typeCurrency == TypeCurrency.TicketGold;
                int tickets = gold ? VariableSystem.CountTicketGold : VariableSystem.CountTicketSilver;
                if (tickets < weaponInfo.price) panelNotEnoughResource?.ShowPanel(Term.Text(gold ? "Not enough gold tickets" : "Not enough silver tickets"));
                else popupBuyWeapon?.ShowPopup(weaponInfo, null);
                break;
        }
    }

    public void OnClickUnlockADSWeapon()
    {
        SoundClickButton();
        // Nothing is unlocked at the click; UnlockWeapon does that once it is called back with
        // true.
        ActionHelper.ShowRewardAds("Rw_UnlockWeaponInShopUpgrade", VariableSystem.LevelMax, UnlockWeapon);
    }

    public void UnlockWeapon(bool isWatched)
    {
        if (!isWatched || weaponInfo == null || weaponSelect == null) return;
        // Paired with the OnOffCurrency(true) in CallbackUnlock, so each path from here has to
        // lead to that method. The new state is stored before the gift popup opens and therefore
        // does not depend on how the popup ends.
        links.OnOffCurrency(false);
        weaponSelect.SetStateWeapon(weaponInfo.weaponName, ItemState.unlock);
        if (popupGetGift != null)
            popupGetGift.ShowPanel(TypeGift.Weapon, weaponInfo.sprWeapon, Term.Text("You have received a new weapon"), weaponInfo.rotationZ, "", CallbackUnlock);
        else CallbackUnlock();
    }

    /// <summary>
    /// Runs as the gift popup's callback, or directly when there is no popup.
    /// </summary>
    public void CallbackUnlock()
    {
        panelUpgradeWeapon?.ReloadWeapon();
        links.OnOffCurrency(true);
    }
}
