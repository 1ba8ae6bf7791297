using System.Numerics;

namespace Limbclash.Game.Fighter;

/// <summary>A rectangle given by its centre and size (in fractions of the screen or in pixels, as its owner says).</summary>
[Serializable]
public struct KnobAreaBounds
{
    public Vector2 center;
    public Vector2 size;

    public readonly Vector2 Min => center - size / 2f;
    public readonly Vector2 Max => center + size / 2f;

    /// <summary>The same rectangle with both axes scaled (fractions of a size into units of it).</summary>
    public readonly KnobAreaBounds Scaled(Vector2 by) => new() { center = center * by, size = size * by };
}
