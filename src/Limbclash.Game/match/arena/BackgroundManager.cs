using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// The root of an arena: its centre (which the camera reads), its sky and the moving parts that the match starts and
/// stops (<see cref="listElementMaps"/> platforms, <see cref="listElementMaps14"/> crushers). Built from the arena's
/// data asset by <see cref="ArenaTemplates"/>.
/// </summary>
public sealed class BackgroundManager : Behaviour
{
    /// <summary>The sky's colour gradient.</summary>
    public ArenaSky? uIGradient;
    /// <summary>The object at the arena's centre.</summary>
    public GameObject? center;
    /// <summary>The background layer drawn over the whole screen behind the arena (the sky).</summary>
    public ArenaSky? canvas;
    public List<ElementMap> listElementMaps = new();
    public List<ElementMap14> listElementMaps14 = new();
    /// <summary>The template name the arena was built from ("Map_Meadow").</summary>
    public string objMap = "";
}
