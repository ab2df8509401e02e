using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;

/// <summary>
/// A manager made on first use from the resource template whose path is the full name of
/// <typeparamref name="T"/>, copied into the active scene. Later lookups answer the same copy while it
/// lives; a second object that wakes logs a warning and is destroyed at the end of the frame.
/// </summary>
public class SingletonResource<T> : Component where T : SingletonResource<T>
{
    // The registration lives in the registry of the engine that runs, one per engine.
    private static T? instance { get => InstanceSlot<T>.CurrentValue; set => InstanceSlot<T>.CurrentValue = value; }

    private bool _setUpDone;

    /// <summary>The registered object, made from its template when there is none; none (after an error line) without a template.</summary>
    public static T? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var name = typeof(T).FullName;
            var template = Engine.CurrentOrNull?.Resources.TryLoadTemplate(name!);
            if (template is null)
            {
                Log.Error($"[SINGLETON] The prefab {name} could not be found in resource folder!");
                return null;
            }
            var copy = template.Instantiate();
            if (copy is null) return null; // the template's own error line says why
            var component = copy.GetComponent<T>();
            if (component is null)
            {
                Log.Error($"[SINGLETON] The prefab {name} has no {typeof(T).Name} component!");
                SceneObject.Destroy(copy);
                return null;
            }
            // The copy's own wake has normally registered it already; an inactive copy is registered here.
            instance = component;
            return instance;
        }
    }

    /// <summary>True when an object is registered and not destroyed; never makes one.</summary>
    public static bool HasInstance => instance.IsAlive();

    protected sealed override void Awake()
    {
        var slot = InstanceSlot<T>.Of(Engine);
        if (!slot.Value.IsAlive()) slot.Value = (T)this;
        if (ReferenceEquals(slot.Value, this))
        {
            if (_setUpDone) return;
            _setUpDone = true;
            OnAwake();
            return;
        }
        Log.Warning($"[SINGLETON] There is more than one instance of class {typeof(T).FullName} in the scene!");
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Set-up hook of derived managers; empty here.</summary>
    protected virtual void OnAwake() { }

    /// <summary>
    /// Clears the registration when it holds this object. A rejected second copy leaves the first one
    /// registered: the next lookup makes a copy from the template rather than search the scene, so
    /// forgetting the first would leave two managers alive.
    /// </summary>
    protected override void OnDestroy()
    {
        var slot = InstanceSlot<T>.Of(Engine);
        if (ReferenceEquals(slot.Value, this)) slot.Value = null;
    }
}
