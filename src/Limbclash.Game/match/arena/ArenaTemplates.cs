using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>
/// The arena templates by their catalogue names: a floor whose top is y = 0 between two walls, under the catalogue
/// picture of the arena enlarged into a backdrop. The survival arenas are the catalogue's arenas too.
/// </summary>
public static class ArenaTemplates
{
    const float Width = 50f, WallHeight = 16f, BackdropScale = 4.5f;
    static readonly Dictionary<string, GameObject> built = new();

    static ArenaTemplates() => Runtime.WorldReset += built.Clear;

    /// <summary>The template of a catalogue arena (its <see cref="MapInfo.objMap"/>); none for a name the catalogue lacks.</summary>
    public static GameObject? Get(string objMap)
    {
        if (built.TryGetValue(objMap, out var template)) return template;
        var info = MapSelecter.GetListMapInfor().Find(m => m.objMap == objMap);
        if (info == null) return null;
        return built[objMap] = Build(info);
    }

    /// <summary>The survival arenas, for <see cref="BackgroundSurvival.objBGSurvival"/>.</summary>
    public static List<GameObject> GetSurvival() => MapSelecter.GetListMapInfor().Select(m => Get(m.objMap)!).ToList();

    static GameObject Build(MapInfo info)
    {
        var root = GameObject.CreateTemplate(info.objMap);
        var manager = root.AddComponent<BackgroundManager>();
        var center = GameObject.CreateTemplate("Center");
        center.transform.SetParent(root.transform, false);
        center.transform.localPosition = new Vector2(0f, 4f);
        manager.center = center;

        var backdrop = GameObject.CreateTemplate("Backdrop");
        backdrop.transform.SetParent(root.transform, false);
        // The picture's ground band (top 2.1 below its centre) meets the floor's top.
        backdrop.transform.localPosition = new Vector2(0f, 2.1f * BackdropScale);
        backdrop.transform.localScale = new Vector2(BackdropScale);
        var art = backdrop.AddComponent<SpriteRenderer>();
        art.sprite = info.sprMap;
        art.sortingOrder = -50;

        var fill = new Color(0.2f, 0.23f, 0.3f);
        var edge = new Color(0.42f, 0.48f, 0.6f);
        Piece(root, "Floor", new Vector2(0f, -1f), new Vector2(Width + 2f, 2f), fill, edge);
        Piece(root, "WallLeft", new Vector2(-Width / 2f - 0.5f, WallHeight / 2f), new Vector2(1f, WallHeight), fill, edge);
        Piece(root, "WallRight", new Vector2(Width / 2f + 0.5f, WallHeight / 2f), new Vector2(1f, WallHeight), fill, edge);
        return root;
    }

    static void Piece(GameObject root, string name, Vector2 position, Vector2 size, Color fill, Color edge)
    {
        var go = GameObject.CreateTemplate(name);
        go.tag = ArenaFloor.GroundTag;
        go.layer = LayerMask.NameToLayer(ArenaFloor.GroundLayer);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<BoxCollider2D>().size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(name,
            new SpriteLayer { shape = ShapeKind.Box, size = size, color = fill, tinted = false },
            new SpriteLayer { shape = ShapeKind.Box, offset = new(0f, size.Y / 2f - 0.06f), size = new(size.X, 0.12f), color = edge, tinted = false });
        sprite.sortingOrder = -10;
    }
}
