namespace Limbclash.Engine;

/// <summary>How the window host runs: for play, or for a scripted check that saves a screenshot and exits.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Limbclash";
    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Save the last frame as a PNG here before exiting.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Run each frame as if 1/60 s had passed, whatever the real time (repeatable checks).</summary>
    public bool FixedFrameTime { get; init; }
    /// <summary>Called once per frame before the game's frame (developer keys and the like).</summary>
    public Action? BeforeFrame { get; init; }
}
