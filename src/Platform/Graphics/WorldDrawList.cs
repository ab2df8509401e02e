using System.Numerics;
using Platform.Core;
using Platform.Scenes;

namespace Platform.Graphics;

/// <summary>
/// The world pass in drawing order: the enabled renderers of the loaded scenes sorted by sorting layer,
/// then sorting order, then hierarchy order (depth first, siblings in order). Reused from frame to frame.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Renderer> _scratch = new(4);

    /// <summary>The renderers found by the last <see cref="Collect"/>, in drawing order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Finds and sorts the renderers to draw this frame.</summary>
    public void Collect(Engine engine)
    {
        _renderers.Clear();
        Walk(engine.Scenes.ActiveScene);
        Walk(engine.Scenes.PersistentScene);
        // Insertion sort: stable (hierarchy order breaks ties) and allocation-free; the list is nearly sorted.
        for (var i = 1; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var j = i - 1;
            while (j >= 0 && Compare(_renderers[j], r) > 0) { _renderers[j + 1] = _renderers[j]; j--; }
            _renderers[j + 1] = r;
        }
    }

    /// <summary>Draws the collected renderers; a failing renderer is logged and skipped.</summary>
    public void Draw(IPainter painter)
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            try { _renderers[i].Draw(painter); }
            catch (Exception e) { Diagnostics.Log.Exception($"Drawing {_renderers[i]}", e); }
        }
    }

    /// <summary>
    /// Draws the collected renderers whose world box meets the view box <paramref name="viewMin"/>..<paramref name="viewMax"/>;
    /// renderers that cannot tell their box are drawn. Answers how many were skipped.
    /// </summary>
    public int Draw(IPainter painter, Vector2 viewMin, Vector2 viewMax)
    {
        var skipped = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            try
            {
                if (r.TryGetWorldBounds(out var min, out var max) &&
                    (max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y))
                {
                    skipped++;
                    continue;
                }
                r.Draw(painter);
            }
            catch (Exception e) { Diagnostics.Log.Exception($"Drawing {r}", e); }
        }
        return skipped;
    }

    private static int Compare(Renderer a, Renderer b)
    {
        var byLayer = SortingLayers.Rank(a.SortingLayer).CompareTo(SortingLayers.Rank(b.SortingLayer));
        return byLayer != 0 ? byLayer : a.SortingOrder.CompareTo(b.SortingOrder);
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
    }

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        _scratch.Clear();
        obj.GetComponents(_scratch);
        for (var i = 0; i < _scratch.Count; i++) if (_scratch[i].IsActiveAndEnabled) _renderers.Add(_scratch[i]);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject);
    }
}
