using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// Scenes by index and name, each made by a registered builder. A load replaces the active scene at
/// the end of the frame after it was asked for (so a loading screen gets to draw at least once); objects
/// kept across scenes live in <see cref="PersistentScene"/> and are never unloaded.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _byIndex = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        PersistentScene = new Scene(engine, -1, "KeepAcrossScenes") { IsLive = true };
        ActiveScene = new Scene(engine, -1, "Start") { IsLive = true };
    }

    /// <summary>The scene that loads replace.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The index of the active scene (-1 before any registered scene has loaded).</summary>
    public int ActiveSceneIndex => ActiveScene.Index;

    /// <summary>Raised after a loaded scene's objects have woken, before their first start.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Frames a load waits before switching; the default 1 means "at the end of the next frame".</summary>
    public int LoadFrames { get; set; } = 1;

    /// <summary>True while a load is waiting to switch.</summary>
    public bool IsLoading => _pending.Count > 0;

    /// <summary>Registers the builder of scene <paramref name="index"/>.</summary>
    public void Register(int index, string name, Action<Scene> build)
    {
        _byIndex[index] = (name, build);
        _byName[name] = index;
    }

    public bool IsRegistered(int index) => _byIndex.ContainsKey(index);

    /// <summary>Starts loading scene <paramref name="index"/> in the background.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        var name = _byIndex.TryGetValue(index, out var def) ? def.Name : $"#{index}";
        var op = new SceneLoadOperation(index, name);
        if (!_byIndex.ContainsKey(index))
        {
            Diagnostics.Log.Error($"Scene {index} is not registered; the current scene stays.");
            op.Finish(false);
            return op;
        }
        _pending.Add(op);
        return op;
    }

    /// <summary>Starts loading the scene called <paramref name="name"/> in the background.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (_byName.TryGetValue(name, out var index)) return LoadSceneAsync(index);
        Diagnostics.Log.Error($"Scene '{name}' is not registered; the current scene stays.");
        var op = new SceneLoadOperation(-1, name);
        op.Finish(false);
        return op;
    }

    /// <summary>Switches scenes for loads that have waited long enough; called by the engine at the end of a frame.</summary>
    internal void ProcessLoads()
    {
        if (_pending.Count == 0) return;
        var i = 0;
        while (i < _pending.Count)
        {
            var op = _pending[i];
            if (op.FramesWaited++ < LoadFrames)
            {
                op.Progress = 0.9f;
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            Switch(op);
        }
    }

    private void Switch(SceneLoadOperation op)
    {
        var (name, build) = _byIndex[op.SceneIndex];
        var old = ActiveScene;
        old.Unload();
        var scene = new Scene(_engine, op.SceneIndex, name);
        ActiveScene = scene;
        try { build(scene); }
        catch (Exception e) { Diagnostics.Log.Exception($"Building scene '{name}'", e); }
        scene.Wake();
        _engine.Runner.NotifyHierarchyChanged();
        op.Finish(true);
        var loaded = SceneLoaded;
        if (loaded is null) return;
        foreach (Action<Scene> h in loaded.GetInvocationList())
        {
            try { h(scene); }
            catch (Exception e) { Diagnostics.Log.Exception("Scene loaded notification", e); }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object of the loaded scenes, or none.</summary>
    public T? FindActiveObjectOfType<T>() where T : class
    {
        return Find(ActiveScene) ?? Find(PersistentScene);

        static T? Find(Scene scene)
        {
            // An index loop: a list seen through its interface would make an enumerator at each look-up.
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindIn(roots[i]);
                if (found is not null) return found;
            }
            return null;
        }

        static T? FindIn(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return null;
            var own = obj.GetComponent<T>();
            if (own is not null) return own;
            var t = obj.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var f = FindIn(t.GetChild(i).SceneObject);
                if (f is not null) return f;
            }
            return null;
        }
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        AddFrom(ActiveScene);
        AddFrom(PersistentScene);
        if (includeInactive) return;
        results.RemoveAll(static c => c is Component comp && !comp.SceneObject.ActiveInHierarchy);

        void AddFrom(Scene scene)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }
}
