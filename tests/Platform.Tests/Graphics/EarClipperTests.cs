/*
 * Checks triangulation on convex and concave outlines in both winding directions. The test needs
 * no expected triangle list: it relies on the triangle count, the total area and whether each
 * triangle's centre lies inside the outline. Area and Inside compute these independently of the
 * clipper.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Graphics;

public sealed class EarClipperTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "L shape", new Vector2[] { new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 3), new(0, 3) } },
        { "L shape, clockwise", new Vector2[] { new(0, 3), new(1, 3), new(1, 1), new(4, 1), new(4, 0), new(0, 0) } },
        { "star", Gallery5Star() },
        { "collinear points on an edge", new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2) } },
        { "ellipse", Ring(32, 0f) },
        { "ellipse, clockwise", Ring(32, 0f).Reverse().ToArray() },
        { "ellipse with one dent", Ring(32, 0.6f) },
    };

    private static Vector2[] Ring(int count, float dent)
    {
        var pts = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // A dent of 0.6 pulls this one point in to 0.4 of its radius, making the outline
            // concave there.
            var r = i == 1 ? 1f - dent : 1f; // next to the first corner, where a fan would start
            var a = MathF.Tau * i / count;
            pts[i] = new Vector2(MathF.Cos(a) * 3f, MathF.Sin(a) * 2f) * r;
        }
        return pts;
    }


    private static Vector2[] Gallery5Star()
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Alternating radii of 5 and 2 at steps of 36 degrees give five tips with an inward
            // corner between each pair.
            var r = i % 2 == 0 ? 5f : 2f;
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>
    /// Shoelace formula; the absolute value makes the result the same for either winding. The L
    /// shape gives 6.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> p)
    {
        var a = 0f;
        for (var i = 0; i < p.Length; i++) a += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return MathF.Abs(a) / 2;
    }

    /// <summary>
    /// Counts the edges crossed by a ray going right from the point; an odd count means inside. The
    /// first condition skips horizontal edges, so the division never meets a zero height.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2[] poly)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > q.Y) != (poly[j].Y > q.Y) &&
                q.X < (poly[j].X - poly[i].X) * (q.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X) inside = !inside;
        return inside;
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Triangles_cover_the_polygon_exactly_and_stay_inside_it(string name, Vector2[] outline)
    {
        var clipper = new EarClipper();
        var n = clipper.Triangulate(outline);
        // A simple polygon of n corners splits into n - 2 triangles, so the six-cornered L gives
        // 4. Collinear points count as corners too.
        Assert.Equal(outline.Length - 2, n);
        var tris = clipper.Triangles.ToArray();
        var total = 0f;
        for (var t = 0; t < n; t++)
        {
            var tri = new[] { outline[tris[t * 3]], outline[tris[t * 3 + 1]], outline[tris[t * 3 + 2]] };
            total += Area(tri);
            var centroid = (tri[0] + tri[1] + tri[2]) / 3;
            // Triangles with almost no area, which collinear points can produce, are skipped
            // because their centre may lie on the outline itself.
            if (Area(tri) > 1e-5f) Assert.True(Inside(centroid, outline), $"{name}: triangle {t} lies outside");
        }
        // Catches gaps and overlaps, which the centre check alone would miss.
        Assert.Equal(Area(outline), total, 3);
    }
}
