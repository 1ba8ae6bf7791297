using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// The notice that the player lacks coins, with a way to the currency shop. In a match the shop it opens is a copy
/// of the shop template made under the match's popup parent on its first frame; elsewhere it is the scene's shop.
/// </summary>
public sealed class PanelNotEnoughCoin : PanelBase
{
    public PanelShopCoin? panelShopCoin;
    public PanelShopCoin? panelShop;
    public Action? callBackHide;

    public SceneLinks links = new();
    /// <summary>In a match: where the copy of the shop goes (the match's second popup parent); none elsewhere.</summary>
    public Transform? parentSpawnPopup_2;

    protected override void Start()
    {
        if (parentSpawnPopup_2 != null && panelShopCoin != null)
        {
            var copy = GameObject.Instantiate(panelShopCoin.gameObject, parentSpawnPopup_2);
            panelShop = copy.GetComponent<PanelShopCoin>();
        }
        else panelShop = panelShopCoin;
        if (panelShop is { IsAlive: true } shop && shop.gameObject.activeSelf) shop.gameObject.SetActive(false);
    }

    public void ShowPanel(Action? callback)
    {
        callBackHide = callback;
        Show();
    }

    public void OnClickGetCoin()
    {
        SceneLinks.Run(links.shopOpening);
        var shop = panelShop ?? panelShopCoin;
        if (shop is { IsAlive: true }) shop.Show();
        Hide();
        callBackHide?.Invoke();
    }

    public void OnClickClose()
    {
        SoundClickButton();
        HidePanel();
    }

    public void HidePanel()
    {
        Hide();
        callBackHide?.Invoke();
    }
}
