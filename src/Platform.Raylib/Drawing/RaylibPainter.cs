using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Graphics.Color;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Paints through raylib's immediate batch. Every point goes through <see cref="ToWindow"/> (painter space
/// to window pixels), which the host sets per pass: the world through the camera, each canvas through its
/// scale. Polygons are ear-clipped, strokes are quads with filled joints, ellipses are fans fine enough
/// for their size; multisampling smooths the edges, or, without it, a fading rim a pixel wide (<see cref="SmoothEdges"/>). Allocates nothing per call once its buffers have grown.
/// </summary>
public sealed partial class RaylibPainter : ISurfacePainter
{
    private readonly EarClipper _clipper = new();
    private Vector2[] _scratch = new Vector2[128];
    private Vector2[] _triScratch = new Vector2[192];
    private Color[] _triColors = new Color[192];

    /// <summary>Painter space to window pixels.</summary>
    public Matrix3x2 ToWindow { get; set; } = Matrix3x2.Identity;

    /// <summary>How many primitives were drawn since the last reset (for the frame report).</summary>
    public int Primitives { get; set; }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        FlushFeather();
        if (points.Length < 3 || color.A <= 0f) return;
        var pts = ToScreen(points, closed: true, keepAtLeast: 3);
        if (OutsideClip(pts, 0f)) return;
        var n = _clipper.Triangulate(pts);
        var tris = _clipper.Triangles;
        Rlgl.CheckRenderBatchLimit(n * 4);
        BeginShapes();
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        for (var i = 0; i < tris.Length; i += 3)
        {
            Vertex(pts[tris[i]]); Vertex(pts[tris[i + 1]]); Vertex(pts[tris[i + 2]]); Vertex(pts[tris[i + 2]]);
        }
        Rlgl.End();
        if (SmoothEdges) DeferFeather(pts, color);
        Primitives++;
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        FlushFeather();
        var n = vertices.Length - vertices.Length % 3;
        if (n == 0 || colors.IsEmpty) return;
        if (_triScratch.Length < n) { _triScratch = new Vector2[n * 2]; _triColors = new Color[n * 2]; }
        var m = ToWindow;
        for (var i = 0; i < n; i++)
        {
            _triScratch[i] = Vector2.Transform(vertices[i], m);
            _triColors[i] = colors[i < colors.Length ? i : colors.Length - 1];
        }
        if (OutsideClip(_triScratch.AsSpan(0, n), 0f)) return;
        n = PixelDetail.FoldFlatFans(_triScratch.AsSpan(0, n), _triColors.AsSpan(0, n));
        Rlgl.CheckRenderBatchLimit(n / 3 * 4);
        BeginShapes();
        for (var i = 0; i < n; i++)
        {
            var c = _triColors[i];
            var p = _triScratch[i];
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            Rlgl.Vertex2f(p.X, p.Y);
            if (i % 3 == 2) Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Primitives++;
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        if (points.Length < 2 || color.A <= 0f) { FlushFeather(); return; }
        var pts = ToScreen(points, closed, keepAtLeast: 2);
        SettleFeatherBeforeStroke(pts, closed);
        var w = MathF.Max(1f, width * Scale) * 0.5f;
        if (OutsideClip(pts, w)) return;
        var segments = closed ? pts.Length : pts.Length - 1;
        // A one-pixel line is its own edge: a rim would only blur it, at three times the vertices.
        var rims = SmoothEdges && w >= ThinnestRimmedStroke;
        Rlgl.CheckRenderBatchLimit(segments * (rims ? 12 : 4));
        BeginShapes();
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        for (var i = 0; i < segments; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var d = b - a;
            var len = d.Length();
            if (len < 1e-4f) continue;
            var nrm = new Vector2(-d.Y, d.X) / len * w;
            Vertex(a + nrm); Vertex(a - nrm); Vertex(b - nrm); Vertex(b + nrm);
            if (rims)
            {
                FeatherSegment(a, b, nrm, w, color);
                Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
            }
        }
        Rlgl.End();
        // Round joints so thick bends do not show notches.
        if (w >= 1.5f)
        {
            var first = closed ? 0 : 1;
            var last = closed ? pts.Length : pts.Length - 1;
            for (var i = first; i < last; i++)
            {
                var p = pts[i];
                var din = Vector2.Normalize(p - pts[(i + pts.Length - 1) % pts.Length]);
                var dout = Vector2.Normalize(pts[(i + 1) % pts.Length] - p);
                // A gentle bend leaves a notch far under a pixel wide; only sharper ones need the round cap.
                var bend = MathF.Abs(din.X * dout.Y - din.Y * dout.X);
                if (Vector2.Dot(din, dout) > 0f && w * bend < 0.5f) continue;
                Fan(p, new Vector2(w), color, JointSegments(w));
            }
        }
        Primitives++;
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        FlushFeather();
        if (color.A <= 0f) return;
        var c = Vector2.Transform(center, ToWindow);
        var r = new Vector2(MathF.Abs(radii.X * ToWindow.M11) + MathF.Abs(radii.Y * ToWindow.M21), MathF.Abs(radii.Y * ToWindow.M22) + MathF.Abs(radii.X * ToWindow.M12));
        if (r.X < 0.05f && r.Y < 0.05f) return;
        if (OutsideClip(c - r, c + r)) return;
        Fan(c, r, color);
        if (SmoothEdges) FeatherRim(c, r, color, Segments(MathF.Max(r.X, r.Y)), FeatherWidth);
        Primitives++;
    }

    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color)
    {
        FlushFeather();
        if (color.A <= 0f) return;
        var c = Vector2.Transform(center, ToWindow);
        var r = new Vector2(MathF.Abs(radii.X * ToWindow.M11), MathF.Abs(radii.Y * ToWindow.M22));
        var half = MathF.Max(1f, width * Scale) * 0.5f;
        if (OutsideClip(c - r - new Vector2(half), c + r + new Vector2(half))) return;
        var n = Segments(MathF.Max(r.X, r.Y));
        Rlgl.CheckRenderBatchLimit(n * 4);
        BeginShapes();
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        for (var i = 0; i < n; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / n);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / n);
            var o0 = c + new Vector2(c0 * (r.X + half), s0 * (r.Y + half));
            var i0 = c + new Vector2(c0 * (r.X - half), s0 * (r.Y - half));
            var o1 = c + new Vector2(c1 * (r.X + half), s1 * (r.Y + half));
            var i1 = c + new Vector2(c1 * (r.X - half), s1 * (r.Y - half));
            Vertex(o0); Vertex(i0); Vertex(i1); Vertex(o1);
        }
        Rlgl.End();
        if (SmoothEdges)
        {
            FeatherRim(c, r + new Vector2(half), color, n, FeatherWidth);
            FeatherRim(c, r - new Vector2(half), color, n, -FeatherWidth);
        }
        Primitives++;
    }

    /// <summary>How many window pixels one painter unit is (the mean of the two axes).</summary>
    private float Scale => MathF.Sqrt(MathF.Abs(ToWindow.GetDeterminant()));

    /// <summary>How many segments a circle of <paramref name="radius"/> window pixels is drawn with.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 12, 96);

    /// <summary>A joint cap a few pixels wide is round enough with a handful of segments.</summary>
    internal static int JointSegments(float radius) => Math.Clamp((int)(radius * 2f), 6, Segments(radius));

    private void Fan(Vector2 c, Vector2 r, Color color) => Fan(c, r, color, Segments(MathF.Max(r.X, r.Y)));

    private void Fan(Vector2 c, Vector2 r, Color color, int n)
    {
        Rlgl.CheckRenderBatchLimit(n * 4);
        BeginShapes();
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        var prev = c + new Vector2(r.X, 0f);
        for (var i = 1; i <= n; i++)
        {
            var (s, co) = MathF.SinCos(i * MathF.Tau / n);
            var next = c + new Vector2(co * r.X, s * r.Y);
            Vertex(c); Vertex(prev); Vertex(next); Vertex(next);
            prev = next;
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    /// <summary>
    /// Starts untextured shapes. They are sent as quads (a triangle repeats its last corner) and sample the
    /// white corner of the font atlas in use, so shapes and glyphs share one mode and one texture and a
    /// frame that mixes them stays in few draw calls.
    /// </summary>
    private void BeginShapes()
    {
        var atlas = Fonts?.LastAtlas ?? 0;
        if (atlas != 0 && !_imageSinceText)
        {
            Rlgl.SetTexture(atlas);
            Rlgl.Begin((int)DrawMode.Quads);
            var uv = Fonts!.LastAtlasWhite;
            Rlgl.TexCoord2f(uv.X, uv.Y);
        }
        else
        {
            // Naming the 1×1 white texture outright matters: "no texture" would carry on with the last picture's.
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.TexCoord2f(0f, 0f);
        }
    }

    /// <summary>Whether the box around <paramref name="pts"/> widened by <paramref name="pad"/> misses the current clip.</summary>
    private bool OutsideClip(ReadOnlySpan<Vector2> pts, float pad)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (var i = 0; i < pts.Length; i++)
        {
            lo = Vector2.Min(lo, pts[i]);
            hi = Vector2.Max(hi, pts[i]);
        }
        return OutsideClip(lo - new Vector2(pad), hi + new Vector2(pad));
    }

    /// <summary>Whether the window-pixel box <paramref name="lo"/>..<paramref name="hi"/> misses the current clip.</summary>
    private bool OutsideClip(Vector2 lo, Vector2 hi)
    {
        if (_clips.Count == 0) return false;
        var c = _clips[^1];
        // A pixel of slack for the edge smoothing.
        return hi.X < c.X - 1f || hi.Y < c.Y - 1f || lo.X > c.X + c.W + 1f || lo.Y > c.Y + c.H + 1f;
    }

    /// <summary>The points in window pixels, without the ones that lie within a pixel of their neighbour.</summary>
    private ReadOnlySpan<Vector2> ToScreen(ReadOnlySpan<Vector2> points, bool closed, int keepAtLeast)
    {
        if (_scratch.Length < points.Length * 2) _scratch = new Vector2[points.Length * 4];
        var m = ToWindow;
        var screen = _scratch.AsSpan(points.Length, points.Length);
        for (var i = 0; i < points.Length; i++) screen[i] = Vector2.Transform(points[i], m);
        var kept = PixelDetail.Weld(screen, _scratch, closed, keepAtLeast);
        return _scratch.AsSpan(0, kept);
    }
}
