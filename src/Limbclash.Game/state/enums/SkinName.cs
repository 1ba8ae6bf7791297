namespace Limbclash.Game.State;

/// <summary>A skin; the member name is the skin's item-state key. Names and values are part of the save format.</summary>
public enum SkinName
{
    white = 0,
    wood = 1,
    batman = 2,
    spirit = 3,
    Mononoke = 4,
    Goku = 5,
    Krape = 6,
    Beerus = 7,
    Yubaba = 8,
    Shigami = 9,
    Abu = 10,
    Okkok = 11,
    Sheeta = 12,
    Taki = 13,
    Monoke = 14,
    Ant = 15,
    Panther = 16,
    Spider = 17,
}
