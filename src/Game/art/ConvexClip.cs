using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// Cuts shapes to a convex window (counter-clockwise corners), so a portrait can show a figure's head and
/// shoulders inside a round badge. Runs when pictures are painted at start-up, never per frame.
/// </summary>
public static class ConvexClip
{
    /// <summary>The part of <paramref name="subject"/> inside <paramref name="window"/>, with a colour carried per corner.</summary>
    public static List<(Vector2 Point, Color Color)> Polygon(IReadOnlyList<(Vector2 Point, Color Color)> subject, ReadOnlySpan<Vector2> window)
    {
        var polygon = new List<(Vector2, Color)>(subject);
        Cut(polygon, new List<(Vector2, Color)>(subject.Count + 8), window);
        return polygon;
    }

    /// <summary>
    /// Cuts <paramref name="polygon"/> to <paramref name="window"/> in place, using <paramref name="spare"/> as
    /// room to work. Window edges that have the whole polygon on their inside are passed over without a copy,
    /// which is most of them for a many-sided window.
    /// </summary>
    public static void Cut(List<(Vector2 Point, Color Color)> polygon, List<(Vector2 Point, Color Color)> spare, ReadOnlySpan<Vector2> window)
    {
        var current = polygon;
        var next = spare;
        for (var e = 0; e < window.Length && current.Count > 0; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Length];
            var inside = 0;
            for (var i = 0; i < current.Count; i++) if (Side(a, b, current[i].Point) >= 0f) inside++;
            if (inside == current.Count) continue;
            next.Clear();
            if (inside == 0) { current.Clear(); break; }
            for (var i = 0; i < current.Count; i++)
            {
                var (p, pc) = current[i];
                var (q, qc) = current[(i + 1) % current.Count];
                var dp = Side(a, b, p);
                var dq = Side(a, b, q);
                if (dp >= 0f) next.Add((p, pc));
                if ((dp >= 0f) != (dq >= 0f))
                {
                    var t = dp / (dp - dq);
                    next.Add((Vector2.Lerp(p, q, t), Color.Lerp(pc, qc, t)));
                }
            }
            (current, next) = (next, current);
        }
        if (!ReferenceEquals(current, polygon))
        {
            polygon.Clear();
            polygon.AddRange(current);
        }
    }

    /// <summary>Whether every one of <paramref name="points"/> lies inside <paramref name="window"/> (on its edge counts).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> window, ReadOnlySpan<Vector2> points)
    {
        for (var e = 0; e < window.Length; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Length];
            for (var i = 0; i < points.Length; i++) if (Side(a, b, points[i]) < 0f) return false;
        }
        return true;
    }

    /// <summary>The pieces of a polyline inside <paramref name="window"/>, each a run of points.</summary>
    public static List<List<Vector2>> Polyline(ReadOnlySpan<Vector2> points, bool closed, ReadOnlySpan<Vector2> window)
    {
        var runs = new List<List<Vector2>>();
        List<Vector2>? run = null;
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            if (!Segment(ref p, ref q, window)) { run = null; continue; }
            if (run is null || run[^1] != p)
            {
                run = new List<Vector2> { p };
                runs.Add(run);
            }
            run.Add(q);
        }
        return runs;
    }

    private static bool Segment(ref Vector2 p, ref Vector2 q, ReadOnlySpan<Vector2> window)
    {
        float t0 = 0f, t1 = 1f;
        var d = q - p;
        for (var e = 0; e < window.Length; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Length];
            var sp = Side(a, b, p);
            var sd = Side(a, b, p + d) - sp;
            if (MathF.Abs(sd) < 1e-9f)
            {
                if (sp < 0f) return false;
                continue;
            }
            var t = -sp / sd;
            if (sd > 0f) t0 = MathF.Max(t0, t);
            else t1 = MathF.Min(t1, t);
            if (t0 > t1) return false;
        }
        var start = p;
        p = start + d * t0;
        q = start + d * t1;
        return true;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
