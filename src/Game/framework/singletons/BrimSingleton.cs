using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Brim.InGame.Singleton;

/// <summary>
/// Base of the game's managers of which one object is wanted. <see cref="Instance"/> finds the object in
/// the loaded scenes when none is registered; a second object that wakes later logs a warning and has
/// its whole object destroyed at the end of the frame. Derived classes put their set-up in
/// <see cref="OnAwake"/>, which runs once per registered object, also when a lookup registered it
/// before it woke.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // The registration lives in the registry of the engine that runs, one per engine.
    private static T? instance { get => InstanceSlot<T>.CurrentValue; set => InstanceSlot<T>.CurrentValue = value; }

    private bool _setUpDone;

    /// <summary>The registered object, looked up in the loaded scenes when there is none; none (after an error line) when the scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            if (engine is null)
            {
                Log.Error($"[SINGLETON] The class {typeof(T).FullName} could not be found in the scene!");
                return null;
            }
            var slot = InstanceSlot<T>.Of(engine);
            if (slot.Value.IsAlive()) return slot.Value;
            slot.Value = engine.Scenes.FindActiveObjectOfType<T>();
            if (slot.Value is null) Log.Error($"[SINGLETON] The class {typeof(T).FullName} could not be found in the scene!");
            return slot.Value;
        }
    }

    /// <summary>True when an object is registered and not destroyed; never looks one up.</summary>
    public static bool HasInstance => instance.IsAlive();

    /// <summary>Does nothing; <c>Instance.Preload()</c> forces the lookup at a chosen moment.</summary>
    public void Preload() { }

    protected override void Awake()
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

    /// <summary>Clears the registration, whichever object holds it; the next lookup finds the survivor.</summary>
    protected override void OnDestroy() => InstanceSlot<T>.Of(Engine).Value = null;
}
