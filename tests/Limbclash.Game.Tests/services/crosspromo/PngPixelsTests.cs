/*
 * Decodes tiny pictures built byte by byte and compares the pixels with values worked out by hand,
 * then checks that unsupported or damaged pictures are refused with false and not with an
 * exception. The last test goes one level up, to the icon maker, which turns decoded pixels into
 * coloured layers and falls back to a simple tile when it gets no pixels.
 */
using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

public class PngPixelsTests
{
    static Color Px(int r, int g, int b, int a = 255) => Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a);

    [Fact]
    public void EachRowFilterIsUndone()
    {
        // a 2x5 RGB picture, one row per filter: none, sub, up, average, paeth; every pixel ends (10, 20, 30) or (40, 50, 60)
        byte[] rows =
        [
            0, 10, 20, 30, 40, 50, 60,
            1, 10, 20, 30, 30, 30, 30,
            2, 0, 0, 0, 0, 0, 0,
            3, 5, 10, 15, 15, 15, 15,       // the mean of left and up: (0 + 10) / 2 + 5, then (10 + 40) / 2 + 15
            4, 0, 0, 0, 0, 0, 0,            // Paeth picks up (the row above) for both pixels
        ];
        // The first byte of each row names its filter. In the sub row the second pixel is 10 + 30
        // = 40 in red, and the zeros of the up row repeat the row above. The second argument, 64,
        // is the largest side accepted.
        Assert.True(PngPixels.TryDecode(PngMaker.Make(2, 5, 2, rows), 64, out int w, out int h, out var pixels));
        Assert.Equal((2, 5), (w, h));
        for (int y = 0; y < 5; y++)
        {
            Assert.Equal(Px(10, 20, 30), pixels[y * 2]);
            Assert.Equal(Px(40, 50, 60), pixels[y * 2 + 1]);
        }
    }

    [Fact]
    public void GreyPaletteAndAlphaPicturesAreRead()
    {
        Assert.True(PngPixels.TryDecode(PngMaker.Make(1, 1, 0, [0, 77]), 8, out _, out _, out var grey));
        Assert.Equal(Px(77, 77, 77), grey[0]);
        // The pixel indices are 1 and 0, so the second palette colour comes out first; reading the
        // palette in order would swap the two.
        Assert.True(PngPixels.TryDecode(PngMaker.Make(2, 1, 3, [0, 1, 0], palette: [1, 2, 3, 200, 100, 50]), 8, out _, out _, out var pal));
        Assert.Equal(new[] { Px(200, 100, 50), Px(1, 2, 3) }, pal);
        // Grey with alpha has two bytes per pixel: 9 goes to all three colours and 128 to the
        // alpha.
        Assert.True(PngPixels.TryDecode(PngMaker.Make(1, 1, 4, [0, 9, 128]), 8, out _, out _, out var ga));
        Assert.Equal(Px(9, 9, 9, 128), ga[0]);
    }

    /// <summary>
    /// Each entry breaks one rule. A width of 65 is one over the limit of 64, a 4 by 4 grey picture
    /// needs 4 * (1 + 4) = 20 bytes and gets 5, and filter 9 lies outside 0 to 4.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "sixteen bits", PngMaker.Make(1, 1, 2, new byte[7], depth: 16) },
        { "interlaced", PngMaker.Make(1, 1, 2, [0, 1, 2, 3], interlace: 1) },
        { "too wide", PngMaker.Make(65, 1, 0, new byte[66]) },
        { "cut short", PngMaker.Plain(32, 32, 1, 2, 3, cut: true) },
        { "too few rows", PngMaker.Make(4, 4, 0, new byte[5]) },
        { "an unknown filter", PngMaker.Make(1, 1, 0, [9, 1]) },
        { "a palette missing", PngMaker.Make(1, 1, 3, [0, 0]) },
        { "not a PNG", "GIF89a and then some more bytes to be long enough"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void PicturesItCannotReadGiveNoPixels(string kind, byte[] png)
        => Assert.False(PngPixels.TryDecode(png, 64, out _, out _, out _), kind);

    [Fact]
    public void AnIconBecomesAMosaicOfItsColoursAndAnUnreadablePictureATile()
    {
        var mosaic = MoreGamesIcon.Make(PngMaker.Plain(32, 32, 255, 0, 0), "Red")!;
        Assert.Equal(MoreGamesIcon.Cells * MoreGamesIcon.Cells, mosaic.layers.Count);
        Assert.All(mosaic.layers, l => Assert.Equal(Px(255, 0, 0), l.color));
        // Fully transparent cells add no layer, so a clear picture gives a sprite with none.
        Assert.Empty(MoreGamesIcon.Make(PngMaker.Plain(8, 8, 1, 2, 3, 0), "Clear")!.layers);
        // The bytes start like a JPEG, which the PNG decoder cannot read, so the maker returns the
        // three-layer tile instead of the mosaic.
        var tile = MoreGamesIcon.Make([0xFF, 0xD8, 0xFF, .. new byte[40]], "Jpeg")!;
        Assert.Equal(3, tile.layers.Count);
    }
}
