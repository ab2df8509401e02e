/*
 * Turns paint calls into shapes of a VectorDrawing, mapping points through the matrix first and
 * cutting polygons, triangles and polylines to the window afterwards, so the window is in drawing
 * pixels. A shape wholly inside the window, or painted with no window set, is recorded whole;
 * otherwise ConvexClip cuts it. The cutting lists are shared between calls, so one instance must
 * not be used from two threads at once.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// A painter that keeps what it is asked to paint as shapes of a vector drawing, optionally moved by a
/// matrix and cut to a convex window. Icons and library pictures are made by painting a figure's pose into one of these.
/// </summary>
public sealed class DrawingRecorder : IPainter
{
    private readonly VectorDrawing _drawing;
    private readonly Matrix3x2 _matrix;
    private readonly float _widthScale;
    private readonly Vector2[]? _window;
    // Room for cutting shapes to the window, reused from shape to shape.
    private readonly List<(Vector2 Point, Color Color)> _cut = new();
    private readonly List<(Vector2 Point, Color Color)> _spare = new();

    /// <param name="window">Counter-clockwise corners of a convex window in drawing pixels; none keeps everything.</param>
    public DrawingRecorder(VectorDrawing drawing, Matrix3x2 matrix, Vector2[]? window = null)
    {
        _drawing = drawing;
        _matrix = matrix;
        // The determinant is the matrix's area scale, so its root is the length scale: a uniform
        // scale of 3 gives 9, and widths grow by 3.
        _widthScale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        _window = window;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A <= 0f) return;
        var mapped = Map(points);
        if (_window is null || ConvexClip.Contains(_window, mapped)) { _drawing.Polygon(mapped, color); return; }
        _cut.Clear();
        foreach (var p in mapped) _cut.Add((p, color));
        ConvexClip.Cut(_cut, _spare, _window);
        // A polygon wholly outside the window comes back with no corners and is dropped here.
        if (_cut.Count >= 3) _drawing.Polygon(Points(_cut), color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length < 3) return;
        var mapped = Map(vertices);
        if (_window is null || ConvexClip.Contains(_window, mapped)) { _drawing.Triangles(mapped, colors); return; }
        var outVertices = new List<Vector2>();
        var outColors = new List<Color>();
        var cut = _cut;
        // Each triangle is cut alone because the window may change its corner count; colours
        // travel with the corners and are blended where an edge is crossed.
        for (var t = 0; t + 2 < mapped.Length; t += 3)
        {
            cut.Clear();
            cut.Add((mapped[t], colors[t]));
            cut.Add((mapped[t + 1], colors[t + 1]));
            cut.Add((mapped[t + 2], colors[t + 2]));
            ConvexClip.Cut(cut, _spare, _window);
            // A cut triangle is still convex, so a fan from corner 0 fills it: five corners give
            // triangles 0-1-2, 0-2-3 and 0-3-4, while an empty result adds nothing.
            for (var k = 1; k + 1 < cut.Count; k++)
            {
                outVertices.Add(cut[0].Point); outColors.Add(cut[0].Color);
                outVertices.Add(cut[k].Point); outColors.Add(cut[k].Color);
                outVertices.Add(cut[k + 1].Point); outColors.Add(cut[k + 1].Color);
            }
        }
        if (outVertices.Count >= 3) _drawing.Triangles(outVertices.ToArray(), outColors.ToArray());
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length < 2 || color.A <= 0f) return;
        var mapped = Map(points);
        if (_window is null || ConvexClip.Contains(_window, mapped)) { _drawing.Stroke(mapped, width * _widthScale, color, closed); return; }
        // Cutting can split a line into several runs, each recorded without the closed flag so
        // that no stroke joins its ends across the gap.
        foreach (var run in ConvexClip.Polyline(mapped, closed, _window))
            if (run.Count >= 2) _drawing.Stroke(run.ToArray(), width * _widthScale, color);
    }

    private static Vector2[] Points(List<(Vector2 Point, Color Color)> cut)
    {
        var pts = new Vector2[cut.Count];
        for (var i = 0; i < pts.Length; i++) pts[i] = cut[i].Point;
        return pts;
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        _drawing.Ellipse(Vector2.Transform(center, _matrix), radii * _widthScale, color);

    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) =>
        _drawing.Ellipse(Vector2.Transform(center, _matrix), radii * _widthScale, Color.Clear, color, width * _widthScale);

    private Vector2[] Map(ReadOnlySpan<Vector2> points)
    {
        var mapped = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = Vector2.Transform(points[i], _matrix);
        return mapped;
    }
}
