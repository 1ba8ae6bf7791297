/*
 * Shows four small panels on the home canvas and checks their texts, what their buttons do and
 * whether they are still visible. The notice and the best score card are spawned beside the shop
 * panel, while the version prompt and the network notice come ready from the fixture. Stored
 * values are set before a panel is shown, because showing it is what fills in its texts.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>The small notices: the generic notice, the version prompt, the best score and the no-internet notice.</summary>
public class NoticeTests : HomePanelsFixture
{
    [Fact]
    public void ANoticeWithoutItsCloseButtonClosesOnlyByItsMainButtonWhichRunsTheCallback()
    {
        var notice = NoticePanelBuilder.SpawnPopupNotice(Panels.panelShop.transform.parent!);
        int ran = 0;
        notice.ShowPopup("Level five first", "Got it", false, () => ran++);
        Host.Step();
        Assert.Equal(("LEVEL FIVE FIRST", "GOT IT"), (notice.txtNotice!.text, notice.txtButton!.text));
        // The key is held for one frame and released for another, so the game sees a full press.
        Input.SetKey(Key.Escape, true); Host.Step(); Input.SetKey(Key.Escape, false); Host.Step();
        Assert.True(Shown(notice));
        notice.OnClickGotIt();
        Assert.Equal((1, false), (ran, Shown(notice)));

        // The same notice is shown a second time with its close button. The counter staying at 1
        // proves that Escape took the closing path and not the main button's.
        notice.ShowPopup("again", "ok", true, () => ran++);
        Host.Step();
        Input.SetKey(Key.Escape, true); Host.Step(); Input.SetKey(Key.Escape, false); Host.Step();
        Assert.Equal((1, false), (ran, Shown(notice))); // the close button runs nothing
    }

    [Fact]
    public void TheVersionPromptShowsBothVersionsAndOpensTheStorePage()
    {
        var opened = new List<string>();
        var before = Application.UrlOpener;
        // The opener is static, so it is replaced by a recorder and put back in the finally block;
        // otherwise a failed check would leave it in place for later tests.
        Application.UrlOpener = opened.Add;
        try
        {
            var prompt = Panels.panelUpdateVersion;
            prompt.ShowPanel("1.2", "1.10");
            Assert.Equal(("Version 1.2", "New version 1.10"), (prompt.txtVerOld!.text, prompt.txtVerNew!.text));
            prompt.OnClickYes();
            Assert.Equal([prompt.storeDetailsAddress + "?id=" + Application.identifier], opened);
            Assert.False(Shown(prompt));
        }
        finally { Application.UrlOpener = before; }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4300, true)]
    public void TheBestScoreCardShowsTheBestsAndItsDecorationOnlyWithAScore(int score, bool decoration)
    {
        var card = ProfilePanelBuilder.SpawnBestScore(Panels.panelShop.transform.parent!, System.Numerics.Vector2.Zero);
        // A score of 0 is still written as "0"; the decoration is what disappears.
        VariableSystem.ScoreSurvival = score;
        VariableSystem.EnemyKilled = 33;
        VariableSystem.CountKillTotalBossInSurvivalMode = 2;
        card.ShowPanel();
        Assert.Equal(("2", "33", score.ToString()), (card.txtBossKilled!.text, card.txtEnemyKilled!.text, card.txtScore!.text));
        Assert.Equal(decoration, card.objHightScore!.activeSelf);
    }

    [Fact]
    public void ClosingTheNoInternetNoticeClearsTheFlagSoItComesBackWhileOffline()
    {
        VariableSystem.NoNetwork = true;
        Panels.panelNotNetwork.Show();
        Panels.panelNotNetwork.OnClickExit();
        Assert.False(VariableSystem.NoNetwork);
        Assert.False(Shown(Panels.panelNotNetwork));
    }
}
