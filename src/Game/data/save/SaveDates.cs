using System.Globalization;

/// <summary>
/// The text form of the dates in the save file: one fixed, culture-independent form that keeps the date
/// and the time of day to the second, written and read alike on every machine. Older files written in
/// another form are still read when the text is an unambiguous date. Every date read is kept within
/// <see cref="Earliest"/>…<see cref="Latest"/>, so the timers that add days or seconds to it never
/// leave the calendar.
/// </summary>
public static class SaveDates
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>No save is older than this; earlier dates are taken as damage.</summary>
    public static readonly DateTime Earliest = new(2000, 1, 1);

    /// <summary>Far enough from the end of the calendar that any timer can still count forward from it.</summary>
    public static readonly DateTime Latest = new(9000, 1, 1);

    private static readonly string[] Accepted = { Format, "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd", "o" };

    public static string Write(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a date text, kept within <see cref="Earliest"/>…<see cref="Latest"/>; false when it is no date.</summary>
    public static bool TryRead(string? text, out DateTime value)
    {
        if (!TryReadExact(text, out value)) return false;
        value = Clamp(value);
        return true;
    }

    /// <summary>Reads a date text as written, without keeping it in range; false when it is no date.</summary>
    public static bool TryReadExact(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, Accepted, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value);
    }

    /// <summary>Reads a date text, answering <paramref name="fallback"/> for a text that is no date.</summary>
    public static DateTime ReadOr(string? text, DateTime fallback) => TryRead(text, out var v) ? v : fallback;

    /// <summary>The date moved into <see cref="Earliest"/>…<see cref="Latest"/>.</summary>
    public static DateTime Clamp(DateTime value) =>
        value < Earliest ? Earliest : value > Latest ? Latest : value;
}
