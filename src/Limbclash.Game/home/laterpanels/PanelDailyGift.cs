using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the daily gift until it is built.</summary>
public sealed class PanelDailyGift : LaterPanel
{
    protected override string TitleTerm => "Daily reward";

    public void ShowPanel() => Open();

    /// <summary>The character screen refreshes its shops and badges when the gift closes.</summary>
    protected override void Closed()
    {
        PanelCustomCharacter.instance?.Init();
        PanelCustomCharacter.instance?.ConfigNoticeButton();
    }
}
