using Limbclash.Game.Checks;

namespace Limbclash.Game.Tests;

/// <summary>
/// The match interface's check scenes in a real window, screenshots taken by the game at fixed frames (each 1/60 s)
/// and the interface's gold looked for where it should be: the level banner at the top during play and nowhere
/// over the fighters, the pause card in the middle, and the win panel's next button once 3 s have passed.
/// </summary>
public class MatchInterfaceWindowedTests
{
    static readonly (int, int, int) Gold = ScreenshotCheck.Rgb(0.98f, 0.78f, 0.25f);

    static string Shot(string scene, int frames)
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-match-ui").FullName;
        string shot = Path.Combine(dir, $"{scene}-{frames}.png");
        var (code, output) = GameProcess.Run(new[] { "--scene", scene, "--frames", frames.ToString(), "--screenshot", shot },
            new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Exception", output);
        Assert.True(File.Exists(shot), output);
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, $"{shot} is blank");
        return shot;
    }

    static int GoldIn(string shot, int top, int bottom, int left = 0, int right = 1280)
        => ScreenshotCheck.Find(shot, Gold, 3).Count(p => p.Y >= top && p.Y < bottom && p.X >= left && p.X < right);

    [WindowedFact]
    public void DuringPlayTheDisplayKeepsToTheEdges()
    {
        string shot = Shot(MatchInterfaceDemo.HudSceneName, 40);
        Assert.True(GoldIn(shot, 90, 170) > 500, "the level banner shows at the top, under the boss's bar");
        Assert.True(GoldIn(shot, 200, 620, 300, 980) < 50, "nothing of the interface over the fighters");
    }

    [WindowedFact]
    public void ThePauseMenuShowsItsCardOverTheVeiledArena()
    {
        string shot = Shot(MatchInterfaceDemo.PauseSceneName, 40);
        Assert.True(GoldIn(shot, 240, 300, 440, 840) > 500, "the PAUSED title");
        Assert.True(GoldIn(shot, 370, 450, 440, 840) > 5000, "the resume button");
    }

    [WindowedFact]
    public void TheWinPanelOffersTheNextLevelThreeSecondsIn()
    {
        string early = Shot(MatchInterfaceDemo.WinSceneName, 230);
        Assert.True(GoldIn(early, 150, 200, 440, 840) > 500, "the level caption");
        Assert.True(GoldIn(early, 600, 670, 660, 940) < 100, "no next button yet");
        string late = Shot(MatchInterfaceDemo.WinSceneName, 420);
        Assert.True(GoldIn(late, 600, 670, 660, 940) > 5000, "the next button");
    }
}
