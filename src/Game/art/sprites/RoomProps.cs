using System.Numerics;
using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// The furniture on an enemy floor's back wall: torches, banners, shelves, windows and crates. Each floor
/// picture carries one arrangement; the set's colours tint them (a window shows the set's sky, a banner
/// wears its roof colour, frost lays snow on crates, ember lights the torches brighter). Props are muted
/// against the wall so the figures in front of them keep reading first. Coordinates are floor-picture
/// pixels (240 × 130, the wall between x 18 … 222 and y 24 … 112).
/// </summary>
public static class RoomProps
{
    /// <summary>How many arrangements a set has: one floor picture each.</summary>
    public const int Arrangements = 5;

    public static void Furnish(VectorDrawing d, WorldTheme t, int arrangement)
    {
        switch (arrangement % Arrangements)
        {
            case 0:
                Window(d, new Vector2(64, 70), t);
                Torch(d, new Vector2(196, 66), t);
                break;
            case 1:
                Banner(d, new Vector2(46, 110), t, 0);
                Shelf(d, new Vector2(172, 78), t);
                break;
            case 2:
                Crates(d, new Vector2(52, 24), t);
                Torch(d, new Vector2(124, 70), t);
                Window(d, new Vector2(186, 74), t);
                break;
            case 3:
                Torch(d, new Vector2(40, 66), t);
                Banner(d, new Vector2(120, 110), t, 1);
                Torch(d, new Vector2(200, 66), t);
                break;
            default:
                Shelf(d, new Vector2(66, 80), t);
                Window(d, new Vector2(130, 78), t);
                Crates(d, new Vector2(192, 24), t);
                break;
        }
    }

    private static Color Wood(WorldTheme t) => Ink.Shade(Ink.Hex(t.Trim), 0.1f);

    /// <summary>A torch on a wall bracket, its flame at about <paramref name="at"/> + 22.</summary>
    public static void Torch(VectorDrawing d, Vector2 at, WorldTheme t)
    {
        var glow = t.Stars ? 0.45f : 0.28f;
        d.Ellipse(at + new Vector2(0, 26), new Vector2(26, 26), Ink.Hex(0xFFD35A).WithAlpha(glow * 0.5f));
        d.Ellipse(at + new Vector2(0, 26), new Vector2(15, 15), Ink.Hex(0xFFE38A).WithAlpha(glow));
        d.RoundedRect(at + new Vector2(-10, -4), at + new Vector2(10, 2), 2, Ink.Hex(0x5A5A66), Ink.Outline, 3f);
        d.Polygon([at + new Vector2(-7, 14), at + new Vector2(7, 14), at + new Vector2(4, -10), at + new Vector2(-4, -10)], Wood(t), Ink.Outline, 3f);
        d.Polygon([at + new Vector2(-7, 16), at + new Vector2(0, 40), at + new Vector2(7, 16)], Ink.Hex(0xFF8A2A), Ink.Outline, 3f);
        d.Polygon([at + new Vector2(-3, 17), at + new Vector2(0, 30), at + new Vector2(3, 17)], Ink.Hex(0xFFE38A));
    }

    /// <summary>A hanging banner whose rod is at <paramref name="top"/>; <paramref name="emblem"/> picks its device.</summary>
    public static void Banner(VectorDrawing d, Vector2 top, WorldTheme t, int emblem)
    {
        var cloth = Ink.Shade(Ink.Hex(t.Roof), 0.1f);
        d.RoundedRect(top + new Vector2(-20, -4), top + new Vector2(20, 2), 2, Wood(t), Ink.Outline, 3f);
        d.Polygon([top + new Vector2(-15, -3), top + new Vector2(15, -3), top + new Vector2(15, -52), top + new Vector2(0, -42), top + new Vector2(-15, -52)], cloth, Ink.Outline, 3f);
        d.Stroke([top + new Vector2(-11, -8), top + new Vector2(11, -8)], 3f, Ink.Gold.WithAlpha(0.8f));
        if (emblem == 0)
            d.Ellipse(top + new Vector2(0, -24), new Vector2(7, 7), Ink.Gold.WithAlpha(0.85f), Ink.Outline, 2f);
        else
            d.Polygon([top + new Vector2(0, -14), top + new Vector2(8, -25), top + new Vector2(0, -36), top + new Vector2(-8, -25)], Ink.Gold.WithAlpha(0.85f), Ink.Outline, 2f);
    }

    /// <summary>A plank shelf at <paramref name="at"/> with jars and a book on it.</summary>
    public static void Shelf(VectorDrawing d, Vector2 at, WorldTheme t)
    {
        var wood = Wood(t);
        foreach (var x in new[] { -26f, 26f })
            d.Polygon([at + new Vector2(x - 3, 0), at + new Vector2(x + 3, 0), at + new Vector2(x, -10)], wood, Ink.Outline, 2f);
        d.RoundedRect(at + new Vector2(-34, 0), at + new Vector2(34, 6), 2, wood, Ink.Outline, 3f);
        d.RoundedRect(at + new Vector2(-28, 6), at + new Vector2(-16, 22), 3, Ink.Hex(0x7AB8C8), Ink.Outline, 2.5f);
        d.RoundedRect(at + new Vector2(-12, 6), at + new Vector2(0, 18), 3, Ink.Hex(0xC86A4A), Ink.Outline, 2.5f);
        d.RoundedRect(at + new Vector2(6, 6), at + new Vector2(14, 26), 1, Ink.Hex(0x4A7A4A), Ink.Outline, 2.5f);
        d.RoundedRect(at + new Vector2(14, 6), at + new Vector2(22, 24), 1, Ink.Hex(0x8A5AA0), Ink.Outline, 2.5f);
        if (t.Snow) d.RoundedRect(at + new Vector2(-34, 6), at + new Vector2(-29, 9), 1, Ink.White);
    }

    /// <summary>An arched window centred on <paramref name="c"/>, showing the set's sky.</summary>
    public static void Window(VectorDrawing d, Vector2 c, WorldTheme t)
    {
        var frame = Ink.Shade(Ink.Hex(t.Stone), 0.15f);
        // Over the top from right to left, then down the left side and back along the sill.
        var shape = new Vector2[11];
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.PI * i / 8;
            shape[i] = c + new Vector2(MathF.Cos(a) * 16, 10 + MathF.Sin(a) * 16);
        }
        shape[9] = c + new Vector2(-16, -18);
        shape[10] = c + new Vector2(16, -18);
        d.Polygon(shape, Ink.Hex(t.SkyTop), Ink.Outline, 4f);
        d.Ellipse(c + new Vector2(0, -12), new Vector2(14, 5), Ink.Hex(t.NearHills));
        if (t.Stars) d.Ellipse(c + new Vector2(6, 12), new Vector2(3), Ink.White.WithAlpha(0.9f));
        d.Stroke([c + new Vector2(0, -18), c + new Vector2(0, 26)], 3f, frame);
        d.Stroke([c + new Vector2(-16, 6), c + new Vector2(16, 6)], 3f, frame);
        d.RoundedRect(c + new Vector2(-20, -22), c + new Vector2(20, -16), 2, frame, Ink.Outline, 3f);
        if (t.Snow) d.RoundedRect(c + new Vector2(-20, -16), c + new Vector2(20, -13), 1.5f, Ink.White);
    }

    /// <summary>Two crates stacked on the plank, the pile's foot centred on <paramref name="foot"/>.</summary>
    public static void Crates(VectorDrawing d, Vector2 foot, WorldTheme t)
    {
        var wood = Ink.Light(Wood(t), 0.15f);
        Crate(d, foot + new Vector2(-24, 0), 26, wood);
        Crate(d, foot + new Vector2(6, 0), 22, Ink.Shade(wood, 0.1f));
        Crate(d, foot + new Vector2(-18, 26), 20, wood);
        if (t.Snow) d.RoundedRect(foot + new Vector2(-18, 44), foot + new Vector2(2, 49), 2, Ink.White);
    }

    private static void Crate(VectorDrawing d, Vector2 min, float s, Color wood)
    {
        d.RoundedRect(min, min + new Vector2(s), 2, wood, Ink.Outline, 3f);
        d.Stroke([min + new Vector2(3, 3), min + new Vector2(s - 3, s - 3)], 2.5f, Ink.Shade(wood, 0.35f));
        d.Stroke([min + new Vector2(3, s - 3), min + new Vector2(s - 3, 3)], 2.5f, Ink.Shade(wood, 0.35f));
    }
}
