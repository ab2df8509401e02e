using System.Numerics;
using Platform.Graphics;

/// <summary>
/// The pictures drawn behind world numbers, one per <see cref="BadgeKind"/>, nine-sliced so a badge
/// stretches to its text while its ends keep their shape. Painted once and shared.
/// </summary>
public static class BadgeArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The drawings' height in pixels: the badge's height in world units times 100.</summary>
    private const float H = 32f;

    public static readonly Color Ink = Color.FromHex(0x2A1E2A);
    public static readonly Color Gold = Color.FromHex(0xFFD84A);

    private static readonly Lazy<Sprite> PowerPill = new(() => Pill("badge/power", Ink.WithAlpha(0.88f), Color.FromHex(0xF4EBDD)));
    private static readonly Lazy<Sprite> HeroPill = new(() => Pill("badge/hero", Ink.WithAlpha(0.92f), Gold));
    private static readonly Lazy<Sprite> AddTag = new(() => Tag("badge/add"));
    private static readonly Lazy<Sprite> MultiplyTag = new(() => Arrow("badge/multiply"));

    public static Sprite For(BadgeKind kind) => kind switch
    {
        BadgeKind.Hero => HeroPill.Value,
        BadgeKind.Add => AddTag.Value,
        BadgeKind.Multiply => MultiplyTag.Value,
        _ => PowerPill.Value,
    };

    /// <summary>True when the badge is painted white and takes the label's colour as its tint.</summary>
    public static bool IsTinted(BadgeKind kind) => kind is BadgeKind.Add or BadgeKind.Multiply;

    private static Sprite Pill(string name, Color fill, Color edge)
    {
        var d = new VectorDrawing(name, new Vector2(H * 2, H));
        d.RoundedRect(new Vector2(1.5f, 1.5f), new Vector2(H * 2 - 1.5f, H - 1.5f), H * 0.5f - 1.5f, fill, edge, 2.5f);
        return Sprite.FromDrawing(name, d, PixelsPerUnit, null, Borders.All(H * 0.5f));
    }

    // White, so the renderer's tint gives it the trap's green or red; the dark edge keeps it off the stone.
    private static Sprite Tag(string name)
    {
        var d = new VectorDrawing(name, new Vector2(H * 2, H));
        d.RoundedRect(new Vector2(1.5f, 1.5f), new Vector2(H * 2 - 1.5f, H - 1.5f), 5f, Color.White, Ink, 3f);
        return Sprite.FromDrawing(name, d, PixelsPerUnit, null, new Borders(10f, 10f, 10f, 10f));
    }

    private static Sprite Arrow(string name)
    {
        var d = new VectorDrawing(name, new Vector2(H * 2, H));
        const float tip = 11f;
        ReadOnlySpan<Vector2> outline =
        [
            new(1.5f, H * 0.5f), new(tip, 1.5f), new(H * 2 - tip, 1.5f),
            new(H * 2 - 1.5f, H * 0.5f), new(H * 2 - tip, H - 1.5f), new(tip, H - 1.5f),
        ];
        d.Polygon(outline, Color.White, Ink, 3f);
        return Sprite.FromDrawing(name, d, PixelsPerUnit, null, new Borders(tip + 2f, 10f, tip + 2f, 10f));
    }
}
