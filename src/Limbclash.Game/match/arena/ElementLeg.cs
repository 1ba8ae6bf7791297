using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// One eased leg of a moving arena element along one axis: the element's body goes from a start coordinate to an end
/// coordinate in a given time of game time, along an easing curve. It is stepped with the physics (each fixed step
/// moves the body by <see cref="Rigidbody2D.MovePosition"/>), so a kinematic platform carries what stands on it at
/// an even speed. Time left over at the end of a leg is handed to the next one, so a ping-pong keeps its period.
/// </summary>
[Serializable]
public sealed class ElementLeg
{
    public TypeMove axis;
    public float from, to, duration;
    public Ease ease;
    public float elapsed;
    public bool running;

    /// <summary>Seconds by which the last finished leg overran its end (handed on to the next leg).</summary>
    public float overrun;
    /// <summary>The coordinate the last step sent the body to (it gets there in the physics step that follows).</summary>
    float commanded;
    bool hasCommand;

    /// <summary>Starts a leg; with <paramref name="jumpToStart"/> the body is put on the start coordinate at once.</summary>
    public void Begin(Rigidbody2D body, TypeMove axis, float from, float to, float duration, Ease ease, bool jumpToStart)
    {
        this.axis = axis;
        this.from = from;
        this.to = to;
        this.duration = MathF.Max(0f, duration);
        this.ease = ease;
        elapsed = overrun;
        overrun = 0f;
        running = true;
        if (jumpToStart) body.position = With(body.position, from);
        hasCommand = false;
    }

    /// <summary>Where the body is on the axis, or where the last step sent it when it has not got there yet.</summary>
    public float Current(Rigidbody2D body) => hasCommand ? commanded : On(axis, body.position);

    /// <summary>Moves the body one physics step along the leg; true when the leg has just ended (on its end coordinate).</summary>
    public bool Step(Rigidbody2D body, float dt)
    {
        if (!running) return false;
        elapsed += dt;
        bool done = elapsed >= duration - 1e-5f;
        float t = done || duration <= 0f ? 1f : elapsed / duration;
        commanded = from + (to - from) * Easing.Evaluate(ease, t);
        hasCommand = true;
        body.MovePosition(With(body.position, commanded));
        if (!done) return false;
        running = false;
        overrun = MathF.Max(0f, elapsed - duration);
        return true;
    }

    /// <summary>Stops the leg where the body is.</summary>
    public void Stop()
    {
        running = false;
        overrun = 0f;
        hasCommand = false;
    }

    /// <summary>The coordinate of a point on the axis.</summary>
    public static float On(TypeMove axis, Vector2 p) => axis == TypeMove.Horizontal ? p.X : p.Y;

    Vector2 With(Vector2 p, float value) => axis == TypeMove.Horizontal ? new Vector2(value, p.Y) : new Vector2(p.X, value);
}
