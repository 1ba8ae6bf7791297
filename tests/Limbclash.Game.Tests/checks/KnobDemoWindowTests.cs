/*
 * Starts the game as a separate process with a scene name on its command line, once with a known
 * name that must draw and once with an unknown one that must be refused.
 */
namespace Limbclash.Game.Tests;

/// <summary>The joystick check scene opened by name from the command line.</summary>
public class KnobDemoWindowTests
{
    [WindowedFact]
    public void TheCheckSceneOpensByNameAndDrawsBothJoysticks()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-knob").FullName;
        string shot = Path.Combine(dir, "knob.png");
        var (code, output) = GameProcess.Run(new[] { "--scene", "KnobDemo", "--frames", "30", "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, "the screenshot is blank");
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-knob").FullName;
        // No frame limit is passed, so the process has to end by itself on refusing the name, with
        // code 2 and a message that repeats it.
        var (code, output) = GameProcess.Run(new[] { "--scene", "NoSuchScene" },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.Equal(2, code);
        Assert.Contains("unknown scene: NoSuchScene", output);
    }
}
