using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The notice that a price cannot be paid, with the text of what is missing; the real notice replaces it.</summary>
public sealed class PanelNotEnoughResource : LaterPanel
{
    protected override string TitleTerm => "Not enough";

    public void ShowPanel(string strNotEnough) => Open(null, strNotEnough);
}
