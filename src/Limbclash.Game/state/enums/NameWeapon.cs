namespace Limbclash.Game.State;

/// <summary>A weapon kind; the member name is the weapon's item-state key and the first part of its level keys. Names and values are part of the save format.</summary>
public enum NameWeapon
{
    Gun = 0,
    Axe = 1,
    Shield = 2,
    Anchor = 3,
    Spear = 4,
    Sword = 5,
    LaserSword = 6,
    Hammer = 7,
    Knife = 8,
    Boomerang = 9,
    BoxingGloves = 10,
    Bombs = 11,
    Flails = 12,
    Cards = 13,
    ArmCannons = 14,
    Gauntlets = 15,
    CrossBows = 16,
    IronHands = 17,
    Scepters = 18,
    Shurikens = 19,
    Boots = 20,
    CanonJayce = 21,
    CannonJinx = 22,
    Rod = 23,
    RunicSword = 24,
    Scythe = 25,
}
