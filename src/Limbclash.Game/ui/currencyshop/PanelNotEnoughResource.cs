using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>A notice that something is lacking ("NOT ENOUGH GOLD TICKETS"), with one button.</summary>
public sealed class PanelNotEnoughResource : PanelBase
{
    public Text? txtContent;

    public void ShowPanel(string strNotEnough)
    {
        if (txtContent != null) txtContent.text = strNotEnough.ToUpperInvariant();
        Show();
    }

    public void OnClickOK()
    {
        SoundClickButton();
        Hide();
    }
}
