using Platform.Diagnostics;
using Platform.Scenes;

namespace Kiln.Engine.Utilities;

/// <summary>
/// Base of the engine framework's scene objects of which one is wanted. <see cref="Instance"/> finds the
/// object in the loaded scenes when none is registered; a second object that wakes later logs a warning
/// and has its whole object destroyed at the end of the frame. Derived classes that extend the wake or
/// destroy handler call the base first.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // The registration lives in the registry of the engine that runs, one per engine.
    private static T? instance { get => InstanceSlot<T>.CurrentValue; set => InstanceSlot<T>.CurrentValue = value; }

    /// <summary>The registered object, looked up in the loaded scenes when there is none; none (after an error line) when the scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            var engine = Platform.Core.Engine.CurrentOrNull;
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

    protected override void Awake()
    {
        var slot = InstanceSlot<T>.Of(Engine);
        if (!slot.Value.IsAlive()) slot.Value = (T)this;
        if (ReferenceEquals(slot.Value, this)) return;
        Log.Warning($"[SINGLETON] There is more than one instance of class {typeof(T).FullName} in the scene!");
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Clears the registration, whichever object holds it; the next lookup finds the survivor.</summary>
    protected override void OnDestroy() => InstanceSlot<T>.Of(Engine).Value = null;
}
