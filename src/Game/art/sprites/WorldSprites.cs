/*
 * Puts the world pictures on a shelf of factories: one set for each WorldTheme in All, then three
 * pictures that belong to no theme. Register stores delegates that capture their theme, and the
 * paint methods take colours from it when they run. Plain pictures go through UiKitSprites.Make
 * and are painted on first drawing, while stretchable ones go through the local Nine, which paints
 * as soon as its factory is called. Pixels count upwards from the bottom left, and painting runs
 * from back to front.
 */
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The level's world: for each theme a backdrop (sky, top ground, bottom ground, which the backdrop code
/// stretches over four screen widths), a tower frame, floor frames each furnished differently so floors vary, and a roof; plus
/// the floor glow, the drag marker and the hero's own floor. 100 pixels to a world unit.
/// </summary>
public static class WorldSprites
{
    /// <summary>
    /// Keys join the theme's prefix and a part name, such as "world/meadow_tower_roof", so a theme
    /// added to WorldTheme.All gets a full set with no change here.
    /// </summary>
    public static void Register(IDictionary<string, Func<Sprite>> shelf)
    {
        foreach (var t in WorldTheme.All)
        {
            var theme = t;
            shelf[$"{t.Prefix}_background"] = () => Background(theme);
            shelf[$"{t.Prefix}_top_ground"] = () => Make($"{theme.Prefix}_top_ground", new Vector2(563, 100), d => TopGround(d, theme));
            shelf[$"{t.Prefix}_bottom_ground"] = () => Make($"{theme.Prefix}_bottom_ground", new Vector2(563, 400), d => BottomGround(d, theme));
            shelf[$"{t.Prefix}_tower_frame"] = () => Nine($"{theme.Prefix}_tower_frame", new Vector2(300, 300), new Borders(60, 60, 60, 60), d => TowerFrame(d, theme));
            // The pivot is the middle of the bottom edge, so the roof is placed by its base.
            shelf[$"{t.Prefix}_tower_roof"] = () => Make($"{theme.Prefix}_tower_roof", new Vector2(320, 200), d => Roof(d, theme), new Vector2(0.5f, 0f));
            for (var v = 1; v <= RoomProps.Arrangements; v++)
            {
                // The copy is needed: a for loop has a single v, and delegates run later would all
                // see its final value. Floor names count from 1, whereas Floor passes variant - 1
                // to RoomProps.Furnish, which is given indices from 0.
                var variant = v;
                shelf[$"{t.Prefix}_floor_{v}"] = () => Nine($"{theme.Prefix}_floor_{variant}", new Vector2(240, 130), new Borders(40, 30, 40, 30), d => Floor(d, theme, variant));
            }
        }
        shelf["world/floor_glow"] = () => Nine("world/floor_glow", new Vector2(240, 130), new Borders(40, 40, 40, 40), d =>
        {
            d.RoundedRect(new(0, 0), new(240, 130), 30, Ink.Hex(0xFFF3B0).WithAlpha(0.35f));
            // The clear fill leaves the pale wash beneath visible and adds only the bright rim.
            // Its corners end at 32, inside the border of 40.
            d.RoundedRect(new(6, 6), new(234, 124), 26, Color.Clear, Ink.Hex(0xFFE37A), 10f);
        });
        shelf["world/drag_marker"] = () => Make("world/drag_marker", new Vector2(140, 80), d =>
        {
            d.Ellipse(new(70, 40), new(64, 30), Ink.White.WithAlpha(0.3f), Ink.White, 6f);
            // An arrow pointing down: its tip is at y 14, the head is widest at y 44 and the shaft
            // ends at y 70.
            d.Polygon([new(70, 14), new(92, 44), new(78, 44), new(78, 70), new(62, 70), new(62, 44), new(48, 44)], Ink.Gold, Ink.Outline, 5f);
        });
        shelf["world/hero_floor"] = () => Nine("world/hero_floor", new Vector2(240, 130), new Borders(40, 30, 40, 30), HeroFloor);
    }

    /// <summary>
    /// The hero's own room, in his colours: a warm lamplit wall over a blue wainscot, a gold-trimmed plank, and
    /// his red pennant with the lantern on it hung right of where he stands, so he never hides it.
    /// </summary>
    private static void HeroFloor(VectorDrawing d)
    {
        // The size, borders, outer slab and plank height match those of Floor, so this room lines
        // up with ordinary floors; keep the two in step.
        var blue = Ink.Hex(0x3F8FE0);
        var gold = Ink.Hex(0xFFD35A);
        var red = Ink.Hex(0xE2513B);
        d.Slab(new(4, 4), new(236, 126), 10, Ink.Shade(blue, 0.2f), 6f);
        d.VerticalGradient(new(18, 24), new(222, 112), Ink.Hex(0xE8C89A), Ink.Hex(0xFFE8C0), 8);
        d.RoundedRect(new(18, 24), new(222, 50), 4, Ink.Shade(blue, 0.1f));
        // Seven grooves, at x 40 to 220, kept between y 26 and 48 so that they stay inside the
        // blue panel.
        for (var x = 40; x < 222; x += 30) d.Stroke([new(x, 26), new(x, 48)], 2f, Ink.Shade(blue, 0.35f));
        d.Stroke([new(18, 50), new(222, 50)], 3f, gold);
        // The glow goes on the wall before the pennant, so that it lights the wall behind the
        // flag. Rod, flag and lantern are all centred on x 150 like the glow, and have to be moved
        // together.
        d.Ellipse(new(150, 88), new(46, 30), gold.WithAlpha(0.25f));
        // The pennant: a rod, a swallow-tailed flag, the lantern in gold.
        d.RoundedRect(new(118, 106), new(182, 112), 2, Ink.Hex(0x8A4B2A), Ink.Outline, 3f);
        d.Polygon([new(124, 106), new(176, 106), new(176, 62), new(150, 74), new(124, 62)], red, Ink.Outline, 4f);
        d.Stroke([new(128, 100), new(172, 100)], 3f, gold);
        d.Stroke([new(150, 97), new(150, 92)], 2.5f, Ink.Outline);
        d.RoundedRect(new(143, 78), new(157, 92), 3, gold, Ink.Outline, 3f);
        d.Ellipse(new(150, 85), new(3.5f, 4.5f), Ink.White.WithAlpha(0.9f));
        d.Polygon([new(141, 92), new(159, 92), new(150, 97)], Ink.Hex(0x8A4B2A), Ink.Outline, 2f);
        // The plank comes after the wall and panel, so its top at y 24 meets their lower edge with
        // no gap.
        d.Slab(new(4, 4), new(236, 24), 6, Ink.Hex(0x8A4B2A), 5f);
        d.Stroke([new(12, 22), new(228, 22)], 3f, gold);
    }

    /// <summary>
    /// The order gives depth: sky, then stars or clouds, sun or moon, far hills, near hills, and
    /// snow last so that it falls in front of everything. Far hills keep between y 380 and 530 and
    /// near ones between 260 and 380, so the near range cannot hide the far one completely.
    /// </summary>
    private static Sprite Background(WorldTheme t) => Make($"{t.Prefix}_background", new Vector2(563, 1000), d =>
    {
        d.VerticalGradient(new(0, 0), new(563, 1000), Ink.Hex(t.SkyBottom), Ink.Hex(t.SkyTop));
        if (t.Stars)
            for (var i = 0; i < 30; i++) d.Ellipse(new((i * 149) % 563, 520 + (i * 97) % 470), new(2 + i % 3), Ink.White.WithAlpha(0.8f));
        else
            foreach (var (x, y, s) in new[] { (90f, 820f, 1f), (380f, 900f, 0.8f), (470f, 700f, 0.6f) }) Cloud(d, new Vector2(x, y), s);
        d.Ellipse(new(t.Stars ? 430 : 120, 900), new(50), Ink.Hex(t.Stars ? 0xFFE8C8u : 0xFFF3B0u).WithAlpha(0.9f));
        Hills(d, 380, 150, Ink.Hex(t.FarHills), 3);
        Hills(d, 260, 120, Ink.Hex(t.NearHills), 5);
        if (t.Snow) for (var i = 0; i < 40; i++) d.Ellipse(new((i * 131) % 563, (i * 223) % 1000), new(3), Ink.White.WithAlpha(0.8f));
    });

    /// <summary>
    /// Three overlapping puffs around c. Offsets and radii are both multiplied by s, so the cloud
    /// keeps its shape at any scale.
    /// </summary>
    private static void Cloud(VectorDrawing d, Vector2 c, float s)
    {
        d.Ellipse(c + new Vector2(0, 0), new Vector2(70, 32) * s, Ink.White.WithAlpha(0.9f));
        d.Ellipse(c + new Vector2(-40, 10) * s, new Vector2(40, 30) * s, Ink.White.WithAlpha(0.9f));
        d.Ellipse(c + new Vector2(30, 22) * s, new Vector2(46, 38) * s, Ink.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// The crest runs between baseY and baseY + height. At both edges the sine is zero, so the line
    /// meets at baseY + height / 2, which is y 455 for the far hills; a fractional number of bumps
    /// would break that match.
    /// </summary>
    private static void Hills(VectorDrawing d, float baseY, float height, Color color, int bumps)
    {
        // Whole waves across the width, so the picture tiles side by side without a seam.
        var pts = new List<Vector2> { new(0, 0) };
        // Inclusive, so that the 49th point lands exactly on x 563. The corners at y 0 before and
        // after the loop close the shape along the bottom.
        for (var i = 0; i <= 48; i++)
        {
            var x = 563f * i / 48;
            pts.Add(new Vector2(x, baseY + height * 0.5f * (1 + MathF.Sin(x / 563f * MathF.Tau * bumps))));
        }
        pts.Add(new Vector2(563, 0));
        d.Polygon(pts.ToArray(), color);
    }

    private static void TopGround(VectorDrawing d, WorldTheme t)
    {
        d.VerticalGradient(new(0, 0), new(563, 80), Ink.Shade(Ink.Hex(t.Soil), 0.1f), Ink.Hex(t.Soil));
        d.VerticalGradient(new(0, 60), new(563, 100), Ink.Shade(Ink.Hex(t.Grass), 0.2f), Ink.Light(Ink.Hex(t.Grass), 0.2f));
        // Tufts are 44 wide and set 40 apart, so they overlap by 4 and the grass hangs over the
        // soil in an unbroken edge. The loop runs to x 560 so that the last one covers the right
        // border.
        for (var x = 0; x < 563; x += 40) d.Ellipse(new(x + 20, 62), new(22, 10), Ink.Hex(t.Grass));
        d.Stroke([new(0, 98), new(563, 98)], 5f, Ink.Outline);
    }

    private static void BottomGround(VectorDrawing d, WorldTheme t)
    {
        d.VerticalGradient(new(0, 0), new(563, 400), Ink.Shade(Ink.Hex(t.Soil), 0.45f), Ink.Shade(Ink.Hex(t.Soil), 0.1f));
        for (var i = 0; i < 14; i++)
        {
            // Centres stay within x 40 to 522 and y 30 to 369, and the radii reach at most 36 by
            // 18, so no stone is cut by the picture's edge. Stone 7 lies at (285, 313) with radii
            // 36 by 14.
            var c = new Vector2(40 + (i * 173) % 483, 30 + (i * 89) % 340);
            d.Ellipse(c, new Vector2(18 + i % 4 * 6, 10 + i % 3 * 4), Ink.Hex(t.Stone).WithAlpha(0.7f), Ink.Outline.WithAlpha(0.6f), 3f);
        }
    }

    private static void TowerFrame(VectorDrawing d, WorldTheme t)
    {
        var stone = Ink.Hex(t.Stone);
        d.Slab(new(6, 6), new(294, 294), 18, Ink.Shade(stone, 0.35f), 8f);
        d.RoundedRect(new(26, 26), new(274, 274), 10, Ink.Shade(stone, 0.5f));
        // The posts cover x 6 to 48 and 252 to 294, inside the 60 pixel side borders, so they keep
        // their width when the frame is widened. They are drawn last to overlap the inner wall's
        // edges.
        foreach (var x in new[] { 6f, 252f }) d.Slab(new(x, 6), new(x + 42, 294), 8, stone, 6f);
    }

    private static void Roof(VectorDrawing d, WorldTheme t)
    {
        var roof = Ink.Hex(t.Roof);
        d.Slab(new(10, 0), new(310, 40), 8, Ink.Hex(t.Stone), 6f);
        // Five battlements, 36 wide with gaps of 20. They start at y 36, slightly inside the base,
        // and the cone drawn next covers their tops from y 66.
        for (var x = 20; x < 300; x += 56) d.Slab(new(x, 36), new(x + 36, 70), 4, Ink.Hex(t.Stone), 5f);
        d.Polygon([new(60, 66), new(260, 66), new(160, 190)], roof, Ink.Outline, 6f);
        d.Polygon([new(160, 176), new(160, 150), new(250, 70), new(230, 70)], Ink.Light(roof, 0.25f));
        d.RoundedRect(new(157, 186), new(163, 200), 2, Ink.Outline);
    }

    private static void Floor(VectorDrawing d, WorldTheme t, int variant)
    {
        var stone = Ink.Hex(t.Stone);
        var trim = Ink.Hex(t.Trim);
        d.Slab(new(4, 4), new(236, 126), 10, Ink.Shade(stone, 0.25f), 6f);
        d.RoundedRect(new(18, 24), new(222, 112), 8, Ink.Shade(stone, 0.55f));
        // Faint courses of stone on the back wall, staggered row by row.
        var mortar = Ink.Shade(stone, 0.68f).WithAlpha(0.6f);
        for (var row = 0; row < 3; row++)
        {
            var y = 24 + 29 * (row + 1);
            if (row < 2) d.Stroke([new(20, y), new(220, y)], 2f, mortar);
            // Joints start at x 48 in even rows and 78 in the odd one, half of the 60 pixel
            // spacing, which gives the brick pattern. The rows end at y 53, 82 and 111; the last
            // is the top of the wall and gets no horizontal line.
            for (var x = 48 + row % 2 * 30; x < 215; x += 60) d.Stroke([new(x, y - 29), new(x, Math.Min(y, 111))], 2f, mortar);
        }
        d.Slab(new(4, 4), new(236, 24), 6, trim, 5f);
        // Furniture comes last, so it stands in front of both the wall and the plank.
        RoomProps.Furnish(d, t, variant - 1);
    }

    /// <summary>A layered fir tree standing at <paramref name="foot"/>.</summary>
    public static void Pine(VectorDrawing d, Vector2 foot, float height, Color color)
    {
        d.RoundedRect(foot + new Vector2(-6, 0), foot + new Vector2(6, height * 0.2f), 3, Ink.Hex(0x6B3E26), Ink.Outline, 4f);
        for (var i = 0; i < 3; i++)
        {
            // Each tier starts a quarter of the height above the last, is narrower and covers the
            // tip below it. For a height of 100 the tiers span 15 to 55, 40 to 80 and 65 to 105,
            // so the tree ends 5% above the height asked for.
            var y = foot.Y + height * (0.15f + i * 0.25f);
            var w = height * (0.36f - i * 0.08f);
            d.Polygon([new(foot.X - w, y), new(foot.X + w, y), new(foot.X, y + height * 0.4f)], i == 2 ? Ink.Light(color, 0.15f) : color, Ink.Outline, 4f);
        }
    }

    private static Sprite Make(string name, Vector2 size, Action<VectorDrawing> paint, Vector2? pivot = null) =>
        UiKitSprites.Make(name, size, paint, 100f, pivot);

    /// <summary>
    /// Runs paint at once, so the cost of drawing falls on the first call of the factory and not on
    /// the first frame that shows the sprite.
    /// </summary>
    private static Sprite Nine(string name, Vector2 size, Borders borders, Action<VectorDrawing> paint)
    {
        var d = new VectorDrawing(name, size);
        paint(d);
        return Sprite.FromDrawing(name, d, 100f, null, borders);
    }
}
