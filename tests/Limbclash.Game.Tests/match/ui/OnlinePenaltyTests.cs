/*
 * Drives an online match through the ways it can be left or lost and reads the cup balance back
 * from VariableSystem.ScoreMultiplayer. Each test starts with OpenOnline, then acts through button
 * clicks, a changed Application.internetReachability or Runtime.Current.Pause. The balance and the
 * leave note IsNoticeWhenQuit are shared static state, so the starting cups are set anew each
 * time. The last three tests bring the result up as well, after which neither a network drop nor a
 * pause may cost anything.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The cups an online match takes for leaving it, for a lost connection, and never once its result shows.</summary>
public class OnlinePenaltyTests : MatchInterfaceFixture
{
    /// <summary>
    /// Sets the cups after Open, so nothing done while opening can alter the starting balance. The
    /// scenes are registered first because several tests go on to load the lobby.
    /// </summary>
    void OpenOnline(int cups)
    {
        GameScenes.RegisterAll();
        Open(TypeMode.Multiplayer);
        Map.player = Fighter(TypeCharacter.Player, 0f);
        VariableSystem.ScoreMultiplayer = cups;
        RunSeconds(0.1f);
    }

    /// <summary>
    /// 30 cups lose the full 10, while 5 would fall to -5 and stop at 0; the popup reads "-10" in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(30, 20)]
    [InlineData(5, 0)]
    public void LeavingThroughThePauseButtonCostsTenCupsAndGoesToTheLobby(int cups, int after)
    {
        OpenOnline(cups);
        Click(Ui.btnPause);
        Assert.Equal("-10", Ui.popupLeaveModeMultiplayer!.txtCupPenalized!.text);
        Click(ButtonOf(Ui.popupLeaveModeMultiplayer, "BtnQuit"));
        Assert.Equal(after, VariableSystem.ScoreMultiplayer);
        Host.Step();
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheLeftTheMatchNoticeTakesItsCupsWhenThePlayerGoesBack()
    {
        OpenOnline(40);
        Ui.ShowPanelNotiOutGame();
        Assert.Equal("-10", Ui.panelNoticeOutGame!.txtValuePenalized!.text);
        Click(ButtonOf(Ui.panelNoticeOutGame, "BtnLobby"));
        Assert.Equal(30, VariableSystem.ScoreMultiplayer);
        Host.Step();
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
    }

    public static TheoryData<string, float, int> Reconnects => new()
    {
        // case, seconds after the reconnect button until the network is back (never: -1), cups after (from 25)
        { "back after 2 s: the match resumes, nothing lost", 2f, 25 },
        { "never back: the failed view and 10 cups", -1f, 15 },
    };

    [Theory]
    [MemberData(nameof(Reconnects))]
    public void AFailedReconnectionCostsTenCupsAndAReturnInTimeNothing(string name, float backAfter, int cups)
    {
        OpenOnline(25);
        var panel = Ui.panelReconnect!;
        Application.internetReachability = NetworkReachability.NotReachable;
        Host.Step();
        Assert.True(Shown(panel));
        // Taken before the wait and compared at the end: the player must not lose health while the
        // panel is up.
        float health = Map.player!.playerProperties!.health;
        Click(panel.btnReconnect);
        Assert.True(Shown(panel.objLoading));
        if (backAfter >= 0f)
        {
            RunSeconds(backAfter);
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            RunSeconds(1.1f);
            Assert.False(Shown(panel), name);
            Assert.Equal(GameStatus.Playing, Map.gameStatus);
            // 2 + 1.1 + 3 = 6.1 s after the button, past the 5.1 s within which the other case
            // fails, so a timer still running would have shown here.
            RunSeconds(3f); // the failure timer was cancelled
        }
        else RunSeconds(5.1f);
        Assert.Equal(cups, VariableSystem.ScoreMultiplayer);
        Assert.Equal(backAfter < 0f, Shown(panel.objCannotReconnect));
        Assert.Equal(health, Map.player.playerProperties.health);
        if (backAfter >= 0f) return;
        Click(ButtonOf(panel, "BtnOK"));
        Host.Step();
        Assert.Equal("CustomCharacterScene", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ANetworkDropAfterTheResultShowsCostsNothing()
    {
        OpenOnline(25);
        Ui.ShowResultMultiplayers(0f, 2);
        Host.Step();
        // The result changes the score itself, so the baseline is read after it.
        int afterResult = VariableSystem.ScoreMultiplayer;
        Application.internetReachability = NetworkReachability.NotReachable;
        RunSeconds(6f);
        Assert.False(Shown(Ui.panelReconnect));
        Assert.Equal(afterResult, VariableSystem.ScoreMultiplayer);
    }

    [Fact]
    public void GoingToTheBackgroundAfterTheResultShowsCostsNothing()
    {
        OpenOnline(25);
        Ui.ShowResultMultiplayers(0f, 2);
        Host.Step();
        Runtime.Current.Pause(true);
        Assert.False(VariableSystem.IsNoticeWhenQuit, "a game killed now owes nothing");
        // Backdates the departure by 30 s, so the return counts as a long absence without a real
        // wait.
        Ui.timeCurrent = DateTime.Now.AddSeconds(-30);
        Runtime.Current.Pause(false);
        Assert.False(Shown(Ui.panelNoticeOutGame));
    }

    [Fact]
    public void ComingBackAfterTheResultShowedClearsALeaveNotedBeforeIt()
    {
        // The order matters: the pause during play notes the leave, the result arrives while
        // paused, and only the resume clears the note.
        OpenOnline(25);
        Runtime.Current.Pause(true);
        Assert.True(VariableSystem.IsNoticeWhenQuit);
        Ui.ShowResultMultiplayers(0f, 2); // the match ended while the game was away
        Host.Step();
        Runtime.Current.Pause(false);
        Assert.False(VariableSystem.IsNoticeWhenQuit);
    }
}
