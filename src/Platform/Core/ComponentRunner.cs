using Platform.Scenes;

namespace Platform.Core;

/// <summary>
/// Runs the per-frame component callbacks. Registrations and removals made while a list is being
/// walked never disturb the walk: removals leave a gap that is swept at the end of the frame, and
/// components enabled during a walk join it from the next frame on.
/// </summary>
internal sealed class ComponentRunner
{
    private List<Component> _pendingStarts = new(64);
    private List<Component> _startsRunning = new(64);
    private readonly List<Component?> _updates = new(256);
    private readonly List<Component?> _lateUpdates = new(64);
    private readonly List<SceneObject> _objectDestroys = new(32);
    private readonly List<Component> _componentDestroys = new(8);
    private bool _needsCompaction;

    /// <summary>Bumped when sibling order or membership changes, so that draw lists know to re-sort.</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>
    /// Bumped with <see cref="HierarchyVersion"/> and whenever a component is enabled or disabled (which
    /// an object's activation does to all below it), so that passes which gather components from the
    /// tree know when their gathering is out of date.
    /// </summary>
    public int StructureVersion { get; private set; }

    public int UpdateCount => _updates.Count;

    public void NotifyHierarchyChanged()
    {
        HierarchyVersion++;
        StructureVersion++;
    }

    public void OnEnabled(Component c)
    {
        StructureVersion++;
        if (!c.Started)
        {
            if (!c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStarts.Add(c);
            }
            return;
        }
        Register(c);
    }

    public void OnDisabled(Component c)
    {
        StructureVersion++;
        if (c.UpdateSlot >= 0) { _updates[c.UpdateSlot] = null; c.UpdateSlot = -1; _needsCompaction = true; }
        if (c.LateUpdateSlot >= 0) { _lateUpdates[c.LateUpdateSlot] = null; c.LateUpdateSlot = -1; _needsCompaction = true; }
    }

    private void Register(Component c)
    {
        if (c is IUpdateEveryFrame && c.UpdateSlot < 0) { c.UpdateSlot = _updates.Count; _updates.Add(c); }
        if (c is ILateUpdateEveryFrame && c.LateUpdateSlot < 0) { c.LateUpdateSlot = _lateUpdates.Count; _lateUpdates.Add(c); }
    }

    public void RunStarts()
    {
        if (_pendingStarts.Count == 0) return;
        (_pendingStarts, _startsRunning) = (_startsRunning, _pendingStarts);
        for (var i = 0; i < _startsRunning.Count; i++)
        {
            var c = _startsRunning[i];
            c.StartQueued = false;
            if (!c.EnableCalled || c.Started || c.IsDestroyed) continue;
            c.Started = true;
            c.Call(LifecyclePhase.Start);
            if (c.EnableCalled) Register(c);
        }
        _startsRunning.Clear();
    }

    public void RunUpdates()
    {
        var n = _updates.Count;
        for (var i = 0; i < n; i++) _updates[i]?.Call(LifecyclePhase.Update);
    }

    public void RunLateUpdates()
    {
        var n = _lateUpdates.Count;
        for (var i = 0; i < n; i++) _lateUpdates[i]?.Call(LifecyclePhase.LateUpdate);
    }

    public void QueueDestroy(SceneObject obj) => _objectDestroys.Add(obj);

    public void QueueDestroy(Component c) => _componentDestroys.Add(c);

    /// <summary>Carries out the frame's destroy requests (including those made by destroy callbacks) and sweeps the update lists.</summary>
    public void EndOfFrame()
    {
        var guard = 0;
        while ((_objectDestroys.Count > 0 || _componentDestroys.Count > 0) && guard++ < 64)
        {
            for (var i = 0; i < _componentDestroys.Count; i++)
            {
                var c = _componentDestroys[i];
                c.DestroyNow();
                c.SceneObjectOrNull?.RemoveComponentInternal(c);
            }
            _componentDestroys.Clear();
            // Destroy callbacks may ask for more destruction; those requests land in the list and are
            // handled by the next pass of the loop, still within this frame.
            var count = _objectDestroys.Count;
            for (var i = 0; i < count; i++) _objectDestroys[i].DestroyNow();
            _objectDestroys.RemoveRange(0, count);
            NotifyHierarchyChanged();
        }
        if (_needsCompaction) Compact();
    }

    private void Compact()
    {
        _needsCompaction = false;
        CompactList(_updates, static (c, i) => c.UpdateSlot = i);
        CompactList(_lateUpdates, static (c, i) => c.LateUpdateSlot = i);
    }

    private static void CompactList(List<Component?> list, Action<Component, int> setSlot)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }
}
