using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>A placement and scale to give a UI rectangle of a panel.</summary>
[Serializable]
public sealed class PopupModify
{
    public RectTransform? rect;
    public Vector2 pos;
    public Vector2 scale;

    /// <summary>Moves the rectangle to <see cref="pos"/> (anchored) and scales it to <see cref="scale"/>, when it is set.</summary>
    public void OnChange()
    {
        if (rect == null) return;
        rect.anchoredPosition = pos;
        rect.transform.localScale = new Vector2(scale.X, scale.Y);
    }
}
