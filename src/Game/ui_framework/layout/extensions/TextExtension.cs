/*
 * Writes text, font size and alignment to the target label, returning the TextElement for
 * chaining.
 */
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Setters of a plain text label; font sizes are whole numbers.</summary>
public static class TextExtension
{
    public static TextElement SetText(this TextElement element, string? text)
    {
        if (element.Target is { } target) target.Text = text;
        return element;
    }

    /// <summary>
    /// The whole number widens on assignment to the same FontSize property that the rich text
    /// setter gives a float.
    /// </summary>
    public static TextElement SetFontSizet(this TextElement element, int size)
    {
        if (element.Target is { } target) target.FontSize = size;
        return element;
    }

    public static TextElement SetAlignment(this TextElement element, TextAlignment alignment)
    {
        if (element.Target is { } target) target.Alignment = alignment;
        return element;
    }
}
