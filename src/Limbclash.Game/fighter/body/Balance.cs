using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Turns its part toward an upright resting angle every physics step: what keeps the stick figure standing.
/// Each step the part turns the fraction <see cref="force"/> × step length (at most all) of the way from its
/// rotation to <see cref="restingAngle"/>, the short way round.
/// </summary>
public sealed class Balance : Behaviour
{
    /// <summary>The part's upright rotation, degrees.</summary>
    public float restingAngle;
    /// <summary>Turning rate, as a fraction of the remaining angle per second.</summary>
    public float force = 750f;
    public Rigidbody2D? rb;
    /// <summary>The value of <see cref="force"/> on the first frame; slows scale it and restore to it.</summary>
    public float forceCurrent;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        forceCurrent = force;
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        float r = rb.rotation;
        float t = Mathf.Clamp01(force * Time.fixedDeltaTime);
        rb.MoveRotation(r + t * Mathf.DeltaAngle(r, restingAngle));
    }

    public void SetForce(float perChange, TypeCalculator typeCalculator)
    {
        if (typeCalculator == TypeCalculator.Plus) force = forceCurrent * (1f + perChange);
        else if (typeCalculator == TypeCalculator.Sub) force = forceCurrent * (1f - perChange);
    }

    public void SetDefaultForce() => force = forceCurrent;
}
