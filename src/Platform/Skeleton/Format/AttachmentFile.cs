namespace Platform.Skeleton.Format;

/// <summary>
/// One vector attachment in the file. <see cref="Type"/> picks the shape: "polygon" (points), "ellipse"
/// (x, y, width, height), "rect" (x, y, width, height, radius), "outline" (points, lineWidth, closed)
/// or "gradient" (points of a convex polygon, start/end points and colours).
/// </summary>
public sealed class AttachmentFile
{
    public string? Type;

    /// <summary>Flat list of coordinates: x0, y0, x1, y1, …</summary>
    public float[]? Points;

    public float X;
    public float Y;
    public float Width;
    public float Height;

    /// <summary>Corner radius of a "rect".</summary>
    public float Radius;

    /// <summary>Fill colour of a filled shape, line colour of an "outline".</summary>
    public string? Color;

    /// <summary>Outline colour drawn around a filled shape; none draws no outline.</summary>
    public string? Outline;

    public float LineWidth;

    /// <summary>Whether an "outline" closes back to its first point.</summary>
    public bool Closed;

    /// <summary>Gradient start and end points, [x, y] each.</summary>
    public float[]? Start;
    public float[]? End;
    public string? StartColor;
    public string? EndColor;
}
