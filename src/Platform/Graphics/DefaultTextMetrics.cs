namespace Platform.Graphics;

/// <summary>
/// A deterministic stand-in for font metrics, so layout works the same with no window: narrow glyphs
/// take 0.3 em, wide ones 0.8 em, digits 0.56 em, the rest 0.55 em; bold adds 5 %; lines are 1.2 em.
/// </summary>
public sealed class DefaultTextMetrics : ITextMetrics
{
    /// <summary>The shared instance.</summary>
    public static readonly DefaultTextMetrics Instance = new();

    public float Advance(char c, float size, bool bold)
    {
        float em = c switch
        {
            ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' or '@' => 0.8f,
            >= '0' and <= '9' => 0.56f,
            _ => 0.55f,
        };
        return em * size * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float size) => size * 1.2f;
}
