using Platform.Core;

namespace Platform.Input;

/// <summary>
/// After the updates and tweens have moved things, finds which collider pairs overlap (pairs where at
/// least one is a trigger) and tells both objects when an overlap begins or ends. Pairs are remembered
/// from frame to frame; a collider that is disabled or destroyed ends its overlaps.
/// </summary>
internal sealed class TriggerSystem : IEngineSystem
{
    private readonly InputSystem _input;
    private readonly List<(Collider2D A, Collider2D B)> _current = new();
    private readonly List<(Collider2D A, Collider2D B)> _next = new();

    public TriggerSystem(InputSystem input) => _input = input;

    public EnginePhase Phase => EnginePhase.AfterUpdate;

    public void Run(Engine engine)
    {
        _next.Clear();
        var all = _input.Colliders;
        for (var i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (!a.IsActiveAndEnabled) continue;
            for (var j = i + 1; j < all.Count; j++)
            {
                var b = all[j];
                if (!b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger)) continue;
                if (ReferenceEquals(a.SceneObject, b.SceneObject) || !a.Overlaps(b)) continue;
                _next.Add(a.ColliderId < b.ColliderId ? (a, b) : (b, a));
            }
        }
        // Ends first (so a floor left and another entered in one frame reads in that order), then beginnings.
        for (var i = 0; i < _current.Count; i++)
            if (!Contains(_next, _current[i])) { Exit(_current[i].A, _current[i].B); Exit(_current[i].B, _current[i].A); }
        for (var i = 0; i < _next.Count; i++)
            if (!Contains(_current, _next[i])) { Enter(_next[i].A, _next[i].B); Enter(_next[i].B, _next[i].A); }
        _current.Clear();
        _current.AddRange(_next);
    }

    private static bool Contains(List<(Collider2D A, Collider2D B)> list, (Collider2D A, Collider2D B) pair)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].A, pair.A) && ReferenceEquals(list[i].B, pair.B)) return true;
        return false;
    }

    private static void Enter(Collider2D own, Collider2D other)
    {
        if (own.SceneObject.IsDestroyed) return;
        var components = own.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerEnterHandler h && components[i].IsActiveAndEnabled)
            {
                try { h.OnTriggerEnter(own, other); }
                catch (Exception e) { Diagnostics.Log.Exception($"Trigger enter on '{own.SceneObject.Name}'", e); }
            }
    }

    private static void Exit(Collider2D own, Collider2D other)
    {
        if (own.SceneObject.IsDestroyed) return;
        var components = own.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerExitHandler h && components[i].IsActiveAndEnabled)
            {
                try { h.OnTriggerExit(own, other); }
                catch (Exception e) { Diagnostics.Log.Exception($"Trigger exit on '{own.SceneObject.Name}'", e); }
            }
    }
}
