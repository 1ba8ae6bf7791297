using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// The steps the skin and weapon shops take alike when a tile's bar is tapped: paying coins, opening the panel that
/// gives an item, asking for the ad that pays for one, and giving the tile worn until now its owned face again.
/// </summary>
public static class ItemPurchase
{
    /// <summary>
    /// Pays the price in coins: false (and the not-enough-coin panel) when the player has too few; otherwise the
    /// upgrade sound, the coins taken, the sink logged and the coin counter counting down.
    /// </summary>
    public static bool PayCoins(int price, string sink, int levelMax)
    {
        var screen = PanelCustomCharacter.instance;
        if (VariableSystem.StoreCoin < price)
        {
            screen?.ShowPanelNotEnoughCoin(null);
            return false;
        }
        AudioController.instance?.SoundUpgrade();
        Wallet.Spend(TypeCurrency.Coin, price, sink, levelMax);
        screen?.storeCoin?.SetCoin(price, -1);
        return true;
    }

    /// <summary>An item the lucky wheel or the daily gift gives: that panel opens (true); any other state, false.</summary>
    public static bool OpenWhereGiven(ItemState state)
    {
        var screen = PanelCustomCharacter.instance;
        switch (state)
        {
            case ItemState.lockLuckyWheel:
                screen?.ShowLuckyWheel();
                return true;
            case ItemState.lockDailyGift:
                screen?.ShowDailyReward();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The rewarded ad that pays for an item ("Forever_" or "JustOnce_"); the answer goes to the shop.</summary>
    public static void WatchAd(string kind, string adKind, string itemName, int levelMax, Action<bool> answer)
        => ActionHelper.ShowRewardAds(ItemOwnership.Placement(kind, adKind, itemName), levelMax, answer);

    /// <summary>The tile of the item worn until now takes its owned face again, as the worn item's state says.</summary>
    public static void RestoreFace(ButtonGroup? worn, ItemState state)
    {
        if (worn == null) return;
        if (state == ItemState.unlock) worn.SetToUnused();
        else if (state == ItemState.watchAdsPerUse) worn.SetToWatchAdsPerUse();
    }
}
