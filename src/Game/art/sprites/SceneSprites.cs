/*
 * Registers factories for three large pictures and holds the painters they run. Each painter works
 * from the back of the scene to the front: the two backdrops lay down sky, then lights and clouds,
 * then hills and ground, while the emblem puts its towers behind the ribbon. Cloud and Hills serve
 * both backdrops, Tower only the emblem and Castle only the home screen. The helpers share the
 * colour fields but keep no state, and positions are fixed pixels from the bottom left.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The full-screen pictures of the first screens: the splash's morning sky, the game's emblem (towers over
/// a ribbon that carries the title), and the home screen's evening sky with hills and a castle on the skyline.
/// </summary>
public static class SceneSprites
{
    /// <summary>
    /// These names serve both as shelf keys and as the names given to the sprites, so a lookup
    /// through the constant follows a rename.
    /// </summary>
    public const string SplashBackdrop = "scene/splash_backdrop";
    public const string Emblem = "scene/emblem";
    public const string HomeBackdrop = "scene/home_backdrop";

    /// <summary>
    /// The height has to hold the middle tower: its wall ends at 330, its roof at 464.5 and its
    /// flagpole at 510.5. RibbonCentre divides by this height too, so change them together.
    /// </summary>
    public static readonly Vector2 EmblemSize = new(640, 520);

    /// <summary>The middle of the emblem's ribbon, which carries the title, as a fraction of the emblem from its bottom left.</summary>
    public static readonly Vector2 RibbonCentre = new(0.5f, 115f / 520f);

    private static readonly Color Stone = Ink.Hex(0xC9B79A);
    private static readonly Color Roof = Ink.Hex(0xE8463A);
    /// <summary>
    /// The tails, folds and lower trim line are shades of this colour, so a change here recolours
    /// the whole ribbon.
    /// </summary>
    private static readonly Color Ribbon = Ink.Hex(0x7A4FC8);
    /// <summary>
    /// Also lights the castle's windows and the lamps on the home screen, not only the emblem's
    /// towers.
    /// </summary>
    private static readonly Color Window = Ink.Hex(0xFFD35A);

    public static void Register(Dictionary<string, Func<Sprite>> shelf)
    {
        shelf[SplashBackdrop] = () => UiKitSprites.Make(SplashBackdrop, new Vector2(540, 960), PaintSplash);
        shelf[Emblem] = () => UiKitSprites.Make(Emblem, EmblemSize, PaintEmblem);
        shelf[HomeBackdrop] = () => UiKitSprites.Make(HomeBackdrop, new Vector2(540, 960), PaintHome);
    }

    private static void PaintSplash(VectorDrawing d)
    {
        // The two gradients meet at y = 520 in the same colour, so no seam shows.
        d.VerticalGradient(new(0, 0), new(540, 520), Ink.Hex(0xFFC978), Ink.Hex(0xFFE9B0));
        d.VerticalGradient(new(0, 520), new(540, 960), Ink.Hex(0xFFE9B0), Ink.Hex(0x8FD3F4));
        // The morning sun behind the emblem, with soft rays turning out of it.
        var sun = new Vector2(270, 560);
        var ray = Ink.White.WithAlpha(0.16f);
        // Corners run counter-clockwise, the same way round as the ray triangles below.
        ReadOnlySpan<Vector2> picture = [new(0, 0), new(540, 0), new(540, 960), new(0, 960)];
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            // Rays start 30 degrees apart and are about 12.9 degrees wide, so gaps of sky remain.
            // A length of 900 passes the farthest corner, which is about 622 from the sun.
            var b = a + MathF.Tau / 28f;
            // Each ray runs off the picture, so it is cut at the picture's edge.
            var cut = ConvexClip.Polygon([(sun, ray), (sun + Polar(a, 900), ray), (sun + Polar(b, 900), ray)], picture);
            // Fewer than three points enclose no area, so there is nothing to fill.
            if (cut.Count < 3) continue;
            var points = new Vector2[cut.Count];
            // Clipped points carry a colour as well; Polygon takes one colour for the shape, so
            // only the positions are copied.
            for (var k = 0; k < points.Length; k++) points[k] = cut[k].Point;
            d.Polygon(points, ray);
        }
        // Painted over the rays to soften the point where they all meet.
        d.Ellipse(sun, new(210), Ink.Hex(0xFFF3C0).WithAlpha(0.45f));
        d.Ellipse(sun, new(150), Ink.Hex(0xFFF7D0).WithAlpha(0.7f));
        foreach (var (x, y, s) in new[] { (90f, 860f, 0.9f), (450f, 800f, 0.7f), (380f, 905f, 0.5f) }) Cloud(d, new Vector2(x, y), s, Ink.White.WithAlpha(0.92f));
        // The far hills crest at 340 and the near ones at 240. Each fills down to the bottom edge,
        // so the far row must be painted first.
        Hills(d, 230, 110, Ink.Hex(0x9BD67E), 2, 0.3f);
        Hills(d, 150, 90, Ink.Hex(0x5DB85A), 3, 0f);
        d.VerticalGradient(new(0, 0), new(540, 110), Ink.Hex(0x3E8A44), Ink.Hex(0x4FA650));
        // Fifteen tufts in the gradient's top colour break up its straight edge at y = 110. They
        // are 40 px wide and 36 px apart, so neighbours overlap.
        for (var x = 0; x < 540; x += 36) d.Ellipse(new(x + 18, 108), new(20, 9), Ink.Hex(0x4FA650));
    }

    private static void PaintEmblem(VectorDrawing d)
    {
        // Three towers of the game's kind: the hero's small one, a tall one in the middle, an enemy's beside it.
        Tower(d, 160, 150, 100, 120, flag: Ink.Hex(0x4CC26A));
        // The towers stand at y = 150 and the ribbon's top is at 175, so the ribbon, painted
        // later, hides their feet.
        Tower(d, 480, 150, 110, 150, flag: Ink.Hex(0x3F8FE0));
        Tower(d, 320, 150, 130, 180, flag: Ink.Gold);
        // The ribbon that carries the title, with folded tails at both ends.
        var tail = Ink.Shade(Ribbon, 0.35f);
        // The point at (50, 75) cuts the swallowtail notch. The right tail mirrors this one about
        // x = 320, and the main band then covers the inner part of both.
        d.Polygon([new(10, 30), new(110, 30), new(110, 120), new(10, 120), new(50, 75)], tail, Ink.Outline, 7f);
        d.Polygon([new(630, 30), new(530, 30), new(530, 120), new(630, 120), new(590, 75)], tail, Ink.Outline, 7f);
        d.Polygon([new(80, 60), new(110, 30), new(110, 60)], Ink.Shade(Ribbon, 0.6f));
        d.Polygon([new(560, 60), new(530, 30), new(530, 60)], Ink.Shade(Ribbon, 0.6f));
        // Its middle is (320, 115), the spot RibbonCentre describes; moving the band means
        // updating that fraction.
        d.Slab(new(70, 55), new(570, 175), 22, Ribbon, 7f);
        d.Stroke([new(96, 72), new(544, 72)], 4f, Ink.Light(Ribbon, 0.25f));
    }

    private static void Tower(VectorDrawing d, float x, float baseY, float width, float height, Color flag)
    {
        var left = x - width * 0.5f;
        var right = x + width * 0.5f;
        var top = baseY + height;
        d.Slab(new(left, baseY), new(right, top), 10, Stone, 7f);
        // Four battlements, each width / 4 - 10 wide, so the width must exceed 40; a width of 100
        // gives blocks of 15 with gaps of 10. Stopping 1 px short of the right edge keeps rounding
        // from adding a fifth.
        for (var bx = left; bx < right - 1f; bx += width / 4f) d.Slab(new(bx + 3, top - 4), new(bx + width / 4f - 7, top + 24), 4, Stone, 5f);
        // Mortar lines in the stone, a little darker than the wall.
        for (var y = baseY + 40f; y < top - 20f; y += 38f) d.Stroke([new(left + 14, y), new(right - 14, y)], 3f, Ink.Shade(Stone, 0.22f));
        // The corner radius is half the window's width, which makes its ends fully round. Painted
        // after the mortar lines so that it covers them.
        d.RoundedRect(new(x - width * 0.14f, top - height * 0.45f), new(x + width * 0.14f, top - height * 0.18f), width * 0.14f, Window, Ink.Outline, 5f);
        var apex = new Vector2(x, top + 24 + width * 0.85f);
        d.Polygon([new(left - 16, top + 20), new(right + 16, top + 20), apex], Roof, Ink.Outline, 7f);
        // Darkens the right half of the roof to give it a shaded side.
        d.Polygon([new(x, top + 20), new(right + 16, top + 20), apex], Ink.Shade(Roof, 0.2f));
        d.Stroke([apex, apex + new Vector2(0, 46)], 5f, Ink.Outline);
        d.Polygon([apex + new Vector2(2, 46), apex + new Vector2(42, 34), apex + new Vector2(2, 22)], flag, Ink.Outline, 4f);
    }

    private static void PaintHome(VectorDrawing d)
    {
        // Evening: the lamplighter's hour, indigo above and a warm glow along the hills.
        d.VerticalGradient(new(0, 560), new(540, 960), Ink.Hex(0x8A64C0), Ink.Hex(0x24275E));
        // Meets the upper sky at y = 560 in a shared colour. It can start at 250 because the far
        // hills, never lower than 300, cover everything beneath.
        d.VerticalGradient(new(0, 250), new(540, 560), Ink.Hex(0xF6A96E), Ink.Hex(0x8A64C0));
        // The remainders scatter the stars without a random source, so the picture is the same
        // every time. For i = 4, x is 628 % 540 = 88, y is 600 + 356 % 350 = 606, the radius 2.5
        // and the opacity 0.7.
        for (var i = 0; i < 28; i++)
            d.Ellipse(new((i * 157) % 540, 600 + (i * 89) % 350), new(1.5f + i % 3), Ink.White.WithAlpha(0.55f + 0.15f * (i % 3)));
        d.Ellipse(new(440, 860), new(46), Ink.Hex(0xFFF1D6).WithAlpha(0.25f));
        d.Ellipse(new(440, 860), new(34), Ink.Hex(0xFFF1D6));
        d.Ellipse(new(428, 866), new(8), Ink.Hex(0xE8D8B8));
        d.Ellipse(new(450, 848), new(5), Ink.Hex(0xE8D8B8));
        foreach (var (x, y, s) in new[] { (100f, 700f, 0.9f), (400f, 620f, 0.7f) }) Cloud(d, new Vector2(x, y), s, Ink.Hex(0xC9A3E0).WithAlpha(0.5f));
        Hills(d, 300, 90, Ink.Hex(0x6A4E9A), 2, 0.2f);
        // Stands in front of the far hills. Its lowest edge, 352 - 20 = 332, is above the near
        // hills' highest crest at 300, so they hide none of it.
        Castle(d, new Vector2(300, 352), Ink.Hex(0x3E3270));
        Hills(d, 190, 110, Ink.Hex(0x2F6B5A), 3, 0.6f);
        // Ends in the near hills' own colour, so the ground runs into them without an edge.
        d.VerticalGradient(new(0, 0), new(540, 150), Ink.Hex(0x1E4A40), Ink.Hex(0x2F6B5A));
        // Lamps along a path: what the hero lights every evening.
        foreach (var x in new[] { 60f, 200f, 340f, 480f })
        {
            d.Stroke([new(x, 40), new(x, 110)], 5f, Ink.Outline);
            d.Ellipse(new(x, 116), new(22), Window.WithAlpha(0.25f));
            d.Ellipse(new(x, 116), new(9), Window, Ink.Outline, 3f);
        }
    }

    /// <summary>A castle on the skyline in one flat colour, its windows lit.</summary>
    private static void Castle(VectorDrawing d, Vector2 foot, Color body)
    {
        // Here x is the offset of the keep's middle from the foot and h its wall height above the
        // foot; the roof adds another 1.1 w.
        void Keep(float x, float w, float h)
        {
            d.RoundedRect(new(foot.X + x - w * 0.5f, foot.Y - 20), new(foot.X + x + w * 0.5f, foot.Y + h), 2, body);
            d.Polygon([new(foot.X + x - w * 0.5f - 6, foot.Y + h), new(foot.X + x + w * 0.5f + 6, foot.Y + h), new(foot.X + x, foot.Y + h + w * 1.1f)], body);
            d.RoundedRect(new(foot.X + x - 4, foot.Y + h * 0.55f), new(foot.X + x + 4, foot.Y + h * 0.75f), 3, Window);
        }
        d.RoundedRect(new(foot.X - 90, foot.Y - 20), new(foot.X + 90, foot.Y + 60), 2, body);
        for (var bx = -90f; bx < 90f; bx += 24f) d.RoundedRect(new(foot.X + bx, foot.Y + 58), new(foot.X + bx + 14, foot.Y + 72), 1, body);
        Keep(-90, 40, 110);
        Keep(90, 40, 100);
        Keep(0, 56, 150);
        // The gate and wall windows come last because the middle keep, 28 px to each side, would
        // cover the gate and part of the inner windows.
        d.RoundedRect(new(foot.X - 14, foot.Y - 20), new(foot.X + 14, foot.Y + 24), 12, Ink.Shade(body, 0.4f));
        foreach (var wx in new[] { -50f, -30f, 30f, 50f }) d.RoundedRect(new(foot.X + wx - 4, foot.Y + 28), new(foot.X + wx + 4, foot.Y + 42), 3, Window);
    }

    private static void Cloud(VectorDrawing d, Vector2 c, float s, Color color)
    {
        // The scale applies to the offsets as well as the sizes, so the three puffs keep their
        // arrangement at any s.
        d.Ellipse(c, new Vector2(70, 30) * s, color);
        d.Ellipse(c + new Vector2(-38, 10) * s, new Vector2(38, 28) * s, color);
        d.Ellipse(c + new Vector2(28, 20) * s, new Vector2(44, 36) * s, color);
    }

    /// <summary>
    /// The ridge runs between baseY and baseY + height. The phase is in whole turns: with base 230,
    /// height 110 and phase 0.3, the left edge is at 230 + 55 * (1 + sin 108°), about 337. A whole
    /// number of bumps makes both edges equally high.
    /// </summary>
    private static void Hills(VectorDrawing d, float baseY, float height, Color color, int bumps, float phase)
    {
        // Two bottom corners plus 49 ridge samples, which is why samples are stored at i + 1. The
        // width of 540 is fixed to match both backdrops.
        var pts = new Vector2[51];
        pts[0] = new Vector2(0, 0);
        for (var i = 0; i <= 48; i++)
        {
            var x = 540f * i / 48;
            pts[i + 1] = new Vector2(x, baseY + height * 0.5f * (1 + MathF.Sin((x / 540f * bumps + phase) * MathF.Tau)));
        }
        pts[50] = new Vector2(540, 0);
        d.Polygon(pts, color, Ink.Outline.WithAlpha(0.35f), 3f);
    }

    /// <summary>
    /// Gives an offset from the origin, with the angle in radians; the caller adds the centre.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
