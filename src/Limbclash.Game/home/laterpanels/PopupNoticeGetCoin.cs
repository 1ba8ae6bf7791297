using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the got-coins notice until it is built; closing it grants nothing.</summary>
public sealed class PopupNoticeGetCoin : LaterPanel
{
    protected override string TitleTerm => "Free coins";

    /// <summary>Opens the notice; the real one hands its coin picture to <paramref name="callBack"/> for the fly-in.</summary>
    public void ShowPanel(Action<Image>? callBack) => Open();
}
