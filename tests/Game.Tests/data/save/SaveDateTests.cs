/// <summary>Stored dates stay within a range that every timer can count from; a clock that ran ahead locks nothing.</summary>
public sealed class SaveDateTests : SaveTestHost
{
    // The host's clock stands at 2026-05-20 09:30:15.
    public static TheoryData<string, string, string, bool> StoredDates => new()
    {
        // date field, stored text, text after loading, logged as ahead of the clock
        { "SpinSave", "9999-12-31 23:59:59", "2026-05-20 09:30:15", true },
        { "SpinSave", "2026-05-21 08:00:00", "2026-05-21 08:00:00", false },
        { "SpinSave", "0001-01-01 00:00:00", "2000-01-01 00:00:00", false },
        { "QuestMSave", "9999-12-31 00:00:00", "2026-05-20 00:00:00", true },
        { "DailySave", "9999-12-31 23:59:59", "2026-05-20 00:00:00", true },
        { "DailySave", "1900-03-01", "2000-01-01 00:00:00", false },
    };

    /// <summary>
    /// A date more than a day ahead becomes now for the spin and today's midnight for the other
    /// two. One 22.5 hours ahead is kept, and one before 2000 is raised to 2000-01-01.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredDates))]
    public void Stored_dates_are_kept_in_range_and_a_clock_that_ran_ahead_counts_as_now(string field, string stored, string loaded, bool ahead)
    {
        var key = field switch { "SpinSave" => "str_timeStart", "QuestMSave" => "str_date", _ => "str_TimeStart" };
        // Gives the daily record three claimed days, so the test can see whether loading clears
        // them.
        var extra = field == "DailySave" ? "\"lstIndexReceived\":[0,1,2]," : "";
        Directory.CreateDirectory(Save.Folder);
        // Writes the file by hand, with the other fields left out, so the odd date reaches the
        // loader unchanged.
        File.WriteAllText(Save.FilePath, $"{{\"Level\":4,\"{field}\":{{{extra}\"{key}\":\"{stored}\"}}}}");

        var (data, _) = Save.Load();

        var text = field switch { "SpinSave" => data.SpinSave.str_timeStart, "QuestMSave" => data.QuestMSave.str_date, _ => data.DailySave.str_TimeStart };
        Assert.Equal(loaded, text);
        Assert.Equal(ahead, LogLines.Contains("more than a day ahead of the clock"));
        // Restarting the daily run from today also empties the claimed days; a date that was
        // merely too old keeps all three.
        if (field == "DailySave") Assert.Equal(ahead ? 0 : 3, data.DailySave.lstIndexReceived.Count);
        // Every timer can count from what was loaded.
        _ = data.SpinSave.CanGetFree();
        // The results are dropped because only an exception could fail here.
        _ = data.QuestMSave.GetTimeCountDown();
        _ = data.DailySave.GetCurIndex();
        data.GetUpDate();
    }

    [Fact]
    public void Timers_count_from_the_last_date_of_the_calendar_without_a_fault()
    {
        // These dates are set directly and skip the repair done on loading, so the timers
        // themselves must cope.
        var spin = new SpinSave { str_timeStart = "9999-12-31 23:59:59" };
        var quests = new QuestMSave { str_date = "9999-12-31 23:59:59" };
        var daily = new DailySave { str_TimeStart = "9999-12-31 23:59:59" };

        Assert.False(spin.CanGetFree());
        Assert.True(quests.GetTimeCountDown() > TimeSpan.Zero);
        Assert.True(daily.GetCurIndex() < 0);
        // The start is capped at SaveDates.Latest before the countdown is added, since adding it
        // to the stored date would leave DateTime's range.
        Assert.Equal(SaveDates.Latest.AddSeconds(SpinSave.TIME_COUNT_DOWN), spin.TimeGetReward());
    }
}
