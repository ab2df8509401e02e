using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>What a <see cref="TextLayout"/> needs besides the text itself.</summary>
public readonly record struct TextSettings(
    Vector2 Box,
    float FontSize,
    TextAlignment Alignment = TextAlignment.UpperLeft,
    bool RichText = false,
    bool Bold = false,
    bool Wrap = true,
    bool AutoSize = false,
    float MinSize = 10f,
    float MaxSize = 72f,
    float LineSpacing = 1f)
{
    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; init; } = Color.White;
}
