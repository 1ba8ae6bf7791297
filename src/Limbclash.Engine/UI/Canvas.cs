using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// The root of a tree of UI objects. A root screen canvas covers the virtual screen (1280x720 canvas units, y up,
/// its transform at the screen's centre, so a UI object's world position is its place in screen pixels counted
/// from the lower-left corner). Canvases draw in the screen pass in ascending <see cref="sortingOrder"/>, each
/// drawing its tree parents first, siblings in order; pointer input goes front to back the same way.
/// A canvas inside another one belongs to it, unless <see cref="overrideSorting"/> makes it draw (and take
/// pointer input) on its own at its own order, above or below the rest. A disabled inner canvas hides its tree.
/// A root canvas that keeps a strip along the bottom of the screen (<see cref="reservedBottom"/>, e.g. a banner ad)
/// takes that strip from every root screen canvas drawn below it while it is enabled: they lay out in the rest of
/// the screen, above the strip, scaled to its height (a layout made for the whole screen keeps its proportions), so
/// nothing of theirs sits under it. Canvases drawn above it keep the whole screen.
/// </summary>
public sealed class Canvas : Behaviour, IScreenDrawable
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    public bool overrideSorting;

    bool placing;
    float reservedBottomValue;

    /// <summary>The enabled root canvases that keep a strip along the bottom of the screen.</summary>
    static readonly List<Canvas> stripKeepers = new();

    /// <summary>
    /// The height (canvas units) of the strip along the bottom of the screen this root canvas keeps for itself while
    /// it is enabled; 0 keeps none.
    /// </summary>
    public float reservedBottom
    {
        get => reservedBottomValue;
        set
        {
            reservedBottomValue = MathF.Max(0f, value);
            if (reservedBottomValue > 0f && isActiveAndEnabled) { if (!stripKeepers.Contains(this)) stripKeepers.Add(this); }
            else stripKeepers.Remove(this);
        }
    }

    /// <summary>The height of the strip the canvases drawn above this order keep along the bottom (the tallest; 0 when none).</summary>
    public static float ReservedBottomBelow(int order)
    {
        float strip = 0f;
        for (int i = stripKeepers.Count - 1; i >= 0; i--)
        {
            var k = stripKeepers[i];
            if (k.IsDestroyed || !k.isActiveAndEnabled) { stripKeepers.RemoveAt(i); continue; }
            if (k.isRootCanvas && k.sortingOrder > order && k.reservedBottomValue > strip) strip = k.reservedBottomValue;
        }
        return MathF.Min(strip, Screen.height / 2f);
    }

    /// <summary>
    /// The part of the screen (canvas units, lower-left origin) a root screen canvas of this order lays out in: the
    /// whole screen less the strip the canvases above it keep.
    /// </summary>
    public static Rect LayoutArea(int order)
    {
        float strip = ReservedBottomBelow(order);
        return new Rect(0f, strip, Screen.width, Screen.height - strip);
    }

    public int ScreenOrder => sortingOrder;

    /// <summary>No canvas above this one.</summary>
    public bool isRootCanvas => ParentCanvas() == null;

    /// <summary>The top-most canvas of the tree this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas => RootOf(gameObject) ?? this;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Whether this canvas draws its own tree (a root, or an inner canvas with its own order).</summary>
    internal bool DrawsItself => isActiveAndEnabled && (overrideSorting || isRootCanvas);

    bool IsWorld => rootCanvas.renderMode == RenderMode.WorldSpace;

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable()
    {
        ScreenLayer.Add(this);
        EventSystem.Hook();
        if (reservedBottomValue > 0f && !stripKeepers.Contains(this)) stripKeepers.Add(this);
    }

    protected override void OnDisable()
    {
        ScreenLayer.Remove(this);
        stripKeepers.Remove(this);
    }

    Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The top-most canvas above an object (the object's own canvas included), or none.</summary>
    public static Canvas? RootOf(GameObject go)
    {
        Canvas? top = null;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) top = c;
        return top;
    }

    /// <summary>Keeps a root screen canvas over its layout area (done whenever its tree is laid out).</summary>
    internal void PlaceOnScreen()
    {
        if (placing || renderMode != RenderMode.ScreenSpaceOverlay || !isRootCanvas) return;
        placing = true;
        try { Place(); }
        finally { placing = false; }
    }

    void Place()
    {
        // The canvas stays the screen's height in canvas units and scales down to the area's height, so a layout
        // made for the whole screen keeps its proportions and fits above the strip; it spans the area's full width.
        var rt = rectTransform;
        var area = LayoutArea(sortingOrder);
        float scale = area.height / Screen.height;
        var size = new Vector2(area.width / scale, Screen.height);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        if (rt.pivot != new Vector2(0.5f)) rt.pivot = new Vector2(0.5f);
        var t = transform;
        if (t.position != area.center) t.position = area.center;
        if (t.rotation != 0f) t.rotation = 0f;
        if (t.localScale != new Vector2(scale)) t.localScale = new Vector2(scale);
    }

    // ---- the mapping between this tree's world and the virtual screen (y down) ---------------------------------

    internal Vector2 WorldToScreen(Vector2 w)
    {
        if (!IsWorld) return new(w.X, Screen.height - w.Y);
        return Camera.main?.WorldToScreenPoint(w) ?? w;
    }

    internal Vector2 ScreenToWorld(Vector2 s)
    {
        if (!IsWorld) return new(s.X, Screen.height - s.Y);
        return Camera.main?.ScreenToWorldPoint(s) ?? s;
    }

    /// <summary>Screen pixels per world unit.</summary>
    internal float PixelScale => IsWorld ? Camera.main?.PixelsPerUnit ?? 1f : 1f;

    /// <summary>Whether the tree can be drawn and hit now (a world canvas needs a camera).</summary>
    internal bool CanMap => !IsWorld || Camera.main != null;

    // ---- the tree in drawing order ------------------------------------------------------------------------

    /// <summary>The graphics this canvas draws, in drawing order, with what their groups and masks make of them.</summary>
    internal void Collect(List<UIItem> items)
    {
        rootCanvas.PlaceOnScreen();
        float alpha = 1f;
        bool blocks = true;
        for (var t = transform.parent; t != null; t = t.parent)
        {
            bool stop = false;
            foreach (var g in t.gameObject.EachComponent<CanvasGroup>())
            {
                if (!g.enabled) continue;
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        Walk(transform, alpha, blocks, null, items, top: true);
    }

    void Walk(Transform t, float alpha, bool blocks, Rect? clip, List<UIItem> items, bool top)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return;
        if (!top && go.GetComponent<Canvas>() is { } inner && (!inner.enabled || inner.overrideSorting)) return;
        var rt = go.GetComponent<RectTransform>();
        if (top) rt?.SyncUp(); else rt?.Sync();
        // By index over the components and children: this runs for every object of the tree in every frame.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsDestroyed: false, enabled: true } g) continue;
            if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
            else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsDestroyed: false, enabled: true } g) items.Add(new UIItem(g, alpha, blocks, clip));
        if (rt != null && go.GetComponent<RectMask2D>() is { enabled: true })
        {
            var box = ScreenBox(rt);
            clip = clip is { } c ? c.Intersect(box) : box;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], alpha, blocks, clip, items, top: false);
    }

    internal Rect ScreenBox(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.WorldCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = rootCanvas.WorldToScreen(corners[i]);
        return Rect.Around(corners);
    }

    /// <summary>The graphics of the tree being drawn, kept between frames (a canvas never draws inside another's drawing).</summary>
    static readonly List<UIItem> drawItems = new();

    public void DrawScreen()
    {
        if (!DrawsItself || !Graphics.IsDrawing || !rootCanvas.CanMap) return;
        var items = drawItems;
        items.Clear();
        Collect(items);
        var map = rootCanvas;
        UIClip.Begin();
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.alpha <= 0f) continue;
                UIClip.SetBase(item.clip);
                try { item.graphic.Draw(map, item.alpha); }
                catch (Exception e) { Runtime.Current.ReportException(item.graphic, e); }
            }
        }
        finally
        {
            UIClip.End();
            items.Clear();
        }
    }

    /// <summary>The canvases that draw themselves and can be placed, in drawing order (back to front); valid until the next call.</summary>
    internal static List<Canvas> InDrawOrder()
    {
        drawnCanvases.Clear();
        var drawables = ScreenLayer.InDrawOrder();
        for (int i = 0; i < drawables.Count; i++)
            if (drawables[i] is Canvas { DrawsItself: true } c && c.rootCanvas.CanMap) drawnCanvases.Add(c);
        return drawnCanvases;
    }

    static readonly List<Canvas> drawnCanvases = new();
}
