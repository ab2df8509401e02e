using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// A set of top-level objects that is loaded and unloaded as one. While its builder runs a scene is not
/// yet live, so nothing wakes; when building is done every active object wakes in hierarchy order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, int index, string name)
    {
        Engine = engine;
        Index = index;
        Name = name;
    }

    public Engine Engine { get; }

    /// <summary>The scene's index in the build (-1 for the start-up scene and the persistent scene).</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>True while objects in this scene run their callbacks.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>The scene's top-level objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Places <paramref name="obj"/> at the top level of this scene (taking it from its parent, keeping its world placement).</summary>
    public void Add(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        if (obj.Scene == this && _roots.Contains(obj)) return;
        obj.Scene?.RemoveRootInternal(obj);
        AddRootInternal(obj);
        obj.MoveToScene(this);
    }

    /// <summary>Creates an empty object at the top level of this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Add(obj);
        return obj;
    }

    internal void AddRootInternal(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        Engine.Runner.NotifyHierarchyChanged();
    }

    internal void RemoveRootInternal(SceneObject obj)
    {
        if (_roots.Remove(obj)) Engine.Runner.NotifyHierarchyChanged();
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        Engine.Runner.NotifyHierarchyChanged();
    }

    /// <summary>Makes the scene live and wakes its objects: every flag is set first, then the callbacks run.</summary>
    internal void Wake()
    {
        IsLive = true;
        // All roots first, then all callbacks: an object woken by the first root must already see the
        // later roots as active, or lookups from its wake callback would miss them.
        var changed = new List<SceneObject>();
        var snapshot = _roots.ToArray();
        foreach (var root in snapshot) root.ComputeActivity(changed);
        for (var i = 0; i < changed.Count; i++) changed[i].SyncComponents();
    }

    /// <summary>Destroys every top-level object at once (used when the scene is replaced).</summary>
    internal void Unload()
    {
        IsLive = false;
        var snapshot = _roots.ToArray();
        foreach (var root in snapshot) root.DestroyNow();
        _roots.Clear();
    }

    public override string ToString() => $"{Name} ({Index})";
}
