/*
 * Builds pictures on a VectorDrawing by painting layers from back to front, so the order of calls
 * inside each method decides what stays visible. The extension methods hand back the drawing they
 * were given, which lets calls be chained, and the compound shapes are made from Slab, Disc, Star
 * and Arc. Star, Arc and Wedge paint nothing: they return points for Polygon or Stroke. No state
 * is kept between calls.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The house style's building blocks for flat pictures (interface, icons, world): outlined shapes lit from
/// above. Coordinates are drawing pixels from the bottom left.
/// </summary>
public static class DrawingKit
{
    /// <summary>A rounded box with a dark rim and a top-lit body: panels, buttons, bars.</summary>
    public static VectorDrawing Slab(this VectorDrawing d, Vector2 min, Vector2 max, float radius, Color body, float line = 6f)
    {
        // The rim is a larger box behind the body, so line / 2 shows on each side, 3 px at the
        // default of 6. The radius grows by the same amount to keep the corners concentric.
        d.RoundedRect(min - new Vector2(line * 0.5f), max + new Vector2(line * 0.5f), radius + line * 0.5f, Ink.Outline);
        d.VerticalGradient(min, max, Ink.Shade(body, 0.22f), Ink.Light(body, 0.22f), radius);
        // A glossy band across the top half, the style's "soft shading".
        var h = max.Y - min.Y;
        // With a height of 100 the band runs from 55 to 92 above the bottom edge, fading in
        // upwards.
        d.VerticalGradient(new Vector2(min.X + radius * 0.4f, min.Y + h * 0.55f), new Vector2(max.X - radius * 0.4f, max.Y - h * 0.08f),
            Ink.White.WithAlpha(0f), Ink.White.WithAlpha(0.28f), radius * 0.6f);
        return d;
    }

    /// <summary>A lit, outlined disc.</summary>
    public static VectorDrawing Disc(this VectorDrawing d, Vector2 c, float r, Color color, float line = 6f)
    {
        d.Ellipse(c, new Vector2(r + line * 0.5f), Ink.Outline);
        d.Ellipse(c, new Vector2(r), Ink.Shade(color, 0.15f));
        // Raised and flattened, the body reaches 0.92 r above the centre but only 0.68 r below it,
        // which leaves a crescent of the darker layer showing underneath.
        d.Ellipse(c + new Vector2(0f, r * 0.12f), new Vector2(r * 0.86f, r * 0.8f), color);
        d.Ellipse(c + new Vector2(-r * 0.3f, r * 0.38f), new Vector2(r * 0.28f, r * 0.18f), Ink.White.WithAlpha(0.55f));
        return d;
    }

    public static VectorDrawing Coin(this VectorDrawing d, Vector2 c, float r, float line = 6f)
    {
        d.Disc(c, r, Ink.Gold, line);
        d.Ellipse(c, new Vector2(r * 0.58f), Color.Clear, Ink.Shade(Ink.Gold, 0.3f), line * 0.8f);
        d.Polygon(Star(c, r * 0.4f, r * 0.18f), Ink.Light(Ink.Gold, 0.5f));
        return d;
    }

    public static VectorDrawing KeyShape(this VectorDrawing d, Vector2 c, float s, Color color, float line = 6f)
    {
        var rot = Matrix3x2.CreateRotation(-MathF.PI / 4f, c);
        // Maps key units to drawing pixels: scale by s, move to c, then turn 45 degrees clockwise
        // about c, so the shaft points down and to the right. The line width is not scaled by s.
        Vector2 P(float x, float y) => Vector2.Transform(c + new Vector2(x, y) * s, rot);
        var shaft = new[] { P(-0.15f, -0.08f), P(0.75f, -0.08f), P(0.75f, 0.08f), P(-0.15f, 0.08f) };
        var tooth1 = new[] { P(0.45f, -0.08f), P(0.55f, -0.08f), P(0.55f, -0.3f), P(0.45f, -0.3f) };
        var tooth2 = new[] { P(0.63f, -0.08f), P(0.73f, -0.08f), P(0.73f, -0.25f), P(0.63f, -0.25f) };
        foreach (var part in new[] { shaft, tooth1, tooth2 }) d.Polygon(part, color, Ink.Outline, line);
        // Painted after the shaft to cover its near end: the disc reaches x = -0.05 and the shaft
        // starts at -0.15.
        d.Disc(P(-0.35f, 0f), s * 0.3f, color, line);
        d.Ellipse(P(-0.35f, 0f), new Vector2(s * 0.11f), Ink.Shade(color, 0.5f));
        return d;
    }

    public static VectorDrawing StarShape(this VectorDrawing d, Vector2 c, float r, Color color, float line = 6f)
    {
        d.Polygon(Star(c, r, r * 0.48f), color, Ink.Outline, line);
        d.Polygon(Star(c + new Vector2(0f, r * 0.08f), r * 0.62f, r * 0.3f), Ink.Light(color, 0.35f));
        return d;
    }

    public static VectorDrawing Padlock(this VectorDrawing d, Vector2 c, float s, Color body, float line = 6f)
    {
        // A half circle centred on the body's top edge, stroked wide in ink and then narrower in
        // metal to leave a rim.
        var shackle = Arc(c + new Vector2(0f, s * 0.25f), s * 0.32f, 0f, MathF.PI, 12);
        d.Stroke(shackle, s * 0.16f + line, Ink.Outline);
        d.Stroke(shackle, s * 0.16f, Ink.Hex(0xB9C4D2));
        d.Slab(c + new Vector2(-s * 0.5f, -s * 0.55f), c + new Vector2(s * 0.5f, s * 0.25f), s * 0.12f, body, line);
        d.Ellipse(c + new Vector2(0f, -s * 0.1f), new Vector2(s * 0.1f), Ink.Outline);
        d.RoundedRect(c + new Vector2(-s * 0.04f, -s * 0.38f), c + new Vector2(s * 0.04f, -s * 0.1f), s * 0.03f, Ink.Outline);
        return d;
    }

    public static Vector2[] Star(Vector2 c, float outer, float inner, int tips = 5) => Outlines.Star(c, outer, inner, tips);

    public static Vector2[] Arc(Vector2 c, float r, float from, float to, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // Angles are radians, counter-clockwise from the right. Both ends are included, so 12
            // segments give 13 points; segments must be at least 1, as zero makes this 0 / 0.
            var a = from + (to - from) * i / segments;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>A wedge (pie slice) of a wheel, as a polygon.</summary>
    public static Vector2[] Wedge(Vector2 c, float r, float from, float to, int segments)
    {
        var arc = Arc(c, r, from, to, segments);
        var pts = new Vector2[arc.Length + 1];
        pts[0] = c;
        arc.CopyTo(pts, 1);
        return pts;
    }
}
