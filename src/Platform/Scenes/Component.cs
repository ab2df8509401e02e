using Platform.Core;
using Platform.Timing;

namespace Platform.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time the object is active in a running scene (even if the component is disabled);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, at the start of the next frame, before the first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> and then <see cref="LateUpdate"/> every frame while enabled, on types that say
/// they override them with <see cref="IUpdateEveryFrame"/> and <see cref="ILateUpdateEveryFrame"/>;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame it was destroyed in, if it had woken.</item>
/// </list>
/// An exception in one callback is logged once per component and callback, and the loop goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private byte _failedPhases;

    // The component's flags share one byte: a level makes components by the hundred, and seven bools
    // beside the other fields would round every one of them up by eight bytes.
    [Flags]
    private enum State : byte
    {
        Enabled = 1,
        Awoken = 2,
        EnableCalled = 4,
        Started = 8,
        StartQueued = 16,
        DestroyQueued = 32,
        Destroyed = 64,
    }

    private State _state = State.Enabled;

    private bool Has(State flag) => (_state & flag) != 0;

    private void Set(State flag, bool on) => _state = on ? _state | flag : _state & ~flag;

    internal bool Awoken { get => Has(State.Awoken); set => Set(State.Awoken, value); }
    internal bool EnableCalled { get => Has(State.EnableCalled); set => Set(State.EnableCalled, value); }
    internal bool Started { get => Has(State.Started); set => Set(State.Started, value); }
    internal bool StartQueued { get => Has(State.StartQueued); set => Set(State.StartQueued, value); }
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal bool DestroyQueued { get => Has(State.DestroyQueued); set => Set(State.DestroyQueued, value); }

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending => DestroyQueued;

    /// <summary>Counts disables; routines and timers started by this component remember it and stop when it changes.</summary>
    internal int ActivationGeneration;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal SceneObject? SceneObjectOrNull => _sceneObject;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine running this component's scene.</summary>
    public Engine Engine => SceneObject.Engine ?? Engine.Current;

    /// <summary>The game's clocks.</summary>
    public GameTime Time => Engine.Time;

    /// <summary>True once this component or its object has been destroyed.</summary>
    public bool IsDestroyed
    {
        get => Has(State.Destroyed);
        private set => Set(State.Destroyed, value);
    }

    /// <summary>Whether this component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => Has(State.Enabled);
        set
        {
            if (Enabled == value) return;
            Set(State.Enabled, value);
            Sync();
        }
    }

    /// <summary>True while enabled on an active object (between <see cref="OnEnable"/> and <see cref="OnDisable"/>).</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Asks for this component alone to be removed at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyQueued) return;
        var engine = component._sceneObject?.Engine;
        if (engine is null) { component.DestroyNow(); component._sceneObject?.RemoveComponentInternal(component); return; }
        component.DestroyQueued = true;
        engine.Runner.QueueDestroy(component);
    }

    /// <summary>
    /// Has <see cref="Start"/> run again after this component's next enable, at the start of the next frame
    /// and in the same order among the other starts as a new component's would: for a piece kept hidden and
    /// shown again as new. Only while the component is not enabled; otherwise nothing changes.
    /// </summary>
    public void StartAgainWhenEnabled()
    {
        if (EnableCalled || IsDestroyed) return;
        Started = false;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    internal void Bind(SceneObject owner) => _sceneObject = owner;

    /// <summary>Brings wake and enable state in line with the object's activity and the enabled flag.</summary>
    internal void Sync()
    {
        var obj = _sceneObject;
        if (obj is null || IsDestroyed) return;
        if (obj.ActiveInHierarchy && !Awoken)
        {
            Awoken = true;
            Call(LifecyclePhase.Awake);
        }
        var want = Enabled && !IsDestroyed && obj.ActiveInHierarchy;
        if (want && !EnableCalled)
        {
            EnableCalled = true;
            obj.Engine?.Runner.OnEnabled(this);
            Call(LifecyclePhase.Enable);
        }
        else if (!want && EnableCalled)
        {
            EnableCalled = false;
            ActivationGeneration++;
            obj.Engine?.Runner.OnDisabled(this);
            Call(LifecyclePhase.Disable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (EnableCalled)
        {
            EnableCalled = false;
            ActivationGeneration++;
            _sceneObject?.Engine?.Runner.OnDisabled(this);
            Call(LifecyclePhase.Disable);
        }
        IsDestroyed = true;
        DestroyQueued = false;
        if (Awoken) Call(LifecyclePhase.Destroy);
    }

    internal void Call(LifecyclePhase phase)
    {
        try
        {
            switch (phase)
            {
                case LifecyclePhase.Awake: Awake(); break;
                case LifecyclePhase.Enable: OnEnable(); break;
                case LifecyclePhase.Start: Start(); break;
                case LifecyclePhase.Update: Update(); break;
                case LifecyclePhase.LateUpdate: LateUpdate(); break;
                case LifecyclePhase.Disable: OnDisable(); break;
                case LifecyclePhase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            var bit = (byte)(1 << (int)phase);
            if ((_failedPhases & bit) != 0) return;
            _failedPhases |= bit;
            Diagnostics.Log.Error($"{GetType().Name}.{phase} on '{_sceneObject?.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
    }

    public override string ToString() => $"{GetType().Name} on {_sceneObject?.Name ?? "nothing"}";
}
