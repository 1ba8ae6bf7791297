namespace Limbclash.Game.Tests;

public class WindowedInputTests
{
    [WindowedFact]
    public void AClickShorterThanAFrameAnswersTheConsentQuestion()
    {
        string dir = Directory.CreateTempSubdirectory("limbclash-click").FullName;
        try
        {
            using var game = new RunningGame(["--scene", "ConsentDialogDemo"], new Dictionary<string, string> { ["LIMBCLASH_SAVE_DIR"] = dir });
            Assert.True(game.WaitForLine("Interstitial ad loaded"), game.Output);
            using var pointer = new XTestPointer();
            pointer.MoveTo(790, 520); // the Accept button of the 1280x720 window at the screen's corner
            // each click has its press and release together, which a window library reading only the button's
            // state at its poll never sees; the dialog may still be opening, so a few are sent until one is taken
            bool answered = false;
            for (int i = 0; i < 20 && !answered; i++)
            {
                pointer.QuickClick();
                answered = game.WaitForLine("consent: Accepted", 250);
            }
            Assert.True(answered, game.Output);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
