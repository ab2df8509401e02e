/*
 * Paints one canvas batch by walking its object tree depth first, so a parent's graphics land
 * beneath its children and later siblings land on top. DrawBatch first collects the opacity and
 * clip rectangles inherited from above the batch, then DrawNode recurses from its root, passing
 * opacity down as an argument. Clips sit on a stack in the painter, so a push must be undone once
 * its subtree is drawn.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// One list serves the whole recursion because DrawNode finishes reading it before it descends
    /// into the children, which refill it.
    /// </summary>
    private readonly List<Graphic> _graphicScratch = new(2);

    /// <summary>Draws one batch in canvas units: graphics in hierarchy order, canvas-group opacity multiplied down, masks clipping.</summary>
    public void DrawBatch(Canvas batch, IPainter painter)
    {
        var obj = batch.SceneObject;
        // A nested batch still takes the opacity and clipping of the interface above it.
        var alpha = 1f;
        var clips = 0;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled) alpha *= group.Alpha;
        }
        if (painter is ISurfacePainter surface) clips = PushAncestorClips(obj.Transform.Parent, surface);
        DrawNode(obj, painter, alpha, true);
        if (painter is ISurfacePainter s2) for (var i = 0; i < clips; i++) s2.PopClip();
    }

    private static int PushAncestorClips(Transform? t, ISurfacePainter surface)
    {
        if (t is null) return 0;
        // Recursing before pushing puts the outermost mask on the stack first; the returned count
        // tells DrawBatch how many clips to pop.
        var n = PushAncestorClips(t.Parent, surface);
        var mask = t.SceneObject.GetComponent<RectMask>();
        if (mask is null || !mask.Enabled || t is not RectTransform rect) return n;
        var (min, max) = rect.CanvasBounds();
        surface.PushClip(min, max);
        return n + 1;
    }

    private void DrawNode(SceneObject obj, IPainter painter, float alpha, bool batchRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        if (!batchRoot)
        {
            var canvas = obj.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled && canvas.OverrideSorting) return; // its own batch
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled) alpha *= group.Alpha;
        if (alpha <= 0f) return;

        _graphicScratch.Clear();
        obj.GetComponents(_graphicScratch);
        for (var i = 0; i < _graphicScratch.Count; i++)
        {
            var g = _graphicScratch[i];
            if (!g.IsActiveAndEnabled) continue;
            try { g.Paint(painter, alpha); }
            catch (Exception e) { Diagnostics.Log.Exception($"Drawing {g}", e); }
        }

        var t = obj.Transform;
        if (t.ChildCount == 0) return;
        var mask = obj.GetComponent<RectMask>();
        // Decided once, before the children are drawn, so the push and the pop cannot disagree.
        var clipped = mask is not null && mask.IsActiveAndEnabled && painter is ISurfacePainter && t is RectTransform;
        if (clipped)
        {
            var (min, max) = ((RectTransform)t).CanvasBounds();
            ((ISurfacePainter)painter).PushClip(min, max);
        }
        for (var i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i).SceneObject, painter, alpha, false);
        if (clipped) ((ISurfacePainter)painter).PopClip();
    }

    /// <summary>The matrix from a batch's canvas units to game-view pixels.</summary>
    public static Matrix3x2 CanvasToScreenMatrix(Canvas batch, int viewHeight)
    {
        var s = batch.ScaleFactor;
        // Flips y, since canvas y grows upwards: at scale 2 and view height 1000, (10, 100)
        // becomes (20, 800).
        return new Matrix3x2(s, 0f, 0f, -s, 0f, viewHeight);
    }
}
