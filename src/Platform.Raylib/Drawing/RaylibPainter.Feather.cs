using System.Numerics;
using Raylib_cs;
using Color = Platform.Graphics.Color;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Edge smoothing for windows without multisampling: each shape's rim gets a strip a pixel wide that fades
/// from the shape's colour to clear, which reads like the coverage multisampling would give, at a few
/// thin quads per shape instead of four samples for every pixel of the frame. Three rules keep the rims
/// cheap where they cannot be seen: shapes under three pixels across get none, nor do strokes at the
/// one-pixel minimum, and a filled outline that is stroked straight after (a figure's part and its ink
/// line) leaves its rim to the stroke.
/// </summary>
public sealed partial class RaylibPainter
{
    /// <summary>The width of the fading rim, in window pixels.</summary>
    private const float FeatherWidth = 1f;

    /// <summary>Shapes smaller than this across, in window pixels, get no rim.</summary>
    private const float SmallestFeathered = 3f;

    /// <summary>Strokes whose half-width (window pixels) is under this get no rim: the zoomed-out view's many one-pixel lines.</summary>
    private const float ThinnestRimmedStroke = 0.75f;

    private Vector2[] _pending = new Vector2[64];
    private int _pendingCount;
    private Color _pendingColor;

    /// <summary>Whether shapes get their own fading rim (set when the window has no multisampling).</summary>
    public bool SmoothEdges { get; set; }

    /// <summary>Keeps the rim of a filled outline until the next call shows whether a stroke along it covers it.</summary>
    private void DeferFeather(ReadOnlySpan<Vector2> pts, Color color)
    {
        FlushFeather();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (var i = 0; i < pts.Length; i++) { lo = Vector2.Min(lo, pts[i]); hi = Vector2.Max(hi, pts[i]); }
        var size = hi - lo;
        if (size.X < SmallestFeathered && size.Y < SmallestFeathered) return;
        if (_pending.Length < pts.Length) _pending = new Vector2[pts.Length * 2];
        pts.CopyTo(_pending);
        _pendingCount = pts.Length;
        _pendingColor = color;
    }

    /// <summary>Draws the kept rim, if any; every drawing call but a covering stroke starts with this.</summary>
    private void FlushFeather()
    {
        if (_pendingCount == 0) return;
        var n = _pendingCount;
        _pendingCount = 0;
        FeatherOutline(_pending.AsSpan(0, n), _pendingColor);
    }

    /// <summary>Drops the kept rim when this closed stroke runs along exactly that outline, else draws it.</summary>
    private void SettleFeatherBeforeStroke(ReadOnlySpan<Vector2> pts, bool closed)
    {
        if (_pendingCount == 0) return;
        if (closed && pts.Length == _pendingCount && pts.SequenceEqual(_pending.AsSpan(0, _pendingCount))) _pendingCount = 0;
        else FlushFeather();
    }

    /// <summary>Fades the outside of a closed outline; its winding decides which side is out.</summary>
    private void FeatherOutline(ReadOnlySpan<Vector2> pts, Color color)
    {
        var area = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area) < 1e-3f) return;
        var outward = area > 0f ? -FeatherWidth : FeatherWidth;
        Rlgl.CheckRenderBatchLimit(pts.Length * 4);
        BeginShapes();
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var d = b - a;
            var len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len * outward;
            FadeQuad(a, b, n, color);
        }
        Rlgl.End();
    }

    /// <summary>Fades both long sides of a stroke segment whose half-width offset is <paramref name="nrm"/>.</summary>
    private void FeatherSegment(Vector2 a, Vector2 b, Vector2 nrm, float halfWidth, Color color)
    {
        var f = nrm / halfWidth * FeatherWidth;
        FadeQuad(a + nrm, b + nrm, f, color);
        FadeQuad(a - nrm, b - nrm, -f, color);
    }

    /// <summary>Fades the rim of an ellipse of <paramref name="n"/> segments outwards.</summary>
    private void FeatherRim(Vector2 c, Vector2 r, Color color, int n, float towards)
    {
        if (r.X * 2f < SmallestFeathered && r.Y * 2f < SmallestFeathered) return;
        Rlgl.CheckRenderBatchLimit(n * 4);
        BeginShapes();
        var prev = c + new Vector2(r.X, 0f);
        var prevOut = c + new Vector2(MathF.Max(0f, r.X + towards), 0f);
        for (var i = 1; i <= n; i++)
        {
            var (s, co) = MathF.SinCos(i * MathF.Tau / n);
            var next = c + new Vector2(co * r.X, s * r.Y);
            var nextOut = c + new Vector2(co * MathF.Max(0f, r.X + towards), s * MathF.Max(0f, r.Y + towards));
            Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
            Vertex(prev); Vertex(next);
            Rlgl.Color4ub(color.R8, color.G8, color.B8, 0);
            Vertex(nextOut); Vertex(prevOut);
            prev = next;
            prevOut = nextOut;
        }
        Rlgl.End();
    }

    /// <summary>One quad from the edge <paramref name="a"/>–<paramref name="b"/> (full colour) out by <paramref name="n"/> (clear). Inside a begun batch.</summary>
    private static void FadeQuad(Vector2 a, Vector2 b, Vector2 n, Color color)
    {
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Vertex(a); Vertex(b);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, 0);
        Vertex(b + n); Vertex(a + n);
    }
}
