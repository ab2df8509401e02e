using System.Globalization;

/// <summary>
/// How a power reads on its badge: exact up to 9,999, then at most four digits with a unit ("12.3K",
/// "123K", "1.2M"), rounded down, so a number stays short enough to sit over its figure. A short form
/// never hides the comparison that decides a fight: when it would read the same as the hero's number
/// although the two powers differ, the exact number is shown instead.
/// </summary>
public static class PowerText
{
    public const int EXACT_LIMIT = 10_000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string[] Units = ["", "K", "M", "B"];

    /// <summary>The short form of <paramref name="value"/>, signed when it is negative.</summary>
    public static string Short(long value)
    {
        var (digits, unit, tenths) = Key(value);
        if (unit == 0) return value.ToString("#,##0", Invariant);
        var size = Math.Abs(digits);
        var text = tenths
            ? (size / 10).ToString(Invariant) + "." + (size % 10).ToString(Invariant) + Units[unit]
            : size.ToString(Invariant) + Units[unit];
        return value < 0 ? "-" + text : text;
    }

    /// <summary>
    /// The text of <paramref name="value"/> next to a power it is compared with: the short form, unless
    /// that reads the same as <paramref name="against"/>'s short form while the powers differ.
    /// </summary>
    public static string Against(long value, long against) => Collide(value, against) ? Exact(value) : Short(value);

    /// <summary>The exact number with thousands separators ("12,345").</summary>
    public static string Exact(long value) => value.ToString("#,##0", Invariant);

    /// <summary>True when the short forms of <paramref name="a"/> and <paramref name="b"/> are the same text.</summary>
    public static bool ShortReadsSame(long a, long b) => a == b || Key(a) == Key(b);

    /// <summary>True when the short forms of two different powers read the same.</summary>
    public static bool Collide(long a, long b) => a != b && Key(a) == Key(b);

    // What the short form shows, without building it: the signed digits, the unit, and whether the last digit is tenths.
    // One decimal below a hundred units ("12.3K"), whole units above ("123K"); always rounded down.
    private static (long Digits, int Unit, bool Tenths) Key(long value)
    {
        var size = value == long.MinValue ? long.MaxValue : Math.Abs(value);
        if (size < EXACT_LIMIT) return (value, 0, false);
        var (unit, scale) = size switch
        {
            < 1_000_000 => (1, 1_000L),
            < 1_000_000_000 => (2, 1_000_000L),
            _ => (3, 1_000_000_000L),
        };
        var tenths = size / (scale / 10);
        var sign = value < 0 ? -1 : 1;
        return tenths >= 1000 ? (sign * (tenths / 10), unit, false) : (sign * tenths, unit, true);
    }
}
