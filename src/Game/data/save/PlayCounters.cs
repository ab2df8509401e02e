using Platform.Core;

/// <summary>
/// The play counters kept in the key-value settings store ("total_spent", "total_earn", "level_reach",
/// "days_playing"). Each change stores the new value and reports it as an analytics user property of the
/// same name through the engine's <see cref="GameServices.PlayCounterChanged"/>, which the analytics service listens to.
/// </summary>
public static class PlayCounters
{
    public const string TotalSpent = "total_spent";
    public const string TotalEarn = "total_earn";
    public const string LevelReach = "level_reach";
    public const string DaysPlaying = "days_playing";

    /// <summary>Adds <paramref name="delta"/> to the stored counter (0 when absent) and reports the new value.</summary>
    public static int Add(string key, int delta)
    {
        var settings = Engine.CurrentOrNull?.Settings;
        // Worked out in 64 bits, so a counter of a long career stops at the end of its range instead of wrapping.
        var value = (long)(settings?.GetInt(key, 0) ?? 0) + delta;
        return Set(key, (int)Math.Clamp(value, int.MinValue, int.MaxValue));
    }

    /// <summary>Stores <paramref name="value"/> under the counter and reports it.</summary>
    public static int Set(string key, int value)
    {
        Engine.CurrentOrNull?.Settings.SetInt(key, value);
        GameServices.CurrentOrNull?.RaisePlayCounterChanged(key, value);
        return value;
    }
}
