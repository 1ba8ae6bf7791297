using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class VersionCompareTests
{
    [Theory]
    // installed, offered, comparison
    [InlineData("1.2", "1.3", -1)]
    [InlineData("1.3", "1.3", 0)]
    [InlineData("1.9", "1.10", -1)]   // read as decimals 1.9 would be the newer
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.2", "1.2.0", 0)]   // missing parts are 0
    [InlineData("1.2.1", "1.2", 1)]
    [InlineData("2.0", "10.0", -1)]
    [InlineData("1,5", "1.5", 0)]     // a comma separates as a point does
    [InlineData("1.3.0-beta", "1.3", 0)]
    [InlineData(" 1.4 ", "1.4", 0)]
    [InlineData("1.0.0", "1.0.1", -1)]
    public void VersionsCompareTheirPartsAsWholeNumbers(string installed, string offered, int expected)
    {
        Assert.Equal(expected, Math.Sign(VersionCompare.Compare(installed, offered)));
        Assert.Equal(-expected, Math.Sign(VersionCompare.Compare(offered, installed)));
        Assert.Equal(expected < 0, VersionCompare.IsOlder(installed, offered));
    }

    [Theory]
    [InlineData("", "1.0", true)]
    [InlineData(null, "0.1", true)]
    [InlineData("one.two", "0.1", true)] // a part that is no number counts as 0, and the console is told
    [InlineData("1.x", "1.0", false)]
    public void AnUnreadableVersionCountsAsZeroAndIsReported(string? installed, string offered, bool older)
    {
        var log = new List<string>();
        Debug.Listener = log.Add;
        try { Assert.Equal(older, VersionCompare.IsOlder(installed, offered)); }
        finally { Debug.Listener = null; }
        Assert.NotEmpty(log);
    }
}
