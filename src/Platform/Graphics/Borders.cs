namespace Platform.Graphics;

/// <summary>Widths of the four edges that a nine-slice picture keeps unstretched.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static Borders All(float w) => new(w, w, w, w);

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
