/*
 * Builds a PNG in memory from scanlines the caller has already filtered. Make writes the signature
 * and then the chunks in file order, while Chunk frames each one with its length and checksum.
 * Nothing checks the arguments against each other, so a test can ask for a header and rows that
 * disagree.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Limbclash.Game.Tests;

/// <summary>Makes small PNG files for the icon tests: rows already filtered as given, one IDAT chunk.</summary>
public static class PngMaker
{
    /// <summary>
    /// filteredRows needs a filter byte at the start of each row. With cut, half the compressed
    /// stream is dropped before framing, so the chunk's length and checksum still match and only
    /// the image data ends early.
    /// </summary>
    public static byte[] Make(int width, int height, int colourType, byte[] filteredRows, int depth = 8, int interlace = 0, byte[]? palette = null, bool cut = false)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        ihdr[8] = (byte)depth;
        ihdr[9] = (byte)colourType;
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only values PNG
        // defines.
        ihdr[12] = (byte)interlace;
        Chunk(png, "IHDR", ihdr);
        if (palette != null) Chunk(png, "PLTE", palette);
        var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(filteredRows);
        var idat = z.ToArray();
        Chunk(png, "IDAT", cut ? idat[..(idat.Length / 2)] : idat);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>An RGBA picture of one colour, rows unfiltered.</summary>
    public static byte[] Plain(int width, int height, byte r, byte g, byte b, byte a = 255, bool cut = false)
    {
        // The extra byte per row is filter type 0. At width 2 a row takes 9 bytes, so pixel (1, 1)
        // starts at 9 + 1 + 4 = 14.
        var rows = new byte[(width * 4 + 1) * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                new byte[] { r, g, b, a }.CopyTo(rows, y * (width * 4 + 1) + 1 + x * 4);
        return Make(width, height, 6, rows, cut: cut);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(head, (uint)data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(head, 4);
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        // The checksum covers the type and the data but not the length, hence the slice from 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc([.. head[4..], .. data]));
        s.Write(crc);
    }

    static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
