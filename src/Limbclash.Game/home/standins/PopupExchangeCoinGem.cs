// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the currency exchange until it is built: a card that closes.</summary>
public sealed class PopupExchangeCoinGem : PanelBase
{
    public TypeExchange typeExchange;
    public Action? CallBack;

    public void ShowPopup(TypeExchange typeExchange, Action? callBack)
    {
        Show();
        this.typeExchange = typeExchange;
        CallBack = callBack;
    }

    public void OnClickExit()
    {
        SoundClickExit();
        CallBack?.Invoke();
        Hide();
    }

    public static PopupExchangeCoinGem Build(Component parent) => StandInPanel.Build<PopupExchangeCoinGem>(parent, "EXCHANGE", p => p.OnClickExit);
}
