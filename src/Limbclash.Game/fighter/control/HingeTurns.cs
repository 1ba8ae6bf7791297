using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The turns of a fighter's bodies that hang by a hinge from another one (the parts of the weapon arm, the held
/// weapon). Each turn is a kinematic move of the body's rotation for the next physics step, made about its hinge:
/// the body turns at the speed that reaches the new rotation in the step and its centre of mass swings round the
/// hinge accordingly, while the hinge keeps the motion it has, plus what the turn of the body it hangs from adds
/// at that point. The joint then has nothing to undo, the turn pushes what is in the way, and the motion of the
/// chain (a jump pushed into the weapon, the walk dragged by the forearm) is kept. Turned about its centre of mass,
/// as a plain body is, the hinge would be dragged off its point and the joint would pull the turn back and leave
/// the part swinging. A chain is turned from its root down, each body after the one it hangs from.
/// <para>
/// A turn's own speed lasts its one step: a body that is not turned again in the next step is stopped about its
/// hinge (<see cref="Settle"/>), as after the engine's kinematic moves, so a single turn leaves nothing spinning and
/// a let-go arm falls from where it was held. And the momentum the turns give or take (<see cref="TakeMomentum"/>)
/// goes back to the fighter as a whole: its arm's aim does not move it, and a jump pushed into the weapon carries
/// it as far as before.
/// </para>
/// </summary>
public sealed class HingeTurns
{
    /// <summary>
    /// The most a body turns by its speed in one step; a longer turn jumps. The step moves the centre of mass along
    /// the chord of its swing while the joint sees the swing's tangent: past this the two differ enough for the
    /// joint to knock the arm off its aim.
    /// </summary>
    public const float MaxStepTurn = 30f;
    /// <summary>A hinge this far off the point it hangs from (the body above it jumped) is carried onto it at once.</summary>
    public const float CarryDistance = 0.05f;
    /// <summary>Bodies whose turns are remembered: the two arm parts and the weapon, and a spare.</summary>
    const int Capacity = 4;

    readonly HingeTurn[] turns = new HingeTurn[Capacity];
    int count;
    Vector2 momentum;

    /// <summary>
    /// Turns <paramref name="rb"/> to <paramref name="rotation"/> (degrees, the short way) during the next step about
    /// the anchor of <paramref name="hinge"/>, which hangs from <paramref name="holder"/>. A turn longer than a step
    /// allows is a jump to the pose (which pushes nothing), and a hinge found off its point, as when the body it
    /// hangs from has just jumped, is carried onto it.
    /// </summary>
    public void Turn(Rigidbody2D rb, HingeJoint2D hinge, Rigidbody2D holder, float rotation)
    {
        float dt = Time.fixedDeltaTime;
        Vector2 velocity = rb.velocity, centre = rb.worldCenterOfMass, position = rb.position;
        float spin = rb.angularVelocity, before = rb.rotation, turn = Mathf.DeltaAngle(before, rotation);
        Vector2 pivot = PointOf(rb, hinge.anchor), held = PointOf(holder, hinge.connectedAnchor);
        Vector2 carried = TurnVelocityAt(holder, hinge.connectedAnchor);
        Vector2 hinged = velocity + SpinVelocity(spin, pivot - centre) + carried;
        float jump = MathF.Abs(turn) > MaxStepTurn ? turn : 0f;
        if (jump != 0f || Vector2.DistanceSquared(held, pivot) > CarryDistance * CarryDistance)
        {
            rb.position = held + Rotate(position - pivot, jump);
            if (jump != 0f) rb.rotation += jump;
            turn -= jump;
            pivot = held;
            centre = rb.worldCenterOfMass;
        }
        Vector2 swing = Rotate(centre - pivot, turn) - (centre - pivot);
        rb.velocity = hinged + swing / dt;
        rb.angularVelocity = turn / dt;

        momentum += rb.mass * (rb.velocity - velocity);

        int i = IndexOf(rb);
        if (i == Capacity) return; // a body beyond the arm and the weapon keeps its turn's speed
        ref var t = ref turns[i];
        if (i == count) count++;
        if (t.body != rb || t.madeAt != Time.fixedTime)
        {
            // The first turn of the body for this step: what it was before is what the step's turns change.
            t.body = rb;
            t.madeAt = Time.fixedTime;
            t.hinge = hinge;
            t.velocityBefore = velocity;
            t.spinBefore = spin;
            t.rotationBefore = before;
            t.localCentre = Rotate(centre - rb.position, -rb.rotation);
        }
        t.carried = carried;
    }

    /// <summary>
    /// Stops the bodies turned for an earlier step and not turned again about their hinges: each keeps the motion
    /// of its hinge, less what the turn of the body above added there, and spins no more. Runs after the turns of a
    /// step are made.
    /// </summary>
    public void Settle()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var t = turns[i];
            if (t.madeAt == Time.fixedTime && t.body is { IsAlive: true })
            {
                turns[kept++] = t;
                continue;
            }
            if (t.body is { IsAlive: true } rb && t.hinge is { isActiveAndEnabled: true, connectedBody.IsAlive: true } hinge)
            {
                Vector2 change = SpinVelocity(rb.angularVelocity, PointOf(rb, hinge.anchor) - rb.worldCenterOfMass) - t.carried;
                rb.velocity += change;
                rb.angularVelocity = 0f;
                momentum += rb.mass * change;
            }
        }
        for (int i = kept; i < count; i++) turns[i] = default;
        count = kept;
    }

    /// <summary>
    /// How much faster the point <paramref name="local"/> (in the body's frame) of a body moves for the body's turn of
    /// the coming step than before it; zero for a body not turned for this step.
    /// </summary>
    Vector2 TurnVelocityAt(Rigidbody2D rb, Vector2 local)
    {
        int i = IndexOf(rb);
        if (i == count || turns[i].madeAt != Time.fixedTime) return Vector2.Zero;
        ref var t = ref turns[i];
        Vector2 now = rb.velocity + SpinVelocity(rb.angularVelocity, PointOf(rb, local) - rb.worldCenterOfMass);
        Vector2 then = t.velocityBefore + SpinVelocity(t.spinBefore, Rotate(local - t.localCentre, t.rotationBefore));
        return now - then;
    }

    /// <summary>
    /// The momentum the turns and their stops gave the turned bodies since the last call, which the fighter gives
    /// back, spread over all its bodies alike: turning its arm does not move a fighter's centre of mass, and a
    /// change shared alike by every body leaves the joints nothing to undo.
    /// </summary>
    public Vector2 TakeMomentum()
    {
        var p = momentum;
        momentum = Vector2.Zero;
        return p;
    }

    int IndexOf(Rigidbody2D rb)
    {
        int i = 0;
        while (i < count && turns[i].body != rb) i++;
        return i;
    }

    /// <summary>The velocity of a point at <paramref name="offset"/> from the centre of a body spinning at <paramref name="spin"/> degrees per second.</summary>
    static Vector2 SpinVelocity(float spin, Vector2 offset)
    {
        float w = spin * Mathf.Deg2Rad;
        return new Vector2(-w * offset.Y, w * offset.X);
    }

    /// <summary>A point given in a body's frame (unscaled, as joint anchors are), in the world.</summary>
    static Vector2 PointOf(Rigidbody2D rb, Vector2 local) => rb.position + Rotate(local, rb.rotation);

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
