using System.Globalization;

public sealed partial class GameManager
{
    public const string LAST_DAY = "lastday";
    public const string SHOW_SHOP_TUTORIAL = "ShowShopTutorial";

    // The day is stored in one fixed form so that a change of the system language never reads as a new day.
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>
    /// Counts today once in "days_playing", however often the game starts on it. Only a day after the last
    /// counted one counts: a clock set back (and forward again) neither counts nor moves the last day back.
    /// </summary>
    public void CheckDay()
    {
        var settings = Engine.Settings;
        var today = WallClock.Today;
        if (TryReadDay(settings.GetString(LAST_DAY), out var last) && today <= last) return;
        Days_Playing();
        settings.SetString(LAST_DAY, today.ToString(DayFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>Adds one day to "days_playing" and reports the new count.</summary>
    public void Days_Playing() => PlayCounters.Add(PlayCounters.DaysPlaying, 1);

    private static bool TryReadDay(string? text, out DateTime day)
    {
        day = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            && !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out parsed)) return false;
        day = parsed.Date;
        return true;
    }
}
