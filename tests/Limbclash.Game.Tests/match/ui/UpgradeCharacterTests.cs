/*
 * Checks the panel that raises the character's level, health and damage for coins or for an ad.
 * OpenUpgrade opens a match, writes known prices and stats into the static VariableSystem and
 * shows the panel; a test then clicks one of the two upgrade buttons. The stored values change at
 * once, while the texts on the panel count up to them for about two seconds with the buttons
 * locked, so stored values are checked first and texts after RunSeconds.
 */
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class UpgradeCharacterTests : EndPanelFixture
{
    PanelUpgradeCharacter Panel => Ui.panelUpgradeCharacter!;

    /// <summary>
    /// The values are written after the match has opened and before the panel shows, because the
    /// panel fills its texts from them as it opens.
    /// </summary>
    void OpenUpgrade(int coins, int adsLeft)
    {
        Open(TypeMode.OnePlayer, level: 7); // past the first levels, whose experience bar is fixed
        (VariableSystem.StoreCoin, VariableSystem.CoinUpgrade, VariableSystem.CoinIncressUpgrade) = (coins, 2000, 500);
        (VariableSystem.CountAdsUpgradeCharacter, VariableSystem.Level, VariableSystem.StoreExp, VariableSystem.XP) = (adsLeft, 4, 90, 100);
        (VariableSystem.HealthPlayerPlus, VariableSystem.DamagePlayerPlus) = (25f, 2f);
        (VariableSystem.ValueHealthPlayerIncress, VariableSystem.ValueDamagePlayerIncress) = (10f, 1f);
        Ui.ShowPanelUpgradeCharacter(false);
    }

    /// <summary>
    /// A coin upgrade costs 2000, so 2500 coins leave 500 and the ad upgrades stay at 5. A watched
    /// ad leaves the coins alone and takes one of the five; an ad that is skipped or not ready
    /// costs nothing.
    /// </summary>
    public static TheoryData<string, int, string, int, bool, int> Purchases => new()
    {
        // case, coins, the ad's answer ("" for a coin upgrade), coins after, upgraded, ad upgrades left after
        { "coins, enough", 2500, "", 500, true, 5 },
        { "coins, too few", 1500, "", 1500, false, 5 },
        { "ad watched with too few coins", 100, "watch", 100, true, 4 },
        { "ad skipped", 100, "skip", 100, false, 5 },
        { "no ad ready", 100, "none", 100, false, 5 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void AnUpgradeForCoinsOrAnAdRaisesTheLevelHealthAndDamage(string name, int coins, string answer, int coinsAfter, bool upgraded, int adsAfter)
    {
        OpenUpgrade(coins, adsLeft: 5);
        // The panel shows ten times the stored values: 25 health reads 250, 2 damage reads 20 and
        // the step of 10 reads +100. After an upgrade, 35 and 3 read 350 and 30.
        Assert.Equal("250", Panel.txtHealth!.text);
        Assert.Equal("20", Panel.txtDamage!.text);
        Assert.Equal("+100", Panel.txtHealthIncress!.text);
        Assert.Equal("2000", Panel.txtCoinUpgrade!.text);
        Assert.Equal("LEVEL 4", Panel.txtLevel!.text);
        if (answer == "")
        {
            Click(Panel.btnUpgradeCoin);
        }
        else
        {
            // The ad's outcome has to be arranged before the click that asks for it.
            PrepareAd(answer);
            Click(Panel.btnUpgradeADS);
            AnswerAd(answer);
        }
        Assert.Equal(coinsAfter, VariableSystem.StoreCoin);
        Assert.Equal(adsAfter, VariableSystem.CountAdsUpgradeCharacter);
        Assert.Equal(upgraded ? 5 : 4, VariableSystem.Level);
        Assert.Equal(upgraded ? 35f : 25f, VariableSystem.HealthPlayerPlus);
        Assert.Equal(upgraded ? 3f : 2f, VariableSystem.DamagePlayerPlus);
        Assert.Equal(upgraded ? 0 : 90, VariableSystem.StoreExp); // the bar restarts, however full it was
        Assert.Equal(upgraded ? 110 : 100, VariableSystem.XP);
        // The price rises by CoinIncressUpgrade, 2000 + 500, for an upgrade paid by ad as well.
        Assert.Equal(upgraded ? 2500 : 2000, VariableSystem.CoinUpgrade);
        // The record names the 2000 that were paid, not the new price, and an ad upgrade writes
        // none.
        Assert.Equal(answer == "" && upgraded ? 1 : 0, LogCount("sink_upgradecharacter coin 2000"));
        // Only a refused coin purchase swaps the panel for the notice; after a failed ad the panel
        // stays open.
        bool tooFew = answer == "" && !upgraded;
        Assert.Equal(!tooFew, Shown(Panel));
        Assert.Equal(tooFew, Shown(Ui.panelNotEnoughCoin));
        if (tooFew)
        {
            Ui.panelNotEnoughCoin!.OnClickClose(); // closing the notice comes back here
            Assert.True(Shown(Panel), name);
            return;
        }
        if (!upgraded) return;
        Assert.False(Panel.btnExit!.IsInteractable(), "the buttons wait for the count");
        RunSeconds(1f);
        int shown = int.Parse(Panel.txtHealth.text);
        // Both ends are included, so 251 to 349 rules out the old 250 and the final 350: the
        // number must be on its way.
        Assert.InRange(shown, 251, 349);
        // Now 2.2 s after the upgrade, when the count is over and the buttons work again.
        RunSeconds(1.2f);
        Assert.Equal("350", Panel.txtHealth.text);
        Assert.Equal("30", Panel.txtDamage.text);
        Assert.Equal("2500", Panel.txtCoinUpgrade.text);
        Assert.Equal("LEVEL 5", Panel.txtLevel.text);
        Assert.True(Panel.btnExit.IsInteractable());
    }

    [Fact]
    public void TheLastAdUpgradeOfTheDayDisablesTheAdButton()
    {
        OpenUpgrade(0, adsLeft: 1);
        Assert.False(Shown(Panel.txtComback));
        Assert.False(Shown(Panel.imgShadow));
        // The badge is found by its position, the fourth child, so reordering the button's
        // children breaks this check.
        Assert.True(Shown(Panel.btnUpgradeADS!.transform.GetChild(3).gameObject), "the badge: an ad upgrade is left");
        Click(Panel.btnUpgradeADS);
        AnswerAd("watch");
        Assert.Equal(0, VariableSystem.CountAdsUpgradeCharacter);
        Assert.True(Shown(Panel.txtComback));
        Assert.True(Shown(Panel.imgShadow));
        Assert.False(Panel.btnUpgradeADS!.IsInteractable());
        Assert.Equal(new System.Numerics.Vector2(0.9f), Panel.btnUpgradeADS.transform.localScale);
        RunSeconds(2.2f);
        // The end of the count unlocks the buttons again, and must leave out the ad button when no
        // ad upgrade is left.
        Assert.False(Panel.btnUpgradeADS.IsInteractable(), "still none left once the count is over");
    }

    [Fact]
    public void AnAdUpgradeSkipsTheInterstitialWhenClosingAfterTheThirdDeath()
    {
        OpenUpgrade(0, adsLeft: 3);
        // OpenUpgrade showed the panel as an ordinary visit. It is hidden and shown again with
        // true and a death count of 3, the way a third death opens it, so that closing it leads to
        // the lose panel.
        Panel.Hide();
        VariableSystem.CountDie = 3;
        Ui.ShowPanelUpgradeCharacter(true);
        Click(Panel.btnUpgradeADS);
        AnswerAd("watch");
        RunSeconds(2.2f);
        Click(Panel.btnExit);
        // Closing without an upgrade would log this interstitial; the ad just watched replaces it,
        // and the match still ends as lost.
        Assert.Equal(0, LogCount("\"Inter_NoThank_Revival_Lose\""));
        RunSeconds(0.6f);
        Assert.True(Shown(Ui.panelLose));
        Assert.Equal(0, VariableSystem.CountDie);
    }
}
