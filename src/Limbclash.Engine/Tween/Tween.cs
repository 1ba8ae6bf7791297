namespace Limbclash.Engine;

/// <summary>
/// A running change of one value over time, stepped once per frame by <see cref="Tweener"/> (after the Updates).
/// A tween waits its delay, then takes its start value from the target (unless given one with <c>From</c>) and
/// moves to the end value along its ease (<see cref="Tweener.DefaultEase"/>, OutQuad, unless set), over
/// <see cref="Duration"/> seconds of game time (real time after <c>SetUpdate(true)</c>). It repeats when looped
/// (-1: for ever), and when done it lands exactly on its last value and calls its completion once. It is killed,
/// silently, when the object of its target is destroyed. A tween made during a frame first moves in the next one.
/// Settings are chained: <c>image.TweenFill(1f, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.25f).OnComplete(done)</c>.
/// </summary>
public abstract class Tween
{
    internal object? target;
    internal GameObject? owner;
    internal float duration;
    internal float delay;
    internal float elapsed;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Tweener.DefaultEase;
    internal AnimationCurve? easeCurve;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool killed;
    internal int createdFrame;
    internal Action? onComplete;
    internal Action? onUpdate;

    internal Tween(object? target, float duration)
    {
        SetTarget(target);
        this.duration = MathF.Max(0f, duration);
        createdFrame = Time.frameCount;
    }

    public object? Target => target;
    public float Duration => duration;
    public float Elapsed => elapsed;
    /// <summary>Not yet finished nor killed.</summary>
    public bool IsActive => !killed;
    public bool IsPlaying => !killed && !paused;
    public bool IsComplete { get; private set; }
    /// <summary>Times it repeats in all (-1: for ever).</summary>
    public int Loops => loops;

    internal void SetTarget(object? t)
    {
        target = t;
        owner = t switch { GameObject go => go, Component c => c.gameObject, _ => null };
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        killed = true;
    }

    /// <summary>Jumps to the end and completes now (a tween looping for ever is only stopped).</summary>
    public void Complete()
    {
        if (killed) return;
        if (loops < 0) { killed = true; return; }
        if (!started) { started = true; Begin(); }
        Finish();
    }

    /// <summary>Takes the start value from the target.</summary>
    internal abstract void Begin();

    /// <summary>Writes the value at an eased fraction of the way.</summary>
    internal abstract void Apply(float eased);

    bool TargetGone => owner is { IsDestroyed: true } || target is Component { IsDestroyed: true };

    internal void Step()
    {
        if (killed) return;
        if (TargetGone) { killed = true; return; } // paused tweens of a destroyed object go too
        if (paused || createdFrame == Time.frameCount) return;
        float dt = unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 1e-6f) return;
            dt = -delay;
            delay = 0f;
        }
        if (!started) { started = true; Begin(); }
        elapsed += dt;
        if (loops > 0 && elapsed >= duration * loops - 1e-5f) { Finish(); return; }
        if (duration <= 0f) { Finish(); return; }
        int loop = (int)(elapsed / duration);
        ApplyAt(loop, (elapsed - loop * duration) / duration);
        onUpdate?.Invoke();
    }

    void ApplyAt(int loop, float t)
    {
        if (loopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        Apply(easeCurve != null ? easeCurve.Evaluate(t) : Easing.Evaluate(ease, t));
    }

    void Finish()
    {
        killed = true;
        IsComplete = true;
        int last = Math.Max(1, loops) - 1;
        ApplyAt(last, 1f);
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }
}
