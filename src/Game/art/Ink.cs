using Platform.Graphics;

namespace Brim.Art;

/// <summary>The house style's shared colours and shading rules: dark outlines, lit tops, shaded bottoms.</summary>
public static class Ink
{
    /// <summary>The outline colour every figure and panel is drawn with.</summary>
    public static readonly Color Outline = Hex(0x2A1B2E);

    /// <summary>Outline width of a figure about one world unit tall.</summary>
    public const float FigureLine = 0.028f;

    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Gold = Hex(0xFFC93C);
    public static readonly Color Cream = Hex(0xFFF1D6);

    public static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>The colour seen on the lit top of a shape.</summary>
    public static Color Light(Color c, float amount = 0.28f) => Color.Lerp(c, White, amount).WithAlpha(c.A);

    /// <summary>The colour seen on the shaded bottom of a shape.</summary>
    public static Color Shade(Color c, float amount = 0.3f) =>
        new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount * 0.7f), c.A);
}
