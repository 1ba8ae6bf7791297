using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the online instructions until the online lobby is built.</summary>
public sealed class PanelInstructionMultiplayer : LaterPanel
{
    protected override string TitleTerm => "How to play online";

    public void ShowPanel() => Open();
}
