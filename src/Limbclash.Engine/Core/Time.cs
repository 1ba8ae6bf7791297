namespace Limbclash.Engine;

/// <summary>Frame and physics clocks. Scaled time stops at a time scale of 0; unscaled time never does.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>The longest frame the game clock accepts; a longer hitch is clipped so physics does not explode.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    static float timeScaleValue = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step while inside a physics step).</summary>
    public static float deltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float timeSinceLevelLoad { get; internal set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static int frameCount { get; internal set; }

    public static float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static float frameDeltaTime;
    internal static bool InFixedStep;

    internal static void Reset()
    {
        timeScaleValue = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        frameDeltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = timeSinceLevelLoad = 0f;
        frameCount = 0;
        InFixedStep = false;
    }
}
