using System.Buffers.Binary;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// The picture of a promoted game, made once from its downloaded icon. Only a PNG of at most
/// <see cref="MaxSide"/> pixels a side, or a JPEG, of at most <see cref="MaxBytes"/> bytes is taken. The screen draws
/// pictures by code: a PNG it can read (<see cref="PngPixels"/>) shows as a mosaic of <see cref="Cells"/> by
/// <see cref="Cells"/> squares of its colours; any other picture as a tile of its own colour with a play mark.
/// </summary>
public static class MoreGamesIcon
{
    public const int MaxBytes = 256 * 1024;
    public const int MaxSide = 1024;
    /// <summary>Squares a side of the mosaic of a PNG icon.</summary>
    public const int Cells = 16;

    static readonly Color[] Palette =
    [
        new(0.93f, 0.36f, 0.35f), new(0.96f, 0.62f, 0.26f), new(0.42f, 0.78f, 0.42f), new(0.3f, 0.66f, 0.93f),
        new(0.62f, 0.48f, 0.95f), new(0.9f, 0.42f, 0.72f), new(0.3f, 0.8f, 0.78f), new(0.85f, 0.76f, 0.3f),
    ];

    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether downloaded bytes are an icon picture within the caps.</summary>
    public static bool IsPicture(byte[]? data)
    {
        if (data == null || data.Length < 24 || data.Length > MaxBytes) return false;
        if (data.AsSpan(0, 8).SequenceEqual(PngSignature))
        {
            // the first chunk is IHDR: width and height, big-endian, after its length and name
            if (!data.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return false;
            uint w = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16, 4)), h = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20, 4));
            return w is > 0 and <= MaxSide && h is > 0 and <= MaxSide;
        }
        return data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
    }

    /// <summary>The tile of an icon picture, or null when the bytes are not one.</summary>
    public static Sprite? Make(byte[]? data, string name)
    {
        if (!IsPicture(data)) return null;
        if (PngPixels.TryDecode(data!, MaxSide, out int w, out int h, out var pixels)) return Mosaic(w, h, pixels, name);
        uint hash = 2166136261;
        foreach (byte b in data!) hash = (hash ^ b) * 16777619;
        var colour = Palette[(int)(hash % (uint)Palette.Length)];
        return new Sprite("Icon " + name,
            new SpriteLayer { shape = ShapeKind.Box, size = new Vector2(1f), color = colour, tinted = true },
            new SpriteLayer { shape = ShapeKind.Circle, size = new Vector2(0.56f), color = new Color(1f, 1f, 1f, 0.9f), tinted = false },
            new SpriteLayer { shape = ShapeKind.Polygon, points = [new(-0.08f, -0.14f), new(0.16f, 0f), new(-0.08f, 0.14f)], color = colour, tinted = false });
    }

    /// <summary>The picture as squares, each the mean colour of its pixels; squares that are nearly clear are left out.</summary>
    static Sprite Mosaic(int w, int h, Color[] pixels, string name)
    {
        var s = new Sprite("Icon " + name);
        int cx = Math.Min(Cells, w), cy = Math.Min(Cells, h);
        float side = 1f / Math.Max(cx, cy);
        for (int j = 0; j < cy; j++)
            for (int i = 0; i < cx; i++)
            {
                int x0 = i * w / cx, x1 = Math.Max(x0 + 1, (i + 1) * w / cx), y0 = j * h / cy, y1 = Math.Max(y0 + 1, (j + 1) * h / cy);
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        var c = pixels[y * w + x];
                        r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                    }
                int n = (x1 - x0) * (y1 - y0);
                if (a / n < 0.05f) continue;
                s.layers.Add(new SpriteLayer
                {
                    shape = ShapeKind.Box,
                    offset = new Vector2((i + 0.5f) * side - cx * side / 2f, cy * side / 2f - (j + 0.5f) * side),
                    size = new Vector2(side * 1.04f),
                    color = new Color(r / a, g / a, b / a, a / n),
                });
            }
        return s;
    }
}
