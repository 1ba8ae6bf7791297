// stand-in until the home panels land
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Stands in for the currency shop until it is built: a card that closes, and the free-coin claim the home screen
/// pays through after its own free-coin ad (one claim fewer, 1500 coins, the coins flying into the counter).
/// </summary>
public sealed class PanelShopCoin : PanelBase
{
    public void OnClickGetCoinFree(Image imgCoin)
    {
        SoundClickButton();
        if (VariableSystem.CountGetCoinFree <= 0) return;
        VariableSystem.CountGetCoinFree -= 1;
        int amount = VariableSystem.RandomValueCoinADS;
        VariableSystem.StoreCoin += amount;
        if (UIHomeManager.instance?.storeCoin is { IsAlive: true } counter)
            counter.EffectCoin(imgCoin.transform.position, imgCoin.rectTransform.sizeDelta, amount, 10, 0.5f, 0.1f, true);
    }

    public void OnClickExit()
    {
        SoundClickExit();
        Hide();
        UIHomeManager.instance?.panelHomeUI?.UpdateCountGetFreeCoin();
    }

    public static PanelShopCoin Build(Component parent) => HomeStandIn.Build<PanelShopCoin>(parent, "SHOP", p => p.OnClickExit);
}
