/// <summary>A floor of a level by tower and floor record (0 is the top floor of the tower).</summary>
public readonly record struct FloorRef(int Tower, int Floor) : ISpanFormattable
{
    public override string ToString() => $"T{Tower}F{Floor}";

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    // Written straight into a line that names the floor (the bot's moves), without a text of its own first.
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"T{Tower}F{Floor}", out charsWritten);
}
