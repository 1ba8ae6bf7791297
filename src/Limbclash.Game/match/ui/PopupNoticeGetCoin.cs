using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The got-coins notice. Stand-in: continue closes it and hands its caller the notice's picture, as its collect button does.</summary>
public sealed class PopupNoticeGetCoin : StandInPanel
{
    public Action<Image>? callback;

    public void ShowPanel(Action<Image>? callback)
    {
        this.callback = callback;
        Show();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        if (btnContinue?.targetGraphic is Image picture) callback?.Invoke(picture);
        Hide();
    }
}
