// The fighter's controls: the gates of the first match's control tutorial, and its end on the first counted release.
using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    /// <summary>
    /// While the tutorial runs (the knob unfrozen), a hint on show is passed by the gesture it asks for: hint 1 by a
    /// push to the right below the jump threshold, hint 2 by a push up to the jump threshold or beyond, hint 3 by
    /// any hold of the stick (its release, in <see cref="Attack"/>, ends the tutorial). A passed hint goes at once;
    /// a moment later the knob freezes until the next press, so the fighter stops between hints, and half a second
    /// after that the step is stored as done, which opens the next gate.
    /// </summary>
    void TutorialGates(AnalogicKnob knob)
    {
        if (ControlTutorial.instance is not { IsAlive: true } tutorial) return;
        if (Shown(tutorial.objTutorial_1) && knob.v < offsetJump && knob.h > 0f && !VariableSystem.TutorialGamePlay_1 && !isMoveTutorial_1)
        {
            tutorial.OnOffTutorial_1(false, null);
            isMoveTutorial_1 = true;
            StartCoroutine(FinishTutorialStep(1, 0.5f));
        }
        if (Shown(tutorial.objTutorial_2) && VariableSystem.TutorialGamePlay_1 && knob.v >= offsetJump && !VariableSystem.TutorialGamePlay_2 && !isMoveTutorial_2)
        {
            tutorial.OnOffTutorial_2(false, null);
            isMoveTutorial_2 = true;
            StartCoroutine(FinishTutorialStep(2, 1f));
        }
        if (Shown(tutorial.objTutorial_3) && VariableSystem.TutorialGamePlay_2 && !VariableSystem.TutorialGamePlay_3 && !isMoveTutorial_3)
        {
            tutorial.OnOffTutorial_3(false, null);
            isMoveTutorial_3 = true;
            StartCoroutine(FinishTutorialStep(3, 1f));
        }
    }

    static bool Shown(GameObject? hint) => hint is { IsAlive: true } && hint.activeInHierarchy;

    /// <summary>Freezes the knob <paramref name="freezeAfter"/> seconds after a gate was passed, and stores the step done 0.5 s later.</summary>
    IEnumerator FinishTutorialStep(int step, float freezeAfter)
    {
        yield return new WaitForSeconds(freezeAfter);
        if (analogicKnob != null) analogicKnob.isTouchtutorial = false;
        yield return new WaitForSeconds(0.5f);
        switch (step)
        {
            case 1: VariableSystem.TutorialGamePlay_1 = true; break;
            case 2: VariableSystem.TutorialGamePlay_2 = true; break;
            default: VariableSystem.TutorialGamePlay_3 = true; break;
        }
    }

    /// <summary>The first release from the tutorial's third step on ends it: the pause and home buttons work again and the skip button goes.</summary>
    static void FinishTutorial()
    {
        VariableSystem.TutorialGamePlay = true;
        if (UIGameplayManager.instance is { IsAlive: true } ui)
        {
            if (ui.btnPause != null) ui.btnPause.interactable = true;
            if (ui.btnBackHome != null) ui.btnBackHome.interactable = true;
        }
        if (ControlTutorial.instance is { IsAlive: true, btnSkipTutorial: { IsAlive: true } skip }) skip.gameObject.SetActive(false);
    }
}
