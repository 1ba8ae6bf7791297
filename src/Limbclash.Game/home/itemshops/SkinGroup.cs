using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// A skin's tile: a small fighter dressed in the skin (the white skin in the fighter's own part colours), so the tile
/// shows what the fighter will wear. Tapping the figure tries the skin on; the bar below buys or puts it on.
/// </summary>
public sealed class SkinGroup : ButtonGroup
{
    public FighterModel? figure;
    /// <summary>The bar's own button: buy or put on.</summary>
    public Button? btnUse;

    public void ConfigButton(ItemState state, SkinInfo skin, Func<TypeBody, Color> colours, string price, float scale)
    {
        if (figure != null)
        {
            figure.Dress(skin, colours);
            figure.transform.localScale = new System.Numerics.Vector2(scale * figureScale);
        }
        ConfigButton(state, null, price, 0, null);
    }

    /// <summary>The figure's scale at a skin's scale of 1.</summary>
    public float figureScale = 1f;
}
