using System.Numerics;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>
/// Places its children on a circle around its own centre, every child (active or not) in hierarchy
/// order, <see cref="childSpace"/> degrees apart with <see cref="groupSpace"/> more after each group of
/// <see cref="groupMember"/>. Its own size is never changed.
/// </summary>
public sealed class RoundLayoutGroup : LayoutGroup
{
    private const float DEG_TO_RAD = 0.017453292f;

    public Vector2 cellSize;
    public float childSpace;
    public bool clockwise;
    public float radius;
    public float startAngle;
    public int groupMember = 1;
    public float groupSpace;
    public float rotateAngle;

    public float RotateAngle
    {
        get => rotateAngle;
        set
        {
            rotateAngle = value;
            CalculateRadial();
        }
    }

    protected override void OnEnable() => CalculateRadial();

    public void CalculateRadial()
    {
        var parent = Transform;
        if (parent.ChildCount == 0) return;
        var angle = startAngle + rotateAngle;
        var center = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child is RectTransform rect)
            {
                rect.AnchorMin = center;
                rect.AnchorMax = center;
                rect.Pivot = center;
                rect.SizeDelta = cellSize;
            }
            var radians = angle * DEG_TO_RAD;
            child.LocalPosition = new Vector2(radius * MathF.Cos(radians), radius * MathF.Sin(radians));
            var step = childSpace;
            if (groupMember != 0 && (i + 1) % groupMember == 0) step += groupSpace;
            angle += clockwise ? -step : step;
        }
    }

    // The platform asks for sizes, then for places; both end in the circle and leave the group's size alone.
    protected override Vector2 ContentSize() => Transform is RectTransform rect ? rect.Size : Vector2.Zero;

    protected override Vector2 Resize(Vector2 current, Vector2 content) => current;

    protected override void Place(Vector2 size) => CalculateRadial();
}
