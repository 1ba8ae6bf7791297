using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>
/// A rigid body: puts its object (and the colliders on it and on child objects without a body of their own)
/// under the physics world. After each physics step the body's placement is written to the transform; moving
/// the transform by hand teleports the body. Angles are degrees (counter-clockwise), speeds degrees per second.
/// <para>
/// The mass is set explicitly (default 1, at least <see cref="MinimumMass"/>); the colliders give its shape:
/// <see cref="inertia"/> is the rotational inertia about the centre of mass of the colliders' area carrying that
/// mass, so it scales with the mass and is kept across collider, body-type and rotation-freeze changes. Torques are
/// in those units: an impulse torque of change × Mathf.Deg2Rad × inertia changes the angular velocity by change
/// degrees per second. A body without colliders does not turn.
/// </para>
/// While its object is inactive or the component is disabled the body is out of the world.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    public const float MinimumMass = 0.0001f;
    /// <summary>The most a body travels (world units) and turns (degrees) in one step: the library's limits, with a margin.</summary>
    const float MaxMoveDistance = 1.9f, MaxMoveTurn = 85f;

    internal Body? body;
    internal HashSet<Collider2D> attached = new();
    internal Vector2 velocityBeforeStep;
    internal int syncDepth;

    RigidbodyType2D bodyTypeValue;
    float massValue = 1f, gravityScaleValue = 1f, dragValue, angularDragValue = 0.05f;
    bool freezeRotationValue, allowSleepValue = true, simulatedValue = true, passThroughValue;
    Vector2 velocityValue;
    float angularVelocityValue;
    bool movePending, rotatePending, restoreVelocity, restoreAngularVelocity;
    Vector2 moveTarget;
    float rotateTarget;
    AVector2 keptVelocity;
    float keptAngularVelocity;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set
        {
            if (bodyTypeValue == value) return;
            bodyTypeValue = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public float mass
    {
        get => massValue;
        set
        {
            float m = float.IsNaN(value) ? MinimumMass : MathF.Max(MinimumMass, value);
            if (m == massValue) return;
            massValue = m;
            ApplyMass();
        }
    }

    /// <summary>Rotational inertia about the centre of mass (0 while the body is out of the world or not dynamic).</summary>
    public float inertia => body is { BodyType: BodyType.Dynamic } b ? b.Inertia - b.Mass * b.LocalCenter.LengthSquared() : 0f;

    /// <summary>How much of the world's gravity acts on this body (dynamic bodies only).</summary>
    public float gravityScale { get => gravityScaleValue; set => gravityScaleValue = value; }

    /// <summary>Linear damping: the velocity is divided by 1 + step × drag each step.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); if (body != null) body.LinearDamping = dragValue; }
    }

    /// <summary>Angular damping, like <see cref="drag"/> for the turning speed (default 0.05).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); if (body != null) body.AngularDamping = angularDragValue; }
    }

    public bool freezeRotation
    {
        get => freezeRotationValue;
        set
        {
            if (freezeRotationValue == value) return;
            freezeRotationValue = value;
            if (body == null) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Whether the body may fall asleep when it comes to rest (a sleeping body wakes when touched or pushed).</summary>
    public bool allowSleep
    {
        get => allowSleepValue;
        set { allowSleepValue = value; if (body != null) body.SleepingAllowed = value; }
    }

    /// <summary>Off: the body and its colliders take no part in the simulation, contacts or queries.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            if (body == null) return;
            body.Enabled = value;
            PhysicsQueries.ExtentChanged();
        }
    }

    /// <summary>
    /// The body moves through whatever it touches: its contacts are reported as usual (enter, stay and exit, with
    /// their points) but never solved, so they push neither this body nor the other one (projectiles).
    /// </summary>
    public bool passThrough
    {
        get => passThroughValue;
        set { passThroughValue = value; if (body != null) body.IgnoreCCD = value; }
    }

    public Vector2 velocity
    {
        get => body?.LinearVelocity.ToNumerics() ?? velocityValue;
        set { velocityValue = value; if (body != null) body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : angularVelocityValue;
        set { angularVelocityValue = value; if (body != null) body.AngularVelocity = value * Mathf.Deg2Rad; }
    }

    /// <summary>The body's origin in the world (its transform's position). Setting it teleports the body.</summary>
    public Vector2 position
    {
        get => body?.Position.ToNumerics() ?? transform.position;
        set => Teleport(value, rotation);
    }

    /// <summary>The body's rotation in degrees. Setting it teleports the body.</summary>
    public float rotation
    {
        get => body != null ? body.Rotation * Mathf.Rad2Deg : transform.rotation;
        set => Teleport(position, value);
    }

    public Vector2 worldCenterOfMass => body?.WorldCenter.ToNumerics() ?? transform.position;

    /// <summary>Moves the body to a position during the next physics step, pushing what lies in the way
    /// (a move of more than 1.9 units in one step jumps there instead).</summary>
    public void MovePosition(Vector2 target) { moveTarget = target; movePending = true; }

    /// <summary>Turns the body, the short way, to a rotation during the next physics step (more than 85° jumps there).</summary>
    public void MoveRotation(float degrees) { rotateTarget = degrees; rotatePending = true; }

    /// <summary>Pushes the body at its centre of mass (dynamic bodies only).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => AddForceAtPosition(force, worldCenterOfMass, mode);

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable(out var b)) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else b.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>Turns the body; the torque is in the units of <see cref="inertia"/> (radians).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable(out var b)) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    bool Pushable(out Body b)
    {
        b = body!;
        return body != null && simulatedValue && body.BodyType == BodyType.Dynamic;
    }

    void Teleport(Vector2 p, float degrees)
    {
        if (body == null) { transform.SetPositionAndRotation(p, degrees); return; }
        body.SetTransform(p.ToAether(), degrees * Mathf.Deg2Rad);
        body.Awake = true;
        PhysicsQueries.ExtentChanged();
        transform.SetFromPhysics(p, degrees);
    }

    // ---- life cycle ---------------------------------------------------------------------

    protected override void OnEnable()
    {
        var b = PhysicsWorld.World.CreateBody(transform.position.ToAether(), transform.rotation * Mathf.Deg2Rad, ToAether(bodyTypeValue));
        b.Tag = this;
        b.IgnoreGravity = true;
        b.LinearDamping = dragValue;
        b.AngularDamping = angularDragValue;
        b.FixedRotation = freezeRotationValue;
        b.SleepingAllowed = allowSleepValue;
        b.LinearVelocity = velocityValue.ToAether();
        b.AngularVelocity = angularVelocityValue * Mathf.Deg2Rad;
        b.Enabled = simulatedValue;
        b.IgnoreCCD = passThroughValue;
        body = b;
        PhysicsWorld.Bodies.Add(this);
        transform.Moved += OnTransformMoved;
        foreach (var c in GetComponentsInChildren<Collider2D>())
            if (c.isActiveAndEnabled) c.Reattach();
        ApplyMass();
    }

    protected override void OnDisable()
    {
        transform.Moved -= OnTransformMoved;
        PhysicsWorld.Bodies.Remove(this);
        if (body == null) return;
        velocityValue = body.LinearVelocity.ToNumerics();
        angularVelocityValue = body.AngularVelocity * Mathf.Rad2Deg;
        var colliders = attached.ToArray();
        attached.Clear();
        foreach (var c in colliders) c.BodyRemoved();
        PhysicsWorld.World.Remove(body);
        body = null;
        movePending = rotatePending = false;
        foreach (var c in colliders)
            if (c.isActiveAndEnabled) c.Reattach();
    }

    protected override void OnCloned(Component original)
    {
        var o = (Rigidbody2D)original;
        body = null;
        attached = new();
        velocityValue = o.velocity;
        angularVelocityValue = o.angularVelocity;
        movePending = rotatePending = restoreVelocity = restoreAngularVelocity = false;
    }

    void OnTransformMoved()
    {
        if (body == null) return;
        var p = transform.position;
        float r = transform.rotation * Mathf.Deg2Rad;
        if (Vector2.DistanceSquared(p, body.Position.ToNumerics()) < 1e-12f && MathF.Abs(r - body.Rotation) < 1e-6f) return;
        body.SetTransform(p.ToAether(), r);
        body.Awake = true;
        PhysicsQueries.ExtentChanged();
    }

    // ---- the physics step ------------------------------------------------------------------

    /// <summary>Sets the mass on the body, with the colliders' inertia scaled to it.</summary>
    internal void ApplyMass()
    {
        if (body is not { BodyType: BodyType.Dynamic } b) return;
        b.ResetMassData(); // the colliders at unit density
        float shapeMass = b.Mass;
        float centre = b.FixtureList.Count == 0 ? 0f : b.Inertia - shapeMass * b.LocalCenter.LengthSquared();
        b.Mass = massValue; // keeps the centre of mass and the inertia about it
        if (centre > 0f) b.Inertia = centre * (massValue / shapeMass) + massValue * b.LocalCenter.LengthSquared();
    }

    internal void BeforeStep(float dt, AVector2 gravity)
    {
        if (body is not { } b) return;
        // A move is made by the velocity that reaches the target in this step, so that it pushes what is in the way;
        // one longer than the world lets a body travel in a step is a jump instead.
        if (movePending)
        {
            movePending = false;
            var delta = moveTarget.ToAether() - b.Position;
            if (delta.Length() > MaxMoveDistance) b.SetTransform(moveTarget.ToAether(), b.Rotation);
            else
            {
                restoreVelocity = true;
                keptVelocity = b.LinearVelocity;
                b.LinearVelocity = delta / dt;
            }
        }
        if (rotatePending)
        {
            rotatePending = false;
            float turn = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, rotateTarget);
            if (MathF.Abs(turn) > MaxMoveTurn) b.SetTransform(b.Position, b.Rotation + turn * Mathf.Deg2Rad);
            else
            {
                restoreAngularVelocity = true;
                keptAngularVelocity = b.AngularVelocity;
                b.AngularVelocity = turn * Mathf.Deg2Rad / dt;
            }
        }
        if (b.BodyType == BodyType.Dynamic && b.Awake && gravityScaleValue != 0f)
            b.ApplyForce(gravity * (gravityScaleValue * b.Mass), b.WorldCenter);
        velocityBeforeStep = b.LinearVelocity.ToNumerics();
    }

    /// <summary>After the step, a body that was moved gets back the velocity it had before the move.</summary>
    internal void AfterStep()
    {
        if (body is not { } b) return;
        if (restoreVelocity) { restoreVelocity = false; b.LinearVelocity = keptVelocity; }
        if (restoreAngularVelocity) { restoreAngularVelocity = false; b.AngularVelocity = keptAngularVelocity; }
    }

    internal void SyncTransform()
    {
        if (body != null) transform.SetFromPhysics(body.Position.ToNumerics(), body.Rotation * Mathf.Rad2Deg);
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
