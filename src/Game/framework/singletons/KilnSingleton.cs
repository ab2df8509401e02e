using Platform.Core;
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
    private static T? instance;

    /// <summary>The registered object, looked up in the loaded scenes when there is none; none (after an error line) when the scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = Platform.Core.Engine.CurrentOrNull?.Scenes.FindActiveObjectOfType<T>();
            if (instance is null) Log.Error($"[SINGLETON] The class {typeof(T).FullName} could not be found in the scene!");
            return instance;
        }
    }

    /// <summary>True when an object is registered and not destroyed; never looks one up.</summary>
    public static bool HasInstance => instance.IsAlive();

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = (T)this;
        if (ReferenceEquals(instance, this)) return;
        Log.Warning($"[SINGLETON] There is more than one instance of class {typeof(T).FullName} in the scene!");
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Clears the registration, whichever object holds it; the next lookup finds the survivor.</summary>
    protected override void OnDestroy() => instance = null;
}
