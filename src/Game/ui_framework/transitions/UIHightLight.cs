using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Lifts a control onto the tutorial layer so it is drawn, and takes the pointer, above the rest of its
/// screen. A canvas that overrides sorting is its own batch for drawing and for pointer hits alike, so
/// the canvas alone is what makes the control receive presses in its new place.
/// </summary>
public sealed class UIHightLight : Component
{
    public SceneObject? btn;
    public Canvas? point;

    protected override void Start()
    {
        SetUIHighlight(btn, true);
        if (point is null) return;
        point.OverrideSorting = true;
        point.SortingLayer = SortingLayers.Tutorial;
        point.SortingOrder = 11;
    }

    public static void SetUIHighlight(SceneObject? target, bool highlight)
    {
        if (target is null) return;
        var canvas = LiveCanvas(target);
        if (highlight)
        {
            canvas ??= target.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayer = SortingLayers.Tutorial;
            canvas.SortingOrder = 1;
        }
        else if (canvas is not null)
        {
            Component.Destroy(canvas);
        }
    }

    // A canvas taken off earlier this frame stays on the object until the frame ends; it no longer counts.
    private static Canvas? LiveCanvas(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsDestroyPending: false } canvas) return canvas;
        return null;
    }
}
