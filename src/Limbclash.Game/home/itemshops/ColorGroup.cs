using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>A colour's tile: a swatch of the colour, and the pointing hand and ring the colour tutorial shows on it.</summary>
public sealed class ColorGroup : ButtonGroup
{
    /// <summary>The swatch.</summary>
    public Sprite? sprItem;
    public Image? imgHandTutorial;
    public GameObject? ObjCircle;

    public void ConfigButton(ItemState state, Color color)
    {
        if (imgItem != null) imgItem.color = color;
        ConfigButton(state, null, "", 0, null);
    }
}
