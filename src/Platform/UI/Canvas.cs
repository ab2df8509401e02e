using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The root of an interface tree, drawn over the world. A top-level canvas covers the game view: its
/// rectangle is the view size divided by the scale factor, with canvas point (0, 0) at the view's
/// bottom-left corner. Canvases are drawn by sorting layer, then order; a nested canvas draws with
/// its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    public string SortingLayer { get; set; } = SortingLayers.UI;
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: use its own layer and order instead of drawing inside its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            // Which canvases are batches is gathered from the tree only when its structure changes.
            SceneObjectOrNull?.Engine?.Runner.NotifyHierarchyChanged();
        }
    }

    private bool _overrideSorting;

    /// <summary>View pixels per canvas unit (from the root canvas's scaler).</summary>
    public float ScaleFactor => IsRoot ? _scaleFactor : RootCanvas._scaleFactor;

    private float _scaleFactor = 1f;

    /// <summary>The nearest enabled canvas above this one, or none.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot => ParentCanvas is null;

    /// <summary>The top-level canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas is drawn as its own batch (top level, or overriding sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || IsRoot;

    /// <summary>The layer this canvas draws in (its own, or the one of the batch it draws inside).</summary>
    public string EffectiveSortingLayer => IsSortingRoot ? SortingLayer : ParentCanvas!.EffectiveSortingLayer;

    /// <summary>The order this canvas draws at.</summary>
    public int EffectiveSortingOrder => IsSortingRoot ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>A game-view pixel (top-left origin) as a canvas point of the root canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = ScaleFactor;
        return new Vector2(screen.X / s, (Display.For(Engine).Height - screen.Y) / s);
    }

    /// <summary>A root canvas point as a game-view pixel.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = ScaleFactor;
        return new Vector2(canvas.X * s, Display.For(Engine).Height - canvas.Y * s);
    }

    /// <summary>Sizes a top-level canvas to the game view; nested canvases follow their rectangles.</summary>
    public void Fit()
    {
        if (!IsRoot || Transform is not RectTransform rect) return;
        var display = Display.For(Engine);
        var scaler = GetComponent<CanvasScaler>();
        _scaleFactor = scaler is null ? 1f : scaler.ScaleFor(display.Width, display.Height);
        var size = new Vector2(display.Width, display.Height) / _scaleFactor;
        if (rect.SizeDelta == size && rect.Pivot == new Vector2(0.5f) && rect.LocalPosition == size * 0.5f && rect.LocalScale == Vector2.One) return;
        rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size, size * 0.5f);
        rect.LocalScale = Vector2.One;
        rect.LocalRotation = 0f;
    }

    protected internal override void OnEnable()
    {
        UiSystem.For(Engine);
        Fit();
    }
}
