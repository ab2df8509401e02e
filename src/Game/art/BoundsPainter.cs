/*
 * Measures a drawing by passing the points of each paint call to Grow, which widens one running
 * box. FigurePortrait draws a pose into it first, then uses the box to scale and place the real
 * drawing. Nothing resets the box, so each measurement needs a new instance.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>A painter that paints nothing and only measures the box around everything it was given.</summary>
public sealed class BoundsPainter : IPainter
{
    /// <summary>
    /// Starts inverted with Max below Min, so the first point sets both corners and IsEmpty stays
    /// true until then.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.MaxValue);
    public Vector2 Max { get; private set; } = new(float.MinValue);
    public bool IsEmpty => Min.X > Max.X;
    public int Calls { get; private set; }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Grow(points);
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => Grow(vertices);
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) => Grow(points);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Grow([center - radii, center + radii]);
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Grow([center - radii, center + radii]);

    private void Grow(ReadOnlySpan<Vector2> points)
    {
        Calls++;
        for (var i = 0; i < points.Length; i++)
        {
            Min = Vector2.Min(Min, points[i]);
            Max = Vector2.Max(Max, points[i]);
        }
    }
}
