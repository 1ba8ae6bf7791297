// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the get-coins popup until it is built: a card that closes.</summary>
public sealed class PopupGetCoinGem : PanelBase
{
    public Action? callback;

    public void ShowPopup(Action? callback)
    {
        this.callback = callback;
        Show();
    }

    public void OnClickExit()
    {
        SoundClickExit();
        callback?.Invoke();
        Hide();
    }

    public static PopupGetCoinGem Build(Component parent) => HomeStandIn.Build<PopupGetCoinGem>(parent, "GET COINS", p => p.OnClickExit);
}
