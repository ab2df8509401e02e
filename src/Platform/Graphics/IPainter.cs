using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// The drawing surface that vector art, sprites, skeleton attachments and the interface draw onto.
/// Points are in the painter's current space (world units for the world pass, canvas pixels for the
/// interface pass); the backend turns them into screen pixels. Tests use a recording painter.
/// </summary>
public interface IPainter
{
    /// <summary>Fills a simple polygon (convex or concave, not self-intersecting).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Fills triangles given as vertex triples, each vertex with its own colour (gradients).</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors);

    /// <summary>Strokes a line through the points, closed back to the first when <paramref name="closed"/>.</summary>
    void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed);

    /// <summary>Fills an ellipse with the given centre and radii.</summary>
    void FillEllipse(Vector2 center, Vector2 radii, Color color);

    /// <summary>Strokes an ellipse outline.</summary>
    void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color);
}
