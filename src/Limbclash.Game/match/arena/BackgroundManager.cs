using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>The root of an arena: its centre object (read by the camera) and its moving parts.</summary>
public sealed class BackgroundManager : Behaviour
{
    public GameObject? center;
    public List<ElementMap> listElementMaps = new();
    public List<ElementMap14> listElementMaps14 = new();
}
