namespace Limbclash.Engine;

/// <summary>The virtual screen every scene draws on: 1280x720 pixels, scaled to the window.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int width => ReferenceWidth;
    public static int height => ReferenceHeight;
    public static float aspect => (float)width / height;

    /// <summary>The real window size in pixels (the virtual size when headless).</summary>
    public static int windowWidth { get; internal set; } = ReferenceWidth;
    public static int windowHeight { get; internal set; } = ReferenceHeight;

    /// <summary>The smallest window the host allows.</summary>
    public const int MinWindowWidth = 480, MinWindowHeight = 270;

    internal static (int width, int height)? requestedWindowSize;

    /// <summary>
    /// Asks for a window of this size in pixels: the window host gives it before the next frame, kept within the
    /// smallest size and the monitor. Headless, the size is taken as given.
    /// </summary>
    public static void SetWindowSize(int width, int height)
    {
        if (Application.isHeadless)
        {
            windowWidth = Math.Max(MinWindowWidth, width);
            windowHeight = Math.Max(MinWindowHeight, height);
            return;
        }
        requestedWindowSize = (width, height);
    }
}
