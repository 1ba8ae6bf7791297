using System.Collections;
using System.Reflection;

namespace Limbclash.Engine;

/// <summary>
/// A component with a life cycle. The order of calls:
/// <list type="number">
/// <item>Awake: once, when the object is first active (at creation or at its first activation).</item>
/// <item>OnEnable: each time the component becomes active and enabled (right after Awake the first time).</item>
/// <item>Start: once, at the start of the first frame (or before the first frame update) after it became enabled;
/// Starts due together run in <see cref="StartOrderAttribute"/> order.</item>
/// <item>Each frame: FixedUpdate for every fixed physics step due (then the step, then contact callbacks:
/// OnCollisionEnter2D/Stay2D/Exit2D, OnTriggerEnter2D/Stay2D/Exit2D),
/// Update, timed routines resume, LateUpdate, then pending destroys, then drawing.</item>
/// <item>OnDisable: when disabled, its object deactivated, or before OnDestroy.</item>
/// <item>OnDestroy: once, at the end of the frame in which it (or its object) was destroyed.</item>
/// </list>
/// Timed routines and delayed calls belong to the component: they end when it is disabled or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;
    internal bool awoken, started, isEnabledActive, listed;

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

    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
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
        StartOrder = t.GetCustomAttribute<StartOrderAttribute>(inherit: true)?.Order ?? 0;
        HasUpdate = Overrides(t, nameof(Update));
        HasFixedUpdate = Overrides(t, nameof(FixedUpdate));
        HasLateUpdate = Overrides(t, nameof(LateUpdate));
        HasContactCallbacks = contactCallbacks.Any(c => Overrides(t, c.name, c.arg));
    }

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

    internal void ResetLifeCycle() { awoken = started = isEnabledActive = listed = false; }

    internal void CallAwake() { if (awoken) return; awoken = true; Guard(Awake); }
    internal void CallOnEnable() { isEnabledActive = true; Runtime.Current.Register(this); Guard(OnEnable); }
    internal void CallOnDisable()
    {
        isEnabledActive = false;
        Runtime.Current.Unregister(this);
        Runtime.Current.Scheduler.StopOwnedRoutines(this);
        Guard(OnDisable);
    }
    internal void CallStart() { if (started) return; started = true; Guard(Start); }
    internal void CallOnDestroy() => Guard(OnDestroy);

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (isEnabledActive) CallOnDisable();
        Runtime.Current.Scheduler.StopOwnedRoutines(this);
        Runtime.Current.Scheduler.CancelInvokes(this, null);
        if (awoken) CallOnDestroy();
        base.DestroyNow();
    }

    /// <summary>Runs a call of game code; an exception is reported and does not stop the frame.</summary>
    internal void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Runtime.Current.ReportException(this, e); }
    }

    // ---- timed routines -------------------------------------------------------------

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"routine not started: {GetType().Name} on \"{SafeName}\" is inactive");
            return Coroutine.Finished;
        }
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
