namespace Platform.Graphics;

/// <summary>Measures glyphs for text layout, in the same units as the font size.</summary>
public interface ITextMetrics
{
    /// <summary>The horizontal advance of <paramref name="c"/> at <paramref name="size"/>.</summary>
    float Advance(char c, float size, bool bold);

    /// <summary>The distance between two baselines at <paramref name="size"/>.</summary>
    float LineHeight(float size);
}
