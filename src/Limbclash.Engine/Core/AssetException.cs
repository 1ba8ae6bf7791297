namespace Limbclash.Engine;

/// <summary>A data asset that cannot be used: the message names the file, and the row and field where known.</summary>
public sealed class AssetException(string path, string message, Exception? inner = null)
    : Exception($"asset \"{path}\": {message}", inner)
{
    public string AssetPath { get; } = path;
}
