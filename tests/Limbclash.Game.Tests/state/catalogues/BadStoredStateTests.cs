/*
 * Writes raw integers straight into PlayerPrefs, past the catalogues' setters, then reads them
 * back through the catalogues and DataQuest. An undefined state must give way to the item's own,
 * and a count must be held between 0 and MaxCount.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>An item's or an arena's stored state that names no state reads as the one it had before any was stored.</summary>
public class BadStoredStateTests : CatalogueFixture
{
    [Theory]
    [InlineData(999)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AnUnknownItemStateReadsAsTheItemsOwn(int stored)
    {
        // The states are read before anything is stored, which gives the expected values without
        // naming them here.
        var weapon = Weapons.GetWeaponState(NameWeapon.Hammer);
        var skin = Skins.GetSkinState(SkinName.Krape);
        var color = Colors.GetColorState(1);
        PlayerPrefs.SetInt("Hammer", stored);
        PlayerPrefs.SetInt("Krape", stored);
        PlayerPrefs.SetInt(EnumText.Name(Colors.colorInfos[1].colorName), stored);

        Assert.Equal(weapon, Weapons.GetWeaponState(NameWeapon.Hammer));
        Assert.Equal(skin, Skins.GetSkinState(SkinName.Krape));
        Assert.Equal(color, Colors.GetColorState(1));
        Assert.Equal(color, Colors.GetColorState(Colors.colorInfos[1].colorName));
        Assert.True(Enum.IsDefined(weapon) && Enum.IsDefined(skin) && Enum.IsDefined(color));
    }

    [Fact]
    public void AKnownItemStateIsKept()
    {
        PlayerPrefs.SetInt("Hammer", (int)ItemState.watchAdsPerUse);
        Assert.Equal(ItemState.watchAdsPerUse, Weapons.GetWeaponState(NameWeapon.Hammer));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(int.MaxValue, VariableSystem.MaxCount)]
    [InlineData(3, 3)]
    public void AQuestsProgressIsACount(int stored, int read)
    {
        PlayerPrefs.SetInt(DataQuest.KeyAmount(2), stored);
        Assert.Equal(read, DataQuest.GetAmountQuest(2));
        // A stored -50 reads as 0, so adding 1 gives 1 and not -49. A stored int.MaxValue reads as
        // MaxCount and stays there.
        DataQuest.SetAmountQuest(2, 1); // adding never wraps
        Assert.Equal(Math.Min(read + 1, VariableSystem.MaxCount), DataQuest.GetAmountQuest(2));
    }
}
