using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// The control tutorial of the first match: its three hints in turn, each passed by the stick gesture it asks for
/// (played on the player's keys) and by no other, the skip button, and the end on the first release at the third
/// hint, which fires the weapon and frees the pause and home buttons.
/// </summary>
public class ControlTutorialTests : MatchInterfaceFixture
{
    /// <summary>A stick that counts the skill requests it gets.</summary>
    sealed class RecordingStick : WeaponController
    {
        public int fired;
        public override void Skill_1(bool isAutoSkill, float angleUseSkill, float timeAuto, float timeRorate) => fired++;
    }

    PlayerControls player = null!;

    ControlTutorial OpenFirstMatch()
    {
        VariableSystem.TutorialGamePlay = false;
        Open(TypeMode.OnePlayer, level: 1);
        var template = FighterBuilder.Build(TypeCharacter.Player);
        TrainingStick.Attach<RecordingStick>(template);
        player = GameObject.Instantiate(template, new System.Numerics.Vector2(-4f, 0f), 0f).GetComponent<PlayerControls>()!;
        player.analogicKnob = Map.joyStick;
        Map.player = player;
        Map.player_2 = Fighter(TypeCharacter.Enemy, 4f);
        Host.Step();
        Assert.NotNull(Ui.controlTutorial);
        Assert.True(Shown(Ui.controlTutorial));
        return Ui.controlTutorial!;
    }

    int Fired => ((RecordingStick)player.playerSkills!.weaponCurrent!).fired;

    /// <summary>Holds the player's keys for a while (none: the stick is let go).</summary>
    void Keys(string keys, float seconds = 0.3f)
    {
        Input.SetKey(Key.D, keys.Contains('D'));
        Input.SetKey(Key.A, keys.Contains('A'));
        Input.SetKey(Key.W, keys.Contains('W'));
        RunSeconds(seconds);
    }

    static GameObject Hint(ControlTutorial tutorial, int step) => step switch
    {
        1 => tutorial.objTutorial_1!,
        2 => tutorial.objTutorial_2!,
        _ => tutorial.objTutorial_3!,
    };

    /// <summary>Passes the hints before <paramref name="step"/> the way a player does and waits, the stick free, for it to show.</summary>
    void ReachStep(ControlTutorial tutorial, int step)
    {
        string[] right = ["D", "W"];
        for (int s = 1; s < step; s++)
        {
            Keys(right[s - 1]);
            Assert.False(Shown(Hint(tutorial, s)), $"hint {s} was not passed");
            Keys("", 1.6f);
        }
        Assert.True(Shown(Hint(tutorial, step)));
    }

    [Theory]
    [InlineData(1, "D", true)]   // push right: walk
    [InlineData(1, "A", false)]  // push left
    [InlineData(1, "W", false)]  // push up is a jump, not a walk
    [InlineData(1, "DW", false)] // up and right: over the jump threshold
    [InlineData(2, "W", true)]   // push up: jump
    [InlineData(2, "WA", true)]  // a jump to the left is a jump too
    [InlineData(2, "D", false)]  // a walk is not a jump
    [InlineData(2, "A", false)]
    [InlineData(3, "D", true)]   // any hold of the stick, then its release attacks
    [InlineData(3, "A", true)]
    public void EachHintIsPassedByTheGestureItAsksForOnly(int step, string keys, bool passes)
    {
        var tutorial = OpenFirstMatch();
        ReachStep(tutorial, step);
        Keys(keys);
        Assert.Equal(!passes, Shown(Hint(tutorial, step)));
        Assert.Equal(passes, step switch { 1 => player.isMoveTutorial_1, 2 => player.isMoveTutorial_2, _ => player.isMoveTutorial_3 });
        if (step < 3)
        {
            Keys("", 1.6f);
            Assert.Equal(passes, Shown(Hint(tutorial, step + 1)));
        }
        Assert.False(VariableSystem.TutorialGamePlay);
    }

    [Fact]
    public void APassedHintFreezesTheStickUntilTheNextPressAndStoresItsStepHalfASecondLater()
    {
        var tutorial = OpenFirstMatch();
        Keys("D", 0.2f);
        Assert.False(VariableSystem.TutorialGamePlay_1);
        Assert.True(Map.joyStick!.isTouchtutorial);
        Keys("D", 0.4f); // 0.6 s after the push: frozen, the step not yet stored
        Assert.False(Map.joyStick.isTouchtutorial);
        Assert.False(VariableSystem.TutorialGamePlay_1);
        Keys("D", 0.5f);
        Assert.True(VariableSystem.TutorialGamePlay_1);
        Assert.True(Shown(tutorial.objTutorial_2));
        Keys("", 0.1f);
        Keys("W", 0.1f); // a new press unfreezes it
        Assert.True(Map.joyStick.isTouchtutorial);
        Assert.False(Shown(tutorial.objTutorial_2));
    }

    [Fact]
    public void TheFirstReleaseAtTheThirdHintFiresAndEndsTheTutorial()
    {
        var tutorial = OpenFirstMatch();
        Assert.False(Ui.btnPause!.interactable);
        Assert.False(Ui.btnBackHome!.interactable);
        PressKey(Key.Escape); // the pause key is locked with the button
        Assert.False(Shown(Ui.panelPause));
        ReachStep(tutorial, 3); // each hint passed and let go: none of those releases fired
        Assert.Equal(0, Fired);
        Assert.True(Shown(tutorial.btnSkipTutorial));
        Assert.False(Ui.btnPause.interactable);

        Keys("D", 0.2f);
        Assert.False(Shown(tutorial.objTutorial_3));
        Assert.False(Shown(tutorial.btnSkipTutorial));
        Assert.False(VariableSystem.TutorialGamePlay);
        Keys("", 0.1f);
        Assert.Equal(1, Fired);
        Assert.True(VariableSystem.TutorialGamePlay);
        Assert.True(Ui.btnPause.interactable);
        Assert.True(Ui.btnBackHome.interactable);
        Assert.True(Map.joyStick!.isTouchtutorial);

        Keys("D");
        Keys("", 0.1f);
        Assert.Equal(2, Fired); // the stick works as in any match
        PressKey(Key.Escape);
        Assert.True(Shown(Ui.panelPause));
    }

    [Fact]
    public void EachHintFollowsOneSecondAfterThePreviousWasDone()
    {
        var tutorial = OpenFirstMatch();
        Assert.True(Shown(tutorial.objTutorial_1));
        Assert.False(Shown(tutorial.objTutorial_2));
        int called = 0;
        tutorial.OnOffTutorial_1(false, () => called++);
        Assert.False(Shown(tutorial.objTutorial_1));
        RunSeconds(0.9f);
        Assert.False(Shown(tutorial.objTutorial_2));
        RunSeconds(0.2f);
        Assert.True(Shown(tutorial.objTutorial_2));
        Assert.Equal(1, called);
        tutorial.OnOffTutorial_2(false, null);
        RunSeconds(1.1f);
        Assert.True(Shown(tutorial.objTutorial_3));
        tutorial.OnOffTutorial_3(false, () => called++);
        Assert.Equal(2, called);
        Assert.False(Shown(tutorial.objTutorial_3));
        Assert.False(Shown(tutorial.btnSkipTutorial));
    }

    [Fact]
    public void SkippingMarksEveryStepDoneAndFreesTheButtonsAndTheStick()
    {
        var tutorial = OpenFirstMatch();
        Assert.False(Ui.btnPause!.interactable);
        Keys("D");
        Keys("D", 0.5f); // hint 1 passed and the stick frozen
        Assert.False(Map.joyStick!.isTouchtutorial);
        Click(tutorial.btnSkipTutorial);
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
        Assert.True(Map.joyStick.isTouchtutorial);
        Assert.True(Ui.btnPause.interactable);
        Assert.True(Ui.btnBackHome!.interactable);
        Assert.False(Shown(tutorial));
        Keys("", 0.1f);
        Assert.Equal(1, Fired); // the release after a skip fires
    }
}
