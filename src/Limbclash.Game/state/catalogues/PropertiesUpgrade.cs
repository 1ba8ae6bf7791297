using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One upgrade level of a weapon: its picture, damage and the price of reaching it.</summary>
public sealed class PropertiesUpgrade
{
    public required Sprite sprWeapon;
    public required int level;
    /// <summary>The weapon's damage bonus at this level (0.25 reads as 25 %).</summary>
    public required float damageBase;
    public required int amountGem;
    public required int coinUpgrade;
    public required float scaleImgWeapon;
    public required float scaleImgWeaponInView;
    /// <summary>The improvement lines of this level.</summary>
    public required List<InforUpgrade> listInforUpgrade;
    /// <summary>Localisation terms of the level's description.</summary>
    public required List<string> listDescription;
}
