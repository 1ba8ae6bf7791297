using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// The arena templates by the names the arena catalogue gives them ("Map_Meadow" and so on) and the survival arenas.
/// Each is built from its data asset Resources/Arenas/&lt;name&gt;.json on first request and kept for the life of the
/// world; the match instantiates it.
/// </summary>
public static class ArenaTemplates
{
    public const string Folder = "Arenas";

    static readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    static ArenaTemplates() => Runtime.WorldReset += built.Clear;

    /// <summary>The resource path of an arena's data.</summary>
    public static string PathOf(string objMap) => Folder + "/" + objMap;

    /// <summary>Template names are plain file names: letters, digits, '_' and '-'.</summary>
    public static bool IsTemplateName(string? objMap)
        => !string.IsNullOrEmpty(objMap) && objMap.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>The checked data of an arena; a missing or broken asset throws an <see cref="AssetException"/> naming it.</summary>
    public static ArenaData Data(string objMap)
    {
        if (!IsTemplateName(objMap)) throw new ArgumentException($"\"{objMap}\" is not an arena template name (letters, digits, '_' and '-')", nameof(objMap));
        return DataAssets.Load<ArenaData>(PathOf(objMap));
    }

    /// <summary>The arena template of a name (a root carrying <see cref="BackgroundManager"/>), built on first request.</summary>
    public static GameObject Get(string objMap)
    {
        if (built.TryGetValue(objMap, out var template)) return template;
        return built[objMap] = ArenaBuilder.Build(objMap, Data(objMap));
    }

    /// <summary>The survival arena templates, in the order of Resources/Arenas/BackgroundSurvival.json.</summary>
    public static List<GameObject> GetSurvival()
    {
        var names = SurvivalArenas.Load().objBGSurvival;
        var list = new List<GameObject>(names.Count);
        foreach (var name in names) list.Add(Get(name));
        return list;
    }

    /// <summary>Every arena's template name: the catalogue's, then the survival arenas not in it.</summary>
    public static List<string> Names()
    {
        var names = new List<string>();
        foreach (var row in MapSelecter.GetListMapInfor()) if (!names.Contains(row.objMap)) names.Add(row.objMap);
        foreach (var name in SurvivalArenas.Load().objBGSurvival) if (!names.Contains(name)) names.Add(name);
        return names;
    }

    /// <summary>Builds every arena (start-up check of the arena data).</summary>
    public static void BuildAll()
    {
        foreach (var name in Names()) Get(name);
    }
}
