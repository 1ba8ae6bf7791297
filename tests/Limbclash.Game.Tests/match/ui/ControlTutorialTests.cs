using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The control tutorial of the first match: its three hints in turn and its skip button.</summary>
public class ControlTutorialTests : MatchInterfaceFixture
{
    ControlTutorial OpenFirstMatch()
    {
        VariableSystem.TutorialGamePlay = false;
        Open(TypeMode.OnePlayer, level: 1);
        Duel();
        Host.Step();
        Assert.NotNull(Ui.controlTutorial);
        Assert.True(Shown(Ui.controlTutorial));
        return Ui.controlTutorial!;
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
    public void SkippingMarksEveryStepDoneAndFreesTheButtons()
    {
        var tutorial = OpenFirstMatch();
        Assert.False(Ui.btnPause!.interactable);
        Click(tutorial.btnSkipTutorial);
        Assert.True(VariableSystem.TutorialGamePlay && VariableSystem.TutorialGamePlay_1 && VariableSystem.TutorialGamePlay_2 && VariableSystem.TutorialGamePlay_3);
        Assert.True(Map.joyStick!.isTouchtutorial);
        Assert.True(Ui.btnPause.interactable);
        Assert.True(Ui.btnBackHome!.interactable);
        Assert.False(Shown(tutorial));
    }
}
