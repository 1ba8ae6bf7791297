using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Loading a data asset by its resource path, and the error for a missing one. The game's whole set, read and
/// checked at start-up, is <see cref="GameAssets"/>'s: it names every folder's assets.
/// </summary>
public static class DataAssets
{
    /// <summary>The asset at a path (loaded once); a missing file throws.</summary>
    public static T Load<T>(string path) where T : class => Resources.Load<T>(path) ?? throw Missing(path);

    public static AssetException Missing(string path)
        => new(path, $"{System.IO.Path.GetFileName(Resources.PathOf(path))} is missing (looked in {Resources.Root})");
}
