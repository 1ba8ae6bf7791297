/*
 * Shows the online result for a chosen finishing place and checks what reaches the balances in
 * VariableSystem. Showing the panel already pays the reward, so a test that checks the payment
 * sets rank and balances before calling OpenResult. The gold draw test instead opens the panel
 * once, then changes rank and place and calls ConfigGift repeatedly. The remaining tests work on
 * the open panel: the ad's second payment, a repeated show, the way back to the lobby and the
 * layout of the reward cards.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The online result: what each place pays at each rank, the streaks, the doubled tickets, one payment per match.</summary>
public class OnlineResultTests : MatchInterfaceFixture
{
    /// <summary>
    /// A delay of 0 brings the panel up within the single step, so it has paid by the time it is
    /// returned.
    /// </summary>
    PanelResultMultiplayers OpenResult(int place)
    {
        GameScenes.RegisterAll();
        Open(TypeMode.Multiplayer);
        Ui.ShowResultMultiplayers(0f, place);
        Host.Step();
        return Ui.panelResultMultiplayers!;
    }

    /// <summary>
    /// First place at rank D: 50 + 20 = 70 cups, 100 + 3000 coins, 10 + 2 silver tickets, and the
    /// win streak goes from 2 to 3 while the losses drop to 0. Third place with 3 cups still shows
    /// "-5" though only 3 can be taken.
    /// </summary>
    [Theory]
    // place, rank, score before, cups shown, score after, coins, silver, wins after, losses after
    [InlineData(1, TypeRank.D, 50, "+20", 70, 3000, 2, 3, 0)]
    [InlineData(2, TypeRank.C, 50, "+15", 65, 2000, 1, 3, 0)]
    [InlineData(3, TypeRank.B, 50, "-5", 45, 1000, 0, 0, 2)]
    [InlineData(4, TypeRank.D, 50, "-10", 40, 500, 0, 0, 2)]
    [InlineData(3, TypeRank.D, 3, "-5", 0, 1000, 0, 0, 2)]  // the score never goes below 0
    [InlineData(4, TypeRank.S, 0, "-10", 0, 500, 0, 0, 2)]
    public void EachPlacePaysItsCupsCoinsAndTicketsAndSetsTheStreaks(int place, TypeRank rank, int score, string cups, int scoreAfter, int coins, int silver, int wins, int losses)
    {
        VariableSystem.RankCurrentMultiplayer = rank;
        VariableSystem.ScoreMultiplayer = score;
        // Both streaks start above zero, so a reset can be told from a streak that was left alone.
        VariableSystem.CountMatchWinMultiplayer = 2;
        VariableSystem.CountMatchLostMultiplayer = 1;
        VariableSystem.StoreCoin = 100;
        VariableSystem.CountTicketSilver = 10;
        var panel = OpenResult(place);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(cups, panel.txtCupGift!.text);
        Assert.Equal(scoreAfter, VariableSystem.ScoreMultiplayer);
        Assert.Equal(100 + coins, VariableSystem.StoreCoin);
        Assert.Equal(10 + silver, VariableSystem.CountTicketSilver);
        Assert.Equal((wins, losses), (VariableSystem.CountMatchWinMultiplayer, VariableSystem.CountMatchLostMultiplayer));
        Assert.True(VariableSystem.FirstMatchMultiplayer);
        Assert.Equal(place <= 2, panel.btnX2!.gameObject.activeSelf);
        // At ranks A and S gold depends on a random draw, so a fixed count can be expected only
        // below them. The comparison relies on the order of the TypeRank members.
        if (rank < TypeRank.A) Assert.Equal(0, VariableSystem.CountTicketGold);
    }

    /// <summary>
    /// With 2000 draws the share's standard deviation is at most about 0.011 (at 0.6), so the 0.04
    /// margin is over three and a half deviations wide and chance failures are rare.
    /// </summary>
    [Theory]
    // place, rank, share of matches with gold, gold tickets when drawn
    [InlineData(1, TypeRank.A, 0.4f, 2)]
    [InlineData(1, TypeRank.S, 0.6f, 2)]
    [InlineData(2, TypeRank.A, 0.2f, 1)]
    [InlineData(2, TypeRank.S, 0.3f, 1)]
    [InlineData(1, TypeRank.B, 0f, 0)]
    [InlineData(3, TypeRank.S, 0f, 0)]
    public void GoldTicketsAreDrawnOnlyAtTheTopRanks(int place, TypeRank rank, float share, int gold)
    {
        var panel = OpenResult(1);
        VariableSystem.RankCurrentMultiplayer = rank;
        panel.indexWin = place;
        int won = 0, draws = 2000;
        for (int i = 0; i < draws; i++)
        {
            panel.ConfigGift();
            if (!panel.isHasTicketGold) { Assert.Equal(0, panel.ticketGoldGift); continue; }
            won++;
            Assert.Equal(gold, panel.ticketGoldGift);
        }
        Assert.InRange(won / (float)draws, share - 0.04f, share + 0.04f);
    }

    [Fact]
    public void AWatchedAdPaysTheTicketsAgainOnceAndNotTheCoins()
    {
        VariableSystem.RankCurrentMultiplayer = TypeRank.S;
        VariableSystem.StoreCoin = 0;
        var panel = OpenResult(1);
        // Read after the panel's own payment. Twice the balance equals a second grant only because
        // the tickets start from zero; gold may be 0 or 2 by the draw, and the check holds for
        // both.
        int gold = VariableSystem.CountTicketGold, silver = VariableSystem.CountTicketSilver;
        panel.GetGift(false); // an unwatched ad changes nothing
        Assert.Equal(silver, VariableSystem.CountTicketSilver);
        panel.GetGift(true);
        panel.GetGift(true); // the offer is gone
        Assert.Equal(2 * silver, VariableSystem.CountTicketSilver);
        Assert.Equal(2 * gold, VariableSystem.CountTicketGold);
        Assert.Equal("+" + 2 * panel.ticketSilverGift, panel.txtTicketSilver!.text);
        Assert.Equal(3000, VariableSystem.StoreCoin);
        Assert.False(panel.btnX2!.gameObject.activeSelf);
    }

    [Fact]
    public void TheResultPaysOnceAndLeavingAfterItCostsNothing()
    {
        VariableSystem.StoreCoin = 0;
        var panel = OpenResult(2);
        // Place 1 would pay 3000 more and set indexWin to 1, so 2000 coins and an index of 2 show
        // that both later calls were ignored.
        panel.ShowPanel(1); // a second show pays nothing
        Ui.ShowResultMultiplayers(0f, 1);
        Host.Step(3);
        Assert.Equal(2000, VariableSystem.StoreCoin);
        Assert.Equal(2, panel.indexWin);
        Runtime.Current.Pause(true); // to the background with the result showing
        Assert.False(VariableSystem.IsNoticeWhenQuit);
        Runtime.Current.Pause(false);
    }

    [Fact]
    public void BackToTheLobbyLoadsTheCharacterScreenInTheOnlineMode()
    {
        var panel = OpenResult(3);
        // Moved away from the online mode so that the last assertion proves OnClickLobby sets it
        // back.
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        panel.OnClickLobby();
        Host.Step(2);
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
        Assert.Equal(TypeMode.Multiplayer, VariableSystem.TypeMode);
    }

    /// <summary>
    /// Neighbours stand 160 apart around 0: two cards at -80 and 80, three at -160, 0 and 160, four
    /// at -240, -80, 80 and 240.
    /// </summary>
    [Theory]
    [InlineData(1, TypeRank.D, 3)] // cups, coins and silver tickets
    [InlineData(1, TypeRank.S, 4)] // and the gold draw at the top ranks
    [InlineData(3, TypeRank.D, 2)] // cups and coins only
    public void TheRewardCardsShownStandInOneRowCentredOnThePanel(int place, TypeRank rank, int cards)
    {
        VariableSystem.RankCurrentMultiplayer = rank;
        GameRandom.InitState(2); // a gold draw that pays at rank S
        var panel = OpenResult(place);
        // The gold card is switched on by hand and Init run again, so four cards are laid out
        // whatever the draw gave.
        if (rank == TypeRank.S) panel.imgTicketGold!.gameObject.SetActive(true);
        if (rank == TypeRank.S) panel.Init();
        // Each card is the parent of its text. Hidden cards are filtered out and the listed order
        // is kept, so the signed gap below also checks that the cards run from left to right.
        var shown = new[] { panel.txtCupGift, panel.txtCoinGift, panel.txtTicketSilver, panel.txtTicketGold }
            .Select(t => t!.transform.parent!.GetComponent<RectTransform>()!)
            .Where(r => r.gameObject.activeInHierarchy).Select(r => r.anchoredPosition.X).ToList();
        Assert.Equal(cards, shown.Count);
        Assert.Equal(0f, shown.Sum(), 3);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(160f, pair.Second - pair.First, 3));
    }
}
