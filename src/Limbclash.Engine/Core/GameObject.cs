using System.Buffers;
using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A named object in a scene: a transform, a tag, a layer, an active flag and a list of components.
/// Objects made with <see cref="CreateTemplate"/> are templates: they live outside every scene, get no
/// life-cycle calls and are copied into the scene by <see cref="Instantiate(GameObject, Transform?)"/>.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    bool activeSelfValue = true;
    internal bool isTemplate;
    internal bool keepAcrossScenes;
    /// <summary>The template of a copy taken from the <see cref="ObjectPool"/> (null for any other object).</summary>
    internal GameObject? poolTemplate;
    internal bool pendingDestroy;

    public string name { get; set; }
    public string tag { get; set; } = Untagged;
    /// <summary>Layer index 0..31 (see <see cref="LayerMask"/>); colliders take it as their collision layer.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), $"layer {value} is not in 0..31");
            if (layerValue == value) return;
            layerValue = value;
            foreach (var c in components) c.LayerChanged();
        }
    }
    int layerValue;
    public Transform transform { get; }
    public bool IsDestroyed { get; internal set; }
    public bool IsAlive => !IsDestroyed;
    public bool IsTemplate => isTemplate;
    /// <summary>Set once a destroy has been asked for; the object is still usable until the end of the frame.</summary>
    public bool IsDestroying => pendingDestroy || IsDestroyed;

    /// <summary>Creates an active object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, template: false) { }

    GameObject(string name, bool template)
    {
        this.name = name;
        isTemplate = template;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        if (!template) Runtime.Current.AddRoot(this);
    }

    /// <summary>Creates a template: an object outside the scene that is only ever copied.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy
    {
        get
        {
            if (isTemplate || IsDestroyed) return false;
            for (var t = transform; t != null; t = t.parentValue)
                if (!t.gameObject.activeSelfValue) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    // ---- components ------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)(Activator.CreateInstance(type)
        ?? throw new ArgumentException($"cannot create {type.Name}")));

    Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object \"{name}\"");
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b)
        {
            b.InitFlags();
            if (activeInHierarchy)
            {
                b.CallAwake();
                if (b.enabled && !b.IsDestroyed) b.CallOnEnable();
            }
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// The live components of a kind, walked in place without a list (for paths run every frame). Components added
    /// during the walk may or may not be met; none is met twice.
    /// </summary>
    internal ComponentsOf<T> EachComponent<T>() where T : class => new(components);

    internal struct ComponentsOf<T> where T : class
    {
        readonly List<Component> all;
        int index;
        T current;

        public ComponentsOf(List<Component> all) { this.all = all; index = -1; current = null!; }

        public readonly ComponentsOf<T> GetEnumerator() => this;
        public readonly T Current => current;

        public bool MoveNext()
        {
            while (++index < all.Count)
                if (all[index] is T t && !all[index].IsDestroyed) { current = t; return true; }
            return false;
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeSelf) return;
        foreach (var c in go.EachComponent<T>()) list.Add(c);
        foreach (var child in go.transform.children) Collect(child.gameObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentValue)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    // ---- activation ------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        bool was = activeInHierarchy;
        activeSelfValue = value;
        bool now = activeInHierarchy;
        if (was != now) Propagate(now);
    }

    void Propagate(bool nowActive)
    {
        // The calls below may add or remove components and children: they walk snapshots, rented so that
        // switching an object on and off allocates nothing.
        int n = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (snapshot[i] is not Behaviour b) continue;
                if (nowActive)
                {
                    if (b.IsDestroyed) continue;
                    b.CallAwake();
                    if (b.enabled && !b.isEnabledActive && activeInHierarchy) b.CallOnEnable();
                }
                else
                {
                    b.EndScheduled(); // routines and delayed calls end with the object's activity, enabled or not
                    if (b.isEnabledActive) b.CallOnDisable();
                }
            }
        }
        finally { ArrayPool<Component>.Shared.Return(snapshot, clearArray: true); }
        var children = transform.children;
        int m = children.Count;
        var kids = ArrayPool<Transform>.Shared.Rent(m);
        children.CopyTo(kids);
        try
        {
            for (int i = 0; i < m; i++)
            {
                var child = kids[i].gameObject;
                if (child.activeSelfValue && child.activeInHierarchy == nowActive) child.Propagate(nowActive);
            }
        }
        finally { ArrayPool<Transform>.Shared.Return(kids, clearArray: true); }
    }

    internal void SetActiveRaw(bool value) => activeSelfValue = value;

    /// <summary>Turns a freshly copied tree into live scene objects and runs their first life-cycle calls.</summary>
    internal void MakeLive()
    {
        MarkLive(this);
        if (transform.parentValue == null) Runtime.Current.AddRoot(this);
        if (activeInHierarchy) Propagate(true);
    }

    static void MarkLive(GameObject go)
    {
        go.isTemplate = false;
        foreach (var child in go.transform.children) MarkLive(child.gameObject);
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        if (!activeInHierarchy) return;
        if (b.enabled && !b.isEnabledActive) { b.CallAwake(); b.CallOnEnable(); }
        else if (!b.enabled && b.isEnabledActive) b.CallOnDisable();
    }

    /// <summary>
    /// Called after the transform's parent changed, with whether the object was active in the hierarchy before:
    /// keeps the root list and the active state of the object and its children right.
    /// </summary>
    internal void ParentChanged(bool wasActive)
    {
        if (isTemplate) return;
        var rt = Runtime.Current;
        if (transform.parentValue == null) rt.AddRoot(this); else rt.RemoveRoot(this);
        // Becoming the child of an inactive (or active) parent changes what is live, here and below.
        bool should = activeInHierarchy;
        bool any = false, anyLive = false;
        foreach (var c in components)
            if (c is Behaviour b && b.enabled) { any = true; anyLive |= b.isEnabledActive; }
        if (should != wasActive || (any && should != anyLive)) Propagate(should);
    }

    // ---- statics ---------------------------------------------------------------------

    /// <summary>Copies a template (or a live object) with its children and components into the current scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
        => Cloner.Instantiate(original, null, null, parent);

    public static GameObject Instantiate(GameObject original, Vector2 position, float rotation, Transform? parent = null)
        => Cloner.Instantiate(original, position, rotation, parent);

    /// <summary>Copies the object that carries a component and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
        => (T)Cloner.InstantiateComponent(original, null, null, parent);

    public static T Instantiate<T>(T original, Vector2 position, float rotation, Transform? parent = null) where T : Component
        => (T)Cloner.InstantiateComponent(original, position, rotation, parent);

    /// <summary>Destroys an object (with its children) at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (obj.isTemplate) { obj.IsDestroyed = true; return; }
        Runtime.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform) { Destroy(component.gameObject, delay); return; }
        Runtime.Current.QueueDestroy(component, delay);
    }

    /// <summary>Marks an object (its root, in fact) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.transform.root.gameObject.keepAcrossScenes = true;

    public bool KeepsAcrossScenes => transform.root.gameObject.keepAcrossScenes;

    public static GameObject? Find(string name) => Runtime.Current.Find(go => go.name == name && go.activeInHierarchy);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        Runtime.Current.Find(go =>
        {
            if (!includeInactive && !go.activeInHierarchy) return false;
            found = go.GetComponent<T>();
            return found != null;
        });
        return found;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Runtime.Current.FindAll(g => includeInactive || g.activeInHierarchy)) list.AddRange(go.GetComponents<T>());
        return list;
    }

    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        var children = transform.children;
        int m = children.Count;
        var kids = ArrayPool<Transform>.Shared.Rent(m);
        children.CopyTo(kids);
        try { for (int i = 0; i < m; i++) kids[i].gameObject.DestroyTree(); }
        finally { ArrayPool<Transform>.Shared.Return(kids, clearArray: true); }
        int n = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
                if (snapshot[i] is not Transform) snapshot[i].DestroyNow();
        }
        finally { ArrayPool<Component>.Shared.Return(snapshot, clearArray: true); }
        transform.DestroyNow();
        IsDestroyed = true;
        transform.parentValue?.children.Remove(transform);
        transform.parentValue = null;
        Runtime.Current.RemoveRoot(this);
    }

    internal void RemoveComponentNow(Component c)
    {
        c.DestroyNow();
        components.Remove(c);
    }

    public override string ToString() => $"GameObject({name})";
}
