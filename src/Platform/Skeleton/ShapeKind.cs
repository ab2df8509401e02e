namespace Platform.Skeleton;

/// <summary>What a <see cref="ShapeAttachment"/> was built from.</summary>
public enum ShapeKind
{
    Polygon,
    Ellipse,
    RoundedRectangle,
}
