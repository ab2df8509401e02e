using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lines children up one after another along one axis: from the left (horizontal) or from the top down
/// (vertical). <see cref="HorizontalLayoutGroup"/> and <see cref="VerticalLayoutGroup"/> are its two axes.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool _horizontal;

    protected LinearLayoutGroup(bool horizontal) => _horizontal = horizontal;

    /// <summary>Give every child the group's inner size across the axis it stacks along.</summary>
    protected bool ControlChildCross { get; set; }

    protected override Vector2 ContentSize()
    {
        float along = 0f, across = 0f;
        for (var i = 0; i < Children.Count; i++) { var s = Children[i].Size; along += Along(s); across = MathF.Max(across, Across(s)); }
        if (Children.Count > 1) along += Spacing * (Children.Count - 1);
        var (w, h) = _horizontal ? (along, across) : (across, along);
        return new Vector2(w + Padding.Left + Padding.Right, h + Padding.Top + Padding.Bottom);
    }

    protected override Vector2 Resize(Vector2 current, Vector2 content) =>
        _horizontal ? new(content.X, current.Y) : new(current.X, content.Y);

    protected override void Place(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var content = ContentSize();
        var along = _horizontal
            ? Padding.Left + Align((int)ChildAlignment % 3, inner.X, content.X - Padding.Left - Padding.Right)
            : Padding.Top + Align((int)ChildAlignment / 3, inner.Y, content.Y - Padding.Top - Padding.Bottom);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var s = child.Size;
            if (ControlChildCross)
            {
                if (_horizontal) s.Y = inner.Y;
                else s.X = inner.X;
            }
            if (_horizontal) PlaceChild(child, along, Padding.Top + Align((int)ChildAlignment / 3, inner.Y, s.Y), s);
            else PlaceChild(child, Padding.Left + Align((int)ChildAlignment % 3, inner.X, s.X), along, s);
            along += Along(s) + Spacing;
        }
    }

    private float Along(Vector2 s) => _horizontal ? s.X : s.Y;

    private float Across(Vector2 s) => _horizontal ? s.Y : s.X;
}
