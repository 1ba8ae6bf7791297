using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// Base of every panel and popup: shows and hides itself or its popup child, runs a delayed action that belongs
/// to the panel (it never fires once the panel's object is deactivated or destroyed) and plays the click sound.
/// </summary>
public class PanelBase : Behaviour
{
    /// <summary>The popup child that <see cref="ShowPanelPopup"/> and <see cref="HidePanelPopup"/> switch.</summary>
    public GameObject? thisPanelPopup;
    /// <summary>Whether the panel or its popup was last shown.</summary>
    public bool isShow;
    public bool isConfigMrecs;
    public List<PopupModify> lstSpecialModify = new();

    public virtual void ShowPanelPopup()
    {
        isShow = true;
        SetPopupActive(true);
    }

    public virtual void HidePanelPopup()
    {
        isShow = false;
        SetPopupActive(false);
    }

    public virtual void Show()
    {
        isShow = true;
        gameObject.SetActive(true);
    }

    public virtual void Hide()
    {
        isShow = false;
        gameObject.SetActive(false);
    }

    void SetPopupActive(bool active)
    {
        if (thisPanelPopup == null)
        {
            Debug.LogError($"{GetType().Name} on \"{name}\" has no popup to {(active ? "show" : "hide")}");
            return;
        }
        thisPanelPopup.SetActive(active);
    }

    /// <summary>Runs the callback after a delay of game time, as a routine of this panel.</summary>
    public void DelayAction(Action? callback, float timeDelay)
        => StartCoroutine(ActionHelper.StartAction(callback, timeDelay));

    public void SoundClickButton() => PlayClick();

    public void SoundClickExit() => PlayClick();

    static void PlayClick()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
    }
}
