using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The turns of a fighter's bodies that hang by a hinge from another one (the parts of the weapon arm, the held
/// weapon). Each turn is a kinematic move for the next physics step, about the body's hinge: the hinge travels
/// with the point of the other body it hangs from, and the body reaches its new rotation by the end of the step
/// through its velocities, so it pushes what is in the way and its joint has nothing to undo. Turned about its
/// centre of mass, as a plain body is, the hinge would be dragged off that point and the joint would pull the turn
/// back and leave the part swinging. A chain is turned from its root down, each body after the one it hangs from.
/// <para>
/// The speed of a turn is its own for that one step: at the next step it is taken back (unless the body is turned
/// again), and the body keeps only the motion of what it hangs from and what the physics gave it, as after the
/// balance's kinematic turns; a single turn does not leave a weapon spinning.
/// </para>
/// </summary>
public sealed class HingeTurns
{
    /// <summary>The most a body turns by its speed in one step; a longer turn jumps (the physics' limit, with a margin).</summary>
    public const float MaxStepTurn = 85f;
    /// <summary>A hinge this far off the point it hangs from (the body above it jumped) is carried onto it at once.</summary>
    public const float CarryDistance = 0.05f;
    /// <summary>Bodies whose turns are remembered for taking back: the two arm parts and the weapon, and a spare.</summary>
    const int Capacity = 4;

    readonly Rigidbody2D?[] bodies = new Rigidbody2D?[Capacity];
    readonly Vector2[] turnVelocity = new Vector2[Capacity];
    readonly float[] turnSpin = new float[Capacity];
    int count;
    /// <summary>The physics clock of the step the remembered turns were made for.</summary>
    float madeAt;

    /// <summary>
    /// Turns <paramref name="rb"/> to <paramref name="rotation"/> (degrees, the short way) during the next step about
    /// the anchor of <paramref name="hinge"/>, carried by the body the hinge hangs from as that body moves now. A
    /// turn longer than a step allows is a jump to the pose (which pushes nothing), and a hinge found off its point
    /// is carried onto it.
    /// </summary>
    public void Turn(Rigidbody2D rb, HingeJoint2D hinge, Rigidbody2D holder, float rotation)
    {
        Settle();
        float dt = Time.fixedDeltaTime;
        Vector2 held = PointOf(holder, hinge.connectedAnchor);
        Vector2 heldMove = PointAfterStep(holder, held, dt) - held;
        Vector2 pivot = PointOf(rb, hinge.anchor);
        float turn = Mathf.DeltaAngle(rb.rotation, rotation);
        float jump = MathF.Abs(turn) > MaxStepTurn ? turn : 0f;
        if (jump != 0f || Vector2.DistanceSquared(held, pivot) > CarryDistance * CarryDistance)
        {
            rb.position = held + Rotate(rb.position - pivot, jump);
            if (jump != 0f) rb.rotation += jump;
            turn -= jump;
            pivot = held;
        }
        Vector2 centre = rb.worldCenterOfMass;
        Vector2 swing = Rotate(centre - pivot, turn) - (centre - pivot);
        rb.velocity = (heldMove + swing) / dt;
        rb.angularVelocity = turn / dt;
        Remember(rb, swing / dt, turn / dt);
    }

    /// <summary>Takes back the speed of the turns made for an earlier step (nothing for those of the coming one).</summary>
    public void Settle()
    {
        if (count == 0 || madeAt == Time.fixedTime) return;
        for (int i = 0; i < count; i++)
        {
            if (bodies[i] is { IsAlive: true } rb)
            {
                rb.velocity -= turnVelocity[i];
                rb.angularVelocity -= turnSpin[i];
            }
            bodies[i] = null;
        }
        count = 0;
    }

    void Remember(Rigidbody2D rb, Vector2 velocity, float spin)
    {
        madeAt = Time.fixedTime;
        int i = 0;
        while (i < count && bodies[i] != rb) i++;
        if (i == Capacity) return; // a body beyond the arm and the weapon keeps its turn's speed
        if (i == count) count++;
        bodies[i] = rb;
        turnVelocity[i] = velocity;
        turnSpin[i] = spin;
    }

    /// <summary>A point given in a body's frame (unscaled, as joint anchors are), in the world.</summary>
    static Vector2 PointOf(Rigidbody2D rb, Vector2 local) => rb.position + Rotate(local, rb.rotation);

    /// <summary>Where a point of a body will be after a step at the body's present velocities.</summary>
    static Vector2 PointAfterStep(Rigidbody2D rb, Vector2 point, float dt)
    {
        Vector2 centre = rb.worldCenterOfMass;
        return centre + rb.velocity * dt + Rotate(point - centre, rb.angularVelocity * dt);
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
