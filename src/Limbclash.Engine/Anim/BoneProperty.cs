namespace Limbclash.Engine;

/// <summary>
/// What a bone timeline moves. Rotation and position are added to the bone's setup pose; the scales multiply it.
/// </summary>
public enum BoneProperty
{
    Rotate,
    X,
    Y,
    ScaleX,
    ScaleY,
}
