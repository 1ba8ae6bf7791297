using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The home screen's once-a-day reset of the daily counters, by the day of the year of the local date.</summary>
public class DailyResetTests : HomeFixture
{
    /// <summary>The daily counters as a day of play leaves them: all spent.</summary>
    static void SpendTheDay()
    {
        VariableSystem.CountAdsUpgradeCharacter = 0;
        VariableSystem.CountGetCoinFree = 0;
        VariableSystem.CountFreePlaySurvival = 0;
        VariableSystem.CountADSPlaySurvival = 0;
        VariableSystem.IsClaimGiftQuest = true;
        for (int q = 0; q < DataQuest.Count; q++) DataQuest.SetFinishQuest(q, q % 2 == 1);
        DataQuest.SetAmountQuest(2, 3);
    }

    static bool WasReset() =>
        VariableSystem.CountAdsUpgradeCharacter == 5 && VariableSystem.CountGetCoinFree == 10 && VariableSystem.CountFreePlaySurvival == 2
        && VariableSystem.CountADSPlaySurvival == 5 && !VariableSystem.IsClaimGiftQuest && DataQuest.GetFinishQuest(0)
        && Enumerable.Range(1, DataQuest.Count - 1).All(q => !DataQuest.GetFinishQuest(q)) && DataQuest.GetAmountQuest(2) == 0;

    static UIHomeManager Wake() => new GameObject("Home").AddComponent<UIHomeManager>();

    [Theory]
    // stamp written on the last visit (that day + 1), today: whether the day's counters come back
    [InlineData(361, "2026-12-27", true)]   // last played yesterday
    [InlineData(200, "2026-12-27", true)]   // last played months ago this year
    [InlineData(362, "2026-12-27", false)]  // already reset today: the same day again
    [InlineData(0, "2026-12-27", true)]     // never reset: a fresh save
    [InlineData(366, "2027-01-01", true)]   // last played on 31 December of a common year, back on New Year's Day
    [InlineData(367, "2025-01-01", true)]   // 31 December of a leap year (2024), back on New Year's Day
    [InlineData(367, "2024-12-31", false)]  // ...and asked again on that 31 December
    [InlineData(2, "2027-01-01", false)]    // reset on 1 January already
    [InlineData(365, "2027-01-05", true)]   // last seen on 30 December, back in the new year
    [InlineData(300, "2027-03-10", true)]   // a long absence across the year's end
    [InlineData(101, "2027-04-11", true)]   // away a whole year and a day (day 101 again)
    public void TheCountersComeBackOnceTheDayStampIsReached(int stamp, string today, bool reset)
    {
        Clock.Pin(DateTime.Parse(today).AddHours(9));
        VariableSystem.DateCurrent = stamp;
        VariableSystem.CountLogin = 4;
        SpendTheDay();

        Wake();

        Assert.Equal(reset, WasReset());
        Assert.Equal(reset ? 5 : 4, VariableSystem.CountLogin);
        Assert.Equal(reset ? Clock.Now.DayOfYear + 1 : stamp, VariableSystem.DateCurrent);
    }

    [Fact]
    public void OpeningTheHomeScreenTwiceOnTheSameDayResetsOnce()
    {
        VariableSystem.DateCurrent = 300;
        var home = Wake();
        Assert.Equal(1, VariableSystem.CountLogin);
        SpendTheDay();
        home.ConfigDate();
        Wake().ConfigDate();
        Assert.False(WasReset());
        Assert.Equal(1, VariableSystem.CountLogin);

        Clock.Pin(Noon.AddDays(1));
        home.ConfigDate();
        Assert.True(WasReset());
        Assert.Equal(2, VariableSystem.CountLogin);
    }

    [Fact]
    public void AYearOfDailyVisitsCountsEveryDay()
    {
        var home = Wake();
        var day = new DateTime(2027, 1, 1, 8, 0, 0);
        VariableSystem.CountLogin = 0;
        VariableSystem.DateCurrent = 0;
        for (int i = 0; i < 400; i++, day = day.AddDays(1))
        {
            Clock.Pin(day);
            home.ConfigDate();
            Clock.Pin(day.AddHours(12));
            home.ConfigDate(); // a second visit the same day
        }
        Assert.Equal(400, VariableSystem.CountLogin);
    }
}
