using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One weapon for sale: its kind, template, price, shop placement, opponent levels and upgrade levels.</summary>
public sealed class WeaponInfo
{
    /// <summary>The picture in the shops.</summary>
    public required Sprite sprWeapon;
    /// <summary>The kind; its member name is the weapon's key in the save.</summary>
    public required NameWeapon weaponName;
    public required TypeWeapon typeWeapon;
    /// <summary>The row's position.</summary>
    public required int idWeapon;
    /// <summary>The name of the weapon template put in a fighter's hand.</summary>
    public required string objWeapon;
    /// <summary>The state before the player ever changed it.</summary>
    public required ItemState weaponState;
    public required TypeCurrency typeCurrency;
    /// <summary>The ticket picture on the buy button of a weapon sold for tickets.</summary>
    public Sprite? sprTicket;
    public required int price;
    /// <summary>The story level from which the shop offers it.</summary>
    public required int levelUnlock;
    public required Vector3 rectPos;
    public required float scale;
    public required float rotationZ;
    /// <summary>Story levels, inclusive, at which a computer opponent may draw this weapon.</summary>
    public required int levelRandomWeaponFrom;
    public required int levelRandomWeaponTo;
    /// <summary>The upgrade levels, level 1 first.</summary>
    public required List<PropertiesUpgrade> listProperties;
    /// <summary>The lines of the fully upgraded view; the last one is the attack bonus number.</summary>
    public required List<string> listTotalSkill;
    public required List<Vector2> listSizeText;
}
