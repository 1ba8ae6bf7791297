using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>A data asset reached by its resource path, loaded on first use and kept.</summary>
public sealed class ResourceAsset<T> where T : class
{
    public readonly string path;
    T? asset;

    public ResourceAsset(string path) => this.path = path;

    /// <summary>The asset; null while the path holds none (each access tries again until it does).</summary>
    public T? Value => asset ??= Resources.Load<T>(path);

    /// <summary>The asset; a missing file stops the game with a message naming it.</summary>
    public T Required => Value ?? throw DataAssets.Missing(path);
}
