using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the currency exchange popup until it is built.</summary>
public sealed class PopupExchangeCoinGem : LaterPanel
{
    public TypeExchange typeExchange;

    protected override string TitleTerm => "Exchange";

    public void ShowPopup(TypeExchange typeExchange, Action? callBack)
    {
        this.typeExchange = typeExchange;
        Open(callBack);
    }
}
