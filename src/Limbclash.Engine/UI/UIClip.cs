namespace Limbclash.Engine;

/// <summary>
/// The screen clip while a canvas draws: the clip of the current graphic's masks, narrowed further by what the
/// graphic pushes (a filled image). The clip is only sent to the backend when it changes; at the end the whole
/// virtual screen is clipped again, as the host leaves it.
/// </summary>
internal static class UIClip
{
    static readonly List<Rect> stack = new();
    static Rect? baseClip, applied;

    public static void Begin() { stack.Clear(); baseClip = null; applied = null; }

    public static void SetBase(Rect? clip)
    {
        stack.Clear();
        baseClip = clip;
        Apply(clip);
    }

    public static void Push(Rect r)
    {
        var n = Current is { } c ? c.Intersect(r) : r;
        stack.Add(n);
        Apply(n);
    }

    public static void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        Apply(Current);
    }

    public static void End() => Apply(null);

    static Rect? Current => stack.Count > 0 ? stack[^1] : baseClip;

    static void Apply(Rect? r)
    {
        if (r == applied) return;
        applied = r;
        var c = r ?? new Rect(0f, 0f, Screen.width, Screen.height);
        Graphics.BeginClip(c.x, c.y, c.width, c.height);
    }
}
