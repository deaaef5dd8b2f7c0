using Engine.Input;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overridable hooks below; a component
/// only pays for the hooks it overrides.
/// </summary>
/// <remarks>
/// Lifecycle, in the order the engine guarantees:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the component's object is first active in the hierarchy.
/// When a scene or template is built it runs for every component only after the whole hierarchy exists.</item>
/// <item><see cref="OnEnable"/>: whenever the component becomes enabled on an active object (right after OnCreate the first time).</item>
/// <item><see cref="OnStart"/>: once, at the start of the first frame in which the component is enabled, before any OnFrame.</item>
/// </list>
/// Each frame: input is polled, work posted from other threads runs, pending OnStart calls run, then
/// zero or more fixed physics steps (each: every <see cref="OnPhysicsStep"/>, the physics world's step,
/// collision and trigger callbacks, sequences waiting for a physics step), then the UI dispatches
/// pointer events, then every <see cref="OnFrame"/>, then sequences waiting a frame or a duration and
/// due delayed calls, then every <see cref="OnAfterFrame"/>, then drawing (cameras call
/// <see cref="OnBeforeCull"/>, <see cref="OnBeforeRender"/>, <see cref="OnAfterRender"/> on their own
/// object's components), and last, destruction of what was marked and any requested scene load.
/// <see cref="OnDisable"/> runs when the component stops being enabled and active (this also stops its
/// sequences and cancels its delayed calls); <see cref="OnDestroy"/> runs once when it is destroyed.
/// </remarks>
public abstract class Component : ILiving
{
    private bool _enabled = true;

    // Slots in the lifecycle dispatcher's per-frame lists; -1 when not listed.
    internal int FrameSlot = -1;
    internal int PhysicsSlot = -1;
    internal int AfterFrameSlot = -1;
    internal bool Created;
    internal bool Started;
    internal bool StartPending;
    internal bool Destroyed;
    internal bool DestroyingNow;
    internal bool MarkedForDestroy;
    internal bool IsActiveAndEnabledFlag;
    internal List<Sequence>? Sequences;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    public Clock Clock => SceneObject.Runtime.Clock;

    public InputState Input => SceneObject.Runtime.Input;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool IsAlive => !Destroyed;

    /// <summary>Whether the component wants its hooks called; it only gets them while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;

            // Tuning a component before it is attached is allowed; attaching applies the flag.
            SceneObject?.Runtime.Lifecycle.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => IsActiveAndEnabledFlag;

    /// <summary>
    /// Whether sequences and delayed calls may start: enabled on an active object, including inside
    /// OnCreate, just before the first OnEnable, when the component is not yet flagged as enabled.
    /// </summary>
    internal bool AcceptsTimedWork =>
        IsActiveAndEnabledFlag || (_enabled && Created && !Destroyed && !DestroyingNow && SceneObject.ActiveInHierarchy);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component. It runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => SceneObject.Runtime.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => SceneObject.Runtime.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="method"/> of this component after a scaled delay.</summary>
    public void Schedule(string method, float seconds) => SceneObject.Runtime.Scheduler.Schedule(this, method, seconds, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="seconds"/>, then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(string method, float seconds, float interval) =>
        SceneObject.Runtime.Scheduler.Schedule(this, method, seconds, interval);

    public bool IsScheduled(string method) => SceneObject.Runtime.Scheduler.IsScheduled(this, method);

    public bool IsScheduled() => SceneObject.Runtime.Scheduler.IsScheduled(this, null);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelScheduled() => SceneObject.Runtime.Scheduler.Cancel(this, null);

    public void CancelScheduled(string method) => SceneObject.Runtime.Scheduler.Cancel(this, method);

    /// <summary>Marks this component for destruction at the end of the frame.</summary>
    public void Destroy() => SceneObject.Runtime.Graph.MarkForDestroy(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnBeforeCull()
    {
    }

    protected internal virtual void OnBeforeRender()
    {
    }

    protected internal virtual void OnAfterRender()
    {
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
