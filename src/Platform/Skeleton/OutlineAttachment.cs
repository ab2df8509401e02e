/*
 * Copies its points, so the box measured in the constructor stays valid, while width, colour and
 * closing can change between draws. Bounds and drawing read their current values on each call.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>A stroked line through points in bone space (hair, whiskers, a mouth), open or closed.</summary>
public sealed class OutlineAttachment : VectorAttachment
{
    private readonly Vector2[] _points;
    private readonly (Vector2 Min, Vector2 Max) _box;

    public OutlineAttachment(string name, ReadOnlySpan<Vector2> points, float width, Color color, bool closed) : base(name)
    {
        if (points.Length < 2) throw new ArgumentException("An outline needs at least two points.", nameof(points));
        _points = points.ToArray();
        _box = BoxAround(_points);
        Width = width;
        Color = color;
        Closed = closed;
    }

    public ReadOnlySpan<Vector2> Points => _points;

    public float Width { get; set; }

    public Color Color { get; set; }

    public bool Closed { get; set; }

    public override int ScratchSize => _points.Length;

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        // Half the stroke lies on either side of the line, so width 4 grows the box by 2 each way.
        // A negative width counts as zero and cannot shrink the box.
        var pad = new Vector2(MathF.Max(0f, Width) * 0.5f);
        min = _box.Min - pad;
        max = _box.Max + pad;
        return true;
    }

    public override void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors)
    {
        var color = Color * tint;
        if (color.A <= 0f || Width <= 0f) return;
        // Width is multiplied by a factor from the matrix so the stroke scales along with the
        // points.
        painter.StrokePolyline(TransformPoints(_points, matrix, points), Width * WidthScale(matrix), color, Closed);
    }
}
