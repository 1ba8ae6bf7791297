using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// Copies of templates kept for reuse, so that what comes and goes with every hit or shot (a spark, a sound, a
/// floating number) is not copied and destroyed each time. <see cref="Take{T}(T, Vector2, float, Transform?)"/>
/// stands for <see cref="GameObject.Instantiate{T}(T, Vector2, float, Transform?)"/> and <see cref="Release"/> for
/// <see cref="GameObject.Destroy(GameObject?, float)"/>, with the same timing: a released copy stays usable until
/// the frame's end, then it is switched off (OnDisable; its routines end) and waits for its next use.
/// <para>A copy taken again is given back as a fresh copy would be: placed as Instantiate places one, with the
/// template's tag, layer, placements and active flags, each component told through <c>OnReused</c> (where what a
/// component changes while it lives is put back), and its behaviours starting again (Start runs before their next
/// update; Awake ran once, when the copy was first made). A copy that lost a component or a child, or was
/// destroyed (with its parent, or at a scene change), is never reused. The world owns the one pool; it goes with the
/// world.</para>
/// </summary>
public sealed class ObjectPool
{
    readonly Dictionary<GameObject, Stack<GameObject>> idle = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> releasing = new();
    readonly List<(GameObject copy, float remaining, int frame)> delayed = new();

    internal ObjectPool() { }

    static ObjectPool Current => Runtime.Current.Pool;

    /// <summary>A copy of the template's object under a parent, as <see cref="GameObject.Instantiate{T}(T, Transform?)"/> makes one.</summary>
    public static T Take<T>(T template, Transform? parent) where T : Component
        => Current.TakeCopy(template, null, null, parent);

    /// <summary>A copy of the template's object at a place, as <see cref="GameObject.Instantiate{T}(T, Vector2, float, Transform?)"/> makes one.</summary>
    public static T Take<T>(T template, Vector2 position, float rotation, Transform? parent = null) where T : Component
        => Current.TakeCopy(template, position, rotation, parent);

    /// <summary>
    /// Gives a copy back at the end of this frame, or after a delay of game time. An object that did not come
    /// from the pool is destroyed instead.
    /// </summary>
    public static void Release(GameObject? copy, float delay = 0f)
    {
        if (copy == null || copy.IsDestroyed) return;
        if (copy.poolTemplate == null) { GameObject.Destroy(copy, delay); return; }
        var pool = Current;
        if (delay > 0f) pool.delayed.Add((copy, delay, Time.frameCount));
        else if (!pool.releasing.Contains(copy)) pool.releasing.Add(copy);
    }

    /// <summary>How many copies wait for their next use (tests).</summary>
    public static int IdleCount
    {
        get
        {
            int n = 0;
            foreach (var (_, copies) in Current.idle) n += copies.Count;
            return n;
        }
    }

    T TakeCopy<T>(T template, Vector2? position, float? rotation, Transform? parent) where T : Component
    {
        var root = template.gameObject;
        int index = root.components.IndexOf(template);
        if (idle.TryGetValue(root, out var copies))
            while (copies.Count > 0)
            {
                var copy = copies.Pop();
                if (copy.IsDestroyed || !SameShape(copy, root)) continue;
                Reuse(copy, root, position, rotation, parent);
                return (T)copy.components[index];
            }
        var fresh = Cloner.Instantiate(root, position, rotation, parent);
        fresh.poolTemplate = root;
        return (T)fresh.components[index];
    }

    /// <summary>Whether a copy still has the template's components and children (none was removed or added).</summary>
    static bool SameShape(GameObject copy, GameObject template)
    {
        if (copy.IsDestroyed || copy.components.Count != template.components.Count) return false;
        for (int i = 0; i < copy.components.Count; i++)
            if (copy.components[i].IsDestroyed || copy.components[i].GetType() != template.components[i].GetType()) return false;
        var a = copy.transform.children;
        var b = template.transform.children;
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!SameShape(a[i].gameObject, b[i].gameObject)) return false;
        return true;
    }

    static void Reuse(GameObject copy, GameObject template, Vector2? position, float? rotation, Transform? parent)
    {
        if (copy.transform.parent != parent) copy.transform.SetParent(parent, worldPositionStays: false);
        Restore(copy, template);
        // Placed as a fresh copy is placed.
        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        copy.SetActive(template.activeSelf);
    }

    /// <summary>The template's tag, layer, placement and state, below the root its active flags too, through the tree.</summary>
    static void Restore(GameObject copy, GameObject template)
    {
        copy.tag = template.tag;
        copy.layer = template.layer;
        copy.transform.CopyPlacement(template.transform);
        for (int i = 0; i < copy.components.Count; i++)
        {
            var c = copy.components[i];
            if (c is Transform) continue;
            if (c is Behaviour b)
            {
                b.started = false;
                b.enabled = ((Behaviour)template.components[i]).enabled;
            }
            c.RunOnReused(template.components[i]);
        }
        var a = copy.transform.children;
        var b2 = template.transform.children;
        for (int i = 0; i < a.Count; i++)
        {
            var child = a[i].gameObject;
            child.SetActiveRaw(b2[i].gameObject.activeSelf); // the root is inactive: nothing below runs yet
            Restore(child, b2[i].gameObject);
        }
    }

    /// <summary>Delayed releases that fall due are queued for this frame's end (with the delayed destroys).</summary>
    internal void StepDelayed()
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            var (copy, remaining, frame) = delayed[i];
            if (frame == Time.frameCount) continue;
            remaining -= Time.deltaTime;
            if (remaining > 1e-6f) { delayed[i] = (copy, remaining, frame); continue; }
            delayed.RemoveAt(i);
            Release(copy);
        }
    }

    /// <summary>The copies released during the frame are switched off and wait for their next use (the frame's end).</summary>
    internal void FlushReleases()
    {
        for (int i = 0; i < releasing.Count; i++)
        {
            var copy = releasing[i];
            if (copy.IsDestroyed || copy.poolTemplate == null) continue;
            copy.SetActive(false);
            if (!idle.TryGetValue(copy.poolTemplate, out var copies)) idle[copy.poolTemplate] = copies = new();
            if (!copies.Contains(copy)) copies.Push(copy);
        }
        releasing.Clear();
    }

    /// <summary>A scene change destroyed the scene's copies: they are forgotten.</summary>
    internal void ForgetDestroyed()
    {
        releasing.RemoveAll(static c => c.IsDestroyed);
        delayed.RemoveAll(static d => d.copy.IsDestroyed);
        foreach (var (_, copies) in idle)
        {
            if (copies.Count == 0) continue;
            var alive = copies.ToArray();
            copies.Clear();
            for (int i = alive.Length - 1; i >= 0; i--)
                if (!alive[i].IsDestroyed) copies.Push(alive[i]);
        }
    }
}
