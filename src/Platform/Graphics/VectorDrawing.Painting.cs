/*
 * Replays a drawing's stored shapes on a painter in the order they were added. Draw first lets a
 * deferred drawing add its shapes, then maps each shape's points into painter space and picks the
 * painter call by shape kind. Mapped points and tinted colours sit in per-thread scratch buffers
 * that later shapes overwrite, so a painter must finish with a span before its call returns.
 */
using System.Numerics;

namespace Platform.Graphics;

public sealed partial class VectorDrawing
{
    private const int EllipseSegments = 32;

    /// <summary>
    /// Shared by Transform and DrawEllipse: a span from one call is valid only until the next.
    /// Colours have their own buffer because a gradient needs both at once.
    /// </summary>
    [ThreadStatic] private static Vector2[]? _points;
    [ThreadStatic] private static Color[]? _colors;

    /// <summary>Paints every shape through <paramref name="toPainter"/>, every colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IPainter painter, in Matrix3x2 toPainter, Color tint) => Draw(painter, new PointMap(toPainter), tint);

    /// <summary>
    /// Paints every shape through <paramref name="map"/> (which may nine-slice the drawing), every colour
    /// multiplied by <paramref name="tint"/>. Allocates nothing once the scratch buffers have grown.
    /// </summary>
    public void Draw(IPainter painter, in PointMap map, Color tint)
    {
        var m = map.Matrix;
        // A quarter turn fails this test too, since its scale sits in M12 and M21, and goes
        // through the polygon path.
        var axisAligned = map.IsAffine && MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;
        // One width factor for all directions, the square root of the area scale: scaling by 2 and
        // 8 gives 4. The inner Abs keeps mirrored matrices, whose determinant is negative, from
        // yielding NaN.
        var widthScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        // Must run before the loop, which reads _shapes directly and would find a deferred drawing
        // empty.
        PaintIfDeferred();
        for (var s = 0; s < _shapes.Count; s++)
        {
            var shape = _shapes[s];
            switch (shape.Kind)
            {
                case VectorShapeKind.Polygon:
                {
                    var pts = Transform(shape.Points, map);
                    painter.FillPolygon(pts, shape.Fill * tint);
                    if (shape.OutlineWidth > 0f) painter.StrokePolyline(pts, shape.OutlineWidth * widthScale, shape.Outline * tint, true);
                    break;
                }
                case VectorShapeKind.Ellipse:
                    DrawEllipse(painter, shape, map, axisAligned, widthScale, tint);
                    break;
                case VectorShapeKind.Stroke:
                    painter.StrokePolyline(Transform(shape.Points, map), shape.OutlineWidth * widthScale, shape.Fill * tint, shape.Closed);
                    break;
                case VectorShapeKind.Gradient:
                {
                    var pts = Transform(shape.Points, map);
                    // Not null here: both methods that add gradients pass one colour per vertex.
                    var src = shape.Colors!;
                    var colors = Scratch(ref _colors, src.Length);
                    for (var i = 0; i < src.Length; i++) colors[i] = src[i] * tint;
                    painter.FillTriangles(pts, colors.AsSpan(0, src.Length));
                    break;
                }
            }
        }
    }

    private static void DrawEllipse(IPainter painter, VectorShape shape, in PointMap map, bool axisAligned, float widthScale, Color tint)
    {
        var center = shape.Points[0];
        var radii = shape.Points[1];
        if (axisAligned)
        {
            var m = map.Matrix;
            var c = Vector2.Transform(center, m);
            // Radii are lengths, so they take the scale without the translation; Abs keeps them
            // positive under a flip, as 10 by -0.5 gives 5.
            var r = new Vector2(MathF.Abs(radii.X * m.M11), MathF.Abs(radii.Y * m.M22));
            painter.FillEllipse(c, r, shape.Fill * tint);
            if (shape.OutlineWidth > 0f) painter.StrokeEllipse(c, r, shape.OutlineWidth * widthScale, shape.Outline * tint);
            return;
        }
        // Rotated, skewed or sliced: the painter's ellipses are axis-aligned, so go through a polygon.
        var pts = Scratch(ref _points, EllipseSegments);
        // Steps of 11.25 degrees, ending at 348.75; the first point is not repeated because the
        // outline is stroked closed.
        for (var i = 0; i < EllipseSegments; i++)
        {
            var a = i * (2f * MathF.PI / EllipseSegments);
            pts[i] = map.Map(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
        var span = pts.AsSpan(0, EllipseSegments);
        painter.FillPolygon(span, shape.Fill * tint);
        if (shape.OutlineWidth > 0f) painter.StrokePolyline(span, shape.OutlineWidth * widthScale, shape.Outline * tint, true);
    }

    private static ReadOnlySpan<Vector2> Transform(Vector2[] source, in PointMap map)
    {
        var pts = Scratch(ref _points, source.Length);
        for (var i = 0; i < source.Length; i++) pts[i] = map.Map(source[i]);
        return pts.AsSpan(0, source.Length);
    }

    private static T[] Scratch<T>(ref T[]? buffer, int length)
    {
        // Grows to twice the need, at least 64: 20 points allocate 64, 100 allocate 200. Old
        // contents are not copied and the array may be longer than asked, so callers fill it
        // afresh and slice it to length.
        if (buffer is null || buffer.Length < length) buffer = new T[Math.Max(64, length * 2)];
        return buffer;
    }
}
