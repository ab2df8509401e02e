/*
 * Fills a shelf of named factories with the interface pictures, which are drawn in code from
 * simple shapes. Register only stores delegates; a Sprite is built when its delegate is called,
 * and the paint action given to Make or Nine waits until the picture is first drawn. Make gives a
 * plain sprite and Nine one with stretch borders, while Button, Counter and Switch wrap them for
 * pictures that differ in colour, icon or state. Coordinates are pixels with y growing upwards,
 * and later shapes cover earlier ones, so the order of calls inside a paint action matters.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The interface kit, in canvas pixels of the 1080×1920 reference screen. Panels and buttons carry
/// nine-slice borders so one picture stretches to any size without bending its corners.
/// </summary>
public static class UiKitSprites
{
    /// <summary>
    /// These colours are shared: Primary also tints the progress fill and the switch that is on,
    /// and Danger the close button, badge and wheel arrow. MultiplierColors and WheelColors repeat
    /// some of the same values as literals, so a change here does not reach them.
    /// </summary>
    public static readonly Color Primary = Ink.Hex(0x4CC26A);
    public static readonly Color Secondary = Ink.Hex(0x3F8FE0);
    public static readonly Color Warm = Ink.Hex(0xFF9A3C);
    public static readonly Color Danger = Ink.Hex(0xE8463A);
    public static readonly Color PanelBody = Ink.Hex(0xFFF1D6);

    /// <summary>
    /// The name is given twice, as the shelf key and as the sprite's own name, and the two must
    /// stay equal. Storing through the indexer means a key already on the shelf is replaced without
    /// an error.
    /// </summary>
    public static void Register(IDictionary<string, Func<Sprite>> shelf)
    {
        // The border has to take in the whole rounded corner: the slab is inset 8 and its radius
        // is 44, so the corner ends at 52, inside the border of 60. A larger radius needs a larger
        // border, or the curve is stretched.
        shelf["ui/panel"] = () => Nine("ui/panel", new Vector2(320, 320), 60, d => d.Slab(new(8, 8), new(312, 312), 44, PanelBody, 8f));
        shelf["ui/panel_dark"] = () => Nine("ui/panel_dark", new Vector2(320, 320), 60, d => d.Slab(new(8, 8), new(312, 312), 44, Ink.Hex(0x4A3A6A), 8f));
        shelf["ui/panel_header"] = () => Nine("ui/panel_header", new Vector2(480, 140), 56, d => d.Slab(new(8, 8), new(472, 132), 40, Warm, 8f));
        shelf["ui/button_primary"] = () => Button("ui/button_primary", Primary);
        shelf["ui/button_secondary"] = () => Button("ui/button_secondary", Secondary);
        shelf["ui/button_warm"] = () => Button("ui/button_warm", Warm);
        shelf["ui/button_disabled"] = () => Button("ui/button_disabled", Ink.Hex(0x9A9AA8));
        // The shaded ellipse reaches down to y 6 and the disc only to y 16, so a 10 pixel lip
        // shows below the face and gives the button its thickness. The ellipse must be drawn
        // first.
        shelf["ui/button_round"] = () => Make("ui/button_round", new Vector2(170, 176), d => { d.Ellipse(new(85, 76), new(80, 70), Ink.Shade(Secondary, 0.45f)); d.Disc(new(85, 92), 76, Secondary, 8f); });
        shelf["ui/button_close"] = () => Make("ui/button_close", new Vector2(130, 136), d =>
        {
            d.Ellipse(new(65, 58), new(60, 54), Ink.Shade(Danger, 0.45f));
            d.Disc(new(65, 72), 58, Danger, 8f);
            // Both strokes cross at (65, 72), the centre of the disc, so the cross has to move
            // with it.
            d.Stroke([new(40, 47), new(90, 97)], 20, Ink.White);
            d.Stroke([new(40, 97), new(90, 47)], 20, Ink.White);
        });
        shelf["ui/counter_coin"] = () => Counter("ui/counter_coin", d => d.Coin(new(62, 60), 46));
        shelf["ui/counter_key"] = () => Counter("ui/counter_key", d => d.KeyShape(new(66, 62), 84, Ink.Gold));
        shelf["ui/power_badge"] = () => Nine("ui/power_badge", new Vector2(200, 110), 40, d => d.Slab(new(6, 6), new(194, 104), 36, Ink.Hex(0x2A1B2E), 6f));
        // The full and empty stars share size, centre and radius and differ only in colour, so one
        // can replace the other without a visible jump. The rating stars below pair up in the same
        // way.
        shelf["ui/star"] = () => Make("ui/star", new Vector2(200, 200), d => d.StarShape(new(100, 96), 92, Ink.Gold, 8f));
        shelf["ui/star_empty"] = () => Make("ui/star_empty", new Vector2(200, 200), d => d.StarShape(new(100, 96), 92, Ink.Hex(0x6A6280), 8f));
        shelf["ui/rating_star"] = () => Make("ui/rating_star", new Vector2(140, 140), d => d.StarShape(new(70, 67), 64, Ink.Hex(0xFFB627), 6f));
        shelf["ui/rating_star_empty"] = () => Make("ui/rating_star_empty", new Vector2(140, 140), d => d.StarShape(new(70, 67), 64, Ink.Hex(0xD8D0E0), 6f));
        shelf["ui/lock"] = () => Make("ui/lock", new Vector2(160, 180), d => d.Padlock(new(80, 96), 140, Ink.Hex(0xC98A2A)));
        shelf["ui/badge"] = () => Make("ui/badge", new Vector2(72, 72), d => d.Disc(new(36, 36), 30, Danger, 5f));
        shelf["ui/progress_back"] = () => Nine("ui/progress_back", new Vector2(240, 60), 28, d => d.Slab(new(4, 4), new(236, 56), 24, Ink.Hex(0x3A2E4A), 5f));
        // The gradient fills the canvas to its edges, with a corner radius equal to the border of
        // 22. Top and bottom borders use 44 of the 48 pixels, which leaves a 4 pixel band to
        // stretch in height.
        shelf["ui/progress_fill"] = () => Nine("ui/progress_fill", new Vector2(240, 48), 22, d => d.VerticalGradient(new(0, 0), new(240, 48), Ink.Shade(Primary, 0.2f), Ink.Light(Primary, 0.35f), 22));
        shelf["ui/switch_on"] = () => Switch("ui/switch_on", true);
        shelf["ui/switch_off"] = () => Switch("ui/switch_off", false);
        shelf["ui/wheel"] = SpinWheel;
        shelf["ui/wheel_arrow"] = () => Make("ui/wheel_arrow", new Vector2(120, 160), d =>
        {
            // The tip is at y 6 and the base at y 110, so the arrow points down; the gold disc
            // then covers the middle of the base.
            d.Polygon([new(60, 6), new(110, 110), new(10, 110)], Danger, Ink.Outline, 8f);
            d.Disc(new(60, 112), 40, Ink.Gold, 8f);
        });
        shelf["ui/prize_box"] = () => Make("ui/prize_box", new Vector2(300, 240), d =>
        {
            d.Slab(new(20, 10), new(280, 220), 20, Ink.Hex(0xE84AC8), 8f);
            d.RoundedRect(new(128, 10), new(172, 220), 6, Ink.Gold, Ink.Outline, 6f);
        });
        shelf["ui/prize_lid"] = () => Make("ui/prize_lid", new Vector2(330, 200), d =>
        {
            // The bow's loops come before the lid because they reach down to y 90 while the lid's
            // top is at y 110: the slab hides their lower 20 pixels and they seem to rise from
            // behind it.
            d.Ellipse(new(130, 130), new(50, 40), Ink.Gold, Ink.Outline, 6f);
            d.Ellipse(new(200, 130), new(50, 40), Ink.Gold, Ink.Outline, 6f);
            d.Slab(new(10, 20), new(320, 110), 18, Ink.Hex(0xF06ADA), 8f);
            d.RoundedRect(new(140, 20), new(190, 110), 6, Ink.Gold, Ink.Outline, 6f);
        });
        shelf["ui/gear"] = () => Make("ui/gear", new Vector2(160, 160), d =>
        {
            var c = new Vector2(80, 80);
            d.Polygon(GearOutline(c, 74, 56, 8), Ink.Hex(0xD8DCE8), Ink.Outline, 7f);
            d.Disc(c, 26, Ink.Hex(0x3A4258), 7f);
        });
        shelf["ui/loading_backdrop"] = LoadingBackdrop;
        shelf["ui/loading_bar_back"] = () => Nine("ui/loading_bar_back", new Vector2(300, 70), 32, d => d.Slab(new(5, 5), new(295, 65), 28, Ink.Hex(0x2A2248), 6f));
        shelf["ui/loading_bar_fill"] = () => Nine("ui/loading_bar_fill", new Vector2(300, 54), 24, d => d.VerticalGradient(new(0, 0), new(300, 54), Ink.Hex(0xE8962A), Ink.Hex(0xFFE07A), 24));
        shelf["ui/ad_frame"] = () => Nine("ui/ad_frame", new Vector2(400, 400), 70, d =>
        {
            d.Slab(new(8, 8), new(392, 392), 50, Ink.Hex(0x2A2248), 8f);
            d.RoundedRect(new(40, 40), new(360, 360), 30, Ink.Hex(0x3E3470));
        });
        shelf["ui/ad_frame_rewarded"] = () => Nine("ui/ad_frame_rewarded", new Vector2(400, 400), 70, d =>
        {
            d.Slab(new(8, 8), new(392, 392), 50, Ink.Gold, 8f);
            d.RoundedRect(new(40, 40), new(360, 360), 30, Ink.Hex(0x3E3470));
        });
        shelf["ui/ad_banner"] = () => Nine("ui/ad_banner", new Vector2(400, 120), 40, d => d.Slab(new(4, 4), new(396, 116), 20, Ink.Hex(0x20263A), 5f));
        shelf["ui/ad_play"] = () => Make("ui/ad_play", new Vector2(120, 120), d =>
        {
            d.Disc(new(60, 60), 52, Warm, 6f);
            // The triangle's corners average to (60, 60), the disc's centre, so it looks balanced
            // although its bounding box sits to the right.
            d.Polygon([new(45, 32), new(90, 60), new(45, 88)], Ink.White);
        });
        for (var i = 0; i < MultiplierColors.Length; i++)
        {
            // The delegate runs after the loop has ended, so it needs its own name and colour.
            // Capturing i would make it read the final value, 5, which is past the end of the five
            // colours. Names count from 1: colour 0 becomes "ui/multiplier_segment_1".
            var name = $"ui/multiplier_segment_{i + 1}";
            var color = MultiplierColors[i];
            shelf[name] = () => Nine(name, new Vector2(120, 90), 24, d => d.Slab(new(4, 4), new(116, 86), 20, color, 5f));
        }
        shelf["ui/multiplier_pointer"] = () => Make("ui/multiplier_pointer", new Vector2(80, 110), d => d.Polygon([new(40, 4), new(76, 70), new(40, 106), new(4, 70)], Ink.White, Ink.Outline, 7f));
    }

    /// <summary>The multiplier bar from the edges (small) to the middle (big): green, yellow, orange, red.</summary>
    public static readonly Color[] MultiplierColors = [Ink.Hex(0x4CC26A), Ink.Hex(0xB8D84A), Ink.Hex(0xFFD23F), Ink.Hex(0xFF9A3C), Ink.Hex(0xE8463A)];

    /// <summary>Wedge colours of the spin wheel, clockwise from the top.</summary>
    public static readonly Color[] WheelColors = [Ink.Hex(0xFF6B6B), Ink.Hex(0xFFD23F), Ink.Hex(0x4CC26A), Ink.Hex(0x3F8FE0), Ink.Hex(0xB070D8), Ink.Hex(0xFF9A3C), Ink.Hex(0x2EC4B6), Ink.Hex(0xF58FC2)];

    private static Sprite SpinWheel() => Make("ui/wheel", new Vector2(720, 720), d =>
    {
        var c = new Vector2(360, 360);
        d.Ellipse(c, new Vector2(356), Ink.Outline);
        d.Ellipse(c, new Vector2(346), Ink.Hex(0xC98A2A));
        var n = WheelColors.Length;
        for (var i = 0; i < n; i++)
        {
            // Half a wedge is taken off so that the first one is centred on the top, and
            // subtracting as i grows goes clockwise. With 8 colours a wedge is 45 degrees: wedge 0
            // spans 67.5 to 112.5 and wedge 1 spans 22.5 to 67.5.
            var from = MathF.PI / 2f - (i + 0.5f) * MathF.Tau / n;
            d.Polygon(DrawingKit.Wedge(c, 310, from, from + MathF.Tau / n, 12), WheelColors[i], Ink.Outline, 6f);
        }
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16;
            // Dots of radius 10 at distance 328 cover 318 to 338, between the wedges' edge at 310
            // and the gold rim's at 346. With 8 wedges the white dots fall on wedge centres and
            // the gold ones on the borders.
            d.Ellipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 328, new Vector2(10), i % 2 == 0 ? Ink.White : Ink.Gold);
        }
        d.Disc(c, 60, Ink.Gold, 8f);
    });

    /// <summary>A cog's rim: each tooth is a flat-topped step between the root and the tip radius.</summary>
    private static Vector2[] GearOutline(Vector2 c, float tip, float root, int teeth)
    {
        var points = new Vector2[teeth * 4];
        var step = MathF.Tau / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            // Four points a tooth, in rising angle: up from the root, across the tip, down again.
            // With 8 teeth a step is 45 degrees, so tooth 0 has points at 0, 8.1, 22.5 and 30.6
            // degrees, and the straight line on to 45 is the gap.
            points[i * 4] = c + Polar(a, root);
            points[i * 4 + 1] = c + Polar(a + step * 0.18f, tip);
            points[i * 4 + 2] = c + Polar(a + step * 0.5f, tip);
            points[i * 4 + 3] = c + Polar(a + step * 0.68f, root);
        }
        return points;
    }

    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static Sprite LoadingBackdrop() => Make("ui/loading_backdrop", new Vector2(540, 960), d =>
    {
        d.VerticalGradient(new(0, 0), new(540, 960), Ink.Hex(0x3A2A7A), Ink.Hex(0x7A5AD0));
        for (var i = 0; i < 24; i++)
        {
            // Multiplying and wrapping scatters the dots while giving the same picture on every
            // run. For i = 5, x is 685 % 540 = 145 and y is 300 + 1255 % 660 = 895; y stays within
            // 300 to 959.
            var x = (i * 137) % 540;
            var y = 300 + (i * 251) % 660;
            d.Ellipse(new(x, y), new(3 + i % 3), Ink.White.WithAlpha(0.7f));
        }
        // The ground arches from y 180 at the sides to 245 in the middle. It is drawn before the
        // tower, whose foot at y 150 therefore stands in front of it.
        d.Polygon([new(0, 0), new(540, 0), new(540, 180), new(400, 230), new(270, 245), new(140, 230), new(0, 180)], Ink.Hex(0x2A1E5A));
        // A tower silhouette with a lit window, the game's own emblem.
        d.Slab(new(210, 150), new(330, 470), 16, Ink.Hex(0x5A4A9A), 6f);
        d.Polygon([new(195, 470), new(345, 470), new(270, 580)], Ink.Hex(0xE8463A), Ink.Outline, 6f);
        d.RoundedRect(new(250, 360), new(290, 420), 14, Ink.Hex(0xFFD35A), Ink.Outline, 5f);
    });

    /// <summary>
    /// The shaded plate starts at y 2 and the face at y 22, so 20 pixels of plate remain visible as
    /// the button's lower edge. Both corners end at 50, within the border of 60.
    /// </summary>
    private static Sprite Button(string name, Color color) => Nine(name, new Vector2(360, 150), 60, d =>
    {
        d.RoundedRect(new(4, 2), new(356, 124), 46, Ink.Shade(color, 0.5f), Ink.Outline, 6f);
        d.Slab(new(6, 22), new(354, 146), 44, color, 6f);
    });

    /// <summary>
    /// The border of 0 is unused because explicit borders are passed. The left one is 130 wide to
    /// hold the icon, whose coin reaches x 108, so only the bar between x 130 and 290 stretches
    /// sideways.
    /// </summary>
    private static Sprite Counter(string name, Action<VectorDrawing> icon) => Nine(name, new Vector2(340, 120), 0, d =>
    {
        d.Slab(new(50, 18), new(334, 102), 40, Ink.Hex(0x2A2248), 6f);
        icon(d);
    }, new Borders(130, 40, 50, 40));

    /// <summary>
    /// The knob sits 46 pixels left or right of the centre at x 100, which leaves 8 pixels to the
    /// track's end in both states. Only the knob's place and the track's colour change.
    /// </summary>
    private static Sprite Switch(string name, bool on) => Make(name, new Vector2(200, 110), d =>
    {
        d.Slab(new(8, 10), new(192, 100), 45, on ? Primary : Ink.Hex(0x9A9AA8), 6f);
        d.Disc(new(on ? 146 : 54, 56), 38, Ink.White, 6f);
    });

    // Painted when first drawn: a sprite's size and borders are all that layout and the headless host need.
    internal static Sprite Make(string name, Vector2 size, Action<VectorDrawing> paint, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        Sprite.FromDrawing(name, VectorDrawing.Deferred(name, size, paint), pixelsPerUnit, pivot);

    /// <summary>
    /// Uses the one border width on all four sides unless borders is given, which then wins.
    /// Painting is deferred as in Make, so the size and borders are known before anything is drawn.
    /// </summary>
    private static Sprite Nine(string name, Vector2 size, float border, Action<VectorDrawing> paint, Borders? borders = null) =>
        Sprite.FromDrawing(name, VectorDrawing.Deferred(name, size, paint), 100f, null, borders ?? Borders.All(border));
}
