/*
 * Runs the counter demo in a real window as a separate process, then checks its output, its
 * screenshot and the save it leaves behind.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class CounterDemoWindowedTests
{
    [WindowedFact]
    public void TheCounterDemoDrawsItsCountersAndControls()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-shot").FullName;
        string shot = Path.Combine(dir, "counters.png");
        // The save directory is new, so the database opened below holds nothing from earlier runs.
        var (code, output) = GameProcess.Run(new[] { "--scene", "CounterDemo", "--frames", "30", "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, "the screenshot is blank");
        // The demo plays on balances of its own.
        using var save = SqlitePreferenceStore.Open(Path.Combine(dir, "save.db"), out _);
        // A missing StoreCoin key shows that no coin balance was saved.
        Assert.False(save.HasKey("StoreCoin"), "the demo wrote its balances to the save");
    }
}
