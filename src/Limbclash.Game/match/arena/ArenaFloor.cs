/*
 * Builds a simple closed arena in code, without arena data: Build works out three boxes from a
 * width and a height, and Piece turns each into a tagged, collidable, drawn object. The tag and
 * layer names here are also used by ArenaBuilder, so changing them affects both kinds of arena.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>A plain arena: a floor whose top is at y = 0 between two walls, all ground ("BGGround" on the ground layer).</summary>
public static class ArenaFloor
{
    public const string GroundTag = "BGGround", GroundLayer = "Ground";

    /// <summary>
    /// The width is measured between the walls' inner faces: 36 puts them at x = ±18, with outer
    /// faces at ±19, flush with the ends of the 38-wide floor.
    /// </summary>
    public static GameObject Build(float width = 36f, float wallHeight = 14f)
    {
        var arena = new GameObject("Arena");
        var floorColor = new Color(0.2f, 0.23f, 0.3f);
        var edge = new Color(0.42f, 0.48f, 0.6f);
        Piece(arena, "Floor", new Vector2(0f, -1f), new Vector2(width + 2f, 2f), floorColor, edge);
        Piece(arena, "WallLeft", new Vector2(-width / 2f - 0.5f, wallHeight / 2f), new Vector2(1f, wallHeight), floorColor, edge);
        Piece(arena, "WallRight", new Vector2(width / 2f + 0.5f, wallHeight / 2f), new Vector2(1f, wallHeight), floorColor, edge);
        return arena;
    }

    static void Piece(GameObject arena, string name, Vector2 position, Vector2 size, Color fill, Color edge)
    {
        var go = new GameObject(name) { tag = GroundTag, layer = LayerMask.NameToLayer(GroundLayer) };
        go.transform.SetParent(arena.transform);
        go.transform.position = position;
        go.AddComponent<BoxCollider2D>().size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        // The edge strip lies inside the box, its top level with the collider's: on the 2-high
        // floor it spans 0.88 to 1 above the centre.
        sprite.sprite = new Sprite(name,
            new SpriteLayer { shape = ShapeKind.Box, size = size, color = fill, tinted = false },
            new SpriteLayer { shape = ShapeKind.Box, offset = new(0f, size.Y / 2f - 0.06f), size = new(size.X, 0.12f), color = edge, tinted = false });
        sprite.sortingOrder = -10;
    }
}
