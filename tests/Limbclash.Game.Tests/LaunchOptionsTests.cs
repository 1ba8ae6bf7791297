/*
 * Feeds argument lists straight to LaunchOptions.Parse, with no game started, and checks the match
 * it chooses or the message it refuses with.
 */
using Limbclash.Game.State;
namespace Limbclash.Game.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// Either option alone makes a match, and the one not given stays null: "--level 12" gives
    /// level 12 and no mode. Mode words match in any of the casings tried here, and both "online"
    /// and "Multiplayer" give Multiplayer.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "story" }, TypeMode.OnePlayer, null)]
    [InlineData(new[] { "--mode", "Survival", "--level", "7" }, TypeMode.Survival, 7)]
    [InlineData(new[] { "--level", "12" }, null, 12)]
    [InlineData(new[] { "--mode", "twoplayer" }, TypeMode.TwoPlayer, null)]
    [InlineData(new[] { "--mode", "online", "--frames", "30" }, TypeMode.Multiplayer, null)]
    [InlineData(new[] { "--mode", "Multiplayer" }, TypeMode.Multiplayer, null)]
    public void AMatchIsChosenByModeAndLevel(string[] args, TypeMode? mode, int? level)
    {
        var o = LaunchOptions.Parse(args);
        Assert.True(o.IsMatch);
        Assert.Equal(mode, o.Mode);
        Assert.Equal(level, o.Level);
    }

    [Theory]
    [InlineData(new[] { "--mode", "arcade" }, "arcade")]
    [InlineData(new[] { "--mode" }, "--mode needs a value")]
    [InlineData(new[] { "--level", "0" }, "--level")]
    [InlineData(new[] { "--level", "two" }, "--level")]
    [InlineData(new[] { "--level", "3", "--scene", "KnobDemo" }, "--scene cannot go with")]
    public void ABadMatchChoiceIsRefusedSayingWhy(string[] args, string message)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the case.
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void APlainStartChoosesNoMatch() => Assert.False(LaunchOptions.Parse(Array.Empty<string>()).IsMatch);
}
