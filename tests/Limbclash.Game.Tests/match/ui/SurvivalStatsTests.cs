/*
 * Checks the result screen of a survival run: the stored records, the payout, the lucky-arrow
 * bonus, the replay button and the currency bar. EndRun opens a survival match, overwrites its
 * counters with the wanted run and shows the win panel, whose SurvivalStats the tests then read or
 * click. Records, currencies and remaining plays are static VariableSystem values, so a test sets
 * those it depends on before EndRun or, where the match itself changes them, afterwards.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The survival statistics: the records kept at their maxima, the reward and the lucky-arrow bonus, the replay button.</summary>
public class SurvivalStatsTests : MatchFixture
{
    UIGameplayManager Ui => UIGameplayManager.instance!;
    /// <summary>
    /// Looked up anew on each use, so it follows the match opened last; it can be read only once
    /// EndRun has opened one.
    /// </summary>
    SurvivalStats Stats => Ui.panelWin!.survivalStats!;
    QX_Interface Ads => QX_Interface.current!;

    /// <summary>A run's end as the match shows it, after the given run.</summary>
    void EndRun(int wave, int bosses, int enemies, float seconds, int coins, int gems)
    {
        Open(TypeMode.Survival);
        // The match takes its first step before the counters are replaced, so its own start cannot
        // overwrite the run's numbers.
        Host.Step();
        (Gameplay.countWave, Gameplay.CountBossKilled, Gameplay.CountEnemyKilled, Gameplay.countTimeLife) = (wave, bosses, enemies, seconds);
        (Map.coinGift, Map.gemGift) = (coins, gems);
        // The counters and gifts must be set by now, as showing the win reads them, pays the
        // reward and updates the records.
        Ui.ShowPanelGeneral(true);
        Ui.panelWin!.ShowWin();
        Assert.True(Stats.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The run is the same in each row and scores 3500. Its 250.7 s are stored as 250, cut off and
    /// not rounded. The records are independent: in the last row only the bosses rise from 2 to 3,
    /// and since 3600 still beats 3500 there is no new high score.
    /// </summary>
    public static TheoryData<string, (int time, int bosses, int enemies, int score), (float time, int bosses, int enemies), (int time, int bosses, int enemies, int score), bool> Records => new()
    {
        // case, records before, the run (seconds, bosses, enemies), records after, a new high score
        { "a better run beats every record", (100, 1, 10, 1500), (250.7f, 3, 20), (250, 3, 20, 3500), true },
        { "a weaker run keeps them all", (300, 4, 30, 5000), (250.7f, 3, 20), (300, 4, 30, 5000), false },
        { "records beaten one by one", (260, 2, 25, 3600), (250.7f, 3, 20), (260, 3, 25, 3600), false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheStatisticsKeepTheMaxima(string name, (int time, int bosses, int enemies, int score) before, (float time, int bosses, int enemies) run,
        (int time, int bosses, int enemies, int score) after, bool highScore)
    {
        (VariableSystem.SurvivalTimeLife, VariableSystem.CountKillTotalBossInSurvivalMode, VariableSystem.EnemyKilled, VariableSystem.ScoreSurvival) = before;
        EndRun(7, run.bosses, run.enemies, run.time, 100, 0);
        Assert.Equal(after, (VariableSystem.SurvivalTimeLife, VariableSystem.CountKillTotalBossInSurvivalMode, VariableSystem.EnemyKilled, VariableSystem.ScoreSurvival));
        Assert.True(highScore == Stats.imgNewHighScore!.gameObject.activeSelf, name + ": the new-record badge");
        Assert.Equal("WAVE 7", Stats.txtWave!.text);
        Assert.Equal(run.bosses.ToString(), Stats.txtBossKilled!.text);
        // The screen shows this run's score, even when a higher record such as 5000 is kept.
        Assert.Equal("3500", Stats.txtScore!.text);
    }

    /// <summary>
    /// The bonus comes on top of the reward already paid: 1166 coins at ×4 add 4664 and make 5830,
    /// and 3 gems add 12 and make 15. A skipped ad adds nothing and leaves the button for another
    /// try.
    /// </summary>
    [Theory]
    [InlineData("watch", 4 * 1166, 4 * 3, false)]
    [InlineData("skip", 0, 0, true)]
    public void TheRewardIsPaidAtOnceAndTheArrowPaysItAgainForTheAd(string answer, int coinBonus, int gemBonus, bool buttonStays)
    {
        VariableSystem.StoreCoin = VariableSystem.StoreGem = 0;
        EndRun(5, 3, 20, 60f, 1166, 3);
        Assert.Equal(1166, VariableSystem.StoreCoin);
        Assert.Equal(3, VariableSystem.StoreGem);
        Host.Step(); // the arrow starts its swing
        // The swing has to be stopped first, or it would turn the arrow away from the angle set
        // next.
        Tweener.Kill(Stats.objArrow!.transform);
        Stats.objArrow.transform.localRotation = 0f; // the arrow is read where it stops: 0° is the ×4 band
        Stats.OnClickADS();
        Assert.True(Stats.btnADS!.gameObject.activeSelf, "the bonus button waits for the ad's answer");
        Assert.NotNull(Ads.Playing);
        // A skip ends the ad early; otherwise its full length passes, plus 0.2 s for the card to
        // close.
        if (answer == "skip") AdsKit.Skip(Host, Ads.Playing!);
        else RunSeconds(Ads.rewardedAdSeconds + 0.2f);
        Host.Step();
        Assert.Equal(1166 + coinBonus, VariableSystem.StoreCoin);
        Assert.Equal(3 + gemBonus, VariableSystem.StoreGem);
        Assert.Equal(buttonStays, Stats.btnADS.gameObject.activeSelf);
        // Both sides are negated, so this expects isChangeText to equal buttonStays: true after a
        // skipped ad, false after a watched one.
        Assert.Equal(!buttonStays, Stats.isChangeText == false);
    }

    /// <summary>
    /// Free plays are used up before ad plays: with 2 free and 5 by ad the count reads 2/2 and has
    /// no ad icon. With no free play left it turns to the ad plays, 3/5 with the icon, and with
    /// neither the button is blocked.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "REPLAY", "2/2", true, false)]
    [InlineData(0, 3, "REPLAY", "3/5", true, true)]
    [InlineData(0, 0, "COME BACK TOMORROW", null, false, false)]
    public void TheReplayButtonShowsThePlaysLeft(int free, int ads, string caption, string? count, bool pressable, bool adIcon)
    {
        (VariableSystem.CountFreePlaySurvival, VariableSystem.CountADSPlaySurvival) = (1, 1);
        EndRun(2, 0, 3, 20f, 100, 0);
        // the match itself spent a play as it started
        (VariableSystem.CountFreePlaySurvival, VariableSystem.CountADSPlaySurvival) = (free, ads);
        // EndRun has already filled the button from the old counters, so Init runs again to read
        // the ones just set.
        Stats.Init();
        Assert.Equal(caption, Stats.txtNext!.text);
        Assert.Equal(pressable, Stats.btnNext!.interactable);
        Assert.Equal(count != null, Stats.imgCountADS!.gameObject.activeSelf);
        if (count != null) Assert.Equal(count, Stats.txtCountADS!.text);
        Assert.Equal(adIcon, Stats.iconADS!.gameObject.activeSelf);
    }

    /// <summary>
    /// Angles are degrees from 0 up to 360, so 330 lies 30 below zero. The pair 52 and 53 pins an
    /// edge between bands, where the multiplier falls from 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(330f, 5)]
    [InlineData(52f, 2)]
    [InlineData(53f, 1)]
    [InlineData(0f, 4)]
    [InlineData(320f, 3)]
    public void TheArrowsAngleGivesItsBand(float angle, int multiplier)
    {
        EndRun(2, 0, 3, 20f, 100, 0);
        Assert.Equal(multiplier, Stats.ClassifyValueLucky(angle));
    }

    [Fact]
    public void TheCurrencyBarStaysOneRowInsideTheTopBar()
    {
        EndRun(7, 3, 20, 240f, 1166, 3);
        var coin = RectTransform.Of(Ui.storeCoin!.gameObject).GetScreenRect();
        // Counters that are missing or hidden in this mode are left out, so only what the player
        // sees is measured.
        var shown = new CurrencyCounter?[] { Ui.storeExp, Ui.storeCoin, Ui.storeGem, Ui.storeSilverTickets, Ui.storeGoldTickets }
            .Where(c => c != null && c.gameObject.activeInHierarchy).Select(c => (name: c!.GetType().Name, box: RectTransform.Of(c.gameObject).GetScreenRect()))
            .ToList();
        // Makes sure the gem counter is among those measured, so the loops below do not pass on a
        // list without it.
        Assert.Contains(shown, c => c.name == nameof(StoreGem));
        foreach (var (name, box) in shown)
        {
            // Screen y grows downward here, so the lower edge is yMax; half a pixel is allowed for
            // rounding.
            Assert.True(box.yMax <= ResultLayerPrefab.TopBarHeight + 0.5f, name + " lies below the top bar: " + box);
            Assert.True(Math.Abs(box.center.Y - coin.center.Y) < 1f, name + " is off the coin counter's row: " + box);
        }
        // Starting j after i compares each pair once and no counter with itself. The counters
        // share a row, so an overlap shows in the width alone, and boxes that only touch pass.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                Assert.True(shown[i].box.Intersect(shown[j].box).width <= 0f, shown[i].name + " overlaps " + shown[j].name);
    }

    /// <summary>
    /// Coins or gems alone are enough for the offer. The button, the arrow and the bonus text must
    /// appear or stay away together.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)] // a run that earned nothing: no ad for a bonus of nothing
    [InlineData(500, 0, true)]
    [InlineData(0, 2, true)]
    public void TheBonusIsOfferedOnlyForARunThatEarnedSomething(int coins, int gems, bool offered)
    {
        EndRun(1, 0, 0, 5f, coins, gems);
        Host.Step();
        Assert.Equal(offered, Stats.btnADS!.gameObject.activeInHierarchy);
        Assert.Equal(offered, Stats.objArrow!.activeInHierarchy);
        Assert.Equal(offered, Stats.txtCoinADS!.gameObject.activeInHierarchy);
    }
}
