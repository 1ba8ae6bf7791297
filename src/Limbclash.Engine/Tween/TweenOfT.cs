namespace Limbclash.Engine;

/// <summary>A tween of a value of type <typeparamref name="T"/> read and written through a getter and a setter.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start, end;
    bool hasStart;

    internal Tween(object? target, Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp, T end, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.end = end;
    }

    /// <summary>Runs the other way: from the given end value to the target's value now, jumping there at once.</summary>
    public Tween<T> From()
    {
        var from = end;
        end = getter();
        return From(from);
    }

    /// <summary>Starts from this value instead of the target's, jumping there at once.</summary>
    public Tween<T> From(T from)
    {
        start = from;
        hasStart = true;
        setter(from);
        return this;
    }

    internal override void Begin()
    {
        if (!hasStart) start = getter();
    }

    internal override void Apply(float eased) => setter(lerp(start, end, eased));
}
