using System.Numerics;

namespace Platform.UI;

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Give every child the group's inner width.</summary>
    public bool ControlChildWidth { get; set; }

    protected override Vector2 ContentSize()
    {
        float h = 0f, w = 0f;
        for (var i = 0; i < Children.Count; i++) { var s = Children[i].Size; h += s.Y; w = MathF.Max(w, s.X); }
        if (Children.Count > 1) h += Spacing * (Children.Count - 1);
        return new Vector2(w + Padding.Left + Padding.Right, h + Padding.Top + Padding.Bottom);
    }

    protected override Vector2 Resize(Vector2 current, Vector2 content) => new(current.X, content.Y);

    protected override void Place(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var content = ContentSize();
        var y = Padding.Top + Align((int)ChildAlignment / 3, inner.Y, content.Y - Padding.Top - Padding.Bottom);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var s = child.Size;
            if (ControlChildWidth) s.X = inner.X;
            var x = Padding.Left + Align((int)ChildAlignment % 3, inner.X, s.X);
            PlaceChild(child, x, y, s);
            y += s.Y + Spacing;
        }
    }
}
