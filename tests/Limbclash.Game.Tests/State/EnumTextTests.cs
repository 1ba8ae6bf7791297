/*
 * Pins how stored text becomes an enum value: an exact member name or the plain digits of a
 * member's value gives that member, other text gives member 0, and null gives the caller's
 * default. The last theory checks the same rules through a property that reads its text from
 * PlayerPrefs.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class EnumTextTests : GameFixture
{
    /// <summary>
    /// "03" reads as 3 and so as Multiplayer, while "+2" and "2.0" are not plain digits and give
    /// OnePlayer. "99999999999" is too large for an int and must fall back without throwing.
    /// </summary>
    [Theory]
    [InlineData("Survival", TypeMode.Survival)]
    [InlineData("Multiplayer", TypeMode.Multiplayer)]
    [InlineData("survival", TypeMode.OnePlayer)]       // wrong case
    [InlineData("SURVIVAL", TypeMode.OnePlayer)]
    [InlineData(" Survival", TypeMode.OnePlayer)]      // whitespace
    [InlineData("Survival ", TypeMode.OnePlayer)]
    [InlineData("Survival, TwoPlayer", TypeMode.OnePlayer)] // flag lists
    [InlineData("2", TypeMode.Survival)]               // a member's value
    [InlineData("03", TypeMode.Multiplayer)]
    [InlineData("7", TypeMode.OnePlayer)]              // no member has it
    [InlineData("-1", TypeMode.OnePlayer)]
    [InlineData("+2", TypeMode.OnePlayer)]
    [InlineData("2.0", TypeMode.OnePlayer)]
    [InlineData("99999999999", TypeMode.OnePlayer)]
    [InlineData("-", TypeMode.OnePlayer)]
    [InlineData("", TypeMode.OnePlayer)]
    [InlineData("garbage", TypeMode.OnePlayer)]
    public void StoredTextReadsAsTheExactMemberOrElseMemberZero(string stored, TypeMode expected)
    {
        // The default (TwoPlayer) must not leak into a present but unreadable text.
        Assert.Equal(expected, EnumText.Parse(stored, TypeMode.TwoPlayer));
    }

    [Fact]
    public void NoTextReadsAsTheDefault()
    {
        Assert.Equal(NameWeapon.Axe, EnumText.Parse<NameWeapon>(null, NameWeapon.Axe));
    }

    [Fact]
    public void NamesRoundTripForEveryMember()
    {
        // A name that did not read back would come out as member 0, not as the Axe default.
        foreach (var w in Enum.GetValues<NameWeapon>())
            Assert.Equal(w, EnumText.Parse(EnumText.Name(w), NameWeapon.Axe));
        foreach (var c in Enum.GetValues<ColorInfo.ColorName>())
            Assert.Equal(c, EnumText.Parse(EnumText.Name(c), ColorInfo.ColorName.color3));
    }

    [Theory]
    [InlineData(null, NameWeapon.Axe)]      // absent: the property's default
    [InlineData("Scythe", NameWeapon.Scythe)]
    [InlineData("scythe", NameWeapon.Gun)]  // present but no member name: member 0
    [InlineData("Sword!", NameWeapon.Gun)]
    public void NameWeaponOfferUnlockReadsThroughTheSameRules(string? stored, NameWeapon expected)
    {
        // The null row leaves the key unset, because a missing key is the case it tests.
        if (stored != null) PlayerPrefs.SetString("NameWeaponOfferUnlock", stored);
        Assert.Equal(expected, VariableSystem.NameWeaponOfferUnlock);
    }
}
