using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise, about the view axis) and scale of an object, relative to its parent.
/// Y is up.
/// </summary>
public sealed class Transform : Component
{
    Vector2 localPositionValue;
    float localRotationValue;
    Vector2 localScaleValue = Vector2.One;
    internal Transform? parentValue;
    internal readonly List<Transform> children = new();

    /// <summary>Set by a physics body that drives this transform, told when game code moves it by hand.</summary>
    internal Action? Moved;

    public Transform? parent => parentValue;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;
    public Transform root => parentValue == null ? this : parentValue.root;

    public Vector2 localPosition { get => localPositionValue; set { localPositionValue = value; NotifyMoved(); } }
    public float localRotation { get => localRotationValue; set { localRotationValue = value; NotifyMoved(); } }
    public Vector2 localScale { get => localScaleValue; set { localScaleValue = value; NotifyMoved(); } }

    /// <summary>Position in the world.</summary>
    public Vector2 position
    {
        get => parentValue == null ? localPositionValue : parentValue.TransformPoint(localPositionValue);
        set { localPositionValue = parentValue == null ? value : parentValue.InverseTransformPoint(value); NotifyMoved(); }
    }

    /// <summary>Rotation in the world, in degrees.</summary>
    public float rotation
    {
        get => parentValue == null ? localRotationValue : parentValue.rotation + localRotationValue;
        set { localRotationValue = parentValue == null ? value : value - parentValue.rotation; NotifyMoved(); }
    }

    /// <summary>Scale in the world (the product of the scales up the chain).</summary>
    public Vector2 lossyScale => parentValue == null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    /// <summary>The local x axis in the world.</summary>
    public Vector2 right => Rotate(Vector2.UnitX, rotation);
    /// <summary>The local y axis in the world.</summary>
    public Vector2 up => Rotate(Vector2.UnitY, rotation);

    public Vector2 TransformPoint(Vector2 p) => position + Rotate(p * lossyScale, rotation);
    public Vector2 TransformDirection(Vector2 d) => Rotate(d, rotation);

    public Vector2 InverseTransformPoint(Vector2 p)
    {
        var s = lossyScale;
        var q = Rotate(p - position, -rotation);
        return new(s.X == 0 ? 0 : q.X / s.X, s.Y == 0 ? 0 : q.Y / s.Y);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Moves this transform under a new parent; by default the world placement stays as it was.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == this || (newParent != null && newParent.IsChildOf(this)))
            throw new InvalidOperationException("a transform cannot be parented to itself or to its own child");
        var wp = position; var wr = rotation; var ws = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            position = wp; rotation = wr;
            var ps = newParent?.lossyScale ?? Vector2.One;
            localScale = new(ps.X == 0 ? ws.X : ws.X / ps.X, ps.Y == 0 ? ws.Y : ws.Y / ps.Y);
        }
        gameObject.ParentChanged(wasActive);
        NotifyMoved();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentValue) if (t == other) return true;
        return false;
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children) if (c.gameObject.name == childName) return c;
        return null;
    }

    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parentValue == null) return;
        parentValue.children.Remove(this);
        parentValue.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentValue == null) return;
        parentValue.children.Remove(this);
        parentValue.children.Insert(0, this);
    }

    /// <summary>Sets position and rotation in one go (world).</summary>
    public void SetPositionAndRotation(Vector2 p, float degrees) { position = p; rotation = degrees; }

    /// <summary>Written by the physics layer after a step: placement without telling the body back.</summary>
    internal void SetFromPhysics(Vector2 worldPos, float worldRot)
    {
        localPositionValue = parentValue == null ? worldPos : parentValue.InverseTransformPoint(worldPos);
        localRotationValue = parentValue == null ? worldRot : worldRot - parentValue.rotation;
    }

    internal void SetParentRaw(Transform p)
    {
        parentValue?.children.Remove(this);
        parentValue = p;
        p.children.Add(this);
    }

    internal void CopyPlacement(Transform s)
    {
        localPositionValue = s.localPositionValue;
        localRotationValue = s.localRotationValue;
        localScaleValue = s.localScaleValue;
    }

    void NotifyMoved()
    {
        Moved?.Invoke();
        foreach (var c in children) c.NotifyMoved();
    }
}
