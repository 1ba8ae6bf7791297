using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One flight path of the runic sword's blades.</summary>
[Serializable]
public sealed class Point
{
    public bool isMove = true;
    public List<GameObject> listPoint = new();
}
