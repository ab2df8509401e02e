using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Places the active children of its object. The interface pass first lets every group that fits its
/// content resize itself (innermost first), then lets every group place its children (outermost first).
/// Children are placed by their top-left corners; their anchors become the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    protected readonly List<RectTransform> Children = new();

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Resize the group to its content along the direction it stacks in.</summary>
    public bool FitContent { get; set; }

    /// <summary>Resizes the group to its content when <see cref="FitContent"/> is set.</summary>
    public void FitToContent()
    {
        if (!FitContent || Transform is not RectTransform rect) return;
        Gather();
        var content = ContentSize();
        rect.SetSize(Resize(rect.Size, content));
    }

    /// <summary>Places the children.</summary>
    public void Arrange()
    {
        if (Transform is not RectTransform rect) return;
        Gather();
        if (Children.Count == 0) return;
        Place(rect.Size);
    }

    /// <summary>The size the children need, padding included.</summary>
    protected abstract Vector2 ContentSize();

    /// <summary>The group's new size given its current size and its content's.</summary>
    protected abstract Vector2 Resize(Vector2 current, Vector2 content);

    /// <summary>Places <see cref="Children"/> inside a group of <paramref name="size"/>.</summary>
    protected abstract void Place(Vector2 size);

    /// <summary>Puts a child's top-left corner at (x, y) measured right and down from the group's top-left corner.</summary>
    protected static void PlaceChild(RectTransform child, float x, float y, Vector2 size)
    {
        var pivot = child.Pivot;
        child.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), pivot, size,
            new Vector2(x + pivot.X * size.X, -y - (1f - pivot.Y) * size.Y));
    }

    /// <summary>The offset that aligns a block of <paramref name="used"/> inside <paramref name="free"/> (0 = start, 1 = centre, 2 = end).</summary>
    protected static float Align(int slot, float free, float used) => slot switch { 1 => (free - used) * 0.5f, 2 => free - used, _ => 0f };

    private void Gather()
    {
        Children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform r && r.SceneObject.ActiveSelf) Children.Add(r);
    }
}
