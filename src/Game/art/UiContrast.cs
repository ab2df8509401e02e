using Platform.Graphics;

namespace Brim.Art;

/// <summary>
/// Contrast between text and what it sits on, as the accessibility guidelines measure it (relative
/// luminance of the sRGB colours, 1:1 to 21:1), and the ink every button label takes on its face.
/// </summary>
public static class UiContrast
{
    /// <summary>The least contrast a label needs against its face.</summary>
    public const float MINIMUM = 4.5f;

    /// <summary>A button face shades from this much of its colour at the bottom to the full colour at the top.</summary>
    public const float FACE_SHADE = 0.85f;

    /// <summary>The relative luminance of <paramref name="c"/>, 0 (black) to 1 (white).</summary>
    public static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);

    /// <summary>The contrast ratio of two colours, 1 to 21, the same whichever is lighter.</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The worst contrast of <paramref name="text"/> over a button face of <paramref name="face"/>, whose shade runs from dark to full.</summary>
    public static float OnFace(Color text, Color face) =>
        MathF.Min(Ratio(text, face), Ratio(text, Shaded(face)));

    /// <summary>Cream on dark faces, dark ink on light ones: whichever reads better over the whole face.</summary>
    public static Color InkOn(Color face) =>
        OnFace(UiPalette.Cream, face) >= OnFace(UiPalette.LabelInk, face) ? UiPalette.Cream : UiPalette.LabelInk;

    private static Color Shaded(Color face) => new(face.R * FACE_SHADE, face.G * FACE_SHADE, face.B * FACE_SHADE, face.A);

    private static float Channel(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }
}
