/*
 * Checks two ways of dropping detail too small to see: Weld thins the points of an outline, and
 * FoldFlatFans merges neighbouring triangles of a fan. Circles of different radius stand for large
 * and tiny shapes, since only size in pixels decides what goes. Circle and Fan build the input,
 * while Area and Shade let the tests confirm that shape and colours survive.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;

namespace Platform.Tests.Graphics;

public sealed class PixelDetailTests
{
    private static Vector2[] Circle(float radius, int points)
    {
        var p = new Vector2[points];
        for (var i = 0; i < points; i++) p[i] = new Vector2(MathF.Cos(MathF.Tau * i / points), MathF.Sin(MathF.Tau * i / points)) * radius + new Vector2(50f);
        return p;
    }

    [Theory]
    [InlineData(200f, 32, 32)] // points far apart: all stay
    [InlineData(3f, 32, 16)]   // a few pixels across: about every other point goes
    public void Welding_drops_points_within_a_pixel_of_the_last_kept(float radius, int points, int expected)
    {
        // With 32 points at radius 3, neighbours are about 0.59 apart and every second point about
        // 1.17, so dropping alternate points leaves 16. At radius 200 the spacing is about 39.
        var circle = Circle(radius, points);
        var target = new Vector2[points];
        var kept = PixelDetail.Weld(circle, target, closed: true, keepAtLeast: 3);
        Assert.Equal(expected, kept);
        for (var i = 0; i < kept; i++)
        {
            Assert.Contains(target[i], circle);
            // The index wraps round, so the gap between the last and the first point of the closed
            // outline is checked too.
            Assert.True(Vector2.Distance(target[i], target[(i + 1) % kept]) >= PixelDetail.WeldDistance);
        }
    }

    [Fact]
    public void An_open_line_keeps_both_ends_and_a_sub_pixel_shape_keeps_every_point()
    {
        // 0.3 and 0.6 are too close to the start and go. 5.2 is only 0.2 from 5 but stays, because
        // it is the end of the line.
        Vector2[] line = [new(0f, 0f), new(0.3f, 0f), new(0.6f, 0f), new(5f, 0f), new(5.2f, 0f)];
        var target = new Vector2[line.Length];
        var kept = PixelDetail.Weld(line, target, closed: false, keepAtLeast: 2);
        Assert.Equal([new(0f, 0f), new(5f, 0f), new(5.2f, 0f)], target[..kept]);

        // The whole circle is 0.4 across, so welding would leave fewer than the three points asked
        // for, and the outline is kept unchanged instead.
        var dot = Circle(0.2f, 12);
        kept = PixelDetail.Weld(dot, target = new Vector2[12], closed: true, keepAtLeast: 3);
        Assert.Equal(dot, target[..kept]);
    }

    /// <summary>
    /// Splits an outline into triangles that all start at its first point: 8 points give 6
    /// triangles, or 18 vertices.
    /// </summary>
    private static (Vector2[] Vertices, Color[] Colors) Fan(Vector2[] outline)
    {
        var v = new List<Vector2>();
        var c = new List<Color>();
        for (var t = 0; t < outline.Length - 2; t++)
        {
            v.AddRange([outline[0], outline[t + 1], outline[t + 2]]);
            // A vertical gradient, as shaded shapes use.
            c.AddRange([Shade(outline[0]), Shade(outline[t + 1]), Shade(outline[t + 2])]);
        }
        return (v.ToArray(), c.ToArray());
    }

    /// <summary>
    /// The colour depends on height alone, so a test can work out the right colour for any vertex
    /// that remains.
    /// </summary>
    private static Color Shade(Vector2 p) => new(p.Y / 100f, 0f, 0f);

    private static float Area(ReadOnlySpan<Vector2> v)
    {
        var area = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
            area += MathF.Abs((v[i + 1].X - v[i].X) * (v[i + 2].Y - v[i].Y) - (v[i + 1].Y - v[i].Y) * (v[i + 2].X - v[i].X)) * 0.5f;
        return area;
    }

    [Fact]
    public void Fan_corners_on_a_straight_edge_fold_away_without_changing_the_shape()
    {
        // A 10×10 square whose edges carry extra points in line with them, fanned from the middle of one edge.
        Vector2[] square = [new(5f, 0f), new(10f, 0f), new(10f, 5f), new(10f, 10f), new(5f, 10f), new(0f, 10f), new(0f, 5f), new(0f, 0f)];
        var (v, c) = Fan(square);
        // Works in place and returns how many leading vertices are still valid. The middle points
        // of the other three edges fold away, leaving the start and four corners: 3 triangles, 9
        // vertices.
        var n = PixelDetail.FoldFlatFans(v, c);
        Assert.Equal(9, n);
        Assert.Equal(100f, Area(v.AsSpan(0, n)), 3);
        // Colours must move together with their vertices when the arrays are compacted.
        for (var i = 0; i < n; i++) Assert.Equal(Shade(v[i]), c[i]);
    }

    [Theory]
    [InlineData(200f, 32, false)] // large curves are left alone
    [InlineData(3f, 32, true)]
    public void Curved_fans_fold_only_where_the_picture_moves_by_a_fraction_of_a_pixel(float radius, int points, bool folds)
    {
        var (v, c) = Fan(Circle(radius, points));
        var before = Area(v);
        var n = PixelDetail.FoldFlatFans(v, c);
        Assert.Equal(folds, n < (points - 2) * 3);
        // What is lost is a sliver along the rim under a quarter pixel deep.
        Assert.InRange(before - Area(v.AsSpan(0, n)), 0f, MathF.Tau * radius * PixelDetail.FlatDistance);
    }

    [Fact]
    public void Separate_triangles_are_kept_as_they_are()
    {
        // The two triangles start at different points, so they do not form a fan.
        Vector2[] v = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(5f, 5f), new(6f, 5f), new(5f, 6f)];
        var c = new Color[6];
        Array.Fill(c, Color.White);
        // A copy is needed for the comparison because folding writes into the array it is given.
        var copy = (Vector2[])v.Clone();
        Assert.Equal(6, PixelDetail.FoldFlatFans(v, c));
        Assert.Equal(copy, v);
    }
}
