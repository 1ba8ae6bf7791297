using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Limbclash.Engine;

/// <summary>
/// A shape in the physics world. It belongs to the nearest rigid body on its object or up the parent chain, or,
/// with none, stands as static scenery at its transform. Its size follows the transform's scale (the absolute
/// value: a mirrored object keeps its size and mirrors the offset). Its layer is its object's layer. A trigger
/// (<see cref="isTrigger"/>) reports overlaps instead of colliding. A disabled collider (or one on an inactive
/// object) is out of the world; its contacts end with an exit at the next step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>The smallest half size of a shape; smaller sizes are raised to it.</summary>
    internal const float MinimumHalfSize = 0.005f;

    static int lastId;
    internal int id = ++lastId;
    internal List<Fixture> fixtures = new();
    bool isTriggerValue;
    float frictionValue = PhysicsWorld.DefaultFriction;
    Vector2 offsetValue;
    Rigidbody2D? attachedValue;
    Body? ownBody; // the static body of a collider with no rigid body
    bool built;
    Vector2 builtScale, builtPosition;
    float builtRotation;
    int listedLayer = -1; // the layer it is listed under in the world, while enabled

    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            isTriggerValue = value;
            foreach (var f in fixtures) f.IsSensor = value;
        }
    }

    /// <summary>
    /// Friction against what the collider touches (default 0.4); two colliders in contact use the square root of
    /// the product of theirs. A change holds at once, for contacts already touching too.
    /// </summary>
    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = MathF.Max(0f, value);
            foreach (var f in fixtures)
            {
                f.Friction = frictionValue;
                for (var edge = f.Body.ContactList; edge != null; edge = edge.Next)
                    if (edge.Contact.FixtureA == f || edge.Contact.FixtureB == f) edge.Contact.ResetFriction();
            }
        }
    }

    /// <summary>The shape's centre in the object's local space (scaled with it).</summary>
    public Vector2 offset { get => offsetValue; set { offsetValue = value; ShapeChanged(); } }

    /// <summary>The rigid body this collider is part of; none for a static collider or one out of the world.</summary>
    public Rigidbody2D? attachedRigidbody => attachedValue;

    /// <summary>The world box around the collider (empty at the object's position while out of the world).</summary>
    public Bounds bounds
    {
        get
        {
            if (fixtures.Count == 0) return new Bounds(transform.position, Vector2.Zero);
            AABB total = default;
            for (int i = 0; i < fixtures.Count; i++)
            {
                var f = fixtures[i];
                f.Body.GetTransform(out var xf);
                f.Shape.ComputeAABB(out var box, ref xf, 0);
                if (i == 0) total = box; else total.Combine(ref box);
            }
            return Bounds.FromMinMax(total.LowerBound.ToNumerics(), total.UpperBound.ToNumerics());
        }
    }

    /// <summary>Adds the shapes of this collider in its body's frame: centred on a point, turned by an angle, with the transform's scale.</summary>
    internal abstract void AddShapes(List<Shape> shapes, Vector2 center, float radians, Vector2 scale);

    /// <summary>Called by the shapes' setters: a size change rebuilds the collider in place.</summary>
    protected void ShapeChanged()
    {
        if (!built) return;
        DestroyShapes();
        Build();
    }

    protected override void OnEnable()
    {
        Build();
        transform.Moved += OnTransformMoved;
        PhysicsWorld.Colliders.Add(this);
        listedLayer = gameObject.layer;
        PhysicsWorld.CollidersOnLayer[listedLayer].Add(this);
    }

    protected override void OnDisable()
    {
        transform.Moved -= OnTransformMoved;
        PhysicsWorld.Colliders.Remove(this);
        if (listedLayer >= 0) PhysicsWorld.CollidersOnLayer[listedLayer].Remove(this);
        listedLayer = -1;
        DestroyShapes();
    }

    protected override void OnDestroy() => PhysicsWorld.Forget(this);

    protected override void OnCloned(Component original)
    {
        id = ++lastId;
        fixtures = new();
        attachedValue = null;
        ownBody = null;
        built = false;
        listedLayer = -1;
    }

    internal override void LayerChanged()
    {
        if (listedLayer >= 0 && listedLayer != gameObject.layer)
        {
            PhysicsWorld.CollidersOnLayer[listedLayer].Remove(this);
            listedLayer = gameObject.layer;
            PhysicsWorld.CollidersOnLayer[listedLayer].Add(this);
        }
        ApplyFilter();
    }

    internal void ApplyFilter()
    {
        int layer = gameObject.layer;
        var category = PhysicsWorld.LayerCategory(layer);
        var with = (Category)PhysicsWorld.LayerCollisionMasks[layer];
        foreach (var f in fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = with;
        }
    }

    /// <summary>Moves the collider to the rigid body it now belongs to, if that changed.</summary>
    internal void Reattach()
    {
        if (built && FindRigidbody() == attachedValue) return;
        DestroyShapes();
        Build();
    }

    /// <summary>The body was taken out of the world with this collider's shapes on it.</summary>
    internal void BodyRemoved()
    {
        fixtures.Clear();
        attachedValue = null;
        built = false;
    }

    Rigidbody2D? FindRigidbody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb?.body != null) return rb;
        }
        return null;
    }

    /// <summary>This transform's placement in the frame of a rigid body's transform (without its scale).</summary>
    (Vector2 position, float rotation) PlacementIn(Rigidbody2D? rb)
    {
        if (rb == null || rb.transform == transform) return (Vector2.Zero, 0f);
        var t = rb.transform;
        return (Transform.Rotate(transform.position - t.position, -t.rotation), transform.rotation - t.rotation);
    }

    void Build()
    {
        var rb = FindRigidbody();
        Body target;
        if (rb != null) target = rb.body!;
        else
        {
            ownBody = PhysicsWorld.World.CreateBody(transform.position.ToAether(), transform.rotation * Mathf.Deg2Rad, BodyType.Static);
            target = ownBody;
        }
        var (position, rotation) = PlacementIn(rb);
        var scale = transform.lossyScale;
        var shapes = new List<Shape>();
        AddShapes(shapes, position + Transform.Rotate(offsetValue * scale, rotation), rotation * Mathf.Deg2Rad, scale);
        foreach (var s in shapes)
        {
            var f = target.CreateFixture(s);
            f.Tag = this;
            f.IsSensor = isTriggerValue;
            f.Friction = frictionValue;
            fixtures.Add(f);
        }
        ApplyFilter();
        attachedValue = rb;
        rb?.attached.Add(this);
        builtScale = scale;
        builtPosition = position;
        builtRotation = rotation;
        built = true;
        rb?.ApplyMass();
        PhysicsQueries.ExtentChanged();
    }

    void DestroyShapes()
    {
        if (!built) return;
        var rb = attachedValue;
        if (rb?.body != null)
            foreach (var f in fixtures) rb.body.Remove(f);
        if (ownBody != null) PhysicsWorld.World.Remove(ownBody);
        ownBody = null;
        fixtures.Clear();
        rb?.attached.Remove(this);
        attachedValue = null;
        built = false;
        rb?.ApplyMass();
    }

    /// <summary>A move by hand: a static collider follows; a collider whose place on its body or scale changed is rebuilt.</summary>
    void OnTransformMoved()
    {
        var rb = FindRigidbody();
        var (position, rotation) = PlacementIn(rb);
        var scale = transform.lossyScale;
        if (!built || rb != attachedValue || Vector2.DistanceSquared(scale, builtScale) > 1e-10f
            || Vector2.DistanceSquared(position, builtPosition) > 1e-10f || MathF.Abs(rotation - builtRotation) > 1e-4f)
        {
            DestroyShapes();
            Build();
            return;
        }
        if (ownBody != null)
        {
            ownBody.SetTransform(transform.position.ToAether(), transform.rotation * Mathf.Deg2Rad);
            ownBody.Awake = true;
            PhysicsQueries.ExtentChanged();
        }
    }
}
