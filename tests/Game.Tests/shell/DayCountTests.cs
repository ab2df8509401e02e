/*
 * Checks when a start of the game adds to the stored days_playing count, by launching the real
 * game through ShellRun, closing it and starting it again on the same data folder. The day comes
 * from the run's manual clock, and the count is read from the engine's settings. Reports raised by
 * PlayCounterChanged gather in a list that the test class owns, so they are not cleared by a
 * restart.
 */
using Platform.Services;

namespace Game.Tests.Shell;

public sealed class DayCountTests : IDisposable
{
    private readonly ShellRun _run = new();
    private readonly List<(string Key, int Value)> _properties = new();
    private readonly Action<string, int> _onProperty;

    public DayCountTests()
    {
        _onProperty = (k, v) => _properties.Add((k, v));
        // The counters report through each run's own engine: every restart's is listened to.
        GameServices.Of(_run.Engine).PlayCounterChanged += _onProperty;
        _run.EngineMade += engine => GameServices.Of(engine).PlayCounterChanged += _onProperty;
    }

    public void Dispose()
    {
        GameServices.Of(_run.Engine).PlayCounterChanged -= _onProperty;
        _run.Dispose();
    }

    private int DaysPlaying() => _run.Engine.Settings.GetInt("days_playing", 0);

    [Fact]
    public void Starts_on_one_day_count_once_and_the_next_day_counts_again()
    {
        for (var start = 0; start < 3; start++)
        {
            // The first start uses the host made with the run; the next two close it first, giving
            // three launches on one day.
            if (start > 0) _run.Restart();
            _run.LaunchToHandOff();
            Assert.Equal(1, DaysPlaying());
        }

        _run.Restart();
        _run.Clock.Set(new DateTime(2026, 3, 15, 9, 0, 0));
        _run.LaunchToHandOff();

        Assert.Equal(2, DaysPlaying());
        // Four launches give two reports, so a repeated start on a counted day raises none for
        // this key.
        Assert.Equal(new[] { ("days_playing", 1), ("days_playing", 2) }, _properties.Where(p => p.Key == "days_playing"));
    }

    [Fact]
    public void A_start_just_after_midnight_is_a_new_day()
    {
        // Half a second before midnight: the day is counted before the launch, which takes over a
        // second, carries the clock into the next day.
        _run.Clock.Set(new DateTime(2026, 3, 14, 23, 59, 59, 500));
        _run.LaunchToHandOff();
        Assert.Equal(1, DaysPlaying());

        _run.Restart();
        _run.LaunchToHandOff(); // the calendar followed the run past midnight

        Assert.Equal(2, DaysPlaying());
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void An_unreadable_last_day_counts_as_a_new_day(string stored)
    {
        _run.Engine.Settings.SetString("lastday", stored);
        // A count of 4 has to become 5: the unreadable day neither resets the count nor stops the
        // launch, and lastday is replaced with a readable one.
        _run.Engine.Settings.SetInt("days_playing", 4);

        _run.LaunchToHandOff();

        Assert.Equal(5, DaysPlaying());
        Assert.Equal("2026-03-14", _run.Engine.Settings.GetString("lastday"));
    }
    [Fact]
    public void A_clock_set_back_and_forward_again_counts_no_day()
    {
        _run.LaunchToHandOff();
        Assert.Equal(1, DaysPlaying());

        // Four days back, the first day again, then two days back. Had lastday moved back with the
        // clock, the second of these would have counted as new.
        foreach (var day in new[] { new DateTime(2026, 3, 10, 9, 0, 0), new DateTime(2026, 3, 14, 18, 0, 0), new DateTime(2026, 3, 12, 9, 0, 0) })
        {
            _run.Restart();
            _run.Clock.Set(day);
            _run.LaunchToHandOff();
        }

        Assert.Equal(1, DaysPlaying());
        Assert.Equal("2026-03-14", _run.Engine.Settings.GetString("lastday"));
    }

    [Fact]
    public void The_day_count_of_start_up_reaches_the_analytics_service_once_it_is_up()
    {
        _run.LaunchToHandOff();
        // The day is counted during the launch, so the value has to be kept until analytics is
        // initialized and then passed on.
        Assert.True(_run.Host.RunUntil(() => GameAnalytics.HasInstance && GameAnalytics.Instance!.IsInitialized, 5));

        var properties = ServiceHub.For(_run.Engine).Analytics.UserProperties;
        Assert.Equal("1", properties[PlayCounters.DaysPlaying]);
        var events = ServiceHub.For(_run.Engine).Analytics.Events.ReadAll().Select(e => e.GetProperty("event").GetString()).ToList();
        Assert.Contains("user_interact", events);
    }
}
