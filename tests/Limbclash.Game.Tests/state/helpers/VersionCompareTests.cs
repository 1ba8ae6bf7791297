using Limbclash.Game.State;
namespace Limbclash.Game.Tests;

public class VersionCompareTests
{
    [Theory]
    [InlineData("1.0.0", "1.1", -1)]
    [InlineData("1.9", "1.10", -1)]     // part by part, not as decimals (1.9 > 1.10 as numbers)
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2", "2.0.0", 0)]       // missing parts are 0
    [InlineData("1.0.0", "1", 0)]
    [InlineData("1.2.3", "1.2.4", -1)]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1,5", "1.5", 0)]       // a comma counts as a point
    [InlineData(" 1.4 ", "1.4", 0)]
    [InlineData("1.3-beta", "1.3", 0)]  // a part counts by its leading digits
    [InlineData("1.x", "1.0", 0)]
    [InlineData("", "0", 0)]
    [InlineData(null, "1", -1)]
    [InlineData("0.9", "0", 1)]
    [InlineData("10.0", "9.99", 1)]
    [InlineData("1.99999999999999999999", "2", -1)] // an absurd part does not overflow
    public void VersionsCompareByTheirParts(string? a, string b, int expected)
    {
        Assert.Equal(expected, Math.Sign(VersionCompare.Compare(a, b)));
        Assert.Equal(-expected, Math.Sign(VersionCompare.Compare(b, a)));
        Assert.Equal(expected < 0, VersionCompare.IsOlder(a, b));
    }
}
