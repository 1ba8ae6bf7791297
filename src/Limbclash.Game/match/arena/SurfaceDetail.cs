namespace Limbclash.Game.Match;

/// <summary>Patterns drawn on a solid piece of the arena, under its top edge or along it.</summary>
public enum SurfaceDetail
{
    Strata,
    Planks,
    Bricks,
    Stones,
    Tufts,
    Snow,
    Cracks,
    Posts,
    Ripples,
    Tiles,
    Rivets,
    Speckles,
}
