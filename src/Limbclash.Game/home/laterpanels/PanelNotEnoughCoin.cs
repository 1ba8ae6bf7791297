using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the not-enough-coins notice (which offers the coin shop) until it is built.</summary>
public sealed class PanelNotEnoughCoin : LaterPanel
{
    protected override string TitleTerm => "Not enough coins";

    /// <summary>Opens the notice; <paramref name="callback"/> runs when it closes.</summary>
    public void ShowPanel(Action? callback) => Open(callback, ScreenText.Term("Not enough coins"));
}
