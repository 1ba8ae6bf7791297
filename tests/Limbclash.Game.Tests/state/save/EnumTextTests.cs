using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class EnumTextTests : GameFixture
{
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
        if (stored != null) PlayerPrefs.SetString("NameWeaponOfferUnlock", stored);
        Assert.Equal(expected, VariableSystem.NameWeaponOfferUnlock);
    }

    /// <summary>
    /// The saved form of the enumerations that reach the store: names are stored text, values are what item and
    /// arena states store and what a number reads as, and member 0 is what unreadable text reads as. Scenes are
    /// loaded by these values too.
    /// </summary>
    public static TheoryData<Type, string> SavedForm => new()
    {
        { typeof(TypeCharacter), "All Enemy Player Player_2 Player_3" },
        { typeof(TypeBody), "All Head Neck Body Hip Arm_Up Arm_Down Arm_Up_Left Arm_Down_Left Leg_Up Leg_Down Leg_Up_Left Leg_Down_Left" },
        { typeof(TypeMode), "OnePlayer TwoPlayer Survival Multiplayer" },
        { typeof(TypeRank), "D C B A S" },
        { typeof(NameWeapon), "Gun Axe Shield Anchor Spear Sword LaserSword Hammer Knife Boomerang BoxingGloves Bombs Flails Cards "
            + "ArmCannons Gauntlets CrossBows IronHands Scepters Shurikens Boots CanonJayce CannonJinx Rod RunicSword Scythe" },
        { typeof(SkinName), "white wood batman spirit Mononoke Goku Krape Beerus Yubaba Shigami Abu Okkok Sheeta Taki Monoke Ant Panther Spider" },
        { typeof(ColorInfo.ColorName), "noColor color1 color2 color3 color4 color5 color6 color7 color8 color9 color10 color11 color12" },
        { typeof(ItemState), "lockAds lockCoin lockLevel unlock watchAdsPerUse firstTimeFree lockLuckyWheel lockDailyGift lockMultiplayer" },
        { typeof(MapState), "locked unlocked used" },
        { typeof(TypeSceneCurrent), "BeginScene HomeUIScene CustomCharacterScene GameplayScene" },
    };

    [Theory]
    [MemberData(nameof(SavedForm))]
    public void SavedEnumerationsKeepTheirNamesAndValues(Type type, string names)
    {
        var members = Enum.GetValues(type).Cast<object>().ToList();
        Assert.Equal(names.Split(' '), members.Select(m => m.ToString()));
        Assert.Equal(Enumerable.Range(0, members.Count), members.Select(Convert.ToInt32));
    }
}
