/*
 * Prepares matches through PrepareCheck or opens them directly, and checks what reaches the save
 * and whether the tutorial shows. PrepareCheck swaps PlayerPrefs.Store for another store, while
 * the fixture's Store still refers to the player's own, so the tests can tell the two apart. The
 * last test plays the tutorial through with a scripted human, then opens a second match on the
 * same flags.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>How a match is reached from the launch options, and the first match with its tutorial.</summary>
public class MatchLaunchTests : MatchFixture
{
    [Fact]
    public void ACheckMatchPlaysOnASaveInMemoryAndLeavesThePlayersSaveAlone()
    {
        // Written before the swap, so it lands in the player's store; the checks below read Store
        // directly because PlayerPrefs by then points elsewhere.
        PlayerPrefs.SetInt(nameof(VariableSystem.LevelMax), 3);
        string scene = MatchLaunch.PrepareCheck(TypeMode.OnePlayer, 20);

        Assert.Equal(GameplayScene.Name, scene);
        Assert.NotSame(Store, PlayerPrefs.Store);
        Assert.Equal(20, VariableSystem.LevelCurrentIngame);
        Assert.Equal(3, Store.GetInt(nameof(VariableSystem.LevelMax), 0));
        Assert.False(Store.HasKey(nameof(VariableSystem.LevelCurrentIngame)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACheckMatchShowsTheTutorialExactlyWhenThePlayerHasNotBeenThroughIt(bool done)
    {
        // Only this flag is set, yet a finished tutorial must come out of PrepareCheck with all
        // four flags true, carried into the new store.
        VariableSystem.TutorialGamePlay = done;
        MatchLaunch.PrepareCheck(TypeMode.OnePlayer, 1);
        Assert.Equal(done, VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
        Open(TypeMode.OnePlayer, 1);
        Host.Step();
        Assert.Equal(!done, UIGameplayManager.instance!.controlTutorial is { IsAlive: true } t && t.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheFirstMatchRunsTheTutorialWithTheOpponentStillAndTheNextMatchHasNone()
    {
        VariableSystem.TutorialGamePlay = false;
        var map = Open(TypeMode.OnePlayer, 1);
        Host.Step();
        var ui = UIGameplayManager.instance!;
        var tutorial = ui.controlTutorial!;
        Assert.True(tutorial.gameObject.activeInHierarchy && tutorial.objTutorial_1!.activeInHierarchy);
        Assert.False(ui.btnPause!.interactable || ui.btnBackHome!.interactable);

        // a new player does what the hints say
        var human = new ScriptedHuman();
        var opponentKnob = map.player_2!.analogicKnob!;
        bool opponentMoved = false;
        // Stops as soon as the tutorial's flag is set, or after 1200 frames.
        for (int frame = 0; frame < 60 * 20 && !VariableSystem.TutorialGamePlay; frame++)
        {
            human.BeforeFrame(map);
            Host.Step();
            // The flag is tested again after the step, so a touch on the very frame the tutorial
            // ends does not count.
            opponentMoved |= !VariableSystem.TutorialGamePlay && opponentKnob.isTouch;
        }
        Assert.True(VariableSystem.TutorialGamePlay, "the tutorial did not end");
        Assert.False(opponentMoved, "the opponent moved during the tutorial");
        Assert.True(ui.btnPause.interactable && ui.btnBackHome!.interactable);
        Host.RunSeconds(2f); // the last step is stored 1.5 s after its hint was passed
        Assert.True(VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);

        // the next match starts without it
        Open(TypeMode.OnePlayer, 1);
        Host.Step();
        // Opening a match builds a new UI, so the instance is fetched again before it is checked.
        ui = UIGameplayManager.instance!;
        Assert.Null(ui.controlTutorial);
        Assert.Empty(GameObject.FindObjectsOfType<ControlTutorial>(includeInactive: true));
        Assert.True(ui.btnPause!.interactable && ui.btnBackHome!.interactable);
    }
}
