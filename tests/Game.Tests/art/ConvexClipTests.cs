using System.Numerics;
using Brim.Art;
using Platform.Graphics;

namespace Game.Tests.Art;

public class ConvexClipTests
{
    private static readonly Vector2[] Window = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    private static List<(Vector2, Color)> Square(float x0, float y0, float x1, float y1, Color c) =>
        [(new(x0, y0), c), (new(x1, y0), c), (new(x1, y1), c), (new(x0, y1), c)];

    private static float Area(List<(Vector2 Point, Color Color)> poly)
    {
        var a = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i].Point;
            var q = poly[(i + 1) % poly.Count].Point;
            a += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(a) * 0.5f;
    }

    [Theory]
    [InlineData(2f, 2f, 8f, 8f, 36f)]     // wholly inside: kept as is
    [InlineData(5f, 5f, 15f, 15f, 25f)]   // one corner in
    [InlineData(-5f, 2f, 15f, 4f, 20f)]   // a band across
    [InlineData(12f, 12f, 20f, 20f, 0f)]  // wholly outside: nothing
    public void Polygons_keep_only_the_part_inside_the_window(float x0, float y0, float x1, float y1, float area)
    {
        var cut = ConvexClip.Polygon(Square(x0, y0, x1, y1, Color.White), Window);
        Assert.Equal(area, cut.Count == 0 ? 0f : Area(cut), 3);
    }

    [Fact]
    public void A_cut_edge_takes_the_colour_between_its_two_corners()
    {
        var cut = ConvexClip.Polygon([(new(0, 5), Color.Black), (new(20, 5), Color.White), (new(0, 8), Color.Black)], Window);
        var edge = cut.Single(p => MathF.Abs(p.Item1.X - 10f) < 1e-4f && MathF.Abs(p.Item1.Y - 5f) < 1e-4f);
        Assert.Equal(0.5f, edge.Item2.R, 3);
    }

    [Fact]
    public void A_line_leaving_and_coming_back_is_cut_into_two_runs()
    {
        Vector2[] line = [new(2, 5), new(15, 5), new(15, 7), new(2, 7)];
        var runs = ConvexClip.Polyline(line, false, Window);
        Assert.Equal(2, runs.Count);
        Assert.Equal([new Vector2(2, 5), new Vector2(10, 5)], runs[0]);
        Assert.Equal([new Vector2(10, 7), new Vector2(2, 7)], runs[1]);
    }
}
