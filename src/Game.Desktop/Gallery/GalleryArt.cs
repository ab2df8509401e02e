using System.Numerics;
using Platform.Graphics;
using static Brim.Art.UiPalette;

namespace Game.Desktop.Gallery;

/// <summary>The gallery's pictures, drawn as vector shapes (and one generated pixel pattern).</summary>
public static class GalleryArt
{

    /// <summary>A round blob with a highlight, for the world layers.</summary>
    public static Sprite Blob(Color color)
    {
        var d = new VectorDrawing("blob", new Vector2(100, 100))
            .Ellipse(new Vector2(50, 50), new Vector2(50, 50), color * new Color(0.6f, 0.6f, 0.7f))
            .Ellipse(new Vector2(50, 54), new Vector2(44, 44), color)
            .Ellipse(new Vector2(36, 70), new Vector2(12, 8), Color.White.WithAlpha(0.6f));
        return Sprite.FromDrawing("blob", d, pixelsPerUnit: 100);
    }

    /// <summary>A small tower of bricks (the world's centre piece).</summary>
    public static Sprite Tower()
    {
        var d = new VectorDrawing("tower", new Vector2(120, 240));
        for (var row = 0; row < 6; row++)
        {
            var y = row * 36f;
            d.RoundedRect(new Vector2(10, y + 4), new Vector2(110, y + 36), 6, row % 2 == 0 ? Color.FromHex(0x9A7B5F) : Color.FromHex(0x8A6B50), Ink, 2);
        }
        d.Polygon(new[] { new Vector2(0, 216), new Vector2(120, 216), new Vector2(60, 240) }, Coral, Ink, 2);
        return Sprite.FromDrawing("tower", d, pixelsPerUnit: 100, pivot: new Vector2(0.5f, 0f));
    }

    /// <summary>A soft diagonal stripe pattern (a pixel picture), for the scrolling backdrop.</summary>
    public static Sprite Stripes()
    {
        var img = new PixelImage(64, 64);
        var a = Color.FromHex(0x2B3A55);
        var b = Color.FromHex(0x32446A);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                img.SetPixel(x, y, ((x + y) / 16) % 2 == 0 ? a : b);
        return Sprite.FromImage("stripes", img, pixelsPerUnit: 64);
    }
}
