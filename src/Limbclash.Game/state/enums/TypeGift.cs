namespace Limbclash.Game.State;

/// <summary>The kind of a reward.</summary>
public enum TypeGift
{
    Coin = 0,
    Gem = 1,
    Skin = 2,
    Weapon = 3,
    TicketSilver = 4,
    TicketGold = 5,
}
