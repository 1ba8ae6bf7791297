/*
 * Draws online rosters under a controlled player standing and checks who fills the three opponent
 * slots beside the player. Tests that depend on standing write rank, cups and streak counters into
 * the static VariableSystem through SetPlayer, and some replace the static ReadLeaderboard with
 * rows of their own. NewRoster then builds the component and runs Init; after that a test rerolls
 * with InitData, calls a single drawing method, or reads the lists Init left. Random outcomes are
 * collected over many draws and compared with the exact set or range expected.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The online roster: the opponents' ranks, levels and weapons by the player's rank and streaks, and the leaderboard rows.</summary>
public class OnlineRosterTests : CatalogueFixture
{
    /// <summary>
    /// The expected level ranges are written against this value: 8 to 12 is two either side of it,
    /// 11 to 14 is one to four above. Changing it means rewriting those rows.
    /// </summary>
    const int PlayerLevel = 10;
    /// <summary>
    /// Three opponents a roster make 360 samples, enough for checks that need each allowed value,
    /// or both ends of a range, to turn up.
    /// </summary>
    const int Rosters = 120;

    public OnlineRosterTests()
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        VariableSystem.Level = PlayerLevel;
    }

    public override void Dispose()
    {
        MultiplayerManagement.ReadLeaderboard = LeaderBoard.ReadOnlineRows; // the game's own seam, for the tests after these
        base.Dispose();
    }

    /// <summary>
    /// Init alone leaves a filled roster and sorted leaderboard lists, as the first-match test
    /// reads both without calling InitData. Player standing and ReadLeaderboard must therefore be
    /// set before this call.
    /// </summary>
    static MultiplayerManagement NewRoster()
    {
        var roster = new GameObject("MultiplayerManagement").AddComponent<MultiplayerManagement>();
        roster.Init();
        return roster;
    }

    public enum Streak { None, Wins, Losses, NearRankUp, FirstMatch }

    static void SetPlayer(TypeRank rank, Streak streak)
    {
        VariableSystem.RankCurrentMultiplayer = rank;
        var row = DataRankMultiplayer.GetInforRankMultiplayer(rank)!;
        // Near a rank-up means ten short of the row's expToUp. S is left out of that and gets the
        // plain 20.
        VariableSystem.ScoreMultiplayer = streak == Streak.NearRankUp && rank != TypeRank.S ? row.expToUp - 10 : 20;
        VariableSystem.CountMatchWinMultiplayer = streak == Streak.Wins ? 3 : 0;
        VariableSystem.CountMatchLostMultiplayer = streak == Streak.Losses ? 2 : 0;
        // The flag reads the other way round: false marks a player whose first online match is
        // still to come.
        VariableSystem.FirstMatchMultiplayer = streak != Streak.FirstMatch;
    }

    /// <summary>
    /// Wins or a score close to the next rank lift the levels to one to four above the player,
    /// while losses keep the plain range. A first match takes the rank below, so C meets D and S
    /// meets A; D has none below and stays D. The order of the letters does not matter, since they
    /// are compared as a set.
    /// </summary>
    [Theory]
    // rank, streak, the ranks generated opponents may get, lowest and highest level
    [InlineData(TypeRank.D, Streak.None, "D", 8, 12)]
    [InlineData(TypeRank.C, Streak.None, "D C", 8, 12)]
    [InlineData(TypeRank.B, Streak.None, "C B", 8, 12)]
    [InlineData(TypeRank.A, Streak.None, "B A", 8, 12)]
    [InlineData(TypeRank.S, Streak.None, "A S", 8, 12)]
    [InlineData(TypeRank.D, Streak.Wins, "D", 11, 14)]
    [InlineData(TypeRank.C, Streak.Wins, "C D", 11, 14)]
    [InlineData(TypeRank.B, Streak.Wins, "B C", 11, 14)]
    [InlineData(TypeRank.A, Streak.Wins, "A B", 11, 14)]
    [InlineData(TypeRank.S, Streak.Wins, "S", 11, 14)]
    [InlineData(TypeRank.B, Streak.NearRankUp, "B C", 11, 14)]
    [InlineData(TypeRank.C, Streak.Losses, "D C", 8, 12)]
    [InlineData(TypeRank.A, Streak.Losses, "B A", 8, 12)]
    [InlineData(TypeRank.D, Streak.FirstMatch, "D", 8, 12)]
    [InlineData(TypeRank.C, Streak.FirstMatch, "D", 8, 12)]
    [InlineData(TypeRank.S, Streak.FirstMatch, "A", 8, 12)]
    public void GeneratedOpponentsFollowThePlayersRankAndStreak(TypeRank rank, Streak streak, string ranks, int lowLevel, int highLevel)
    {
        SetPlayer(rank, streak);
        var roster = NewRoster();
        var seenRanks = new HashSet<TypeRank>();
        var seenLevels = new HashSet<int>();
        for (int n = 0; n < Rosters; n++)
        {
            // Each call must rebuild the list, not add to it: the count stays at four although
            // Init and earlier rounds have already filled it.
            roster.InitData();
            var list = roster.listDataElement;
            Assert.Equal(4, list.Count);
            Assert.Equal(new[] { 0, 1, 2, 3 }, list.Select(e => e.idPlayer));
            Assert.Equal(VariableSystem.IdPlayer, list[0].ID);
            foreach (var e in list.Skip(1))
            {
                seenRanks.Add(e.typeRank);
                seenLevels.Add(e.level);
                Assert.Equal("", e.ID); // no leaderboard: every opponent is generated
                Assert.InRange(e.timeFind, 2f, 4f);
                // Health and damage lie within a fifth of the player's own, held in slot 0; the
                // small margin absorbs float rounding.
                Assert.InRange(e.health, 0.8f * list[0].health - 1e-4f, 1.2f * list[0].health + 1e-4f);
                Assert.InRange(e.damage, 0.8f * list[0].damage - 1e-4f, 1.2f * list[0].damage + 1e-4f);
                Assert.False(string.IsNullOrEmpty(e.name));
                Assert.NotNull(e.sprAvatar);
            }
        }
        // Set equality fails both ways: on a rank that should not appear and on an allowed one
        // that never came up. The level ends below must likewise be reached, not just respected.
        Assert.Equal(ranks.Split(' ').Select(Enum.Parse<TypeRank>).ToHashSet(), seenRanks);
        Assert.Equal(lowLevel, seenLevels.Min());
        Assert.Equal(highLevel, seenLevels.Max());
    }

    [Fact]
    public void GeneratedLevelsNeverGoBelowOne()
    {
        SetPlayer(TypeRank.D, Streak.None);
        // Two below level 1 would be -1, so the floor shows here; the top stays at 1 + 2 = 3.
        VariableSystem.Level = 1;
        var roster = NewRoster();
        for (int n = 0; n < Rosters; n++) Assert.InRange(roster.RandomLevelPlayer(), 1, 3);
    }

    [Theory]
    [InlineData(TypeRank.D, false)]
    [InlineData(TypeRank.B, false)]
    [InlineData(TypeRank.A, true)]
    [InlineData(TypeRank.S, true)]
    public void OnlyTopRanksCarryWeaponsLockedToTheOnlineMode(TypeRank rank, bool mayCarryLocked)
    {
        SetPlayer(rank, Streak.None);
        var roster = NewRoster();
        // The pools hold only kinds that are built; a locked row joins them here so that the rule shows.
        var lockedRow = Weapons.GetListWeapon().First(w => w.weaponState == ItemState.lockMultiplayer && w.typeWeapon == TypeWeapon.LongRange);
        roster.listWeaponLongRange.Add(lockedRow);
        var locked = new HashSet<NameWeapon> { lockedRow.weaponName };
        bool sawLocked = false;
        for (int n = 0; n < Rosters; n++)
        {
            roster.InitData();
            var opponents = roster.listDataElement.Skip(1).ToList();
            // The rule goes by the opponent's rank, not the player's. An A player meets both B and
            // A opponents, so only some in a roster may hold the locked weapon, while a B player
            // meets C and B and never sees it. The comparison relies on TypeRank rising towards S.
            sawLocked |= opponents.Any(e => locked.Contains(e.weaponName) && e.typeRank >= TypeRank.A);
            Assert.DoesNotContain(opponents, e => e.typeRank < TypeRank.A && locked.Contains(e.weaponName));
            // at most two of each kind: a third draw of a kind gives the gun
            var melee = opponents.Count(e => Weapons.GetListWeapon().First(w => w.weaponName == e.weaponName).typeWeapon == TypeWeapon.MeleeRange);
            Assert.InRange(melee, 0, 2);
            // The gun is left out because it is the fallback and may come up more than twice.
            Assert.InRange(opponents.Count(e => e.weaponName != NameWeapon.Gun && !IsMelee(e.weaponName)), 0, 2);
        }
        Assert.Equal(mayCarryLocked, sawLocked);
    }

    static bool IsMelee(NameWeapon name) => Weapons.GetListWeapon().First(w => w.weaponName == name).typeWeapon == TypeWeapon.MeleeRange;

    /// <summary>
    /// The level falls within one of the player's own, kept between 1 and the weapon's top level.
    /// An own level of 3 on a two-level weapon gives 1 and 2, just as an own level of 2 would.
    /// </summary>
    [Theory]
    // the player's weapon level, the opponent weapon's number of levels, the levels it may get
    [InlineData(1, 3, "1 2")]
    [InlineData(2, 3, "1 2 3")]
    [InlineData(3, 3, "2 3")]
    [InlineData(3, 2, "1 2")]
    [InlineData(0, 3, "1")]
    public void WeaponLevelsFollowThePlayersOwn(int own, int levels, string expected)
    {
        var roster = NewRoster();
        roster.dataPlayer.levelWeapon = own;
        var seen = new HashSet<int>();
        for (int n = 0; n < Rosters; n++) seen.Add(roster.RandomLevelWeapon(levels));
        Assert.Equal(expected.Split(' ').Select(int.Parse).ToHashSet(), seen);
    }

    [Fact]
    public void AThirdDrawOfOneKindGivesTheGun()
    {
        var roster = NewRoster();
        var melee = Weapons.GetListNameWeapon(TypeWeapon.MeleeRange);
        var longRange = Weapons.GetListNameWeapon(TypeWeapon.LongRange);
        // No InitData runs between these draws, so the two counters add up across all forty.
        // ToList makes the draws happen once; a lazy query would draw again at each count below.
        var drawn = Enumerable.Range(0, 40).Select(_ => roster.RandomWeapon(melee, longRange)).ToList();
        Assert.Equal(2, roster.countWpMele);
        Assert.Equal(2, roster.countWpLong);
        Assert.Equal(2, drawn.Count(IsMelee));
        // the gun is long-range itself: a long-range draw may be the gun, and everything past the four counted draws is
        Assert.InRange(drawn.Count(w => !IsMelee(w) && w != NameWeapon.Gun), 0, 2);
        // Forty draws less the two melee and at most two other long-range ones leave at least 36
        // guns.
        Assert.True(drawn.Count(w => w == NameWeapon.Gun) >= 36);
    }

    /// <summary>
    /// Numbers travel as text in a leaderboard row, the rank as the text of its enum value.
    /// </summary>
    static RankMultiplayers Row(string id, TypeRank rank, int level, int score) => new()
    {
        Id = id, Name = "Real " + id, Avatar = nameof(SkinName.white), LevelPlayer = level.ToString(),
        ScoreMultiplayer = score.ToString(), RankMultiplayer = ((int)rank).ToString(),
    };

    [Fact]
    public void AFirstMatchMeetsASameRankRowOnceAndTheOthersAreGenerated()
    {
        SetPlayer(TypeRank.C, Streak.FirstMatch);
        MultiplayerManagement.ReadLeaderboard = () => new[]
        {
            Row(VariableSystem.IdPlayer, TypeRank.C, PlayerLevel, 10), // the player's own row is skipped
            Row("near", TypeRank.C, PlayerLevel + 1, 30),
            Row("far", TypeRank.C, PlayerLevel + 5, 30),               // level out of reach
            Row("higher", TypeRank.B, PlayerLevel, 30),
        };
        var roster = NewRoster();
        // Sorting looks at rank only, so "far" is listed too; its level rules it out later, when
        // opponents are picked.
        Assert.Equal(new[] { "near", "far" }, roster.listDataPlayerSameRank.Select(r => r.Id));
        Assert.Equal(new[] { "higher" }, roster.listDataPlayerHigherRank.Select(r => r.Id));
        // higher rows exist: the pool's last entry is the rank above
        Assert.Equal(new[] { TypeRank.D, TypeRank.C, TypeRank.B }, roster.listRankRandom);
        var ids = roster.listDataElement.Skip(1).Select(e => e.ID).ToList();
        // One row fits and is used once, so the other two slots get generated opponents, known by
        // their empty ID.
        Assert.Equal(1, ids.Count(i => i == "near"));
        Assert.Equal(2, ids.Count(i => i == ""));
        var real = roster.listDataElement.First(e => e.ID == "near");
        Assert.Equal((TypeRank.C, PlayerLevel + 1, "Real near"), (real.typeRank, real.level, real.name));
    }

    [Fact]
    public void ALosingPlayerWithCupsMeetsWeakerSameRankRowsOnlyAfterTwoLosses()
    {
        SetPlayer(TypeRank.B, Streak.None);
        // Must follow SetPlayer, which writes 20; the player's 50 cups now exceed the row's 40.
        VariableSystem.ScoreMultiplayer = 50;
        MultiplayerManagement.ReadLeaderboard = () => new[] { Row("weak", TypeRank.B, PlayerLevel - 1, 40) };
        var roster = NewRoster();
        Assert.Null(roster.CheckDataReal());
        // The loss counter is read at each call, so the same roster changes its answer without a
        // new Init.
        VariableSystem.CountMatchLostMultiplayer = 2;
        Assert.Equal("weak", roster.CheckDataReal()?.Id);
    }

    [Fact]
    public void AnUnreadableRankInARowCountsAsD()
    {
        SetPlayer(TypeRank.D, Streak.None);
        // "gold" is no number, so the row falls back to D. It lands in the same-rank list only
        // because the player is D as well.
        MultiplayerManagement.ReadLeaderboard = () => new[] { new RankMultiplayers { Id = "x", RankMultiplayer = "gold" } };
        var roster = NewRoster();
        Assert.Single(roster.listDataPlayerSameRank);
    }
}
