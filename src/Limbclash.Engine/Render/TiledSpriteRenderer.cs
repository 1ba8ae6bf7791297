using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> again and again along its object's −y axis from the object's origin: tiles of
/// <see cref="tileLength"/> world units (the sprite is drawn for one tile centred on its origin), as many as
/// <see cref="height"/> holds, the last one squashed to what is left. A chain or a rope of any length from one
/// picture of a link. A height of 0 or less draws nothing.
/// </summary>
public sealed class TiledSpriteRenderer : Renderer
{
    /// <summary>The most tiles drawn, whatever the height.</summary>
    public const int MaxTiles = 400;

    public Sprite? sprite;
    /// <summary>Drawn length along −y, in the object's units.</summary>
    public float height;
    /// <summary>Length of one tile, in the object's units.</summary>
    public float tileLength = 0.25f;

    public override void Draw()
    {
        if (sprite == null || color.a <= 0f || height <= 0f || tileLength <= 0f) return;
        var t = transform;
        Vector2 scale = t.lossyScale, origin = t.position;
        float rotation = t.rotation;
        int full = Math.Min(MaxTiles, (int)(height / tileLength));
        float rest = full == MaxTiles ? 0f : height - full * tileLength;
        for (int i = 0; i <= full; i++)
        {
            float length = i < full ? tileLength : rest;
            if (length <= 1e-4f) break;
            var centre = new Vector2(0f, -(i * tileLength + length / 2f));
            SpriteRenderer.DrawSprite(sprite, color, origin + Transform.Rotate(centre * scale, rotation), rotation, scale * new Vector2(1f, length / tileLength));
        }
    }
}
