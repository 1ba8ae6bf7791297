using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The no-internet notice: closing it clears NoNetwork, so a screen still offline shows it again.</summary>
public sealed class PanelNotNetwork : LaterPanel
{
    protected override string TitleTerm => "No internet";

    public override void Show()
    {
        if (txtContent != null) txtContent.text = ScreenText.Term("Check your connection");
        base.Show();
    }

    public void OnClickExit() => OnClickClose();

    protected override void Closed() => VariableSystem.NoNetwork = false;
}
