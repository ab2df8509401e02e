/*
 * Writes text, font size and alignment to the target label. The setters take RichTextElement
 * itself, not any element holding a label, so the element's type decides between these and the
 * TextElement ones.
 */
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Setters of a rich text label; font sizes may be fractional.</summary>
public static class RichTextExtension
{
    public static RichTextElement SetText(this RichTextElement element, string? text)
    {
        if (element.Target is { } target) target.Text = text;
        return element;
    }

    public static RichTextElement SetFontSizet(this RichTextElement element, float size)
    {
        if (element.Target is { } target) target.FontSize = size;
        return element;
    }

    public static RichTextElement SetAlignment(this RichTextElement element, TextAlignment alignment)
    {
        if (element.Target is { } target) target.Alignment = alignment;
        return element;
    }
}
