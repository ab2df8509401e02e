
/*
 * Checks the files that the services keep in the data directory: settings that are created, read
 * and corrected, and append-only JSON lines for analytics and attribution events. Settings tests
 * prepare the files first and then read a hub property, since that access does the loading. The
 * event tests write through a service or JsonLinesFile and read the lines back to compare content
 * and order.
 */
namespace Platform.Services.Tests;

public sealed class ServiceFilesTests : HostFixture
{
    [Fact]
    public void Missing_settings_files_are_written_with_their_defaults()
    {
        // Reading the two properties is what creates the files; no separate save is called.
        var ads = ServiceHub.For(Engine).AdSettings;
        var services = ServiceHub.For(Engine).Settings;
        Assert.Equal(0.9f, ads.FillRate);
        Assert.True(File.Exists(Path.Combine(DataDir, AdSimulationSettings.FileName)));
        Assert.True(File.Exists(Path.Combine(DataDir, ServiceSettings.FileName)));
        Assert.Equal("RemoteConfig/remote_config.json", services.RemoteConfigUrl);
    }

    [Fact]
    public void Settings_are_read_from_the_files_and_out_of_range_values_are_brought_into_range()
    {
        // Written before the hub's settings are first read. FillRate 1.5 is lowered to 1,
        // DisplayFailureRate -1 is raised to 0, and MaxLoadSeconds 1 is raised to the minimum of 3
        // so that the range is not reversed.
        File.WriteAllText(Path.Combine(DataDir, AdSimulationSettings.FileName),
            """{ "FillRate": 1.5, "MinLoadSeconds": 3, "MaxLoadSeconds": 1, "DisplayFailureRate": -1, "FailingUnits": ["x"] }""");
        File.WriteAllText(Path.Combine(DataDir, ServiceSettings.FileName), """{ "InterstitialAdUnitId": "abc" }""");
        var ads = ServiceHub.For(Engine).AdSettings;
        Assert.Equal(1f, ads.FillRate);
        Assert.Equal(0f, ads.DisplayFailureRate);
        Assert.Equal(3f, ads.MaxLoadSeconds);
        Assert.Equal(new[] { "x" }, ads.FailingUnits);
        Assert.Equal("abc", ServiceHub.For(Engine).Settings.InterstitialAdUnitId);
        // A correction is logged with the name of the setting, so a changed value can be traced to
        // its file.
        Assert.True(LogLines.Contains("FillRate"));
    }

    [Fact]
    public void A_damaged_settings_file_gives_the_defaults_and_is_left_for_the_person_to_fix()
    {
        var path = Path.Combine(DataDir, AdSimulationSettings.FileName);
        File.WriteAllText(path, "{ not json");
        Assert.Equal(0.9f, ServiceHub.For(Engine).AdSettings.FillRate);
        // Defaults are used in memory only. Writing them back would destroy the person's own
        // edits.
        Assert.Equal("{ not json", File.ReadAllText(path));
        Assert.True(LogLines.Contains(AdSimulationSettings.FileName, Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Json_lines_are_appended_and_read_back_and_a_torn_last_line_costs_only_itself_while_open_and_after_reopening()
    {
        var path = Path.Combine(DataDir, "events.jsonl");
        var file = new JsonLinesFile(path);
        Assert.True(file.Append(j => j.WriteString("event", "a")));
        // Imitates a write cut off midway: the text has no closing quote, brace or line break. The
        // next Append must start on a fresh line, or its record would be lost with the torn one.
        File.AppendAllText(path, "{\"event\":\"tor");
        Assert.True(file.Append(j => j.WriteNumber("n", 2)));
        file.Close();
        File.AppendAllText(path, "{\"event\":\"torn again");
        // Append after Close opens the file again and has to notice the second torn ending.
        Assert.True(file.Append(j => j.WriteNumber("n", 3)));
        var lines = file.ReadAll();
        // Five lines were begun and two were torn. ReadAll skips those and keeps the three whole
        // ones in order.
        Assert.Equal(3, lines.Count);
        Assert.Equal("a", lines[0].GetProperty("event").GetString());
        Assert.Equal(2, lines[1].GetProperty("n").GetInt32());
        Assert.Equal(3, lines[2].GetProperty("n").GetInt32());
    }

    [Fact]
    public void A_file_that_cannot_be_written_answers_false_and_logs_once()
    {
        var blocker = Path.Combine(DataDir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // The parent path is an ordinary file, so neither the folder nor the file inside it can be
        // created.
        var file = new JsonLinesFile(Path.Combine(blocker, "events.jsonl"));
        Assert.False(file.Append(j => j.WriteString("e", "1")));
        Assert.False(file.Append(j => j.WriteString("e", "2")));
        // Both appends return false but only the first is logged, which keeps a lasting fault from
        // flooding the log.
        Assert.Equal(1, LogLines.Count("Could not append"));
    }

    [Fact]
    public void Analytics_events_and_user_properties_reach_their_files_in_order()
    {
        var analytics = ServiceHub.For(Engine).Analytics;
        analytics.LogEvent("level_start", new[] { new AnalyticsParameter("level", "3"), new AnalyticsParameter("mode", "x") });
        analytics.SetUserProperty("total_earn", "150");
        // Setting a property again adds a second line to the file, while the in-memory dictionary
        // keeps only the latest value, 200.
        analytics.SetUserProperty("total_earn", "200");

        var evt = Assert.Single(analytics.Events.ReadAll());
        Assert.Equal("level_start", evt.GetProperty("event").GetString());
        Assert.Equal(new[] { "level", "mode" }, evt.GetProperty("params").EnumerateObject().Select(p => p.Name));
        // The event time is compared with the fixture's clock, with a second of tolerance.
        Assert.Equal(Clock.UtcNow, evt.GetProperty("time").GetDateTime().ToUniversalTime(), TimeSpan.FromSeconds(1));
        var props = analytics.Properties.ReadAll();
        Assert.Equal(new[] { "150", "200" }, props.Select(p => p.GetProperty("value").GetString()));
        Assert.Equal("200", analytics.UserProperties["total_earn"]);
        Assert.True(File.Exists(Path.Combine(DataDir, AnalyticsService.EventsFileName)));
    }

    [Fact]
    public void Attribution_events_carry_their_values_and_whether_the_service_was_started()
    {
        var attribution = ServiceHub.For(Engine).Attribution;
        // Sent before Initialize and Start on purpose: the event is still written, but marked as
        // not started.
        attribution.SendEvent("early", new Dictionary<string, string>());
        attribution.Initialize("dev", "app");
        attribution.Start();
        attribution.SendEvent("rewarded_video", new Dictionary<string, string> { ["placement"] = "Shop", ["level"] = "3" });

        var lines = attribution.Events.ReadAll();
        Assert.False(lines[0].GetProperty("started").GetBoolean());
        Assert.True(lines[1].GetProperty("started").GetBoolean());
        Assert.Equal("app", lines[1].GetProperty("app").GetString());
        Assert.Equal("Shop", lines[1].GetProperty("values").GetProperty("placement").GetString());
    }
}
