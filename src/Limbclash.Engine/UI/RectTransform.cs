using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// The layout rectangle of a UI object, kept beside its <see cref="Transform"/>. Units are canvas units (on a
/// screen canvas, virtual pixels) with y up, as in the transform: anchors are fractions of the parent's rectangle
/// ((0, 0) its lower-left corner, (1, 1) its upper-right one), the pivot is a fraction of the own rectangle, and
/// <see cref="anchoredPosition"/> is the pivot's offset from the anchor point (the anchors' corners blended by the
/// pivot). The rectangle's size is the span between the anchors plus <see cref="sizeDelta"/>.
/// <para>
/// The transform's local position is the pivot's place relative to the parent's pivot, and the two views stay in
/// step: moving the transform (a tween, <c>SetParent</c> keeping the world placement) moves the anchored position;
/// setting the anchored position or the anchors moves the transform; a parent that changes size carries its
/// children along with their anchors. Parent UI objects with <c>SetParent(parent, false)</c>.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    Vector2 sizeDeltaValue = new(100f, 100f);
    Vector2 anchoredValue;
    Vector2 lastLocal; // the transform's local position as last seen or written here

    public Vector2 anchorMin { get => anchorMinValue; set { SyncUp(); anchorMinValue = value; Apply(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { SyncUp(); anchorMaxValue = value; Apply(); } }
    public Vector2 pivot { get => pivotValue; set { SyncUp(); pivotValue = value; Apply(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    public Vector2 anchoredPosition
    {
        get { SyncUp(); return anchoredValue; }
        set { SyncUp(); anchoredValue = value; Apply(); }
    }

    /// <summary>The lower-left corner relative to the anchors' lower-left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var d = value - offsetMin;
            sizeDeltaValue -= d;
            anchoredPosition += d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the anchors' upper-right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            sizeDeltaValue += d;
            anchoredPosition += d * pivotValue;
        }
    }

    /// <summary>The rectangle in the object's own space: its corner relative to the pivot, and its size.</summary>
    public Rect rect
    {
        get
        {
            var parentSize = ParentRect().size;
            var size = (anchorMaxValue - anchorMinValue) * parentSize + sizeDeltaValue;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's four corners in the world: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        WorldCorners(corners);
        return corners;
    }

    /// <summary>The four corners in the world, in the order of <see cref="GetWorldCorners"/>, into a span of four.</summary>
    internal void WorldCorners(Span<Vector2> corners)
    {
        SyncUp();
        var r = rect;
        var t = transform;
        corners[0] = t.TransformPoint(new Vector2(r.xMin, r.yMin));
        corners[1] = t.TransformPoint(new Vector2(r.xMin, r.yMax));
        corners[2] = t.TransformPoint(new Vector2(r.xMax, r.yMax));
        corners[3] = t.TransformPoint(new Vector2(r.xMax, r.yMin));
    }

    /// <summary>The box the rectangle covers on the virtual screen (corner upper-left, y down); empty outside a canvas.</summary>
    public Rect GetScreenRect()
    {
        var canvas = Canvas.RootOf(gameObject);
        if (canvas == null) return default;
        canvas.PlaceOnScreen();
        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = canvas.WorldToScreen(corners[i]);
        return Rect.Around(corners);
    }

    /// <summary>A point of the virtual screen (y down) in this object's own space (where <see cref="rect"/> lives).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var canvas = Canvas.RootOf(gameObject);
        if (canvas == null) return screenPoint;
        canvas.PlaceOnScreen();
        SyncUp();
        return transform.InverseTransformPoint(canvas.ScreenToWorld(screenPoint));
    }

    /// <summary>Whether a point of the virtual screen falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var s = transform.lossyScale;
        return s.X != 0f && s.Y != 0f && rect.Contains(ScreenToLocal(screenPoint));
    }

    Rect ParentRect()
    {
        var p = transform.parent?.gameObject.GetComponent<RectTransform>();
        return p?.rect ?? default;
    }

    Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var lo = pr.min + anchorMinValue * pr.size;
        var hi = pr.min + anchorMaxValue * pr.size;
        return lo + (hi - lo) * pivotValue;
    }

    /// <summary>
    /// Brings the two views in step: a transform moved by someone else gives the anchored position; otherwise the
    /// anchored position places the transform (after a change of anchors, of the parent's size or of the parent).
    /// </summary>
    internal void Sync()
    {
        var t = transform;
        var reference = AnchorReference();
        if (t.localPosition != lastLocal) anchoredValue = t.localPosition - reference;
        else
        {
            var want = reference + anchoredValue;
            if (want != t.localPosition) t.localPosition = want;
        }
        lastLocal = t.localPosition;
    }

    /// <summary>Syncs the parents from the top down, then this one, so that world placements are current.</summary>
    internal void SyncUp()
    {
        if (transform.parent?.gameObject.GetComponent<RectTransform>() is { } p) p.SyncUp();
        else gameObject.GetComponent<Canvas>()?.PlaceOnScreen();
        Sync();
    }

    void Apply()
    {
        var want = AnchorReference() + anchoredValue;
        if (transform.localPosition != want) transform.localPosition = want;
        lastLocal = want;
    }

    /// <summary>The object's RectTransform, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
