using Platform.Graphics;

namespace Brim.Art;

/// <summary>The interface's shared colours, so every screen's panels, buttons and text agree.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.FromHex(0x20263A);
    /// <summary>The ink of labels on light button faces: darker than <see cref="Ink"/>, so it reads down to a face's shaded foot.</summary>
    public static readonly Color LabelInk = Color.FromHex(0x10131C);
    public static readonly Color Cream = Color.FromHex(0xFFF4DA);
    public static readonly Color Gold = Color.FromHex(0xFFC93C);
    public static readonly Color Teal = Color.FromHex(0x2EC4B6);
    public static readonly Color Coral = Color.FromHex(0xFF6B6B);
    public static readonly Color Plum = Color.FromHex(0x7B5EA7);
    public static readonly Color Sky = Color.FromHex(0x5DA9E9);
}
