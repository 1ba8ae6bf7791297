/*
 * Runs the built game as a separate process and judges it from outside, by exit code, printed
 * output, screenshots and the preference store it leaves behind. Each test makes its own temporary
 * directory and hands it to the game through LIMBCLASH_SAVE_DIR, so game and test open the same
 * save.db. The store is written before a run or read after it, and the directory is deleted in the
 * finally block whether or not the assertions held.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class HomeWindowedTests
{
    static string SaveIn(string dir) => Path.Combine(dir, "save.db");

    [WindowedFact]
    public void APlainStartGoesFromTheLoadingScreenToTheHomeScreenInTheWindowLastUsed()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-home").FullName;
        try
        {
            // The block closes the store before the game starts, so the settings are written and
            // the file released by the time the other process opens it.
            using (var save = SqlitePreferenceStore.Open(SaveIn(dir), out _))
            {
                save.SetInt(nameof(VariableSystem.FirstLoginGame), 1);
                save.SetInt(nameof(VariableSystem.IsShowDailyGiftFirst), 1);
                save.SetString(ConsentStore.Key, EnumText.Name(ConsentChoice.Accepted)); // a returning player has answered
                // 1000 by 600 differs from the 1280 by 720 that the tests below find when nothing
                // was saved, so a matching screenshot proves the stored size was read.
                save.SetInt(nameof(VariableSystem.WindowWidth), 1000);
                save.SetInt(nameof(VariableSystem.WindowHeight), 600);
            }
            string early = Path.Combine(dir, "loading.png"), late = Path.Combine(dir, "home.png");
            // The two runs differ only in length: 120 frames end while the game is still loading,
            // 700 leave time for the home screen to wake. Both use the same save, so the second
            // run also starts from whatever the first stored on closing.
            var (code, output) = GameProcess.Run(["--frames", "120", "--screenshot", early], new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
            Assert.True(code == 0, output);
            Assert.DoesNotContain("LeaderBoard: pull", output); // 2 s in: still loading
            Assert.Equal((1000, 600), ScreenshotCheck.Size(early));

            (code, output) = GameProcess.Run(["--frames", "700", "--screenshot", late], new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
            Assert.True(code == 0, output);
            Assert.DoesNotContain("Exception", output);
            Assert.Contains("Show APP open ADS on Loading", output);
            Assert.Contains("LeaderBoard: pull of the leaderboards", output); // the home screen woke
            Assert.Equal((1000, 600), ScreenshotCheck.Size(late));
            // A blank or single-colour frame would have the right size too, so the picture's
            // content is checked as well.
            Assert.True(ScreenshotCheck.DistinctColours(late) > 40, "the home screen looks blank");
            // the title's and the play button's gold are on the screen
            Assert.NotEmpty(ScreenshotCheck.Find(late, ScreenshotCheck.Rgb(0.98f, 0.78f, 0.25f), 30));
            // Declared inside the try, the store is disposed before the finally block deletes the
            // directory holding its file.
            using var after = SqlitePreferenceStore.Open(SaveIn(dir), out _);
            Assert.Equal(1000, after.GetInt(nameof(VariableSystem.WindowWidth), 0));
            Assert.Equal(600, after.GetInt(nameof(VariableSystem.WindowHeight), 0));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowedFact]
    public void TheWindowsSizeIsKeptWhenTheGameCloses()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-window").FullName;
        try
        {
            // The directory is still empty here, so the sizes read below can only have been
            // written by the game itself.
            var (code, output) = GameProcess.Run(["--scene", "HomeUIScene", "--frames", "20"], new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
            Assert.True(code == 0, output);
            using var save = SqlitePreferenceStore.Open(SaveIn(dir), out _);
            Assert.Equal(1280, save.GetInt(nameof(VariableSystem.WindowWidth), 0));
            Assert.Equal(720, save.GetInt(nameof(VariableSystem.WindowHeight), 0));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowedFact]
    public void ATerminationSignalClosesTheGameAsTheWindowsCloseDoesKeepingItsSize()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-sigterm").FullName;
        try
        {
            // the runner's first frame announces the logging client: the frame loop is running
            var (code, output) = GameProcess.RunUntilSignalled(["--scene", "HomeUIScene"], "Start Connect With", "TERM",
                new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
            // Exit code 0 shows that the game shut down by its own path; a process ended outright
            // by the signal would normally report another code.
            Assert.True(code == 0, $"exit {code}: {output}");
            Assert.DoesNotContain("Exception", output);
            using var save = SqlitePreferenceStore.Open(SaveIn(dir), out _);
            Assert.Equal(1280, save.GetInt(nameof(VariableSystem.WindowWidth), 0));
            Assert.Equal(720, save.GetInt(nameof(VariableSystem.WindowHeight), 0));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
