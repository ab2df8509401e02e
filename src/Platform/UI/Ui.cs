using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>Shortcuts for building interface objects in code.</summary>
public static class Ui
{
    /// <summary>A new interface object (with a rectangle transform) under <paramref name="parent"/>, or detached when none.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, static o => new RectTransform(o));
        if (parent is not null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>A new interface object placed by anchors, pivot, size and anchored position.</summary>
    public static SceneObject Create(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 anchoredPosition)
    {
        var obj = Create(name, parent);
        Rect(obj).Set(anchorMin, anchorMax, pivot, size, anchoredPosition);
        return obj;
    }

    /// <summary>The object's rectangle transform; throws for objects made without one.</summary>
    public static RectTransform Rect(SceneObject obj) =>
        obj.Transform as RectTransform ?? throw new InvalidOperationException($"'{obj.Name}' has no rectangle transform.");

    /// <summary>A top-level canvas with a scaler at the 1080×1920 reference, in <paramref name="scene"/>.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, string sortingLayer = SortingLayers.UI, int sortingOrder = 0, float match = 0.5f)
    {
        var obj = Create(name);
        scene.Add(obj);
        obj.AddComponent(new CanvasScaler { MatchWidthOrHeight = match });
        var canvas = obj.AddComponent(new Canvas { SortingLayer = sortingLayer, SortingOrder = sortingOrder });
        canvas.Fit();
        return canvas;
    }
}
