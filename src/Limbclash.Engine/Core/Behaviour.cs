using System.Collections;
using System.Reflection;

namespace Limbclash.Engine;

/// <summary>
/// A component with a life cycle. Where each call falls in a frame: docs/ARCHITECTURE.md, "Frame order".
/// <list type="bullet">
/// <item>Awake: once, when the object is first active (at creation or at its first activation).</item>
/// <item>OnEnable: each time the component becomes active and enabled (right after Awake the first time).</item>
/// <item>Start: once, before the first frame update after it first became active and enabled; Starts due
/// together run in <see cref="StartOrderAttribute"/> order.</item>
/// <item>FixedUpdate, Update, LateUpdate and the contact callbacks: only while active and enabled.</item>
/// <item>OnDisable: when disabled, when its object is deactivated, or before OnDestroy.</item>
/// <item>OnDestroy: once, at the end of the frame in which it (or its object) was destroyed.</item>
/// </list>
/// Timed routines (<see cref="StartCoroutine"/>) and delayed calls by method name (<see cref="Invoke"/>) belong to
/// the component that started them and live while it is alive on an active object; its own enabled flag does not
/// matter to them:
/// <list type="bullet">
/// <item>enabled = false: they go on (routines resume, delayed calls fire), as they do again after enabled = true.</item>
/// <item>Its object deactivated (itself, an ancestor, or moved under an inactive parent): they end at once; a routine
/// never resumes and a delayed call never fires, even if the object is active again before it was due.</item>
/// <item>The component or its object destroyed: they end when the destruction happens (the frame's end).</item>
/// <item>Started on an inactive object, or from OnDisable or OnDestroy of a destruction: refused with a warning.</item>
/// <item><see cref="StopCoroutine"/> and <see cref="StopAllCoroutines"/> end routines only;
/// <see cref="CancelInvoke()"/> ends delayed calls only.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;
    internal bool awoken, started, isEnabledActive, listed;
    // hasScheduled: a routine or delayed call may still be pending (so ending them is worth a search);
    // ending: being destroyed, from the first OnDisable/OnDestroy of the destruction on.
    internal bool hasScheduled, ending;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (IsAlive) gameObject.RefreshBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabledActive && !IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>Called when the application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }
    /// <summary>Called with true when the application goes to the background, false when it returns.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    // Contacts of the colliders on this object or attached to the rigid body on this object; delivered after
    // each physics step (see Physics2D).
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    // The frame's calls, guarded like Guard but without a delegate made for each call.
    internal void GuardedUpdate()
    {
        try { Update(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void GuardedFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void GuardedLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunCollisionEnter2D(Collision2D c) => OnCollisionEnter2D(c);
    internal void RunCollisionStay2D(Collision2D c) => OnCollisionStay2D(c);
    internal void RunCollisionExit2D(Collision2D c) => OnCollisionExit2D(c);
    internal void RunTriggerEnter2D(Collider2D c) => OnTriggerEnter2D(c);
    internal void RunTriggerStay2D(Collider2D c) => OnTriggerStay2D(c);
    internal void RunTriggerExit2D(Collider2D c) => OnTriggerExit2D(c);

    internal bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasContactCallbacks;
    internal int StartOrder;

    internal void InitFlags()
    {
        var t = GetType();
        Flags flags;
        lock (flagsByType)
        {
            if (!flagsByType.TryGetValue(t, out flags))
            {
                flags = new Flags(
                    t.GetCustomAttribute<StartOrderAttribute>(inherit: true)?.Order ?? 0,
                    Overrides(t, nameof(Update)), Overrides(t, nameof(FixedUpdate)), Overrides(t, nameof(LateUpdate)),
                    contactCallbacks.Any(c => Overrides(t, c.name, c.arg)));
                flagsByType.Add(t, flags);
            }
        }
        (StartOrder, HasUpdate, HasFixedUpdate, HasLateUpdate, HasContactCallbacks) = flags;
    }

    // What a kind of behaviour overrides is read by reflection once per type, not for every object made in play.
    readonly record struct Flags(int StartOrder, bool HasUpdate, bool HasFixedUpdate, bool HasLateUpdate, bool HasContactCallbacks);
    static readonly Dictionary<Type, Flags> flagsByType = new();

    static readonly (string name, Type arg)[] contactCallbacks =
    {
        (nameof(OnCollisionEnter2D), typeof(Collision2D)), (nameof(OnCollisionStay2D), typeof(Collision2D)),
        (nameof(OnCollisionExit2D), typeof(Collision2D)), (nameof(OnTriggerEnter2D), typeof(Collider2D)),
        (nameof(OnTriggerStay2D), typeof(Collider2D)), (nameof(OnTriggerExit2D), typeof(Collider2D)),
    };

    static bool Overrides(Type t, string method, Type? arg = null)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, arg == null ? Type.EmptyTypes : new[] { arg });
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    internal void ResetLifeCycle() { awoken = started = isEnabledActive = listed = hasScheduled = ending = false; }

    // The life-cycle calls are guarded like Guard, without a delegate made for each call (a behaviour switched off
    // and on every frame allocates nothing).
    internal void CallAwake()
    {
        if (awoken) return;
        awoken = true;
        try { Awake(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void CallOnEnable()
    {
        isEnabledActive = true;
        Runtime.Current.Register(this);
        try { OnEnable(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void CallOnDisable()
    {
        isEnabledActive = false;
        Runtime.Current.Unregister(this);
        try { OnDisable(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void CallStart()
    {
        if (started) return;
        started = true;
        try { Start(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal void CallOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        ending = true;
        EndScheduled();
        if (isEnabledActive) CallOnDisable();
        if (awoken) CallOnDestroy();
        base.DestroyNow();
    }

    /// <summary>Whether a routine or delayed call of this component may start or go on: alive, not being destroyed, on an active object.</summary>
    internal bool CanSchedule => !ending && IsAlive && gameObject.activeInHierarchy;

    /// <summary>Ends every routine and delayed call by name of this component (its object went inactive, or it is destroyed).</summary>
    internal void EndScheduled()
    {
        if (!hasScheduled) return;
        hasScheduled = false;
        Runtime.Current.Scheduler.StopOwnedRoutines(this);
        Runtime.Current.Scheduler.CancelInvokes(this, null);
    }

    /// <summary>Runs a call of game code; an exception is reported and does not stop the frame.</summary>
    internal void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    /// <summary>Runs a delayed call by name, guarded like <see cref="Guard"/>.</summary>
    internal void GuardCall(MethodInfo method)
    {
        try { method.Invoke(this, null); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    // ---- timed routines -------------------------------------------------------------

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!CanSchedule)
        {
            Debug.LogWarning($"routine not started: {GetType().Name} on \"{SafeName}\" is inactive or destroyed");
            return Coroutine.Finished;
        }
        hasScheduled = true;
        return Runtime.Current.Scheduler.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Runtime.Current.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => Runtime.Current.Scheduler.StopOwnedRoutines(this);

    // ---- delayed calls by method name --------------------------------------------------

    /// <summary>Calls the named parameterless method after a delay of game time. Not stopped by StopAllCoroutines.</summary>
    public void Invoke(string methodName, float delay) => InvokeRepeating(methodName, delay, -1f);

    /// <summary>Calls the named method after a delay and then every <paramref name="repeatRate"/> seconds (a rate below 0: once).</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        var m = FindMethod(GetType(), methodName);
        if (m == null)
        {
            Debug.LogError($"Invoke: {GetType().Name} has no method {methodName}()");
            return;
        }
        if (!CanSchedule)
        {
            Debug.LogWarning($"delayed call {methodName} not made: {GetType().Name} on \"{SafeName}\" is inactive or destroyed");
            return;
        }
        hasScheduled = true;
        Runtime.Current.Scheduler.AddInvoke(this, methodName, m, delay, repeatRate);
    }

    public void CancelInvoke() => Runtime.Current.Scheduler.CancelInvokes(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.CancelInvokes(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsInvoking(this, methodName);

    static MethodInfo? FindMethod(Type? t, string name)
    {
        for (; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }

    internal string SafeName => IsAlive ? gameObject.name : "(destroyed)";
}
