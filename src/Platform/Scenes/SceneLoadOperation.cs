namespace Platform.Scenes;

/// <summary>A scene load in progress; the new scene replaces the current one at the end of a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex, string sceneName)
    {
        SceneIndex = sceneIndex;
        SceneName = sceneName;
    }

    public int SceneIndex { get; }
    public string SceneName { get; }

    /// <summary>0 when requested, 0.9 while waiting to switch, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the scene was not registered; the current scene then stays.</summary>
    public bool Succeeded { get; private set; }

    internal int FramesWaited;

    /// <summary>Raised once when the load ends, successfully or not.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(bool succeeded)
    {
        if (IsDone) return;
        IsDone = true;
        Succeeded = succeeded;
        Progress = 1f;
        var c = Completed;
        Completed = null;
        try { c?.Invoke(this); }
        catch (Exception e) { Diagnostics.Log.Exception($"Scene load '{SceneName}' completion", e); }
    }
}
