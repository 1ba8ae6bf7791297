using Limbclash.Engine;

namespace Limbclash.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(LaunchOptions.Usage); return 0; }

        string firstScene;
        try
        {
            // The assets are read and checked while the window opens; the first scene's build waits for them, and a
            // broken one stops the game there, before anything is played.
            GameBoot.Boot();
            // A match opened for a check plays on a save in memory: the real save must be in place first, to be set aside.
            if (options.IsMatch) GameBoot.Ready();
            if (options.IsMatch || options.Scene != null) ConsentStore.AskAtStart = false;
            firstScene = options.IsMatch
                ? MatchLaunch.PrepareCheck(options.Mode ?? TypeMode.OnePlayer, options.Level ?? 1)
                : options.Scene ?? GameScenes.First;
            // Some scenes are named by the assets (the arenas): a scene unknown to a broken start is the asset's fault.
            if (!SceneManager.HasScene(firstScene)) GameBoot.Ready();
        }
        catch (AssetException e)
        {
            Console.Error.WriteLine($"Limbclash cannot start: {e.Message}");
            GameBoot.Shutdown();
            return 1;
        }
        if (!SceneManager.HasScene(firstScene))
        {
            Console.Error.WriteLine($"unknown scene: {firstScene}");
            GameBoot.Shutdown();
            return 2;
        }
        try
        {
            WindowHost.Run(firstScene, new WindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                FixedFrameTime = options.Frames > 0,
            });
        }
        catch (AssetException e)
        {
            Console.Error.WriteLine($"Limbclash cannot start: {e.Message}");
            return 1;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"Limbclash: {e.Message}");
            return 1;
        }
        finally { GameBoot.Shutdown(); }
        return 0;
    }
}
