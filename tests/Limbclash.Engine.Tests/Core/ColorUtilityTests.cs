/*
 * Checks ColorUtility in both directions: text parsed into byte channels, text that must be
 * refused, and colours written as hex, ending with a round trip.
 */
namespace Limbclash.Engine.Tests;

public class ColorUtilityTests
{
    /// <summary>
    /// A short form doubles each digit: #F80 is FF 88 00, so green is 136, and the last 8 of #F808
    /// gives alpha 136. Without alpha digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Grey", 128, 128, 128, 255)]
    public void GoodColoursParse(string text, int r, int g, int b, int a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out var c));
        Assert.Equal((r, g, b, a), (c.R8, c.G8, c.B8, c.A8));
    }

    /// <summary>
    /// Five or seven digits fit no form, and a failed parse must leave the default colour.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#")]
    [InlineData("FF8000")]
    [InlineData("#FF800")]
    [InlineData("#FF80001")]
    [InlineData("#GG8000")]
    [InlineData("#FF 800")]
    [InlineData("rouge")]
    public void BadColoursDoNotParse(string? text)
    {
        Assert.False(ColorUtility.TryParseHtmlString(text, out var c));
        Assert.Equal(default, c);
    }

    [Fact]
    public void ColoursWriteAsUpperCaseHexWithoutAHash()
    {
        // Green 0.5 is 127.5 of 255 and is written as 80 (128); the alpha of 0.2 is dropped.
        Assert.Equal("FF8000", ColorUtility.ToHtmlStringRGB(new Color(1f, 0.5f, 0f, 0.2f)));
        Assert.Equal("0A0B0C33", ColorUtility.ToHtmlStringRGBA(Color.FromBytes(10, 11, 12, 51)));
        Assert.True(ColorUtility.TryParseHtmlString("#" + ColorUtility.ToHtmlStringRGB(Color.FromBytes(18, 52, 86)), out var back));
        Assert.Equal(Color.FromBytes(18, 52, 86), back);
    }
}
