using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The arena catalogue ("Data/MapSelecters"), reached through static operations. Levels 1 to 4 take the arena
/// whose window holds them; later levels draw an arena by weight. Each arena's MapState is stored under its name.
/// </summary>
public sealed class MapSelecter : IValidatedAsset
{
    public const string Path = "Data/MapSelecters";

    /// <summary>Online matches place four fighters.</summary>
    public const int OnlineSpawnPoints = 4;

    public static readonly ResourceAsset<MapSelecter> asset = new(Path);

    public required List<MapInfo> listMapInfos;

    static List<MapInfo> Maps => asset.Required.listMapInfos;

    public static int Count => Maps.Count;
    public static List<MapInfo> GetListMapInfor() => Maps;

    /// <summary>
    /// The arena template for a story level: every arena is unlocked again, the level's arena is chosen (the
    /// first whose window holds a level up to 4, else a draw by weight) and marked used.
    /// </summary>
    public static string GetObjMap(int level)
    {
        SetDefaultMap();
        int index = -1;
        if (level <= 4) index = Maps.FindIndex(m => m.levelShowMapFrom <= level && level <= m.levelShowMapTo);
        if (index < 0) index = RandomByWeight.Choose(GetArrRatioRandom());
        SetMapState(index, MapState.used);
        return Maps[index].objMap;
    }

    /// <summary>The first arena in use; 0 when none is.</summary>
    public static int GetIndexMapUsing()
    {
        int index = Maps.FindIndex(m => GetMapState(m) == MapState.used);
        return index < 0 ? 0 : index;
    }

    public static Vector2 GetPosSpawn(int index) => Maps[index].posSpawnPlayer;
    public static List<Vector2> GetListSpawnPlayer(int index) => Maps[index].listSpawnPlayer;

    public static void SetMapState(int index, MapState state) => PlayerPrefs.SetInt(Maps[index].mapName, (int)state);

    public static float[] GetArrRatioRandom() => Maps.Select(m => m.ratioRandom).ToArray();

    /// <summary>Every arena back to unlocked.</summary>
    public static void SetDefaultMap()
    {
        foreach (var m in Maps) PlayerPrefs.SetInt(m.mapName, (int)MapState.unlocked);
    }

    static MapState GetMapState(MapInfo map) => EnumText.FromValue(PlayerPrefs.GetInt(map.mapName, (int)MapState.unlocked), MapState.unlocked);

    // ---- checks on loading ------------------------------------------------------------------------

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listMapInfos, nameof(listMapInfos));
        for (int i = 0; i < listMapInfos.Count; i++)
        {
            var m = listMapInfos[i];
            string row = AssetCheck.Row(nameof(listMapInfos), i, m.mapName);
            check.Text(m.mapName, row, nameof(m.mapName));
            check.ItemName(m.mapName, row, nameof(m.mapName));
            check.That(!ItemNames.Contains(m.mapName), row, nameof(m.mapName),
                $"\"{m.mapName}\" is the name of a weapon, skin or colour, whose state is stored under the same key");
            check.Sprite(m.sprMap, row, nameof(m.sprMap));
            check.Text(m.objMap, row, nameof(m.objMap));
            check.That(0 <= m.levelShowMapFrom && m.levelShowMapFrom <= m.levelShowMapTo, row, nameof(m.levelShowMapFrom),
                $"the window {m.levelShowMapFrom}..{m.levelShowMapTo} cannot start below 0 or end before it starts");
            check.NotNegative(m.ratioRandom, row, nameof(m.ratioRandom));
            check.List(m.listSpawnPlayer, row, nameof(m.listSpawnPlayer), OnlineSpawnPoints);
            CheckArena(check, m, row);
        }
        check.Unique(listMapInfos, m => m.mapName, nameof(listMapInfos), nameof(MapInfo.mapName));
    }

    /// <summary>
    /// The row's arena exists, and every place the match puts a fighter in it is free and fair: the two sides at
    /// (±x, y) of <see cref="MapInfo.posSpawnPlayer"/> and of the tutorial level (±<see cref="TutorialSpawnX"/>, y), and
    /// the online places, each of which has its mirror image among them.
    /// </summary>
    static void CheckArena(AssetCheck check, MapInfo m, string row)
    {
        check.That(ArenaTemplates.IsTemplateName(m.objMap), row, nameof(m.objMap), $"\"{m.objMap}\" is not a template name (letters, digits, '_' and '-')");
        string file = ArenaTemplates.PathOf(m.objMap) + ".json";
        check.That(Resources.Exists(ArenaTemplates.PathOf(m.objMap)), row, nameof(m.objMap), $"names no arena: {file} is missing");
        var arena = ArenaTemplates.Data(m.objMap);
        void Free(Vector2 feet, string field)
        {
            string? blocker = arena.Blocker(ArenaData.FighterBox(feet));
            check.That(blocker == null, row, field, $"a fighter placed at ({feet.X}, {feet.Y}) would stand inside {blocker} of {file}");
        }
        foreach (float x in new[] { m.posSpawnPlayer.X, TutorialSpawnX })
        {
            Free(new Vector2(-x, m.posSpawnPlayer.Y), nameof(m.posSpawnPlayer));
            Free(new Vector2(x, m.posSpawnPlayer.Y), nameof(m.posSpawnPlayer));
        }
        foreach (var p in m.listSpawnPlayer)
        {
            Free(p, nameof(m.listSpawnPlayer));
            check.That(m.listSpawnPlayer.Any(q => MathF.Abs(q.X + p.X) < 1e-3f && MathF.Abs(q.Y - p.Y) < 1e-3f), row, nameof(m.listSpawnPlayer),
                $"({p.X}, {p.Y}) has no mirror image ({-p.X}, {p.Y}): the online places must be fair to both sides");
        }
    }

    /// <summary>The tutorial level (story level 1) puts its two fighters this far from the middle, whatever the arena.</summary>
    public const float TutorialSpawnX = 12f;

    /// <summary>The names under which weapons, skins and colours keep their states.</summary>
    static readonly HashSet<string> ItemNames =
        [.. Enum.GetNames<NameWeapon>(), .. Enum.GetNames<SkinName>(), .. Enum.GetNames<ColorInfo.ColorName>()];
}
