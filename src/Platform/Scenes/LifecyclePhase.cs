namespace Platform.Scenes;

/// <summary>The component callbacks, in the order the engine calls them.</summary>
public enum LifecyclePhase
{
    Awake,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}
