/*
 * Loads the real weapon, colour, skin, arena, quest, gift, rank, achievement and name tables and
 * compares them with the enums and constants that code uses beside them. Some are read through the
 * Load helper, others through their own static readers. Where a table is compared with
 * Enum.GetValues, it must hold one row for each enum value in ascending order of value, so a new
 * enum value without a row, or two rows swapped, fails here.
 */
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The designer data the game ships: it loads, and it holds what the rest of the game counts on.</summary>
public class ShippedDataTests : GameFixture
{
    static T Load<T>(string path) where T : class => DataAssets.Load<T>(path);

    /// <summary>
    /// There is no assertion here: the test passes when LoadAll returns without throwing.
    /// </summary>
    [Fact]
    public void EveryAssetLoadsAndPassesItsChecks() => GameAssets.LoadAll();

    [Fact]
    public void EveryWeaponKindIsSoldOnceWithThreeLevelsAndEveryShopPathHasAWeapon()
    {
        var weapons = Load<WeaponSelect>(WeaponSelect.Path);
        // The sequences are compared position by position, so a missing, repeated or misplaced
        // weapon fails, not just a wrong count.
        Assert.Equal(Enum.GetValues<NameWeapon>(), weapons.weaponInfos.Select(w => w.weaponName));
        Assert.Equal(ItemState.unlock, weapons.weaponInfos[0].weaponState);
        Assert.All(weapons.weaponInfos, w => Assert.Equal([1, 2, 3], w.listProperties.Select(p => p.level)));
        // an upgrade line shows its bonus as a whole percentage
        Assert.All(weapons.weaponInfos.SelectMany(w => w.listProperties),
            p => Assert.DoesNotContain(".", (p.damageBase * 100f).ToString(CultureInfo.InvariantCulture)));
        foreach (var state in new[] { ItemState.lockCoin, ItemState.lockAds, ItemState.lockLevel, ItemState.watchAdsPerUse,
                                      ItemState.lockLuckyWheel, ItemState.lockDailyGift, ItemState.lockMultiplayer })
            Assert.Contains(weapons.weaponInfos, w => w.weaponState == state);
        Assert.Contains(weapons.weaponInfos, w => w.typeCurrency == TypeCurrency.TicketSilver);
        Assert.Contains(weapons.weaponInfos, w => w.typeCurrency == TypeCurrency.TicketGold);
        Assert.All(weapons.weaponInfos.Where(w => w.weaponState == ItemState.lockLevel), w => Assert.True(w.levelUnlock > 1));
        // Multiplayer-locked rows are set aside first, so a weapon of each of these two types must
        // remain without them.
        Assert.Contains(weapons.weaponInfos, w => w.typeWeapon == TypeWeapon.MeleeRange && w.weaponState != ItemState.lockMultiplayer);
        Assert.Contains(weapons.weaponInfos, w => w.typeWeapon == TypeWeapon.LongRange && w.weaponState != ItemState.lockMultiplayer);
    }

    [Fact]
    public void AtEveryStoryLevelAnOpponentHasAWeaponOtherThanScepters()
    {
        var weapons = Load<WeaponSelect>(WeaponSelect.Path);
        // An empty list fails as well as one holding nothing but Scepters, because Contains needs
        // at least one match at each level from 1 to 200.
        for (int level = 1; level <= 200; level++)
            Assert.Contains(weapons.GetListWeaponRandom(level), w => w.weaponName != NameWeapon.Scepters);
    }

    [Fact]
    public void ThePaletteHoldsThirteenDistinctColoursAfterNoColor()
    {
        var colors = Load<ColorController>(ColorController.Path);
        Assert.Equal(Enum.GetValues<ColorInfo.ColorName>(), colors.colorInfos.Select(c => c.colorName));
        // The count runs over all the rows, noColor's included, so a row that repeats another's
        // hex text adds nothing towards the 13.
        Assert.Equal(13, colors.colorInfos.Select(c => HexColor.Encode(c.color)).Distinct().Count());
        Assert.All(colors.colorInfos, c => Assert.Equal(1f, c.color.a));
    }

    [Fact]
    public void EverySkinIsListedPlayersFirstAndEachBossWearsABossSkinOfItsName()
    {
        var skins = Load<SkinController>(SkinController.Path);
        Assert.Equal(Enum.GetValues<SkinName>(), skins.skinInfos.Select(s => s.skinName));
        Assert.Contains(skins.skinInfos, s => s.skinState == ItemState.lockDailyGift);
        Assert.Contains(skins.skinInfos, s => s.skinState == ItemState.lockLuckyWheel);
        var bossSkins = skins.skinInfos.Where(s => s.typeSkin == TypeSkin.forBoss).Select(s => EnumText.Name(s.skinName)).ToList();
        // Order counts here too: the first boss in the configuration must carry the name of the
        // first forBoss skin row, the second that of the second, and so on.
        Assert.Equal(bossSkins, DataBoss.GetListBossConfig().Select(b => b.nameBoss));
        // no two skins draw the same figure
        Assert.Equal(skins.skinInfos.Length, skins.skinInfos.Select(s => System.Text.Json.JsonSerializer.Serialize(
            s.bodyPart.Select(p => p.layers), Resources.JsonOptions)).Distinct().Count());
    }

    [Fact]
    public void ArenasCoverTheFirstFourLevelsAndTheTablesHoldWhatTheirReadersCountOn()
    {
        var maps = MapSelecter.GetListMapInfor();
        Assert.True(maps.Count >= 5);
        // Both ends of an arena's range are included, so one running from 2 to 3 would serve
        // levels 2 and 3 and leave 1 and 4 to others.
        for (int level = 1; level <= 4; level++) Assert.Contains(maps, m => m.levelShowMapFrom <= level && level <= m.levelShowMapTo);
        Assert.All(maps, m => Assert.True(m.ratioRandom > 0f));
        // Levels point to arenas by text, so renaming an arena in one table alone, even by the
        // case of a letter, fails here.
        Assert.All(DataLevel.assets.Required.listLevelConfig, l => Assert.Contains(maps, m => m.mapName == l.nameMap));

        Assert.Equal(5, DataQuest.Count);
        Assert.Equal(7, DataDailyGift.asset.Required.listDailyGiftConfigs.Count);
        Assert.Equal(Enum.GetValues<TypeRank>(), DataRankMultiplayer.GetListRank().Select(r => r.typeRank));
        Assert.Equal(4, DataRankMultiplayer.GetListValueCup().Count);
        Assert.All(DataRankMultiplayer.GetListRank(), r => Assert.True(r.expToUp > 15));
    }

    [Fact]
    public void ItemAndArenaStatesEachHaveAKeyOfTheirOwn()
    {
        // weapons, skins, colours and arenas keep their states under their bare names in one key space
        var names = Load<WeaponSelect>(WeaponSelect.Path).weaponInfos.Select(w => EnumText.Name(w.weaponName))
            .Concat(Load<SkinController>(SkinController.Path).skinInfos.Select(s => EnumText.Name(s.skinName)))
            .Concat(Load<ColorController>(ColorController.Path).colorInfos.Select(c => EnumText.Name(c.colorName)))
            .Concat(MapSelecter.GetListMapInfor().Select(m => m.mapName))
            .ToList();
        // The four lists are joined before grouping, so a clash is caught within one table as well
        // as between two, and the failure shows the names that clash.
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.DoesNotContain(names, VariableSystem.IsFixedKey);
    }

    [Fact]
    public void TheStoryLevelsAchievementFollowsTheMissionThatRisesByFive()
    {
        var ladders = DataAchievement.assets.Required.listAchieCongigs;
        Assert.Equal(6, ladders.Count);
        // The ladder is picked by its position, so reordering listAchieCongigs would make this
        // test compare another achievement's goals.
        var goals = ladders[1].listInforAchi.Select(t => t.valueAchi).ToList();
        // Goal number i must be i times MissionPassLevel, with no gap and no repeat. With the step
        // of five in the test's name, that gives 5, 10, 15 and onwards.
        Assert.Equal(Enumerable.Range(1, goals.Count).Select(i => VariableSystem.MissionPassLevel * i), goals);
    }

    [Fact]
    public void TheNameListsHoldAThousandGivenAndNineHundredNinetyOneFamilyNames()
    {
        var names = FakeNames.asset.Required;
        Assert.Equal(1000, names.givenNames.Length);
        Assert.Equal(991, names.familyNames.Length);
    }
}
