using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>
/// A joint between the rigid body on this object and <see cref="connectedBody"/> (none: a fixed point in the world).
/// <see cref="anchor"/> is a point in this body's frame and <see cref="connectedAnchor"/> one in the connected body's
/// frame (a world point when there is none), both in world units, not scaled by the transforms. While
/// <see cref="autoConfigureConnectedAnchor"/> is on (the default), the connected anchor is set, each time the joint
/// is made or its anchor changes, to the point of the connected body that lies under this body's anchor (a value
/// set by hand holds until then). The joint
/// is made at the first physics step after it is enabled (or changed) at which both bodies are in the world, so it
/// sees the set-up done in the same frame; the reference angle of a hinge or weld is the bodies' relative angle at
/// that moment. A disabled joint is out of the world at once: it holds nothing and no longer keeps its bodies from
/// colliding. A joint whose connected body is destroyed holds nothing.
/// </summary>
public abstract class Joint2D : Behaviour
{
    Rigidbody2D? connectedBodyValue;
    bool autoConfigureValue = true, dirty = true;
    Vector2 anchorValue, connectedAnchorValue;
    internal Joint? native;
    Body? builtOwn, builtOther;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    public Rigidbody2D? connectedBody
    {
        get => connectedBodyValue;
        set { if (connectedBodyValue == value) return; connectedBodyValue = value; Rebuild(); }
    }

    public Vector2 anchor
    {
        get => anchorValue;
        set { if (anchorValue == value) return; anchorValue = value; UpdateAnchors(autoConfigureValue); }
    }

    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set { if (connectedAnchorValue == value) return; connectedAnchorValue = value; UpdateAnchors(false); }
    }

    public bool autoConfigureConnectedAnchor { get => autoConfigureValue; set => autoConfigureValue = value; }

    /// <summary>Makes the library joint between the connected body (or the world anchor) and this body, anchors given.</summary>
    internal abstract Joint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 anchor);

    /// <summary>Remakes the joint at the next step (a change its library joint cannot take in place).</summary>
    void Rebuild() => dirty = true;

    protected override void OnEnable()
    {
        PhysicsWorld.Joints.Add(this);
        dirty = true;
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Joints.Remove(this);
        Drop();
    }

    protected override void OnCloned(Component original)
    {
        native = null;
        builtOwn = builtOther = null;
        dirty = true;
    }

    /// <summary>Makes, keeps or drops the library joint to match the bodies now in the world (each step, and on changes).</summary>
    internal void Refresh()
    {
        var own = GetComponent<Rigidbody2D>()?.body;
        var other = connectedBodyValue == null ? PhysicsWorld.Anchor : connectedBodyValue.IsAlive ? connectedBodyValue.body : null;
        if (!dirty && native?.World != null && own == builtOwn && other == builtOther) return;
        Drop();
        if (own == null || other == null || own == other) return;
        if (autoConfigureValue) connectedAnchorValue = other.GetLocalPoint(own.GetWorldPoint(anchorValue.ToAether())).ToNumerics();
        native = Create(other, own, connectedAnchorValue.ToAether(), anchorValue.ToAether());
        native.CollideConnected = false; // joined bodies never collide with each other
        PhysicsWorld.World.Add(native);
        builtOwn = own;
        builtOther = other;
        dirty = false;
    }

    void Drop()
    {
        var j = native;
        native = null;
        if (j?.World != null)
        {
            PhysicsWorld.World.Remove(j);
            // Bodies the joint kept apart may touch now: let the world look at them again.
            if (!j.CollideConnected && builtOwn?.World != null)
                foreach (var f in builtOwn.FixtureList) PhysicsWorld.Refilter(f);
        }
        builtOwn = builtOther = null;
    }

    void UpdateAnchors(bool matchConnectedAnchor)
    {
        if (native == null) return;
        if (matchConnectedAnchor) connectedAnchorValue = builtOther!.GetLocalPoint(builtOwn!.GetWorldPoint(anchorValue.ToAether())).ToNumerics();
        AVector2 a = connectedAnchorValue.ToAether(), b = anchorValue.ToAether();
        switch (native)
        {
            case RevoluteJoint r: r.LocalAnchorA = a; r.LocalAnchorB = b; break;
            case WeldJoint w: w.LocalAnchorA = a; w.LocalAnchorB = b; break;
            case DistanceJoint d: d.LocalAnchorA = a; d.LocalAnchorB = b; break;
        }
        native.BodyB.Awake = true;
    }
}
