using System.Numerics;
using Platform.Graphics;
using static Brim.Art.UiPalette;

/// <summary>The meta screens' own palette and vector pictures: panels, button faces, badges and the wheel.</summary>
public static class MetaArt
{
    public static readonly Color Night = Color.FromHex(0x1C2240);
    public static readonly Color Mint = Color.FromHex(0x3DD68C);
    public static readonly Color Slate = Color.FromHex(0x56607A);

    private static readonly Dictionary<Brim.Art.PictureKey, Sprite> Cache = new();

    /// <summary>A framed card with a shaded body, nine-sliced.</summary>
    public static Sprite Panel(Color body) => Brim.Art.KitArt.Panel(body, body * new Color(0.45f, 0.45f, 0.55f), 0.1f);

    /// <summary>A round badge, for notice dots and round buttons.</summary>
    public static Sprite Disc(Color color) => Cached(new Brim.Art.PictureKey("disc", color), static key =>
    {
        var color = key.First;
        var d = new VectorDrawing("disc", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 50), new Vector2(50, 50), color * new Color(0.55f, 0.55f, 0.6f))
            .Ellipse(new Vector2(50, 53), new Vector2(43, 43), color)
            .Ellipse(new Vector2(36, 70), new Vector2(14, 9), Color.White.WithAlpha(0.35f));
        return Sprite.FromDrawing("disc", d);
    });

    /// <summary>A tick mark.</summary>
    public static Sprite Tick() => Cached("tick", () =>
        Sprite.FromDrawing("tick", new VectorDrawing("tick", new Vector2(100, 100)).Stroke(new[] { new Vector2(14, 50), new Vector2(40, 22), new Vector2(88, 82) }, 16, Mint)));

    /// <summary>A padlock, for locked cards.</summary>
    public static Sprite Lock() => Cached("lock", () =>
    {
        var d = new VectorDrawing("lock", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 62), new Vector2(24, 26), Color.Clear, Slate, 10)
            .RoundedRect(new Vector2(18, 6), new Vector2(82, 60), 10, Gold, Ink, 4)
            .Ellipse(new Vector2(50, 34), new Vector2(8, 8), Ink);
        return Sprite.FromDrawing("lock", d);
    });

    /// <summary>The spin wheel: eight alternating slices with a rim; slice i is centred at 45·i degrees clockwise from the top.</summary>
    public static Sprite Wheel() => Cached("wheel", () =>
    {
        var d = new VectorDrawing("wheel", new Vector2(400, 400)).Ellipse(new Vector2(200, 200), new Vector2(200, 200), Ink);
        Color[] colors = { Coral, Gold, Teal, Plum, Sky, Mint, Coral * new Color(0.8f, 0.8f, 0.8f), Gold * new Color(0.85f, 0.85f, 0.85f) };
        for (var i = 0; i < 8; i++)
        {
            var pts = new Vector2[10];
            pts[0] = new Vector2(200, 200);
            for (var k = 0; k < 9; k++)
            {
                var a = (90f - 45f * i + 22.5f - 45f * k / 8f) * MathF.PI / 180f;
                pts[k + 1] = new Vector2(200, 200) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 184f;
            }
            d.Polygon(pts, colors[i]);
        }
        d.Ellipse(new Vector2(200, 200), new Vector2(34, 34), Cream, Ink, 6);
        return Sprite.FromDrawing("wheel", d);
    });

    /// <summary>The wheel's pointer, pointing down.</summary>
    public static Sprite Pointer() => Cached("pointer", () =>
        Sprite.FromDrawing("pointer", new VectorDrawing("pointer", new Vector2(80, 100))
            .Polygon(new[] { new Vector2(40, 0), new Vector2(78, 70), new Vector2(40, 100), new Vector2(2, 70) }, Coral, Cream, 5)));

    /// <summary>A builder's hammer standing on its handle, for the castle's build animation.</summary>
    public static Sprite Hammer() => Cached("hammer", () =>
    {
        var d = new VectorDrawing("hammer", new Vector2(120, 120))
            .RoundedRect(new Vector2(51, 4), new Vector2(69, 86), 8, Color.FromHex(0xB5793A), Ink, 4)
            .RoundedRect(new Vector2(12, 80), new Vector2(108, 116), 8, Slate * new Color(1.4f, 1.4f, 1.4f), Ink, 4)
            .RoundedRect(new Vector2(12, 80), new Vector2(28, 116), 4, Cream * new Color(0.85f, 0.85f, 0.9f), Ink, 4);
        return Sprite.FromDrawing("hammer", d);
    });

    /// <summary>A gift box, for the lucky-prize lids.</summary>
    public static Sprite Gift() => Cached("gift", () =>
    {
        var d = new VectorDrawing("gift", new Vector2(120, 120))
            .RoundedRect(new Vector2(6, 6), new Vector2(114, 96), 12, Plum, Ink, 4)
            .RoundedRect(new Vector2(0, 80), new Vector2(120, 108), 8, Plum * new Color(1.2f, 1.2f, 1.2f), Ink, 4)
            .RoundedRect(new Vector2(50, 6), new Vector2(70, 108), 2, Gold)
            .Ellipse(new Vector2(44, 112), new Vector2(14, 8), Gold, Ink, 3)
            .Ellipse(new Vector2(76, 112), new Vector2(14, 8), Gold, Ink, 3);
        return Sprite.FromDrawing("gift", d);
    });

    // Screens ask for their pictures every time they are built; asking again finds the painted one without allocating.
    private static Sprite Cached(Brim.Art.PictureKey key, Func<Brim.Art.PictureKey, Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite)) Cache[key] = sprite = make(key);
            return sprite;
        }
    }

    private static Sprite Cached(string name, Func<Sprite> make)
    {
        lock (Cache)
        {
            var key = new Brim.Art.PictureKey(name);
            if (!Cache.TryGetValue(key, out var sprite)) Cache[key] = sprite = make();
            return sprite;
        }
    }
}
