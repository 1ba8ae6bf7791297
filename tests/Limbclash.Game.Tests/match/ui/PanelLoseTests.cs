/*
 * Loses an offline match and checks the panel that follows: its reward, the ad that pays it again,
 * and the upgrade and replay buttons. Each test opens a match, calls Ui.ShowLose and runs 0.6 s
 * before touching the panel, which does not have to be up at once. The base reward is paid by the
 * time the panel is checked, so a watched ad adds a second, equal payment on top.
 */
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

public class PanelLoseTests : EndPanelFixture
{
    PanelLose Panel => Ui.panelLose!;

    /// <summary>
    /// The base is 150 coins for a level not won before, 75 at 1 or 3 earlier wins and 30 at 4 or
    /// 7. The "watch" rows hold two payments, such as 2 * 75 = 150.
    /// </summary>
    public static TheoryData<int, string, int, int> Rewards => new()
    {
        // wins of the level before, the ad's answer, coins paid in all, experience paid in all
        { 0, "skip", 150, 1 },
        { 0, "watch", 300, 2 },
        { 1, "none", 75, 1 },
        { 3, "watch", 150, 2 },
        { 4, "skip", 30, 1 },
        { 7, "watch", 60, 2 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void TheLossPaysLessForAReplayedLevelAndTheAdPaysItAgain(int repeats, string answer, int coins, int exp)
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer, level: 4);
        VariableSystem.CountRepeatLevel = repeats;
        VariableSystem.StoreCoin = 1000;
        Ui.ShowLose();
        RunSeconds(0.6f);
        Assert.True(Shown(Panel));
        Assert.Equal(GameStatus.Lose, Map.gameStatus);
        // Undoes the ad's doubling to get the base. For 3 wins and "watch", 150 / 2 = 75: the
        // panel shows "+75" and offers "+150", and the store goes from 1000 to 1075, then 1150
        // after the ad.
        int paid = coins / (answer == "watch" ? 2 : 1);
        Assert.Equal("+" + paid, Panel.txtCoinGift!.text);
        Assert.Equal("+" + 2 * paid, Panel.txtCoinGiftADS!.text);
        Assert.Equal("+2", Panel.txtExpGiftADS!.text);
        Assert.Equal(1000 + paid, VariableSystem.StoreCoin);
        Assert.Contains(Log, l => l.Contains($"source_getcoin_lose coin {paid} (level 4)"));
        Assert.Contains(Log, l => l.Contains("Fail LoseGame_OnePlayer"));

        PrepareAd(answer);
        Click(Panel.btnADS);
        AnswerAd(answer);
        Assert.Equal(1000 + coins, VariableSystem.StoreCoin);
        Assert.Equal(exp, VariableSystem.StoreExp);
        // Only a watched ad uses up the offer; after "skip" or "none" the button stays.
        Assert.Equal(answer != "watch", Shown(Panel.btnADS));
        // The ad's grant is written to the resource records as the base reward is.
        Assert.Equal(answer == "watch" ? 1 : 0, LogCount($"source_getcoinads_lose coin {paid} (level 4)"));
    }

    [Fact]
    public void UpgradeOpensTheUpgradePanelAndClosingItComesBack()
    {
        Open(TypeMode.OnePlayer);
        Ui.ShowLose();
        RunSeconds(0.6f);
        Click(Panel.btnUpgrade);
        Assert.False(Shown(Panel));
        Assert.True(Shown(Ui.panelUpgradeCharacter));
        Click(Ui.panelUpgradeCharacter!.btnExit);
        Assert.True(Shown(Panel));
    }

    /// <summary>
    /// Checks the level as well as the scene, since a loss must not move the player on from level
    /// 6.
    /// </summary>
    [Fact]
    public void ReplayLoadsTheSameLevel()
    {
        GameScenes.RegisterAll();
        Open(TypeMode.OnePlayer, level: 6);
        Ui.ShowLose();
        RunSeconds(0.6f);
        Click(Panel.btnReplay);
        Host.Step();
        Assert.Equal("GameplayScene", SceneManager.ActiveSceneName);
        Assert.Equal(6, VariableSystem.LevelCurrentIngame);
    }

    [Fact]
    public void TheDoubledRewardLiesInsideItsBox()
    {
        Open(TypeMode.OnePlayer, level: 4);
        Ui.ShowLose();
        RunSeconds(0.6f);
        var offer = Panel.txtCoinGiftADS!.transform.parent!.GetComponent<Image>()!;
        var box = LayoutCheck.Box(offer);
        // The offer's own image is left out because it is the box the others are measured against.
        foreach (var image in offer.GetComponentsInChildren<Image>())
            if (image != offer) LayoutCheck.Inside(box, LayoutCheck.Box(image), image.gameObject.name);
        foreach (var text in offer.GetComponentsInChildren<Text>())
            LayoutCheck.Inside(box, LayoutCheck.Ink(text), text.gameObject.name + " \"" + text.text + "\"");
    }
}
