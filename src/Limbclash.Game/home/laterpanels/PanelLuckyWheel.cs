using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the lucky wheel until it is built.</summary>
public sealed class PanelLuckyWheel : LaterPanel
{
    protected override string TitleTerm => "Lucky wheel";

    public void ShowPanel() => Open();

    /// <summary>The character screen refreshes its shops and badges when the wheel closes.</summary>
    protected override void Closed()
    {
        PanelCustomCharacter.instance?.Init();
        PanelCustomCharacter.instance?.ConfigNoticeButton();
    }
}
