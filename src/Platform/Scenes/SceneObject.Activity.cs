namespace Platform.Scenes;

public sealed partial class SceneObject
{
    // The object's flags share one byte: a level makes objects by the hundred, and five bools beside the
    // other fields would round every one of them up by eight bytes.
    [Flags]
    private enum State : byte
    {
        ActiveSelf = 1,
        ActiveInHierarchy = 2,
        Destroying = 4,
        Destroyed = 8,
        DestroyPending = 16,
    }

    private State _state = State.ActiveSelf;

    private bool Has(State flag) => (_state & flag) != 0;

    private void Set(State flag, bool on) => _state = on ? _state | flag : _state & ~flag;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => Has(State.ActiveSelf);

    /// <summary>True when the object and all its parents are active and it is in a running scene.</summary>
    public bool ActiveInHierarchy => Has(State.ActiveInHierarchy);

    /// <summary>Activates or deactivates the object; components below it are enabled or disabled to match.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        Set(State.ActiveSelf, active);
        RefreshActivity();
    }

    internal void MoveToScene(Scene? scene)
    {
        SetSceneRecursive(scene);
        RefreshActivity();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Recomputes the active flags of this subtree first and only then runs the callbacks, so that an
    /// object woken early in the walk can already find the others that are becoming active with it.
    /// </summary>
    internal void RefreshActivity()
    {
        // Callbacks may activate other objects while this list is walked, so each refresh rents its
        // own list; renting keeps showing and hiding objects every frame free of garbage.
        var changed = RentActivityList();
        ComputeActivity(changed);
        for (var i = 0; i < changed.Count; i++) changed[i].SyncComponents();
        ReturnActivityList(changed);
    }

    [ThreadStatic] private static Stack<List<SceneObject>>? _activityLists;

    private static List<SceneObject> RentActivityList()
    {
        var pool = _activityLists ??= new Stack<List<SceneObject>>();
        return pool.Count > 0 ? pool.Pop() : new List<SceneObject>(16);
    }

    private static void ReturnActivityList(List<SceneObject> list)
    {
        list.Clear();
        _activityLists!.Push(list);
    }

    internal void ComputeActivity(List<SceneObject> changed)
    {
        var parent = Transform.Parent?.SceneObject;
        var now = ActiveSelf && !Has(State.Destroying) && !IsDestroyed && Scene is { IsLive: true }
                  && (parent is null || parent.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            Set(State.ActiveInHierarchy, now);
            changed.Add(this);
        }
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.ComputeActivity(changed);
    }

    /// <summary>Brings every component's wake/enable/disable state in line with the object's activity.</summary>
    internal void SyncComponents()
    {
        for (var i = 0; i < _componentCount; i++)
        {
            var c = _components.Get(i, _componentCount);
            c.Sync();
        }
    }

    internal void NotifyHierarchyOrderChanged() => Engine?.Runner.NotifyHierarchyChanged();

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Set(State.Destroying, true);
        RefreshActivity(); // disable callbacks for the whole subtree
        DestroySubtree();
        Transform.DetachForDestroy();
        Scene?.RemoveRootInternal(this);
        ClearSceneRecursive();
    }

    private void DestroySubtree()
    {
        for (var i = 0; i < _componentCount; i++) _components.Get(i, _componentCount).DestroyNow();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.DestroySubtree();
        IsDestroyed = true;
        IsDestroyPending = false;
    }

    private void ClearSceneRecursive()
    {
        Scene = null;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.ClearSceneRecursive();
    }
}
