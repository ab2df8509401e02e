using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// A painter that keeps what it is asked to paint as shapes of a vector drawing, optionally moved by a
/// matrix. Icons and library pictures are made by painting a figure's pose into one of these.
/// </summary>
public sealed class DrawingRecorder : IPainter
{
    private readonly VectorDrawing _drawing;
    private readonly Matrix3x2 _matrix;
    private readonly float _widthScale;

    public DrawingRecorder(VectorDrawing drawing, Matrix3x2 matrix)
    {
        _drawing = drawing;
        _matrix = matrix;
        _widthScale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3 && color.A > 0f) _drawing.Polygon(Map(points), color);
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length >= 3) _drawing.Triangles(Map(vertices), colors);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length >= 2 && color.A > 0f) _drawing.Stroke(Map(points), width * _widthScale, color, closed);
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
