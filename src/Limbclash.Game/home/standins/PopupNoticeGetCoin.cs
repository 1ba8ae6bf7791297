// stand-in until the home panels land
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Stands in for the got-coins notice until it is built: it says the coins are there, and its button hands the
/// coin picture to the callback that pays them.
/// </summary>
public sealed class PopupNoticeGetCoin : PanelBase
{
    public Image? imgCoin;
    public Action<Image>? callBack;

    public void ShowPanel(Action<Image>? callBack)
    {
        Show();
        this.callBack = callBack;
    }

    public void OnClickGet()
    {
        SoundClickButton();
        if (imgCoin != null) callBack?.Invoke(imgCoin);
        Hide();
    }

    public static PopupNoticeGetCoin Build(Component parent)
    {
        var panel = StandInPanel.Build<PopupNoticeGetCoin>(parent, "YOU HAVE RECEIVED 1500 COINS", p => p.OnClickGet);
        var card = panel.transform.Find("Card")!;
        var line = card.Find("Line")!.gameObject;
        line.SetActive(false);
        var coin = HomeWidgets.Picture(card, "Coin", CurrencyCounterData.Load().For(typeof(StoreCoin)).icon, new Vector2(0f, 10f), new Vector2(80f));
        panel.imgCoin = coin;
        return panel;
    }
}
