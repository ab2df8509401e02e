using System.Numerics;

namespace Platform.UI;

/// <summary>Lines children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Give every child the group's inner height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override Vector2 ContentSize()
    {
        float w = 0f, h = 0f;
        for (var i = 0; i < Children.Count; i++) { var s = Children[i].Size; w += s.X; h = MathF.Max(h, s.Y); }
        if (Children.Count > 1) w += Spacing * (Children.Count - 1);
        return new Vector2(w + Padding.Left + Padding.Right, h + Padding.Top + Padding.Bottom);
    }

    protected override Vector2 Resize(Vector2 current, Vector2 content) => new(content.X, current.Y);

    protected override void Place(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var content = ContentSize();
        var x = Padding.Left + Align((int)ChildAlignment % 3, inner.X, content.X - Padding.Left - Padding.Right);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var s = child.Size;
            if (ControlChildHeight) s.Y = inner.Y;
            var y = Padding.Top + Align((int)ChildAlignment / 3, inner.Y, s.Y);
            PlaceChild(child, x, y, s);
            x += s.X + Spacing;
        }
    }
}
