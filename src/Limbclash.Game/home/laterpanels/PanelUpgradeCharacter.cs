using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the character upgrade (health and damage for coins or an ad) until it is built.</summary>
public sealed class PanelUpgradeCharacter : LaterPanel
{
    public bool isCheckInterAds;

    protected override string TitleTerm => "Character upgrade";

    /// <summary>
    /// Opens the upgrade. The real panel sets the match status to Lose when CountDie is 3: it must do so only in a
    /// match, never on the character screen, where there is no match to lose.
    /// </summary>
    public void ShowPanel(bool isCheckInterAds)
    {
        this.isCheckInterAds = isCheckInterAds;
        Open();
    }

    /// <summary>Outside a match the character screen refreshes its notice badges when the upgrade closes.</summary>
    protected override void Closed() => PanelCustomCharacter.instance?.ConfigNoticeButton();
}
