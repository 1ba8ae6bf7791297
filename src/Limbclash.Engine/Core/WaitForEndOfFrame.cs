namespace Limbclash.Engine;

/// <summary>Yield from a routine to resume after the late updates of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
