using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>The must-pass-level notice of a closed mode or of the weapon upgrade.</summary>
public sealed class PanelNoticeUnlockMode : PanelBase
{
    public Text? txtContent;

    public void ShowPanel(string text)
    {
        Show();
        if (txtContent != null) txtContent.text = text.ToUpperInvariant();
    }

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
