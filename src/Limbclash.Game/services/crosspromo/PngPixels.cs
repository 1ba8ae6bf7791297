/*
 * Decoding walks the chunks of the file once, taking the size and colour type from the header
 * chunk, the palette if there is one, and the compressed data joined in file order. The joined
 * data are then inflated into one buffer, the row filters are undone in place, and each pixel is
 * converted to a colour. The order matters, since filtered bytes are only differences from their
 * neighbours. Failure is reported by a false result, whether a check refuses the data or a listed
 * exception is caught.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// Reads the pixels of a small PNG picture: 8 bits a channel, grey, grey and alpha, RGB, RGBA or a palette, not
/// interlaced. Anything else, or anything broken, gives no pixels. The inflated data are read up to the size the
/// header names and no further, so a small file cannot unpack into a large one.
/// </summary>
public static class PngPixels
{
    /// <summary>
    /// On false, width and height may already hold the header's values, so callers must go by the
    /// result.
    /// </summary>
    public static bool TryDecode(byte[] data, int maxSide, out int width, out int height, out Color[] pixels)
    {
        width = height = 0;
        pixels = [];
        try { return Decode(data, maxSide, ref width, ref height, ref pixels); }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return false;
        }
    }

    static bool Decode(byte[] data, int maxSide, ref int width, ref int height, ref Color[] pixels)
    {
        if (data.Length < 33 || data[0] != 0x89 || data[1] != (byte)'P' || data[2] != (byte)'N' || data[3] != (byte)'G') return false;
        int at = 8, colourType = -1, channels = 0;
        byte[]? palette = null;
        // The compressed stream may be split across several IDAT chunks at any byte, so the pieces
        // are joined before inflating.
        var idat = new MemoryStream();
        while (at + 12 <= data.Length)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
            // A length of 2^31 or more turns negative in the cast above; the long sum keeps a
            // large positive one from overflowing.
            if (length < 0 || at + 12 + (long)length > data.Length) return false;
            var type = data.AsSpan(at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) return false;
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body[..4]);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body.Slice(4, 4));
                int depth = body[8];
                colourType = body[9];
                if (width <= 0 || height <= 0 || width > maxSide || height > maxSide || depth != 8 || body[12] != 0) return false;
                // At 8 bits a channel this is also the number of bytes per pixel, which Unfilter
                // relies on.
                channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                if (channels == 0) return false;
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        if (channels == 0 || (colourType == 3 && palette == null)) return false;
        int stride = width * channels;
        // Each row is preceded by its filter byte: 2 RGB pixels give a stride of 6 and 7 bytes a
        // row.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                // The stream ended before all rows were filled.
                if (n == 0) return false;
                read += n;
            }
        }
        Unfilter(raw, stride, height, channels);
        pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int p = y * (stride + 1) + 1 + x * channels;
                // A palette index past the table gives a clear pixel: index 5 needs at least 18
                // palette bytes.
                pixels[y * width + x] = colourType switch
                {
                    0 => Color.FromBytes(raw[p], raw[p], raw[p]),
                    4 => Color.FromBytes(raw[p], raw[p], raw[p], raw[p + 1]),
                    2 => Color.FromBytes(raw[p], raw[p + 1], raw[p + 2]),
                    6 => Color.FromBytes(raw[p], raw[p + 1], raw[p + 2], raw[p + 3]),
                    _ => raw[p] * 3 + 2 < palette!.Length ? Color.FromBytes(palette[raw[p] * 3], palette[raw[p] * 3 + 1], palette[raw[p] * 3 + 2]) : Color.clear,
                };
            }
        return true;
    }

    /// <summary>
    /// Runs top down and left to right, because a, b and c must be bytes already restored; those
    /// outside the picture count as 0.
    /// </summary>
    static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1), prev = row - (stride + 1);
            int filter = raw[row];
            if (filter > 4) throw new InvalidDataException("unknown row filter");
            for (int i = 1; i <= stride; i++)
            {
                int a = i > bpp ? raw[row + i - bpp] : 0;
                int b = y > 0 ? raw[prev + i] : 0;
                int c = y > 0 && i > bpp ? raw[prev + i - bpp] : 0;
                int add = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, as the filters require: 200 + 100 gives 44.
                raw[row + i] = (byte)(raw[row + i] + add);
            }
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b: for 10, 20, 12 the
    /// estimate is 18, so 20 is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
