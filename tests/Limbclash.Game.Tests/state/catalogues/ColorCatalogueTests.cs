/*
 * Checks how ColorController keeps colours and colour states in PlayerPrefs, under keys built from
 * the side, the body part, the level or the colour's name. Some tests write a key by hand and read
 * it through the catalogue; others set a value through the catalogue and look at the key with Raw.
 * Together they hold fixed both the spelling of the keys and the form of the values, since
 * changing either would leave existing saves unread.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class ColorCatalogueTests : CatalogueFixture
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#00aaFF", 0, 170, 255, 255)]
    // the other forms the engine's colour parser reads
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("#0F0", 0, 255, 0, 255)]
    [InlineData("#0000FF80", 0, 0, 255, 128)]
    // absent or unreadable: row 0's colour (opaque white)
    [InlineData(null, 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    [InlineData("#FF000", 255, 255, 255, 255)]
    [InlineData("#GG0000", 255, 255, 255, 255)]
    [InlineData("reddish", 255, 255, 255, 255)]
    public void APartColourIsReadFromItsKeyOrFallsBackToTheFirstColour(string? stored, int r, int g, int b, int a)
    {
        // A null case writes no key at all, while the empty text is really stored; both must end
        // in the first colour. The weapon key below is held to the same reading rules by comparing
        // it with this result.
        if (stored != null) PlayerPrefs.SetString("Player_Head_COLOR", stored);
        var c = Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head);
        Assert.Equal((r, g, b, a), (c.R8, c.G8, c.B8, c.A8));
        if (stored != null) PlayerPrefs.SetString("Player_Current_Color_Weapon", stored);
        Assert.Equal(c, Colors.GetWeaponColor(TypeCharacter.Player));
    }

    [Fact]
    public void ColoursAreStoredAsHashAndSixUpperCaseDigits()
    {
        // The green of 0.5 is 127.5 out of 255 and is stored as 80, which is 128, so the value is
        // rounded and not cut. The alpha of 0.3 is lost, as the text has only six digits.
        Colors.SetTypeBodyColor(TypeCharacter.Player_2, TypeBody.Leg_Down_Left, new Color(1f, 0.5f, 0f, 0.3f));
        Colors.SetWeaponColor(TypeCharacter.Enemy, Color.FromBytes(0xAB, 0x0C, 0xDE));
        Assert.Equal("#FF8000", Raw("Player_2_Leg_Down_Left_COLOR"));
        Assert.Equal("#AB0CDE", Raw("Enemy_Current_Color_Weapon"));
        Assert.Equal(Color.FromBytes(0xAB, 0x0C, 0xDE), Colors.GetWeaponColor(TypeCharacter.Enemy));
        // The player's weapon has no stored colour, so it gives the first one, which also shows
        // that the enemy's write did not reach another side.
        Assert.Equal(Colors.GetColorByID(0).color, Colors.GetWeaponColor(TypeCharacter.Player));
    }

    [Fact]
    public void AnOrdinaryOpponentWearsItsLevelsRolledColoursAndABossItsOwnPartColours()
    {
        // Blue is the enemy's own body colour and green the rolled one, stored for both levels.
        // Level 7 gives green. Level 10 counts as a boss level and gives blue, although a rolled
        // colour exists for it. The hip has no rolled key at level 7 and falls back to the first
        // colour.
        PlayerPrefs.SetString("Enemy_Body_COLOR", "#0000FF");
        PlayerPrefs.SetString("RandomColorEnemy_7_Body", "#00FF00");
        PlayerPrefs.SetString("RandomColorEnemy_10_Body", "#00FF00");

        VariableSystem.LevelCurrentIngame = 7;
        Assert.Equal(Color.FromBytes(0, 255, 0), Colors.GetTypeBodyColor(TypeCharacter.Enemy, TypeBody.Body));
        Assert.Equal(Colors.GetColorByID(0).color, Colors.GetTypeBodyColor(TypeCharacter.Enemy, TypeBody.Hip));
        VariableSystem.LevelCurrentIngame = 10;
        Assert.Equal(Color.FromBytes(0, 0, 255), Colors.GetTypeBodyColor(TypeCharacter.Enemy, TypeBody.Body));
    }

    [Theory]
    [InlineData(ItemState.lockLevel, ItemState.watchAdsPerUse)]
    [InlineData(ItemState.watchAdsPerUse, ItemState.watchAdsPerUse)]
    [InlineData(ItemState.lockCoin, ItemState.unlock)]
    [InlineData(ItemState.lockAds, ItemState.unlock)]
    public void ChoosingAColourRecordsItForTheSideAndRewritesItsState(ItemState before, ItemState after)
    {
        // The state is stored before the choice because the outcome depends on it: a level lock
        // turns into watchAdsPerUse, while a coin or ad lock is opened for good.
        Colors.SetColorState(ColorInfo.ColorName.color5, before);
        Colors.SetColorToUse(TypeCharacter.Player, ColorInfo.ColorName.color5);
        Assert.Equal("color5", Raw("Player_Current_Color"));
        Assert.Equal((int)after, Raw("color5"));
        Assert.Equal(ColorInfo.ColorName.color5, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        // The second player has chosen nothing and reads as noColor, so a choice belongs to one
        // side only.
        Assert.Equal(ColorInfo.ColorName.noColor, Colors.GetCurrentColor(TypeCharacter.Player_2)!.colorName);
    }

    [Fact]
    public void TheSecondColourIsUnlockedUntilStoredOtherwiseWhenAskedByIdentifier()
    {
        // A palette is built by hand so that color1's row is certain to be locked; with a row
        // already unlocked, the two ways of asking would give the same answer.
        static ColorInfo Row(ColorInfo.ColorName name, ItemState state) => new() { colorName = name, colorState = state, color = Color.FromBytes(9, 9, 9) };
        var palette = new ColorController
        {
            colorInfos = [Row(ColorInfo.ColorName.noColor, ItemState.unlock), Row(ColorInfo.ColorName.color1, ItemState.lockAds),
                          Row(ColorInfo.ColorName.color2, ItemState.lockCoin)],
        };

        // With nothing stored, index 1 gives unlock in spite of its row, while asking by name
        // gives the row's lockAds, and index 2 follows its row. Once a state is stored for index
        // 1, that state wins.
        Assert.Equal(ItemState.unlock, palette.GetColorState(1));
        Assert.Equal(ItemState.lockAds, palette.GetColorState(ColorInfo.ColorName.color1));
        Assert.Equal(ItemState.lockCoin, palette.GetColorState(2));
        palette.SetColorState(1, ItemState.lockLevel);
        Assert.Equal(ItemState.lockLevel, palette.GetColorState(1));
        Assert.Equal((int)ItemState.lockLevel, Raw("color1"));
    }

    [Fact]
    public void TheRandomPaletteLeavesOutNoColor()
    {
        var names = Colors.GetListNameColor();
        Assert.Equal(Colors.Count - 1, names.Count);
        Assert.DoesNotContain(ColorInfo.ColorName.noColor, names);
        Assert.Equal(ItemState.unlock, Colors.GetColorState(1));
        Assert.Equal(Colors.GetColorByID(2).colorState, Colors.GetColorState(2));
    }
}
