using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

public sealed partial class UiSystem
{
    private readonly List<Graphic> _hitScratch = new(2);

    /// <summary>
    /// The top-most graphic under a game-view pixel that takes the pointer: batches top to bottom, inside a
    /// batch later siblings before earlier ones and children before their parent. Graphics under a canvas
    /// group that does not block raycasts, or outside a mask, are passed over. None when nothing is hit.
    /// </summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (var b = _batches.Count - 1; b >= 0; b--)
        {
            var batch = _batches[b];
            if (!batch.IsActiveAndEnabled) continue;
            var point = batch.ScreenToCanvas(screen);
            if (!AncestorsLetThrough(batch.Transform.Parent, point)) continue;
            var hit = HitNode(batch.SceneObject, point, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static bool AncestorsLetThrough(Transform? t, Vector2 point)
    {
        for (; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.BlocksRaycasts) return false;
            var mask = t.SceneObject.GetComponent<RectMask>();
            if (mask is not null && mask.Enabled && t is RectTransform r && !r.Contains(point)) return false;
        }
        return true;
    }

    private Graphic? HitNode(SceneObject obj, Vector2 point, bool batchRoot)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (!batchRoot)
        {
            var canvas = obj.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled && canvas.OverrideSorting) return null;
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return null;
        var t = obj.Transform;
        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.IsActiveAndEnabled && t is RectTransform maskRect && !maskRect.Contains(point)) return null;

        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitNode(t.GetChild(i).SceneObject, point, false);
            if (hit is not null) return hit;
        }
        _hitScratch.Clear();
        obj.GetComponents(_hitScratch);
        for (var i = _hitScratch.Count - 1; i >= 0; i--)
        {
            var g = _hitScratch[i];
            if (g.IsActiveAndEnabled && g.RaycastTarget && g.Rect.Contains(point) && g.IsHitAt(point)) return g;
        }
        return null;
    }

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> on <paramref name="obj"/> or above it.</summary>
    public static T? FindHandler<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }
}
