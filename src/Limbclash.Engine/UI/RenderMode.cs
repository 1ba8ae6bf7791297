namespace Limbclash.Engine;

/// <summary>Where a root canvas lives.</summary>
public enum RenderMode
{
    /// <summary>Over the whole virtual screen, 1280x720 canvas units, drawn after the world.</summary>
    ScreenSpaceOverlay,
    /// <summary>In the world, placed by its transform (one canvas unit = one world unit times its scale) and seen
    /// through the main camera; drawn after the world as well.</summary>
    WorldSpace,
}
