/// <summary>
/// The badge texts of one engine's powers, as <see cref="PowerText"/> writes them, with the exact texts of
/// the small powers made once and kept: a badge counting up a fight shows a new number each frame, and
/// the same numbers come back level after level.
/// </summary>
public sealed class PowerTexts
{
    private string?[]? _small;

    /// <summary>The short form of <paramref name="value"/> (<see cref="PowerText.Short"/>).</summary>
    public string Short(long value) => IsSmall(value) ? Small((int)value) : PowerText.Short(value);

    /// <summary>The exact form of <paramref name="value"/> (<see cref="PowerText.Exact"/>).</summary>
    public string Exact(long value) => IsSmall(value) ? Small((int)value) : PowerText.Exact(value);

    // Below the exact limit the short form is the exact one.
    private static bool IsSmall(long value) => value >= 0 && value < PowerText.EXACT_LIMIT;

    private string Small(int value)
    {
        _small ??= new string?[PowerText.EXACT_LIMIT];
        return _small[value] ??= PowerText.Exact(value);
    }
}
