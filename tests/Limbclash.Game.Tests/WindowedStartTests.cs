/*
 * Runs the game as a separate process and judges it by exit code, output and screenshot. A good
 * start ends with 0, a display that cannot be opened with 1, and refused arguments with 2.
 */
namespace Limbclash.Game.Tests;

public class WindowedStartTests
{
    [WindowedFact]
    public void TheGameOpensItsWindowAndDrawsTheLoadingScreen()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-shot").FullName;
        string shot = Path.Combine(dir, "start.png");
        var (code, output) = GameProcess.Run(new[] { "--frames", "45", "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.Contains("window: \"Limbclash\"", output);
        Assert.True(File.Exists(shot), output);
        // A blank frame has one or two colours, so more than 20 means something was drawn.
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, "the screenshot is blank");
    }

    [Fact]
    public void ADisplayThatCannotBeOpenedEndsWithOneLineAndStatus1()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-nodisplay").FullName;
        // Display :999 is expected not to exist, which makes opening the window fail even on a
        // machine with a desktop.
        var (code, output) = GameProcess.Run(new[] { "--frames", "5" },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir, ["DISPLAY"] = ":999", ["WAYLAND_DISPLAY"] = "" });
        Assert.True(code == 1, $"exit {code}: {output}");
        // Blank lines are dropped before counting, so a stack trace or a second message fails
        // here.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("could not open a window", line);
        Assert.Contains(":999", line);
    }

    [Fact]
    public void BadArgumentsAreRefusedWithTheUsage()
    {
        var (code, output) = GameProcess.Run(new[] { "--frames", "zero" });
        Assert.Equal(2, code);
        Assert.Contains("usage: play", output);
    }
}
