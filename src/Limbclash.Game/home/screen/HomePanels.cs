using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The panels that the home screen opens besides its own menu: the weapon upgrade screen, the currency shop and
/// exchanges, the profile and its notices, and the settings, built by code under the home canvas and linked to one
/// another. The fields bear the names the home controller gives them; <see cref="Spawn"/> builds them all hidden.
/// The upgrade screen's tiles and the profile's avatars are made later, by <c>LoadData</c> and
/// <c>LoadProperties</c> in the home initialisation, once the catalogue holders exist.
/// </summary>
public sealed class HomePanels
{
    public required PanelUpgradeWeapon panelUpgradeWeapon;
    public required PanelShopCoin panelShop;
    public required PanelProperties panelProperties;
    public required PanelSettingHomeUI panelSetting;
    public required PopupExchangeCoinGem popupExchangeCoinGem;
    public required PopupGetCoinGem popupGetCoinGem;
    public required PanelNotEnoughResource panelNotEnoughResource;
    public required PopupNoticeGetCoin popupNoticeGetCoin;
    public required PopupGetGift popupGetGift;
    public required PanelUpdateVersion panelUpdateVersion;
    public required PanelNotNetwork panelNotNetwork;

    /// <summary>Builds every panel, hidden, under <paramref name="canvasRoot"/>; <paramref name="links"/> are the home screen's counters and steps.</summary>
    public static HomePanels Spawn(Transform canvasRoot, SceneLinks links)
    {
        var panels = new HomePanels
        {
            panelUpgradeWeapon = UpgradePanelBuilder.Spawn(canvasRoot, links),
            panelShop = ShopPanelBuilder.SpawnShop(canvasRoot, links),
            panelProperties = ProfilePanelBuilder.SpawnProperties(canvasRoot, links),
            panelSetting = SettingsPanelBuilder.SpawnHome(canvasRoot, links),
            popupExchangeCoinGem = ShopPanelBuilder.SpawnExchange(canvasRoot, links),
            popupGetCoinGem = ShopPanelBuilder.SpawnGetCoinGem(canvasRoot, links),
            panelNotEnoughResource = ShopPanelBuilder.SpawnNotEnoughResource(canvasRoot),
            popupNoticeGetCoin = ShopPanelBuilder.SpawnNoticeGetCoin(canvasRoot),
            popupGetGift = GiftPanelBuilder.SpawnPopupGetGift(canvasRoot),
            panelUpdateVersion = ProfilePanelBuilder.SpawnUpdateVersion(canvasRoot),
            panelNotNetwork = NoticePanelBuilder.SpawnNotNetwork(canvasRoot),
        };
        panels.Link();
        links.refreshWeaponUpgrade = panels.RefreshUpgrade;
        return panels;
    }

    /// <summary>The weapon-upgrade panel shows the new amounts when it is open.</summary>
    void RefreshUpgrade()
    {
        if (panelUpgradeWeapon is { IsAlive: true } upgrade && upgrade.gameObject.activeInHierarchy) upgrade.Init();
    }

    void Link()
    {
        var upgrade = panelUpgradeWeapon;
        popupGetCoinGem.popupExchangeCoinGem = popupExchangeCoinGem;
        popupGetCoinGem.panelUpgradeWeapon = upgrade;
        panelShop.popupNoticeGetCoin = popupNoticeGetCoin;
        if (upgrade.objViewUpgrade is { } view)
        {
            view.popupExchangeCoinGem = popupExchangeCoinGem;
            view.popupGetCoinGem = popupGetCoinGem;
        }
        if (upgrade.objViewBuyWeapon is { } buy)
        {
            buy.popupGetCoinGem = popupGetCoinGem;
            buy.panelNotEnoughResource = panelNotEnoughResource;
            buy.popupGetGift = popupGetGift;
            if (buy.popupBuyWeapon is { } confirm) confirm.popupGetGift = popupGetGift;
        }
    }
}
