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
        var output = new List<(Vector2, Color)>(subject);
        for (var e = 0; e < window.Length && output.Count > 0; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Length];
            var input = output;
            output = new List<(Vector2, Color)>(input.Count + 2);
            for (var i = 0; i < input.Count; i++)
            {
                var (p, pc) = input[i];
                var (q, qc) = input[(i + 1) % input.Count];
                var dp = Side(a, b, p);
                var dq = Side(a, b, q);
                if (dp >= 0f) output.Add((p, pc));
                if ((dp >= 0f) != (dq >= 0f))
                {
                    var t = dp / (dp - dq);
                    output.Add((Vector2.Lerp(p, q, t), Color.Lerp(pc, qc, t)));
                }
            }
        }
        return output;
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
