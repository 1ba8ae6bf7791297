using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>A notice with one main button that runs its callback; it may also offer a close button that runs nothing.</summary>
public sealed class PopupNotice : PanelBase
{
    public Text? txtNotice, txtButton;
    public Button? btnExit;
    public Action? callBack;

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public void ShowPopup(string noti, string sButton, bool isShowBtnExit, Action? callBack)
    {
        Show();
        btnExit?.gameObject.SetActive(isShowBtnExit);
        if (txtNotice != null) txtNotice.text = noti.ToUpperInvariant();
        if (txtButton != null) txtButton.text = sButton.ToUpperInvariant();
        this.callBack = callBack;
    }

    public void OnClickGotIt()
    {
        SoundClickButton();
        callBack?.Invoke();
        Hide();
    }

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
