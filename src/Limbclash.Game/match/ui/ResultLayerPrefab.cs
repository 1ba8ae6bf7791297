using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The result layer that replaces the heads-up display at the end of a match and lies behind the end panels: a
/// veil over the arena, the top bar with the five currency counters (experience on the left, coins, gems and
/// tickets on the right) and the home button in the lower left corner.
/// </summary>
public static class ResultLayerPrefab
{
    public const float TopBarHeight = 88f;

    public static GameObject Build(Component parent, UIGameplayManager ui, MatchInterfaceData data)
    {
        var layer = MatchLook.Layer(parent, "PanelGeneral");
        MatchLook.Veil(layer);
        var strip = UIFactory.CreateImage(layer, "TopBar", Vector2.Zero, new Vector2(0f, TopBarHeight), new Color(0.12f, 0.15f, 0.23f), ImageShape.Rect);
        strip.rectTransform.anchorMin = new Vector2(0f, 1f);
        strip.rectTransform.anchorMax = Vector2.One;
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        strip.rectTransform.anchoredPosition = Vector2.Zero;
        strip.raycastTarget = false;
        var edge = UIFactory.CreateImage(strip, "Edge", new Vector2(0f, -TopBarHeight / 2f + 1f), new Vector2(0f, 2f), UIFactory.Style.outline, ImageShape.Rect);
        edge.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        edge.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        edge.rectTransform.sizeDelta = new Vector2(0f, 2f);
        edge.raycastTarget = false;

        float y = -TopBarHeight / 2f;
        ui.storeExp = Counter<StoreExp>(layer, new Vector2(0f, 1f), new Vector2(188f, y));
        ui.storeCoin = Counter<StoreCoin>(layer, Vector2.One, new Vector2(-782f, y));
        ui.storeGem = Counter<StoreGem>(layer, Vector2.One, new Vector2(-558f, y));
        ui.storeSilverTickets = Counter<StoreSilverTickets>(layer, Vector2.One, new Vector2(-334f, y));
        ui.storeGoldTickets = Counter<StoreGoldTickets>(layer, Vector2.One, new Vector2(-110f, y));

        ui.btnBackHomeInPanelGeneral = MatchLook.RoundButton(layer, "BtnBackHomeInPanelGeneral", Vector2.Zero, 76f, data.sprHome, ui.OnClickBackHome);
        MatchLook.Pin(ui.btnBackHomeInPanelGeneral.rectTransform, Vector2.Zero, new Vector2(58f, 58f));
        return layer.gameObject;
    }

    static T Counter<T>(RectTransform layer, Vector2 anchor, Vector2 position) where T : CurrencyCounter, new()
    {
        var counter = CurrencyCounterPrefab.Spawn<T>(layer, Vector2.Zero);
        MatchLook.Pin(RectTransform.Of(counter.gameObject), anchor, position);
        return counter;
    }
}
