using System.Globalization;

/// <summary>
/// The text form of the dates in the save file: one fixed, culture-independent form that keeps the date
/// and the time of day to the second, written and read alike on every machine. Older files written in
/// another form are still read when the text is an unambiguous date.
/// </summary>
public static class SaveDates
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    private static readonly string[] Accepted = { Format, "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd", "o" };

    public static string Write(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a date text; false when it is no date.</summary>
    public static bool TryRead(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, Accepted, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value);
    }

    /// <summary>Reads a date text, answering <paramref name="fallback"/> for a text that is no date.</summary>
    public static DateTime ReadOr(string? text, DateTime fallback) => TryRead(text, out var v) ? v : fallback;
}
