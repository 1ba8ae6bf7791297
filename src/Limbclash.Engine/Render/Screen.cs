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
}
