using System.Numerics;
using Platform.Graphics;

namespace Benchmarks;

/// <summary>A painter that only counts what it is asked to draw, so the benchmark measures the figures alone.</summary>
internal sealed class SkeletonCountingPainter : IPainter
{
    public int Shapes;
    public int Points;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { Shapes++; Points += points.Length; }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { Shapes++; Points += vertices.Length; }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) { Shapes++; Points += points.Length; }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Shapes++;

    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Shapes++;
}
