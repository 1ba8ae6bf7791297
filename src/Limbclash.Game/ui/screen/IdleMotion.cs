using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// A small endless motion of an interface picture while it is shown: a pulse of its size, a bob of its place from
/// where it was put, or a steady turn. It counts real time, so it moves on while the game is paused.
/// </summary>
public sealed class IdleMotion : Behaviour
{
    public enum Kind { Pulse, Bob, Spin }

    public Kind kind = Kind.Pulse;
    /// <summary>Pulse: the share by which the size swings; bob: the offset of the swing in canvas units; spin: degrees a second.</summary>
    public Vector2 amount = new(0.08f);
    /// <summary>Swings a second.</summary>
    public float rate = 1f;

    Vector2 home;
    float phase;
    bool placed;

    public static IdleMotion Add(Component target, Kind kind, Vector2 amount, float rate)
    {
        var m = target.gameObject.AddComponent<IdleMotion>();
        m.kind = kind;
        m.amount = amount;
        m.rate = rate;
        return m;
    }

    protected override void OnEnable()
    {
        phase = 0f;
        placed = false;
    }

    protected override void LateUpdate()
    {
        if (!placed)
        {
            // the place it was put in, taken once its builder is done with it
            home = transform.localPosition;
            placed = true;
        }
        phase += Time.unscaledDeltaTime;
        float s = MathF.Sin(phase * rate * MathF.Tau);
        switch (kind)
        {
            case Kind.Pulse: transform.localScale = Vector2.One + amount * s; break;
            case Kind.Bob: transform.localPosition = home + amount * s; break;
            default: transform.localRotation -= amount.X * Time.unscaledDeltaTime; break;
        }
    }

    protected override void OnDisable()
    {
        if (kind == Kind.Pulse) transform.localScale = Vector2.One;
        else if (kind == Kind.Bob && placed) transform.localPosition = home;
    }
}
