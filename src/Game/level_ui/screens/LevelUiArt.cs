using System.Collections.Concurrent;
using System.Numerics;
using Platform.Graphics;
using static Brim.Art.UiPalette;

/// <summary>
/// The pictures of the level's screens, drawn as vector shapes: round faces, the button icons, advert
/// badge, the default weapon, the warning frame and sign. Made once and shared. Button faces, cards,
/// the coin and the key are the interface kit's (<c>Brim.Art.KitArt</c>).
/// </summary>
public static class LevelUiArt
{
    public static readonly Color Leaf = Color.FromHex(0x6BCB77);
    public static readonly Color Alarm = Color.FromHex(0xE63946);
    /// <summary>The warning of a big level: amber, a heads-up rather than an error.</summary>
    public static readonly Color Amber = Color.FromHex(0xFFA62B);

    // Shared by every engine: each picture is the same wherever it is drawn.
    private static readonly ConcurrentDictionary<Brim.Art.PictureKey, Sprite> Made = new();

    // Screens ask for their pictures every time they are built; asking again finds the painted one without allocating.
    private static Sprite Once(Brim.Art.PictureKey key, Func<Brim.Art.PictureKey, Sprite> make) => Made.TryGetValue(key, out var made) ? made : Made.GetOrAdd(key, make);

    private static Sprite Once(string name, Func<Sprite> make) =>
        Made.TryGetValue(new Brim.Art.PictureKey(name), out var made) ? made : Made.GetOrAdd(new Brim.Art.PictureKey(name), static (_, m) => m(), make);

    /// <summary>A round button face.</summary>
    public static Sprite RoundFace(Color color) => Once(new Brim.Art.PictureKey("round", color), static key =>
    {
        var color = key.First;
        var d = new VectorDrawing("round", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 50), new Vector2(50, 50), color * new Color(0.55f, 0.55f, 0.6f))
            .Ellipse(new Vector2(50, 54), new Vector2(45, 44), color)
            .Ellipse(new Vector2(50, 76), new Vector2(28, 12), Color.White.WithAlpha(0.25f));
        return Sprite.FromDrawing("round", d);
    });

    public static Sprite Home() => Once("home", () =>
    {
        var d = new VectorDrawing("home", new Vector2(100, 100))
            .Polygon(new[] { new Vector2(50, 90), new Vector2(92, 52), new Vector2(8, 52) }, Cream, Ink, 4)
            .RoundedRect(new Vector2(20, 10), new Vector2(80, 56), 6, Cream, Ink, 4)
            .RoundedRect(new Vector2(41, 10), new Vector2(59, 38), 4, Coral);
        return Sprite.FromDrawing("home", d);
    });

    public static Sprite Replay() => Once("replay", () =>
    {
        var arc = new Vector2[20];
        for (var i = 0; i < arc.Length; i++)
        {
            var a = MathF.PI * 0.35f + i * (MathF.PI * 1.6f / (arc.Length - 1));
            arc[i] = new Vector2(50 + MathF.Cos(a) * 32, 50 + MathF.Sin(a) * 32);
        }
        var tip = arc[^1];
        var d = new VectorDrawing("replay", new Vector2(100, 100))
            .Stroke(arc, 12, Cream)
            .Polygon(new[] { tip + new Vector2(-16, 6), tip + new Vector2(14, 14), tip + new Vector2(6, -18) }, Cream);
        return Sprite.FromDrawing("replay", d);
    });

    public static Sprite Skip() => Once("skip", () =>
    {
        var d = new VectorDrawing("skip", new Vector2(100, 100))
            .Polygon(new[] { new Vector2(14, 20), new Vector2(50, 50), new Vector2(14, 80) }, Cream)
            .Polygon(new[] { new Vector2(46, 20), new Vector2(82, 50), new Vector2(46, 80) }, Cream)
            .RoundedRect(new Vector2(80, 20), new Vector2(90, 80), 3, Cream);
        return Sprite.FromDrawing("skip", d);
    });

    public static Sprite Castle() => Once("castle", () =>
    {
        var wall = new[]
        {
            new Vector2(10, 6), new Vector2(90, 6), new Vector2(90, 78), new Vector2(76, 78), new Vector2(76, 66), new Vector2(64, 66),
            new Vector2(64, 78), new Vector2(56, 78), new Vector2(56, 88), new Vector2(44, 88), new Vector2(44, 78), new Vector2(36, 78),
            new Vector2(36, 66), new Vector2(24, 66), new Vector2(24, 78), new Vector2(10, 78),
        };
        var d = new VectorDrawing("castle", new Vector2(100, 100))
            .Polygon(wall, Cream, Ink, 4)
            .RoundedRect(new Vector2(40, 6), new Vector2(60, 40), 9, Ink)
            .RoundedRect(new Vector2(20, 44), new Vector2(30, 56), 2, Ink)
            .RoundedRect(new Vector2(70, 44), new Vector2(80, 56), 2, Ink)
            .Polygon(new[] { new Vector2(50, 88), new Vector2(50, 99), new Vector2(66, 94) }, Coral);
        return Sprite.FromDrawing("castle", d);
    });

    /// <summary>The advert badge: a play mark on a small gold tag.</summary>
    public static Sprite AdBadge() => Once("ad", () =>
    {
        var d = new VectorDrawing("ad", new Vector2(100, 80))
            .RoundedRect(new Vector2(0, 0), new Vector2(100, 80), 18, Gold, Ink, 5)
            .Polygon(new[] { new Vector2(36, 18), new Vector2(72, 40), new Vector2(36, 62) }, Ink);
        return Sprite.FromDrawing("ad", d);
    });

    /// <summary>The weapon bar's own picture, shown when the offered weapon has no icon of its own.</summary>
    public static Sprite Sword() => Once("sword", () =>
    {
        var d = new VectorDrawing("sword", new Vector2(100, 100))
            .Polygon(new[] { new Vector2(82, 92), new Vector2(92, 82), new Vector2(38, 28), new Vector2(28, 38) }, Color.FromHex(0xDDE6F0), Ink, 3)
            .Stroke(new[] { new Vector2(18, 42), new Vector2(42, 18) }, 10, Gold)
            .Stroke(new[] { new Vector2(30, 30), new Vector2(12, 12) }, 10, Color.FromHex(0x8A5A3C))
            .Ellipse(new Vector2(10, 10), new Vector2(7, 7), Gold);
        return Sprite.FromDrawing("sword", d);
    });

    /// <summary>An amber glow along the four edges, nine-sliced so the middle stays clear.</summary>
    public static Sprite WarningFrame() => Once("warnframe", () =>
    {
        var d = new VectorDrawing("warnframe", new Vector2(120, 120))
            .Stroke(VectorDrawing.RoundedRectPoints(new Vector2(6, 6), new Vector2(114, 114), 10), 10, Amber.WithAlpha(0.7f), closed: true)
            .Stroke(VectorDrawing.RoundedRectPoints(new Vector2(18, 18), new Vector2(102, 102), 8), 10, Amber.WithAlpha(0.25f), closed: true);
        return Sprite.FromDrawing("warnframe", d, border: Borders.All(40));
    });

    /// <summary>The sign of a big level: a tall tower on an amber disc, with a look-out eye in its top.</summary>
    public static Sprite WarningSign() => Once("warnsign", () =>
    {
        var d = new VectorDrawing("warnsign", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 50), new Vector2(48, 48), Amber, Ink, 5)
            // The tower: battlements, a tall body and a door.
            .RoundedRect(new Vector2(34, 14), new Vector2(66, 70), 3, Cream, Ink, 3)
            .RoundedRect(new Vector2(30, 66), new Vector2(70, 78), 2, Cream, Ink, 3)
            .RoundedRect(new Vector2(30, 78), new Vector2(38, 86), 1, Cream, Ink, 3)
            .RoundedRect(new Vector2(46, 78), new Vector2(54, 86), 1, Cream, Ink, 3)
            .RoundedRect(new Vector2(62, 78), new Vector2(70, 86), 1, Cream, Ink, 3)
            .RoundedRect(new Vector2(44, 14), new Vector2(56, 28), 5, Ink)
            // The eye in the window.
            .Ellipse(new Vector2(50, 54), new Vector2(11, 7), Color.White, Ink, 2.5f)
            .Ellipse(new Vector2(50, 54), new Vector2(4, 4), Ink);
        return Sprite.FromDrawing("warnsign", d);
    });

    /// <summary>The defeat card's sign: a red triangle with an exclamation mark.</summary>
    public static Sprite DefeatSign() => Once("defeatsign", () =>
    {
        var d = new VectorDrawing("defeatsign", new Vector2(100, 90))
            .Polygon(new[] { new Vector2(50, 88), new Vector2(98, 4), new Vector2(2, 4) }, Alarm, Cream, 5)
            .RoundedRect(new Vector2(44, 30), new Vector2(56, 68), 5, Cream)
            .Ellipse(new Vector2(50, 18), new Vector2(7, 7), Cream);
        return Sprite.FromDrawing("defeatsign", d);
    });

    /// <summary>The backing of a notice line: a dark, slightly see-through pill with a gold rim, nine-sliced.</summary>
    public static Sprite NoticePill() => Once("noticepill", () =>
    {
        var d = new VectorDrawing("noticepill", new Vector2(120, 120))
            .RoundedRect(new Vector2(0, 0), new Vector2(120, 120), 50, Gold.WithAlpha(0.9f))
            .RoundedRect(new Vector2(5, 5), new Vector2(115, 115), 46, Ink.WithAlpha(0.92f));
        return Sprite.FromDrawing("noticepill", d, border: Borders.All(52));
    });

    /// <summary>One segment of the multiplier track.</summary>
    public static Sprite Segment(Color color) => Once(new Brim.Art.PictureKey("seg", color), static key =>
    {
        var color = key.First;
        var d = new VectorDrawing("segment", new Vector2(60, 60))
            .RoundedRect(new Vector2(0, 0), new Vector2(60, 60), 14, color * new Color(0.7f, 0.7f, 0.75f))
            .RoundedRect(new Vector2(4, 8), new Vector2(56, 56), 12, color);
        return Sprite.FromDrawing("segment", d, border: Borders.All(20));
    });

    /// <summary>The cursor of the multiplier track: an upright bar with a point at each end, nine-sliced to any height.</summary>
    public static Sprite Cursor() => Once("cursor", () =>
    {
        var d = new VectorDrawing("cursor", new Vector2(40, 120))
            .Polygon(new[] { new Vector2(20, 0), new Vector2(40, 24), new Vector2(0, 24) }, Cream, Ink, 3)
            .Polygon(new[] { new Vector2(20, 120), new Vector2(40, 96), new Vector2(0, 96) }, Cream, Ink, 3)
            .RoundedRect(new Vector2(13, 20), new Vector2(27, 100), 5, Cream, Ink, 3);
        return Sprite.FromDrawing("cursor", d, border: new Borders(0, 30, 0, 30));
    });

    public static Sprite Close() => Once("close", () =>
    {
        var d = new VectorDrawing("close", new Vector2(100, 100))
            .Stroke(new[] { new Vector2(22, 22), new Vector2(78, 78) }, 16, Cream)
            .Stroke(new[] { new Vector2(22, 78), new Vector2(78, 22) }, 16, Cream);
        return Sprite.FromDrawing("close", d);
    });

    public static Sprite White() => Once("white", () =>
        Sprite.FromDrawing("white", new VectorDrawing("white", new Vector2(8, 8)).RoundedRect(Vector2.Zero, new Vector2(8, 8), 0, Color.White)));
}
