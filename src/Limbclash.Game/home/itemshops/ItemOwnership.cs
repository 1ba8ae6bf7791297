using Limbclash.Game.State;
namespace Limbclash.Game.Home;

/// <summary>
/// What the shops let a fighter wear. An item is the player's when it is unlocked, or held for one match after an
/// ad (until the game quits); nothing else is ever put on by a shop. Each purchase writes the state it paid for
/// (unlocked for coins, tickets or a "forever" ad, held for one use for a "just once" ad) before the item is put on,
/// so that no shop leans on the catalogues' put-on rules to hand an item over.
/// </summary>
public static class ItemOwnership
{
    public const string Forever = "Forever_", JustOnce = "JustOnce_";

    public static bool IsOwned(ItemState state) => state is ItemState.unlock or ItemState.watchAdsPerUse;

    /// <summary>The state an ad purchase of that placement kind pays for.</summary>
    public static ItemState Paid(string adKind) => adKind == JustOnce ? ItemState.watchAdsPerUse : ItemState.unlock;

    /// <summary>The rewarded placement of an item: "Rw_Unlock" + kind + "_" + "Forever_" or "JustOnce_" + the item's name.</summary>
    public static string Placement(string kind, string adKind, string itemName) => "Rw_Unlock" + kind + "_" + adKind + itemName;
}
