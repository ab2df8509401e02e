/*
 * Decides whether two colliders overlap from the world shapes they report: centre distance for two
 * circles, the nearest edge point for a circle and a box, separating axes for two boxes. Touching
 * counts as overlap, as the distance tests accept equality and the axis test needs a gap.
 */
using System.Numerics;

namespace Platform.Input;

/// <summary>Overlap tests between world-space boxes (any rotation) and circles.</summary>
internal static class Shapes
{
    public static bool Overlap(Collider2D a, Collider2D b)
    {
        Span<Vector2> pa = stackalloc Vector2[4];
        Span<Vector2> pb = stackalloc Vector2[4];
        a.WorldShape(pa, out var ca, out var ra);
        b.WorldShape(pb, out var cb, out var rb);
        if (a.IsCircle && b.IsCircle) return Vector2.DistanceSquared(ca, cb) <= (ra + rb) * (ra + rb);
        if (a.IsCircle) return CirclePolygon(ca, ra, pb);
        if (b.IsCircle) return CirclePolygon(cb, rb, pa);
        // Both calls are needed: each tries only its first polygon's edge normals, and the
        // separating one may belong to either box.
        return !Separated(pa, pb) && !Separated(pb, pa);
    }

    /// <summary>True when one of <paramref name="p"/>'s edge normals separates the two polygons.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        for (var i = 0; i < p.Length; i++)
        {
            var e = p[(i + 1) % p.Length] - p[i];
            var axis = new Vector2(-e.Y, e.X);
            Project(p, axis, out var pMin, out var pMax);
            Project(q, axis, out var qMin, out var qMax);
            if (pMax < qMin || qMax < pMin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> pts, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (var i = 1; i < pts.Length; i++)
        {
            var d = Vector2.Dot(pts[i], axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    private static bool CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        // Catches a circle well within the box, whose edges may all lie farther away than the
        // radius.
        if (Inside(c, poly)) return true;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var ab = b - a;
            // Places the nearest point along the edge, clamped to its ends: for an edge from (0,0)
            // to (4,0) and a centre at (6,1), 24/16 = 1.5 becomes 1, the corner (4,0).
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(c - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.DistanceSquared(c, a + ab * t) <= r * r) return true;
        }
        return false;
    }

    private static bool Inside(Vector2 p, ReadOnlySpan<Vector2> poly)
    {
        var sign = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            // The sign tells the point's side of the edge. Only agreement between edges matters,
            // so corners may run either way round, as they do under a mirroring scale.
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var s = cross > 0f ? 1 : cross < 0f ? -1 : 0;
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
