using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>The colours a side's fighter template wears when no colour catalogue paints it.</summary>
[Serializable]
public sealed class FighterLook
{
    public Color head = Color.white;
    public Color trunk = Color.white;
    public Color arms = Color.white;
    public Color legs = Color.white;
}
