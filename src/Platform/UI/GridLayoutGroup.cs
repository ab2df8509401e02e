/*
 * Derives a column count from the inner width, or takes the fixed one, and measures and places
 * children from that same rule. Width is an input and height a result, so narrowing the group adds
 * rows.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Spacing between cells across and down (the base <see cref="LayoutGroup.Spacing"/> is not used).</summary>
    public Vector2 CellSpacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    private int ColumnsFor(float innerWidth)
    {
        if (Columns > 0) return Columns;
        // A row has one gap fewer than cells, so one spacing is added before dividing: width 320,
        // cells 100, spacing 10 gives 330 / 110 = 3. At least 1, since callers divide by it.
        return Math.Max(1, (int)((innerWidth + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
    }

    protected override Vector2 ContentSize()
    {
        var width = Transform is RectTransform r ? r.Size.X : 0f;
        var cols = ColumnsFor(width - Padding.Left - Padding.Right);
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows; none give 0.
        var rows = (Children.Count + cols - 1) / cols;
        var used = Math.Min(cols, Children.Count);
        return new Vector2(
            Padding.Left + Padding.Right + used * CellSize.X + Math.Max(0, used - 1) * CellSpacing.X,
            Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
    }

    protected override Vector2 Resize(Vector2 current, Vector2 content) => new(current.X, content.Y);

    protected override void Place(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var cols = ColumnsFor(inner.X);
        var content = ContentSize();
        // The block is aligned as a whole, so a short last row still starts at x0.
        var x0 = Padding.Left + Align((int)ChildAlignment % 3, inner.X, content.X - Padding.Left - Padding.Right);
        var y0 = Padding.Top + Align((int)ChildAlignment / 3, inner.Y, content.Y - Padding.Top - Padding.Bottom);
        for (var i = 0; i < Children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(Children[i], x0 + col * (CellSize.X + CellSpacing.X), y0 + row * (CellSize.Y + CellSpacing.Y), CellSize);
        }
    }
}
