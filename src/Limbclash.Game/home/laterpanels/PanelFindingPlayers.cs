using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the online matchmaking until the online lobby is built.</summary>
public sealed class PanelFindingPlayers : LaterPanel
{
    protected override string TitleTerm => "Finding players";

    public void ShowPanel() => Open();
}
