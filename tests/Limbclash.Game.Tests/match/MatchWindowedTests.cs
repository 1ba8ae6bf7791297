using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>
/// The built game in a real window: the start-up into the story match, each mode from the launch options, and the end of
/// the run (the frame limit ends the window's loop the way its close button does) leaving the save whole.
/// </summary>
public class MatchWindowedTests
{
    static (string output, string shot, string dir) Run(params string[] args)
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-match").FullName;
        // The consent question of a first launch holds the game until it is answered: this player has answered it.
        using (var answered = SqlitePreferenceStore.Open(Path.Combine(dir, SaveLocation.FileName), out _))
            answered.SetString(ConsentStore.Key, EnumText.Name(ConsentChoice.Declined));
        string shot = Path.Combine(dir, "match.png");
        var (code, output) = GameProcess.Run(args.Concat(new[] { "--screenshot", shot }),
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, $"{shot} is blank");
        return (output, shot, dir);
    }

    [WindowedFact]
    public void TheStartUpOpensTheStoryMatchAndTheEndOfTheRunKeepsTheSave()
    {
        // 10 s of loading screen, then 2 s of the match.
        var (_, _, dir) = Run("--frames", "720");
        using var save = (IDisposable)SqlitePreferenceStore.Open(Path.Combine(dir, SaveLocation.FileName), out string? problem);
        Assert.Null(problem);
        var store = (IPreferenceStore)save;
        Assert.Equal("OnePlayer", store.GetString(nameof(VariableSystem.TypeMode), ""));
        Assert.True(store.HasKey(WeaponSelect.KeyRandomWeaponEnemy(1)), "the match's opponent was not kept");
        Assert.Equal(0, store.GetInt(nameof(VariableSystem.TutorialGamePlay), 0)); // 2 s into a new player's first match: the tutorial runs
    }

    [WindowedTheory]
    [InlineData("story", "5")]
    [InlineData("survival", "1")]
    [InlineData("twoplayer", "2")]
    [InlineData("online", "3")]
    public void EachModeOpensFromTheLaunchOptions(string mode, string level)
    {
        var (output, _, dir) = Run("--mode", mode, "--level", level, "--frames", "90");
        Assert.Contains("on a save in memory", output);
        using var save = (IDisposable)SqlitePreferenceStore.Open(Path.Combine(dir, SaveLocation.FileName), out _);
        var store = (IPreferenceStore)save;
        Assert.False(store.HasKey(nameof(VariableSystem.TypeMode)), "the check match wrote its mode to the player's save");
        Assert.False(store.HasKey(nameof(VariableSystem.LevelCurrentIngame)));
    }
}
