using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// A filled shape — polygon, ellipse or rounded rectangle — with an optional outline. Ellipses and
/// rounded corners are stored as polygons so they bend correctly under rotated and squashed bones.
/// </summary>
public sealed class ShapeAttachment : VectorAttachment
{
    /// <summary>Segments used for a whole ellipse.</summary>
    public const int EllipseSegments = 32;

    /// <summary>Segments used for each rounded corner.</summary>
    public const int CornerSegments = 6;

    private readonly Vector2[] _points;
    private readonly (Vector2 Min, Vector2 Max) _box;

    private ShapeAttachment(string name, ShapeKind kind, Vector2[] points, Color fill) : base(name)
    {
        Kind = kind;
        _points = points;
        _box = BoxAround(points);
        Fill = fill;
    }

    public ShapeKind Kind { get; }

    /// <summary>The outline of the shape in bone space.</summary>
    public ReadOnlySpan<Vector2> Points => _points;

    public Color Fill { get; set; }

    /// <summary>Colour of the outline; fully clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public override int ScratchSize => _points.Length;

    /// <summary>A polygon through <paramref name="points"/> (bone space, at least three).</summary>
    public static ShapeAttachment Polygon(string name, ReadOnlySpan<Vector2> points, Color fill)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        return new ShapeAttachment(name, ShapeKind.Polygon, points.ToArray(), fill);
    }

    /// <summary>An ellipse around <paramref name="center"/> with radii <paramref name="radii"/>.</summary>
    public static ShapeAttachment Ellipse(string name, Vector2 center, Vector2 radii, Color fill)
    {
        var points = new Vector2[EllipseSegments];
        for (var i = 0; i < points.Length; i++)
        {
            var a = MathF.Tau * i / points.Length;
            points[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return new ShapeAttachment(name, ShapeKind.Ellipse, points, fill);
    }

    /// <summary>A rectangle of <paramref name="size"/> around <paramref name="center"/> with rounded corners.</summary>
    public static ShapeAttachment RoundedRectangle(string name, Vector2 center, Vector2 size, float cornerRadius, Color fill)
    {
        var half = size * 0.5f;
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        if (r <= 0f)
        {
            Vector2[] box = [center + new Vector2(-half.X, -half.Y), center + new Vector2(half.X, -half.Y),
                center + new Vector2(half.X, half.Y), center + new Vector2(-half.X, half.Y)];
            return new ShapeAttachment(name, ShapeKind.RoundedRectangle, box, fill);
        }
        var points = new Vector2[4 * (CornerSegments + 1)];
        // Corner centres counter-clockwise from the bottom right, each sweeping a quarter turn.
        Span<Vector2> corners = [new(half.X - r, -half.Y + r), new(half.X - r, half.Y - r), new(-half.X + r, half.Y - r), new(-half.X + r, -half.Y + r)];
        var n = 0;
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (var s = 0; s <= CornerSegments; s++)
            {
                var a = start + MathF.PI / 2f * s / CornerSegments;
                points[n++] = center + corners[c] + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
        }
        return new ShapeAttachment(name, ShapeKind.RoundedRectangle, points, fill);
    }

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        var pad = new Vector2(MathF.Max(0f, OutlineWidth) * 0.5f);
        min = _box.Min - pad;
        max = _box.Max + pad;
        return true;
    }

    public override void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors)
    {
        var world = TransformPoints(_points, matrix, points);
        var fill = Fill * tint;
        if (fill.A > 0f) painter.FillPolygon(world, fill);
        var line = OutlineColor * tint;
        if (line.A > 0f && OutlineWidth > 0f) painter.StrokePolyline(world, OutlineWidth * WidthScale(matrix), line, true);
    }
}
