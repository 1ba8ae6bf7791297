namespace Limbclash.Game;

/// <summary>The generic notice with one main button: its text and the button's caption in capitals; the button runs the caller's action.</summary>
public sealed class PopupNotice : StandInPanel
{
    public System.Action? callBack;

    public void ShowPopup(string noti, string sButton, bool isShowBtnExit, System.Action? callBack)
    {
        this.callBack = callBack;
        if (txtNote != null) txtNote.text = noti.ToUpperInvariant();
        if (btnContinue?.GetComponentInChildren<Limbclash.Engine.Text>(includeInactive: true) is { } caption) caption.text = sButton.ToUpperInvariant();
        Show();
    }

    public override void OnClickContinue() => OnClickGotIt();

    public void OnClickGotIt()
    {
        SoundClickButton();
        callBack?.Invoke();
        Hide();
    }
}
