using System.Collections.Concurrent;
using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The interface kit's pictures that every screen draws alike: button faces, framed cards, stars, the coin and the key.
/// Each is made once per colour and shared by every engine, so a picture is the same wherever it is drawn.
/// </summary>
public static class KitArt
{
    private static readonly ConcurrentDictionary<PictureKey, Sprite> Made = new();

    // Screens ask for their pictures every time they are built; asking again finds the painted one without allocating.
    private static Sprite Once(PictureKey key, Func<PictureKey, Sprite> make) => Made.TryGetValue(key, out var made) ? made : Made.GetOrAdd(key, make);

    private static Sprite Once(string name, Func<Sprite> make) =>
        Made.TryGetValue(new PictureKey(name), out var made) ? made : Made.GetOrAdd(new PictureKey(name), static (_, m) => m(), make);

    /// <summary>A pill-shaped button face with a shine along its top, nine-sliced.</summary>
    public static Sprite ButtonFace(Color color) => Once(new PictureKey("button", color), static key =>
    {
        var color = key.First;
        var d = new VectorDrawing("button", new Vector2(120, 120))
            .RoundedRect(Vector2.Zero, new Vector2(120, 120), 44, color * new Color(0.55f, 0.55f, 0.6f))
            .VerticalGradient(new Vector2(0, 10), new Vector2(120, 120), color * new Color(0.85f, 0.85f, 0.85f), color, 44)
            .RoundedRect(new Vector2(18, 72), new Vector2(102, 104), 16, Color.White.WithAlpha(0.25f));
        return Sprite.FromDrawing("button", d, border: Borders.All(46));
    });

    /// <summary>A framed card: a rim, a shaded body and a lighter inset of <paramref name="shine"/> opacity, with 40 px nine-slice borders.</summary>
    public static Sprite Panel(Color body, Color rim, float shine = 0.12f) => Once(new PictureKey("panel", body, rim, shine), static key =>
    {
        var (body, rim, shine) = (key.First, key.Second, key.Number);
        var d = new VectorDrawing("panel", new Vector2(160, 160))
            .RoundedRect(Vector2.Zero, new Vector2(160, 160), 36, rim)
            .VerticalGradient(new Vector2(8, 8), new Vector2(152, 152), body * new Color(0.8f, 0.8f, 0.85f), body, 30)
            .RoundedRect(new Vector2(22, 22), new Vector2(138, 138), 20, Color.White.WithAlpha(shine));
        return Sprite.FromDrawing("panel", d, border: Borders.All(40));
    });

    /// <summary>A five-pointed star with an outline.</summary>
    public static Sprite Star(Color color) => Once(new PictureKey("star", color), static key =>
        Sprite.FromDrawing("star", new VectorDrawing("star", new Vector2(100, 100)).Polygon(Outlines.Star(new Vector2(50, 48), 48, 20, 5), key.First, UiPalette.Ink, 4)));

    /// <summary>A coin: rim, face and a stamped star.</summary>
    public static Sprite Coin() => Once("coin", () =>
    {
        var d = new VectorDrawing("coin", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 50), new Vector2(50, 50), Color.FromHex(0xC98A12))
            .Ellipse(new Vector2(50, 53), new Vector2(42, 42), UiPalette.Gold, Color.FromHex(0xFFE7A0), 3)
            .Polygon(Outlines.Star(new Vector2(50, 53), 24, 10, 5), Color.FromHex(0xE8A317));
        return Sprite.FromDrawing("coin", d);
    });

    /// <summary>A key drawn with strokes and a ring.</summary>
    public static Sprite Key() => Once("key", () =>
    {
        var d = new VectorDrawing("key", new Vector2(100, 100))
            .Ellipse(new Vector2(30, 62), new Vector2(22, 22), Color.Clear, UiPalette.Gold, 10)
            .Stroke(new[] { new Vector2(48, 50), new Vector2(92, 20) }, 11, UiPalette.Gold)
            .Stroke(new[] { new Vector2(78, 30), new Vector2(70, 18) }, 9, UiPalette.Gold)
            .Stroke(new[] { new Vector2(88, 23), new Vector2(81, 12) }, 9, UiPalette.Gold);
        return Sprite.FromDrawing("key", d);
    });
}
