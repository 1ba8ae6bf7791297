using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The confirmation of a weapon bought for coins or tickets. Buying takes the price from the weapon's currency,
/// unlocks the weapon and shows it received; a balance short of the price (changed since the popup opened) buys
/// nothing.
/// </summary>
public sealed class PopupBuyWeapon : PanelBase
{
    public Image? imgWeapon;
    public WeaponInfo? weaponInfo;
    public Action? callback;

    public SceneLinks links = new();
    public PanelUpgradeWeapon? panelUpgradeWeapon;
    public PopupGetGift? popupGetGift;
    public Text? txtPrice;
    public Image? imgPrice;
    public System.Numerics.Vector2 pictureBox = new(170f);

    public void ShowPopup(WeaponInfo weapon, Action? callback)
    {
        weaponInfo = weapon;
        this.callback = callback;
        Show();
        if (imgWeapon != null)
            WeaponPicture.Show(imgWeapon, weapon.sprWeapon, weapon.sprWeapon, weapon.rotationZ, 1f, pictureBox);
        if (txtPrice != null) txtPrice.text = weapon.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (imgPrice != null) imgPrice.sprite = PanelLook.CurrencySprite(weapon.typeCurrency);
    }

    public void OnClickBuy()
    {
        SoundClickButton();
        if (weaponInfo == null || WeaponSelectKeepObject.instance is not { IsAlive: true } holder) return;
        var weapon = weaponInfo;
        switch (weapon.typeCurrency)
        {
            case TypeCurrency.TicketSilver:
                if (VariableSystem.CountTicketSilver < weapon.price) { Hide(); return; }
                Wallet.Spend(TypeCurrency.TicketSilver, weapon.price, null, 0);
                if (links.storeSilverTickets is { IsAlive: true } silver) silver.InitSilverTickets();
                break;
            case TypeCurrency.TicketGold:
                if (VariableSystem.CountTicketGold < weapon.price) { Hide(); return; }
                Wallet.Spend(TypeCurrency.TicketGold, weapon.price, null, 0);
                if (links.storeGoldTickets is { IsAlive: true } gold) gold.InitGoldTickets();
                break;
            default:
                if (VariableSystem.StoreCoin < weapon.price) { Hide(); return; }
                Wallet.Spend(TypeCurrency.Coin, weapon.price, null, 0);
                if (links.storeCoin is { IsAlive: true } coin) coin.InitCoin();
                break;
        }
        links.OnOffCurrency(false);
        holder.weaponSelect.SetStateWeapon(weapon.weaponName, ItemState.unlock);
        if (popupGetGift != null)
            popupGetGift.ShowPanel(TypeGift.Weapon, weapon.sprWeapon, Term.Text("You have received a new weapon"), weapon.rotationZ, "", OnClickNoThank);
        else OnClickNoThank();
    }

    /// <summary>
    /// Also the last step of a purchase, so the callback cannot tell from the call whether the
    /// weapon was bought.
    /// </summary>
    public void OnClickNoThank()
    {
        SoundClickButton();
        links.OnOffCurrency(true);
        panelUpgradeWeapon?.ReloadWeapon();
        callback?.Invoke();
        Hide();
    }
}
