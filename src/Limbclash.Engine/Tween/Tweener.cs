using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Runs every tween once per frame, right after the Updates, and finds tweens by target. The target of a shortcut
/// tween is the object it changes (the transform for moves, rotations, scales, anchored positions and sizes; the
/// image, text, group, renderer or camera otherwise), so <c>Tweener.Kill(transform)</c> stops every placement tween
/// of an object. Tweens made with <see cref="To(Func{float}, Action{float}, float, float)"/> have no target unless
/// given one with <c>SetTarget</c>.
/// </summary>
public static class Tweener
{
    /// <summary>The ease of tweens that set none: OutQuad (fast start, gentle stop).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    static readonly List<Tween> tweens = new();
    static bool hooked;

    /// <summary>Tweens not yet finished or killed.</summary>
    public static int ActiveCount => tweens.Count(t => !t.killed);

    internal static T Add<T>(T tween) where T : Tween
    {
        if (!hooked)
        {
            hooked = true;
            Runtime.SetStep(FrameStage.Tweens, StepAll);
            Runtime.WorldReset += tweens.Clear;
        }
        tweens.Add(tween);
        return tween;
    }

    static void StepAll()
    {
        int n = tweens.Count; // tweens made while stepping wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            try { t.Step(); }
            catch (Exception e)
            {
                t.killed = true;
                Runtime.Current.ReportException(null, e, $"tween of {t.target?.ToString() ?? "a value"}");
            }
        }
        tweens.RemoveAll(t => t.killed);
    }

    static object? Key(object target) => target is RectTransform rt && rt.IsAlive ? rt.transform : target;

    static IEnumerable<Tween> Of(object target)
    {
        var key = Key(target);
        return tweens.Where(t => !t.killed && t.target != null && ReferenceEquals(Key(t.target), key)).ToList();
    }

    /// <summary>Kills the tweens of a target (with <paramref name="complete"/>: jumping to their ends first); how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in Of(target)) { t.Kill(complete); n++; }
        return n;
    }

    public static int Pause(object target)
    {
        int n = 0;
        foreach (var t in Of(target)) { t.Pause(); n++; }
        return n;
    }

    public static int Play(object target)
    {
        int n = 0;
        foreach (var t in Of(target)) { t.Play(); n++; }
        return n;
    }

    public static bool IsTweening(object target) => Of(target).Any();

    // ---- tweens of any value --------------------------------------------------------------------------------

    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => Add(new Tween<float>(null, getter, setter, Lerp, end, duration));

    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Add(new Tween<Vector2>(null, getter, setter, Lerp, end, duration));

    public static Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Add(new Tween<Color>(null, getter, setter, Lerp, end, duration));

    // Exact at both ends: a * (1 - t) + b * t gives a at 0 and b at 1.
    internal static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));
    internal static Color Lerp(Color a, Color b, float t) => new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));
}
