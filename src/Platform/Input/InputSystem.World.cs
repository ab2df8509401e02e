/*
 * Gives a press that hit no interface graphic to the world's colliders. PressWorld keeps the top
 * collider under the pointer in PressedCollider, and DragWorld and ReleaseWorld notify that one
 * without testing the position again, for as long as it stays active and enabled. Notify hands
 * each event to the enabled handler components on the collider's object.
 */
namespace Platform.Input;

public sealed partial class InputSystem
{
    private readonly List<Collider2D> _candidates = new();

    private void PressWorld()
    {
        PressedCollider = TopColliderAt(PointerWorldPosition);
        if (PressedCollider is null) return;
        Notify(PressedCollider, WorldEvent.Press);
    }

    private void DragWorld()
    {
        if (PressedCollider is null) return;
        if (!PressedCollider.IsActiveAndEnabled) { PressedCollider = null; return; }
        Notify(PressedCollider, WorldEvent.Drag);
    }

    private void ReleaseWorld()
    {
        var c = PressedCollider;
        // Cleared before the handlers run, so a release handler already sees no pressed collider.
        PressedCollider = null;
        if (c is null || !c.IsActiveAndEnabled) return;
        Notify(c, WorldEvent.Release);
    }

    /// <summary>The collider under a world point that draws on top: the one latest in hierarchy order.</summary>
    public Collider2D? TopColliderAt(System.Numerics.Vector2 world)
    {
        _candidates.Clear();
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].IsActiveAndEnabled && _colliders[i].OverlapPoint(world)) _candidates.Add(_colliders[i]);
        if (_candidates.Count == 0) return null;
        var best = _candidates[0];
        // Only a strictly later object replaces the best, so of two colliders on one object, which
        // compare as 0, the one earlier in the list wins.
        for (var i = 1; i < _candidates.Count; i++)
            if (HierarchyOrder.Compare(_candidates[i].SceneObject, best.SceneObject) > 0) best = _candidates[i];
        return best;
    }

    private enum WorldEvent { Press, Drag, Release }

    private static void Notify(Collider2D collider, WorldEvent what)
    {
        var components = collider.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            // The catch sits inside the loop, so a handler that throws does not keep the event
            // from the components after it.
            try
            {
                switch (what)
                {
                    case WorldEvent.Press when c is IColliderPressHandler h: h.OnPointerPress(collider); break;
                    case WorldEvent.Drag when c is IColliderDragHandler h: h.OnPointerDrag(collider); break;
                    case WorldEvent.Release when c is IColliderReleaseHandler h: h.OnPointerRelease(collider); break;
                }
            }
            catch (Exception e) { Diagnostics.Log.Exception($"Pointer {what} on '{collider.SceneObject.Name}'", e); }
        }
    }
}
