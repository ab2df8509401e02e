/*
 * Checks ConvexClip, which cuts coloured polygons and plain lines to a convex window, against
 * results small enough to work out by hand. The tests clip against the same ten by ten Window and
 * build their shapes in place or with Square, while Area reduces a cut polygon to one number to
 * compare. They share no state that changes, so their order does not matter.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;

namespace Game.Tests.Art;

public class ConvexClipTests
{
    private static readonly Vector2[] Window = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    private static List<(Vector2, Color)> Square(float x0, float y0, float x1, float y1, Color c) =>
        [(new(x0, y0), c), (new(x1, y0), c), (new(x1, y1), c), (new(x0, y1), c)];

    /// <summary>
    /// Sums the cross products of neighbouring corners and halves the total. The sum's sign depends
    /// on which way the corners run, so the absolute value makes either winding give the same area.
    /// For the square from (5, 5) to (10, 10) the terms are -25, 50, 50 and -25, which gives 25.
    /// </summary>
    private static float Area(List<(Vector2 Point, Color Color)> poly)
    {
        var a = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i].Point;
            // The remainder pairs the last corner with the first, closing the outline.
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
        // The edge from (0, 5) to (20, 5) meets the window's side at x = 10, halfway from black to
        // white, so red must be 0.5 there. The slanted edge crosses the same side at y = 6.5 and
        // is not matched.
        var cut = ConvexClip.Polygon([(new(0, 5), Color.Black), (new(20, 5), Color.White), (new(0, 8), Color.Black)], Window);
        var edge = cut.Single(p => MathF.Abs(p.Item1.X - 10f) < 1e-4f && MathF.Abs(p.Item1.Y - 5f) < 1e-4f);
        Assert.Equal(0.5f, edge.Item2.R, 3);
    }

    [Fact]
    public void A_line_leaving_and_coming_back_is_cut_into_two_runs()
    {
        // The line leaves through x = 10 at y = 5 and returns through it at y = 7. The stretch at
        // x = 15 is dropped, and the two pieces must not be joined along the window's side.
        Vector2[] line = [new(2, 5), new(15, 5), new(15, 7), new(2, 7)];
        var runs = ConvexClip.Polyline(line, false, Window);
        Assert.Equal(2, runs.Count);
        Assert.Equal([new Vector2(2, 5), new Vector2(10, 5)], runs[0]);
        Assert.Equal([new Vector2(10, 7), new Vector2(2, 7)], runs[1]);
    }

    [Theory]
    [InlineData(2f, 2f, 8f, 8f, true)]
    [InlineData(0f, 0f, 10f, 10f, true)]   // on the edge counts as inside
    [InlineData(5f, 5f, 15f, 15f, false)]
    [InlineData(12f, 12f, 20f, 20f, false)]
    public void A_shape_is_inside_only_when_every_corner_is(float x0, float y0, float x1, float y1, bool inside)
    {
        Vector2[] square = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        Assert.Equal(inside, ConvexClip.Contains(Window, square));
    }

    [Fact]
    public void Cutting_in_place_gives_what_a_fresh_cut_gives_whatever_the_spare_held()
    {
        // The spare starts with a point outside the window and is reused for all the cases, so
        // anything Cut failed to clear would show up in a result.
        var spare = new List<(Vector2 Point, Color Color)> { (new(99, 99), Color.Black) };
        foreach (var (x0, y0, x1, y1) in new[] { (5f, 5f, 15f, 15f), (-5f, 2f, 15f, 4f), (2f, 2f, 8f, 8f), (12f, 12f, 20f, 20f) })
        {
            var polygon = Square(x0, y0, x1, y1, Color.White);
            // The fresh cut has to come first, because Cut replaces the contents of the polygon it
            // is given.
            var fresh = ConvexClip.Polygon(polygon, Window);
            ConvexClip.Cut(polygon, spare, Window);
            Assert.Equal(fresh, polygon);
        }
    }
}
