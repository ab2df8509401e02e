using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The placement of an interface object: a rectangle inside its parent's rectangle, given by anchors
/// (fractions of the parent, min and max), a size delta (added to the anchored span), a pivot (0..1
/// inside the rectangle, where the local position sits) and an anchored position (pivot offset from
/// the anchor point). Units are canvas units, y up. Make one through <see cref="Ui.Create(string, Transform?)"/>.
/// </summary>
/// <remarks>
/// The local position stays the truth, so position tweens work unchanged; the anchored position is
/// derived from it. When a rectangle's size changes, its children keep their anchored positions.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchorReference;
    private Transform? _placedUnder;

    public RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>The parent as a rectangle, or none at the top of an interface tree.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Reshape(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Reshape(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Reshape(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Reshape(); } } }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Follow(); return LocalPosition - _anchorReference; }
        set { Follow(); LocalPosition = _anchorReference + value; }
    }

    /// <summary>The rectangle's size: the parent's size across the anchors plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? _sizeDelta : parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: bottom-left corner (relative to the pivot) and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-_pivot * size, size);
        }
    }

    /// <summary>Sets anchors, pivot, size delta and anchored position in one go.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _placedUnder = Parent;
        _anchorReference = ComputeAnchorReference();
        LocalPosition = _anchorReference + anchoredPosition;
        ReshapeChildren();
    }

    /// <summary>Fills the parent: anchors at its corners, no size delta, centred.</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Sets the size along the anchors' span (the size delta is adjusted to give it).</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect;
        SizeDelta = parent is null ? size : size - parent.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>True when the canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = InverseTransformPoint(canvasPoint);
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>The axis-aligned canvas box around the rectangle.</summary>
    public (Vector2 Min, Vector2 Max) CanvasBounds()
    {
        var (min, size) = LocalRect;
        var a = TransformPoint(min);
        var b = TransformPoint(min + size);
        var c = TransformPoint(new Vector2(min.X + size.X, min.Y));
        var d = TransformPoint(new Vector2(min.X, min.Y + size.Y));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private void Reshape()
    {
        var anchored = AnchoredPosition;
        _anchorReference = ComputeAnchorReference();
        LocalPosition = _anchorReference + anchored;
        ReshapeChildren();
    }

    private void ReshapeChildren()
    {
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Reshape();
    }

    /// <summary>A rectangle moved under a new parent keeps its anchored position there, and its children re-fit.</summary>
    private void Follow()
    {
        if (ReferenceEquals(_placedUnder, Parent)) return;
        _placedUnder = Parent;
        var anchored = LocalPosition - _anchorReference;
        _anchorReference = ComputeAnchorReference();
        LocalPosition = _anchorReference + anchored;
        ReshapeChildren();
    }

    protected override void OnMoved() => Follow();

    private Vector2 ComputeAnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var (pmin, psize) = parent.LocalRect;
        var lo = pmin + _anchorMin * psize;
        var hi = pmin + _anchorMax * psize;
        return lo + (hi - lo) * _pivot;
    }
}
