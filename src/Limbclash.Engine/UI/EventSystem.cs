using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Turns the mouse and the fingers into UI events, once per frame before the Updates. For each pointer the top
/// graphic under it (canvases front to back, each tree back to front; graphics with <c>raycastTarget</c> whose
/// groups block rays, inside their masks) is the one hit, and each event goes to the first object from that
/// graphic upwards with a handler for it (<see cref="IPointerDownHandler"/>, <see cref="IPointerUpHandler"/>,
/// <see cref="IPointerClickHandler"/>, <see cref="IDragHandler"/>, <see cref="IScrollHandler"/>). Each finger is a
/// pointer of its own; the mouse counts only while no finger is down.
/// </summary>
public static class EventSystem
{
    public const int MousePointerId = -1;
    /// <summary>Pixels a pointer must move before a drag starts on another object than the pressed one.</summary>
    public const float DragThreshold = 10f;

    sealed class Pointer
    {
        public readonly PointerEventData data = new();
        public bool down, known;
    }

    static readonly Dictionary<int, Pointer> pointers = new();
    static readonly List<GameObject> hovered = new();
    static bool hooked;

    /// <summary>The object that took the last press (a control, an input field being edited), or none.</summary>
    public static GameObject? currentSelectedGameObject { get; private set; }

    internal static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Runtime.SetStep(FrameStage.PointerEvents, Process);
        Runtime.WorldReset += () => { pointers.Clear(); hovered.Clear(); currentSelectedGameObject = null; };
    }

    /// <summary>Whether the mouse (-1) or the finger with this id is over a graphic that catches the pointer.</summary>
    public static bool IsPointerOverGameObject(int pointerId = MousePointerId)
    {
        if (pointerId == MousePointerId) return RaycastAll(Input.mousePosition).Count > 0;
        foreach (var t in Input.Touches)
            if (t.fingerId == pointerId) return RaycastAll(t.position).Count > 0;
        return false;
    }

    /// <summary>The graphics that catch the pointer at a screen point, front to back.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        RaycastInto(screenPoint, hits);
        return hits;
    }

    // Kept between frames, so that the pointers' frame step allocates nothing.
    static readonly List<Graphic> stepHits = new();
    static readonly List<UIItem> raycastItems = new();
    static readonly HashSet<int> seenFingers = new();
    static readonly List<int> stalePointers = new();

    /// <summary>The graphics under a screen point, top first, into <paramref name="hits"/> (cleared first).</summary>
    static void RaycastInto(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        var canvases = Canvas.InDrawOrder();
        var items = raycastItems;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            items.Clear();
            canvases[c].Collect(items);
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                if (!it.blocksRaycasts || !it.graphic.raycastTarget) continue;
                if (it.clip is { } clip && !clip.Contains(screenPoint)) continue;
                if (it.graphic.Hits(screenPoint)) hits.Add(it.graphic);
            }
        }
        items.Clear();
    }

    /// <summary>Makes an object the selected one; the one selected before is told (an input field then stops editing).</summary>
    public static void SetSelectedGameObject(GameObject? go)
    {
        var old = currentSelectedGameObject;
        if (old == go) return;
        currentSelectedGameObject = go;
        if (old is { IsAlive: true }) Execute<IDeselectHandler>(old, h => h.OnDeselect());
    }

    internal static bool IsHovered(GameObject go) => hovered.Contains(go);

    /// <summary>A pointer that went down on the object is down and still over it.</summary>
    internal static bool IsPressed(GameObject go)
    {
        foreach (var p in pointers.Values)
            if (p.down && p.data.pointerPress == go && p.data.pointerEnter is { IsAlive: true } over && over.transform.IsChildOf(go.transform))
                return true;
        return false;
    }

    // ---- the frame ---------------------------------------------------------------------------------------------

    static void Process()
    {
        var touches = Input.Touches;
        bool touching = touches.Count > 0;
        foreach (var (id, p) in pointers) touching |= id != MousePointerId && p.down;
        Step(Get(MousePointerId), Input.mousePosition, !touching && Input.GetMouseButton(0));

        hovered.Clear();
        if (!touching && pointers[MousePointerId].data.pointerEnter is { } over)
            for (var t = over.transform; t != null; t = t.parent) hovered.Add(t.gameObject);
        if (!touching && Input.mouseWheel != 0f) Scroll(pointers[MousePointerId].data, Input.mouseWheel);

        var seen = seenFingers;
        seen.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.fingerId == MousePointerId) continue;
            seen.Add(t.fingerId);
            Step(Get(t.fingerId), t.position, t.phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        }
        // Fingers lifted since the last frame: released, then forgotten.
        stalePointers.Clear();
        foreach (var (id, _) in pointers)
            if (id != MousePointerId && !seen.Contains(id)) stalePointers.Add(id);
        foreach (var id in stalePointers)
        {
            if (!pointers.TryGetValue(id, out var p)) continue;
            Step(p, p.data.position, false);
            pointers.Remove(id);
        }
    }

    static Pointer Get(int id)
    {
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new Pointer { data = { pointerId = id } };
        return p;
    }

    static void Step(Pointer p, Vector2 position, bool down)
    {
        var e = p.data;
        e.delta = p.known ? position - e.position : Vector2.Zero;
        e.position = position;
        e.scrollDelta = 0f;
        p.known = true;
        RaycastInto(position, stepHits);
        e.pointerEnter = stepHits.Count > 0 ? stepHits[0].gameObject : null;
        stepHits.Clear();
        if (down && !p.down) Press(e);
        else if (down) Move(e);
        else if (p.down) Release(e);
        p.down = down;
    }

    static void Press(PointerEventData e)
    {
        var hit = e.pointerEnter;
        e.pressPosition = e.position;
        e.eligibleForClick = true;
        e.dragging = false;
        var press = Handler<IPointerDownHandler>(hit) ?? Handler<IPointerClickHandler>(hit);
        SetSelectedGameObject(press);
        e.pointerPress = press;
        if (press != null) Execute<IPointerDownHandler>(press, h => h.OnPointerDown(e));
        e.pointerDrag = Handler<IDragHandler>(hit);
        if (e.pointerDrag != null && e.pointerDrag == e.pointerPress) BeginDrag(e);
    }

    static void Move(PointerEventData e)
    {
        if (e.pointerDrag is not { IsAlive: true } drag) return;
        if (!e.dragging && Vector2.Distance(e.position, e.pressPosition) >= DragThreshold) BeginDrag(e);
        if (e.dragging && e.delta != Vector2.Zero) Execute<IDragHandler>(drag, h => h.OnDrag(e));
    }

    static void BeginDrag(PointerEventData e)
    {
        Execute<IDragHandler>(e.pointerDrag!, h => h.OnBeginDrag(e));
        e.dragging = true;
        if (e.pointerPress != null && e.pointerPress != e.pointerDrag)
        {
            Execute<IPointerUpHandler>(e.pointerPress, h => h.OnPointerUp(e));
            e.eligibleForClick = false;
            e.pointerPress = null;
        }
    }

    static void Release(PointerEventData e)
    {
        if (e.pointerPress is { IsAlive: true } press)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(e));
            if (e.eligibleForClick && Handler<IPointerClickHandler>(e.pointerEnter) == press)
                Execute<IPointerClickHandler>(press, h => h.OnPointerClick(e));
        }
        if (e.dragging && e.pointerDrag is { IsAlive: true } drag) Execute<IDragHandler>(drag, h => h.OnEndDrag(e));
        e.pointerPress = null;
        e.pointerDrag = null;
        e.dragging = false;
        e.eligibleForClick = false;
    }

    static void Scroll(PointerEventData e, float wheel)
    {
        if (Handler<IScrollHandler>(e.pointerEnter) is not { } target) return;
        e.scrollDelta = wheel;
        Execute<IScrollHandler>(target, h => h.OnScroll(e));
    }

    /// <summary>The first object from <paramref name="go"/> upwards with an enabled handler of the kind.</summary>
    static GameObject? Handler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
            foreach (var h in t.gameObject.EachComponent<T>())
                if (h is Behaviour { isActiveAndEnabled: true }) return t.gameObject;
        return null;
    }

    /// <summary>Runs the handlers of the kind on one object, each guarded; whether there was one.</summary>
    static bool Execute<T>(GameObject go, Action<T> call) where T : class
    {
        if (!go.activeInHierarchy) return false;
        bool any = false;
        foreach (var h in go.GetComponents<T>())
        {
            if (h is not Behaviour { isActiveAndEnabled: true } b) continue;
            any = true;
            b.Guard(() => call(h));
        }
        return any;
    }
}
