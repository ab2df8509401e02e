using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// Level of detail for shapes already in window pixels: a small figure's 32-point ellipse is a few pixels
/// across, so most of its points and fan triangles cover less than a pixel and only cost vertices.
/// These trims change the picture by well under a pixel.
/// </summary>
public static class PixelDetail
{
    /// <summary>Points closer than this (in pixels) to the last point kept are dropped.</summary>
    public const float WeldDistance = 1f;

    /// <summary>A fan corner this close (in pixels) to the line past it is folded into its neighbour.</summary>
    public const float FlatDistance = 0.25f;

    /// <summary>
    /// Copies <paramref name="points"/> into <paramref name="target"/> without the points closer than
    /// <see cref="WeldDistance"/> to the last one kept, and answers how many were kept. The first point always
    /// stays, and so does the last of an open line; a closed outline also drops a last point next to its first.
    /// When fewer than <paramref name="keepAtLeast"/> would remain, every point is kept, so a tiny dot is
    /// still drawn in its true shape.
    /// </summary>
    public static int Weld(ReadOnlySpan<Vector2> points, Span<Vector2> target, bool closed, int keepAtLeast)
    {
        var n = points.Length;
        if (n == 0) return 0;
        const float limit = WeldDistance * WeldDistance;
        target[0] = points[0];
        var kept = 1;
        for (var i = 1; i < n; i++)
        {
            var p = points[i];
            var lastOfOpenLine = !closed && i == n - 1;
            if (!lastOfOpenLine && Vector2.DistanceSquared(p, target[kept - 1]) < limit) continue;
            if (closed && i == n - 1 && Vector2.DistanceSquared(p, target[0]) < limit) continue;
            target[kept++] = p;
        }
        if (kept >= keepAtLeast || kept == n) return kept;
        points.CopyTo(target);
        return n;
    }

    /// <summary>
    /// Folds runs of fan triangles (a, b, c), (a, c, d) into (a, b, d) while the shared corner c lies within
    /// <see cref="FlatDistance"/> of the line from b to d, keeping each corner's colour. Writes the triangles
    /// kept into <paramref name="vertices"/> and <paramref name="colors"/> in place and answers the number of
    /// vertices kept. Colours along a linear gradient interpolate the same across the folded corner.
    /// </summary>
    public static int FoldFlatFans(Span<Vector2> vertices, Span<Color> colors)
    {
        var n = vertices.Length - vertices.Length % 3;
        if (n == 0) return 0;
        var outCount = 0;
        var i = 0;
        while (i < n)
        {
            var a = vertices[i]; var b = vertices[i + 1]; var c = vertices[i + 2];
            var ca = colors[i]; var cb = colors[i + 1]; var cc = colors[i + 2];
            var j = i + 3;
            while (j < n && vertices[j] == a && vertices[j + 1] == c && colors[j] == ca && colors[j + 1] == cc
                   && Turns(a, b, vertices[j + 2]) == Turns(a, b, c) && StaysFlat(vertices, i, j, b, vertices[j + 2]))
            {
                c = vertices[j + 2];
                cc = colors[j + 2];
                j += 3;
            }
            vertices[outCount] = a; vertices[outCount + 1] = b; vertices[outCount + 2] = c;
            colors[outCount] = ca; colors[outCount + 1] = cb; colors[outCount + 2] = cc;
            outCount += 3;
            i = j;
        }
        return outCount;
    }

    /// <summary>Whether every corner folded so far (and the one about to be) lies near the line from b to d.</summary>
    private static bool StaysFlat(ReadOnlySpan<Vector2> vertices, int first, int next, Vector2 b, Vector2 d)
    {
        for (var k = first + 2; k < next; k += 3)
            if (DistanceToLine(vertices[k], b, d) >= FlatDistance) return false;
        return true;
    }

    private static float DistanceToLine(Vector2 p, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-6f) return Vector2.Distance(p, from);
        return MathF.Abs(d.X * (p.Y - from.Y) - d.Y * (p.X - from.X)) / len;
    }

    private static int Turns(Vector2 a, Vector2 b, Vector2 c) => MathF.Sign((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
}
