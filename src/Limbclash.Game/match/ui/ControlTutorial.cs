using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The control tutorial of the first match: three hints in turn, each 1 s after the previous one was done (the
/// player's control says when), and a skip button. The match interface removes it once the tutorial is done.
/// </summary>
public sealed class ControlTutorial : Behaviour
{
    public static ControlTutorial? instance;

    public GameObject? objTutorial_1, objTutorial_2, objTutorial_3;
    public Button? btnSkipTutorial;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    public void OnOffTutorial_1(bool isOn, Action? callBack)
    {
        objTutorial_1?.SetActive(isOn);
        StartCoroutine(ActionHelper.StartAction(() =>
        {
            objTutorial_2?.SetActive(true);
            callBack?.Invoke();
        }, 1f));
    }

    public void OnOffTutorial_2(bool isOn, Action? callBack)
    {
        objTutorial_2?.SetActive(isOn);
        StartCoroutine(ActionHelper.StartAction(() =>
        {
            objTutorial_3?.SetActive(true);
            callBack?.Invoke();
        }, 1f));
    }

    public void OnOffTutorial_3(bool isOn, Action? callBack)
    {
        objTutorial_3?.SetActive(isOn);
        btnSkipTutorial?.gameObject.SetActive(false);
        callBack?.Invoke();
    }

    /// <summary>Every step counts as done, the fighters' sticks work, the pause and home buttons can be pressed.</summary>
    public void OnClickSkip()
    {
        VariableSystem.TutorialGamePlay = true;
        VariableSystem.TutorialGamePlay_1 = true;
        VariableSystem.TutorialGamePlay_2 = true;
        VariableSystem.TutorialGamePlay_3 = true;
        if (MapController.instance is { IsAlive: true } map)
        {
            if (map.player?.analogicKnob is { } knob) knob.isTouchtutorial = true;
            if (map.player_2?.analogicKnob is { } knob2) knob2.isTouchtutorial = true;
        }
        if (UIGameplayManager.instance is { IsAlive: true } ui)
        {
            if (ui.btnBackHome != null) ui.btnBackHome.interactable = true;
            if (ui.btnPause != null) ui.btnPause.interactable = true;
        }
        btnSkipTutorial?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }
}
