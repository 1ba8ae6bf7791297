using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class CharacterScreenWindowedTests
{
    [WindowedFact]
    public void TheStoryScreenDraws() => Draws("CharacterStory");

    [WindowedFact]
    public void TheColourShopDraws() => Draws("CharacterColours");

    /// <summary>A check scene of the character screen draws in a window, on a save of its own in memory.</summary>
    static void Draws(string scene)
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-shot").FullName;
        string shot = Path.Combine(dir, "character.png");
        var (code, output) = GameProcess.Run(new[] { "--scene", scene, "--frames", "40", "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 40, "the screenshot is nearly blank");
        // The play button's face is drawn in the accent colour of the screen's style.
        Assert.NotEmpty(ScreenshotCheck.Find(shot, ScreenshotCheck.Rgb(0.98f, 0.78f, 0.25f), 3));
        using var save = SqlitePreferenceStore.Open(Path.Combine(dir, "save.db"), out _);
        Assert.False(save.HasKey("StoreCoin"), "the check scene wrote to the save");
    }
}
