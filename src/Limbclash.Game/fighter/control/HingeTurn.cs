using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>One body's turn about its hinge for a physics step, as <see cref="HingeTurns"/> remembers it.</summary>
public struct HingeTurn
{
    public Rigidbody2D? body;
    /// <summary>The hinge the body turned about; a turn is not taken back once it no longer holds (a thrown weapon).</summary>
    public HingeJoint2D? hinge;
    /// <summary>The physics clock of the step the turn was made for.</summary>
    public float madeAt;
    /// <summary>The body's velocities before the turn: linear at the centre of mass, spin in degrees per second.</summary>
    public Vector2 velocityBefore;
    public float spinBefore;
    /// <summary>The body's rotation before the turn, and its centre of mass in its own frame.</summary>
    public float rotationBefore;
    public Vector2 localCentre;
    /// <summary>How much faster the turn of the body above made the hinge move.</summary>
    public Vector2 carried;
}
