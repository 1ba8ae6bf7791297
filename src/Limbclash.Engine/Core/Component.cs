namespace Limbclash.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>True once the component (or its object) has been destroyed; such a component must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component is attached, not destroyed: the test to make before using a stored reference.</summary>
    public bool IsAlive => owner != null && !IsDestroyed && !owner.IsDestroyed;

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Called on the fresh copy right after a template has been cloned, before any life-cycle call.</summary>
    protected virtual void OnCloned(Component original) { }
    internal void RunOnCloned(Component original) => OnCloned(original);

    /// <summary>
    /// Called on a copy taken again from the <see cref="ObjectPool"/>, with the template's component it was copied
    /// from, before its object becomes active: a component whose state changes while it lives puts back here what
    /// a fresh copy would hold.
    /// </summary>
    protected virtual void OnReused(Component template) { }
    internal void RunOnReused(Component template) => OnReused(template);

    /// <summary>Called after the object's layer changed.</summary>
    internal virtual void LayerChanged() { }

    /// <summary>Called once when the component is removed for good (also for plain components).</summary>
    internal virtual void DestroyNow() { IsDestroyed = true; }
}
