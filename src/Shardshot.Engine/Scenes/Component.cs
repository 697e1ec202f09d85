using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// Base of every behaviour attached to a scene object. The engine calls, in this order of a component's life:
/// <list type="number">
/// <item><see cref="Awake"/> (creation): once, when the component first becomes part of an active hierarchy
/// in a live scene, inside the call that activated, instantiated or attached it;</item>
/// <item><see cref="OnEnable"/> (activation): right after creation and each time the component becomes
/// active and enabled again;</item>
/// <item><see cref="Start"/>: once, before its first <see cref="Update"/> or <see cref="FixedUpdate"/>;</item>
/// <item><see cref="FixedUpdate"/> at every 0.02 s physics step, <see cref="Update"/> once per frame,
/// <see cref="LateUpdate"/> after every component's update and the frame's delayed calls;</item>
/// <item><see cref="OnDisable"/> (deactivation): at once when the object is deactivated or the component
/// disabled;</item>
/// <item><see cref="OnDestroy"/> (destruction): at the end of the frame in which it was destroyed, after its
/// deactivation.</item>
/// </list>
/// Physics callbacks (<see cref="OnTriggerEnter"/>, <see cref="OnCollisionEnter"/> and their exits) arrive
/// during the physics step. Waiting routines stop when the object is deactivated; delayed calls by name go on
/// until they are cancelled or the component is destroyed.
/// </summary>
// Instantiation copies and remaps a component's fields and delayed calls find its methods by name: the
// annotation keeps every member of every component type for those lookups in the ahead-of-time build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    bool enabledSelf = true;
    List<Routine>? routines;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Whether the component itself is switched on; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            if (SceneObject is { ActiveInHierarchy: true })
            {
                if (value)
                    Enable();
                else
                    Disable();
            }
        }
    }

    /// <summary>Active in the hierarchy and enabled: the component receives per-frame steps.</summary>
    public bool IsActiveAndEnabled => IsLiveEnabled;

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsLiveEnabled { get; private set; }

    /// <summary>Set by the runtime when the component is in its per-frame list.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>The per-frame steps this component's type may write (all but those found empty); the others are not called.</summary>
    internal StepOverrides Steps { get; private set; }

    protected Component() => Steps = StepOverridesOf.For(GetType());

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    // The empty steps take their component out of the frame's calls the first time they run: a type that
    // writes its own step never reaches them (an override has nothing to call down to).
    protected virtual void Update() => Steps = StepOverridesOf.Skip(GetType(), StepOverrides.Update);

    protected virtual void LateUpdate() => Steps = StepOverridesOf.Skip(GetType(), StepOverrides.LateUpdate);

    protected virtual void FixedUpdate() => Steps = StepOverridesOf.Skip(GetType(), StepOverrides.FixedUpdate);

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Engine components hook themselves into the world's registries here (cameras, colliders...).</summary>
    private protected virtual void OnEngineEnable() { }

    private protected virtual void OnEngineDisable() { }

    /// <summary>Called on a fresh copy made by instantiation, to give it buffers of its own.</summary>
    private protected virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // Delayed calls by name, on scaled game time.

    /// <summary>Calls the named parameterless method of this component after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.Scheduler.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds and then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval) =>
        Runtime.Current.Scheduler.Schedule(this, methodName, delay, interval);

    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.Current.Scheduler.IsPending(this, null);

    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.Current.Scheduler.Cancel(this, null);

    // Waiting routines: they end when the object is deactivated.

    /// <summary>Runs <paramref name="body"/> at once up to its first wait; it resumes in later frames.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!SceneObject.ActiveInHierarchy)
        {
            Diagnostics.Log.Warning($"Routine couldn't be started because the object '{Name}' is inactive");
            routine.Stop();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        Runtime.Current.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null || routines.Count == 0)
            return;
        // Taken off the list one by one before each is stopped, so its own forgetting finds nothing to remove.
        while (routines.Count > 0)
        {
            var last = routines[^1];
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    // Lifecycle plumbing used by SceneObject and the runtime.

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void HandleObjectActivated()
    {
        if (IsDestroyed)
            return;
        if (!IsAwake)
        {
            IsAwake = true;
            Runtime.Current.Register(this);
            CallAwake();
            if (!SceneObject.ActiveInHierarchy)
                return;
        }
        if (enabledSelf)
            Enable();
    }

    internal void HandleObjectDeactivated()
    {
        StopAllRoutines();
        Disable();
    }

    void Enable()
    {
        if (IsLiveEnabled || IsDestroyed)
            return;
        IsLiveEnabled = true;
        OnEngineEnable();
        CallOnEnable();
    }

    void Disable()
    {
        if (!IsLiveEnabled)
            return;
        IsLiveEnabled = false;
        OnEngineDisable();
        CallOnDisable();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Disable();
        StopAllRoutines();
        IsDestroyed = true;
        if (IsAwake)
        {
            CallOnDestroy();
            Runtime.CurrentOrNull?.Unregister(this);
        }
        SceneObject.RemoveComponent(this);
    }

    // Each step is guarded on its own so that one faulty behaviour is reported and the frame goes on;
    // the try blocks are written out, not handed a delegate, so neither the per-frame calls nor switching
    // pooled bullets and panels on and off allocate anything.

    void CallAwake()
    {
        try { Awake(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    void CallOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    void CallOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    void CallOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    internal void CallStart()
    {
        try { Start(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { Runtime.Report(this, e); }
    }

    internal Component CloneForInstantiate(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsAwake = false;
        copy.IsStarted = false;
        copy.IsLiveEnabled = false;
        copy.IsRegistered = false;
        copy.IsDestroyed = false;
        copy.routines = null;
        owner.AddComponentForClone(copy);
        copy.OnCloned(this);
        return copy;
    }

    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
