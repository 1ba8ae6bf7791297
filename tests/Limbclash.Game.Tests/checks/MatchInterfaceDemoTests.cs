/*
 * Loads each check scene through the scene registry, runs it for 7 simulated seconds and compares
 * the interface singletons with the flags of its data row. The constructor must register the
 * scenes before a load by name, and Dispose empties that registry again.
 */
using Limbclash.Engine;
using Limbclash.Game.Checks;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The match interface's check scenes, headless: each plays 7 s without a fault and ends where it says.</summary>
public class MatchInterfaceDemoTests : GameFixture
{
    public MatchInterfaceDemoTests() => GameScenes.RegisterAll();

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    [Theory]
    [InlineData(MatchInterfaceDemo.HudSceneName, false, false)]
    [InlineData(MatchInterfaceDemo.PauseSceneName, true, false)]
    [InlineData(MatchInterfaceDemo.SurvivalSceneName, false, false)]
    [InlineData(MatchInterfaceDemo.WinSceneName, false, true)]
    [InlineData(MatchInterfaceDemo.TwoPlayerWinSceneName, false, true)]
    public void EachSceneShowsWhatItNames(string scene, bool paused, bool won)
    {
        SceneManager.LoadSceneNow(scene);
        Host.RunSeconds(7f);
        var ui = UIGameplayManager.instance!;
        Assert.Equal(paused, ui.isPause);
        Assert.Equal(paused, ui.panelPause!.activeInHierarchy);
        Assert.Equal(won, ui.panelWin!.gameObject.activeInHierarchy);
        // A paused match still counts as Playing, so the pause row expects that status too; only
        // the won rows expect Win.
        Assert.Equal(won ? GameStatus.Win : GameStatus.Playing, MapController.instance!.gameStatus);
        // The next button is checked for this win scene only; the two-player win row makes no
        // claim about it.
        if (scene == MatchInterfaceDemo.WinSceneName) Assert.True(ui.panelWin.btnNext!.gameObject.activeInHierarchy);
    }
}
