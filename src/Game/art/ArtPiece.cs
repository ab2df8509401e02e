using System.Numerics;
using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// One picture on a bone made of several shaded shapes drawn in order. Figures use it so a head with
/// its ears, eyes and shading stays one attachment that skins swap as a whole. Built once at start-up.
/// </summary>
public sealed class ArtPiece : VectorAttachment
{
    private readonly List<VectorAttachment> _parts = new();
    private int _scratch;

    public ArtPiece(string name, float line = Ink.FigureLine) : base(name) => Line = line;

    /// <summary>Outline width for the shapes added from now on.</summary>
    public float Line { get; set; }

    public IReadOnlyList<VectorAttachment> Parts => _parts;

    public override int ScratchSize => _scratch;

    /// <summary>An ellipse lit from above, outlined.</summary>
    public ArtPiece Ball(float x, float y, float rx, float ry, Color color, bool outline = true)
    {
        var shape = ShapeAttachment.Ellipse(Name, new Vector2(x, y), new Vector2(rx, ry), color);
        return Shaded(shape.Points, new Vector2(x, y - ry), new Vector2(x, y + ry), color, outline);
    }

    /// <summary>A rounded box lit from above, outlined.</summary>
    public ArtPiece Box(float x, float y, float w, float h, float radius, Color color, bool outline = true)
    {
        var shape = ShapeAttachment.RoundedRectangle(Name, new Vector2(x, y), new Vector2(w, h), radius, color);
        return Shaded(shape.Points, new Vector2(x, y - h * 0.5f), new Vector2(x, y + h * 0.5f), color, outline);
    }

    /// <summary>A convex polygon lit from above, outlined (points as x0, y0, x1, y1, …).</summary>
    public ArtPiece Gem(Color color, params float[] xy)
    {
        var pts = ToPoints(xy);
        float lo = float.MaxValue, hi = float.MinValue, cx = 0f;
        foreach (var p in pts) { lo = MathF.Min(lo, p.Y); hi = MathF.Max(hi, p.Y); cx += p.X / pts.Length; }
        return Shaded(pts, new Vector2(cx, lo), new Vector2(cx, hi), color, true);
    }

    /// <summary>A flat polygon of any shape, outlined (points as x0, y0, x1, y1, …).</summary>
    public ArtPiece Poly(Color color, params float[] xy) => Poly(color, true, xy);

    public ArtPiece Poly(Color color, bool outline, params float[] xy)
    {
        var shape = ShapeAttachment.Polygon(Name, ToPoints(xy), color);
        if (outline) { shape.OutlineColor = Ink.Outline; shape.OutlineWidth = Line; }
        return Add(shape);
    }

    /// <summary>A flat ellipse with no outline: pupils, shines, blush.</summary>
    public ArtPiece Dot(float x, float y, float rx, float ry, Color color) =>
        Add(ShapeAttachment.Ellipse(Name, new Vector2(x, y), new Vector2(rx, ry), color));

    /// <summary>A stroked line (points as x0, y0, x1, y1, …).</summary>
    public ArtPiece Stroke(float width, Color color, params float[] xy) =>
        Add(new OutlineAttachment(Name, ToPoints(xy), width, color, false));

    /// <summary>A pair of cartoon eyes: white, pupil and shine, looking slightly forward.</summary>
    public ArtPiece Eyes(float x, float y, float spacing, float r, Color pupil)
    {
        // Eyes take a thinner rim than the rest of the figure, or they read as glasses.
        var line = Line;
        Line = line * 0.6f;
        for (var i = -1; i <= 1; i += 2)
        {
            var ex = x + i * spacing * 0.5f;
            Ball(ex, y, r, r * 1.15f, Ink.White);
            Dot(ex + r * 0.25f, y - r * 0.05f, r * 0.62f, r * 0.72f, pupil);
            Dot(ex + r * 0.1f, y + r * 0.3f, r * 0.22f, r * 0.22f, Ink.White);
        }
        Line = line;
        return this;
    }

    /// <summary>A five-pointed star, outlined.</summary>
    public ArtPiece Star(float x, float y, float r, Color color) => Poly(color, StarPoints(x, y, r, r * 0.45f));

    /// <summary>The corners of a five-pointed star as x0, y0, x1, y1, …, point up.</summary>
    public static float[] StarPoints(float x, float y, float outer, float inner)
    {
        var corners = Outlines.Star(new Vector2(x, y), outer, inner);
        var xy = new float[corners.Length * 2];
        for (var i = 0; i < corners.Length; i++) { xy[i * 2] = corners[i].X; xy[i * 2 + 1] = corners[i].Y; }
        return xy;
    }

    public ArtPiece Add(VectorAttachment part)
    {
        _parts.Add(part);
        _scratch = Math.Max(_scratch, part.ScratchSize);
        return this;
    }

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < _parts.Count; i++)
        {
            if (!_parts[i].TryGetBounds(out var lo, out var hi)) return false;
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
        }
        return _parts.Count > 0;
    }

    public override void Draw(IPainter painter, in Matrix3x2 matrix, Color tint, Span<Vector2> points, Span<Color> colors)
    {
        for (var i = 0; i < _parts.Count; i++) _parts[i].Draw(painter, matrix, tint, points, colors);
    }

    private ArtPiece Shaded(ReadOnlySpan<Vector2> outline, Vector2 bottom, Vector2 top, Color color, bool outlined)
    {
        Add(new GradientAttachment(Name, outline, bottom, Ink.Shade(color), top, Ink.Light(color)));
        if (outlined) Add(new OutlineAttachment(Name, outline, Line, Ink.Outline, true));
        return this;
    }

    private static Vector2[] ToPoints(float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return pts;
    }
}
