namespace Limbclash.Game.State;

/// <summary>The unlock state of a shop item, stored as its value under the item's own name. Names and values are part of the save format.</summary>
public enum ItemState
{
    lockAds = 0,
    lockCoin = 1,
    lockLevel = 2,
    unlock = 3,
    watchAdsPerUse = 4,
    firstTimeFree = 5,
    lockLuckyWheel = 6,
    lockDailyGift = 7,
    lockMultiplayer = 8,
}
