using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The interface pass of one engine. After the late updates it sizes the top-level canvases to the
/// game view, runs the layout groups, and orders the canvas batches (top-level canvases and nested
/// ones that override sorting) by sorting layer, then order, then hierarchy. Drawing and pointer hits
/// walk those batches: drawing bottom to top, hits top to bottom. The batches and layout groups are
/// gathered from the tree only when its structure changed (<see cref="Engine.StructureVersion"/>);
/// fitting, layout and sorting run on every refresh, since sizes and orders may change any frame.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private readonly List<Canvas> _batches = new();
    private readonly List<Canvas> _batchesInTreeOrder = new();
    private readonly List<LayoutGroup> _layoutScratch = new(2);
    private readonly List<LayoutGroup> _layouts = new();
    private int _gatheredVersion = -1;
    private Scene? _gatheredActive;
    private Scene? _gatheredPersistent;

    public EnginePhase Phase => EnginePhase.AfterLateUpdate;

    /// <summary>The canvas batches in drawing order (as of the last refresh).</summary>
    public IReadOnlyList<Canvas> Batches => _batches;

    /// <summary>The interface pass of <paramref name="engine"/>, added to it on first use.</summary>
    public static UiSystem For(Engine engine)
    {
        var ui = engine.GetSystem<UiSystem>();
        if (ui is not null) return ui;
        ui = new UiSystem();
        engine.AddSystem(ui);
        return ui;
    }

    void IEngineSystem.Run(Engine engine) => Refresh(engine);

    /// <summary>Fits canvases, runs layouts and orders the batches. Input calls it before hit testing too.</summary>
    public void Refresh(Engine engine)
    {
        Gather(engine);
        _batches.Clear();
        _batches.AddRange(_batchesInTreeOrder);
        for (var i = 0; i < _batches.Count; i++) if (_batches[i].IsRoot) _batches[i].Fit();
        // Sizes flow up (groups that fit their content, children first), then places flow down.
        for (var i = _layouts.Count - 1; i >= 0; i--) _layouts[i].FitToContent();
        for (var i = 0; i < _layouts.Count; i++) _layouts[i].Arrange();
        for (var i = 1; i < _batches.Count; i++)
        {
            var c = _batches[i];
            var j = i - 1;
            while (j >= 0 && Compare(_batches[j], c) > 0) { _batches[j + 1] = _batches[j]; j--; }
            _batches[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var byLayer = SortingLayers.Rank(a.SortingLayer).CompareTo(SortingLayers.Rank(b.SortingLayer));
        return byLayer != 0 ? byLayer : a.SortingOrder.CompareTo(b.SortingOrder);
    }

    private void Gather(Engine engine)
    {
        var active = engine.Scenes.ActiveScene;
        var persistent = engine.Scenes.PersistentScene;
        if (_gatheredVersion == engine.StructureVersion && ReferenceEquals(_gatheredActive, active) && ReferenceEquals(_gatheredPersistent, persistent)) return;
        _batchesInTreeOrder.Clear();
        _layouts.Clear();
        Walk(active);
        Walk(persistent);
        _gatheredVersion = engine.StructureVersion;
        _gatheredActive = active;
        _gatheredPersistent = persistent;
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], false);
    }

    private void Walk(SceneObject obj, bool insideCanvas)
    {
        if (!obj.ActiveInHierarchy) return;
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsActiveAndEnabled)
        {
            if (!insideCanvas || canvas.OverrideSorting) _batchesInTreeOrder.Add(canvas);
            insideCanvas = true;
        }
        if (insideCanvas)
        {
            _layoutScratch.Clear();
            obj.GetComponents(_layoutScratch);
            for (var i = 0; i < _layoutScratch.Count; i++) if (_layoutScratch[i].IsActiveAndEnabled) _layouts.Add(_layoutScratch[i]);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject, insideCanvas);
    }
}
