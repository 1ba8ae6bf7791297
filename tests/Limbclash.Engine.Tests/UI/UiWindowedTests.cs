/*
 * Runs the demo scene in a real window for 30 frames and judges the result by its screenshot and
 * the recorded exceptions.
 */
using Limbclash.Game.Tests;

namespace Limbclash.Engine.Tests;

public class UiWindowedTests : EngineFixture
{
    [WindowedFact]
    public void TheToolkitDrawsAPanelOfControlsInAWindow()
    {
        Environment.SetEnvironmentVariable("LIMBCLASH_NO_AUDIO", "1");
        string shot = Path.Combine(Directory.CreateTempSubdirectory("limbclash-ui").FullName, "ui.png");
        SceneManager.ClearRegistry();
        SceneManager.Register(UiDemoScene.Name, UiDemoScene.Build);
        int frame = 0;
        WindowHost.Run(UiDemoScene.Name, new WindowOptions
        {
            Frames = 30,
            ScreenshotPath = shot,
            FixedFrameTime = true,
            BeforeFrame = () => { if (++frame == 10) UiDemoScene.Languages!.Show(); },
        });
        Assert.True(File.Exists(shot));
        Assert.True(ScreenshotCheck.DistinctColours(shot) > 20, "the screenshot is blank");
        // Exceptions collected during the run would otherwise go unnoticed here.
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
