namespace Limbclash.Engine;

/// <summary>An asset that checks its own content once, right after it is read.</summary>
public interface IValidatedAsset
{
    /// <summary>Throws an <see cref="AssetException"/> naming the row and field of the first fault.</summary>
    void Validate(string path);
}
