/*
 * Checks how events, user properties and the remotely fetched advert switch travel from the game
 * to the simulated analytics and attribution services. Events logged before the service is up are
 * held and sent in order once it is, while a failed dependency check drops them for good. Remote
 * values are fetched in steps after start, and the switch is stored in the engine settings only
 * when those steps succeed. ServiceSettings must be replaced before the component is spawned or
 * StartAnalytics is called, because they are read during start-up.
 */
using Platform.Diagnostics;
using Platform.Services;

public sealed class GameAnalyticsTests : ServicesTestHost
{
    [Fact]
    public void Events_and_properties_raised_while_the_service_starts_reach_it_in_order_once_it_is_up()
    {
        var analytics = Spawn<GameAnalytics>("GameAnalytics");
        Assert.False(analytics.IsInitialized);
        // The service is not up yet, so this event and the property below are held back; the empty
        // event store confirms that nothing slipped through.
        GameAnalytics.LogEvent(GameEvent.Create("early"));
        GameAnalytics.SetProperty("total_earn", 5);
        Assert.Empty(ServiceHub.For(Engine).Analytics.Events.ReadAll());

        Assert.True(Host.RunUntil(() => analytics.IsInitialized, 2));
        GameAnalytics.LogEvent(GameEvent.Create("late").Add("level", 2));
        Host.RunFor(1);

        var names = ServiceHub.For(Engine).Analytics.Events.ReadAll().Select(e => e.GetProperty("event").GetString());
        Assert.Equal(new[] { "early", "late" }, names);
        // The number 5 was passed in, but user properties are kept as text.
        Assert.Equal("5", ServiceHub.For(Engine).Analytics.UserProperties["total_earn"]);
        Assert.True(LogLines.Contains($"[{AnalyticsService.ServiceName}] Log Event: late\nlevel: 2"));
        Assert.True(LogLines.Contains("[GameAnalytics] "));
    }

    [Fact]
    public void Counters_and_shell_events_raised_before_the_service_exists_wait_for_the_one_the_run_makes()
    {
        // Only the static side is installed here, with no GameAnalytics object in the scene. What
        // is raised next must wait for the object that StartAnalytics makes.
        GameAnalytics.Install(Engine);
        PlayCounters.Add(PlayCounters.DaysPlaying, 1);
        GameServices.Current.Shell.LogEvent("user_interact", "position", "Home");
        Assert.Empty(ServiceHub.For(Engine).Analytics.Events.ReadAll());

        StartAnalytics();

        Assert.Equal("1", ServiceHub.For(Engine).Analytics.UserProperties[PlayCounters.DaysPlaying]);
        var line = Assert.Single(AnalyticsEvents("user_interact"));
        Assert.Equal("Home", line.GetProperty("params").GetProperty("position").GetString());
    }

    /// <summary>
    /// Flattens the parameters to "name=value" in their written order, so one comparison covers
    /// names, values, order and leftovers.
    /// </summary>
    private static string[] ParametersOf(System.Text.Json.JsonElement line) =>
        line.GetProperty("params").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetString()}").ToArray();

    [Fact]
    public void A_reused_event_is_made_again_with_none_of_the_last_ones_parameters()
    {
        StartAnalytics();
        // Five parameters first and one afterwards: anything not cleared on reuse would show up as
        // an extra entry in the second line.
        var first = GameAnalytics.Reused("coin_earn").Add("a", "1").Add("b", "2").Add("c", "3").Add("d", "4").Add("e", "5");
        GameAnalytics.LogEvent(first);
        var again = GameAnalytics.Reused("coin_earn").Add("value", 7);
        // Reused hands back the same object for the same name, so a caller must not keep an event
        // and expect its parameters to survive the next call.
        Assert.Same(first, again);
        GameAnalytics.LogEvent(again);

        var lines = AnalyticsEvents("coin_earn").ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(["a=1", "b=2", "c=3", "d=4", "e=5"], ParametersOf(lines[0]));
        Assert.Equal(["value=7"], ParametersOf(lines[1]));
        Assert.True(LogLines.Contains($"[{AnalyticsService.ServiceName}] Log Event: coin_earn\nvalue: 7"));
    }

    [Fact]
    public void A_reused_event_held_back_while_the_service_starts_keeps_its_own_parameters()
    {
        GameAnalytics.Install(Engine);
        GameServices.Current.Shell.LogEvent("user_interact", "position", "Home");
        // Same event name, different value. If the waiting queue kept a shared event object
        // instead of its contents, both lines would come out as "Game".
        GameServices.Current.Shell.LogEvent("user_interact", "position", "Game");
        Assert.Empty(ServiceHub.For(Engine).Analytics.Events.ReadAll());

        StartAnalytics();

        Assert.Equal([["position=Home"], ["position=Game"]], AnalyticsEvents("user_interact").Select(ParametersOf));
    }

    [Fact]
    public void Play_counters_reach_the_analytics_user_properties()
    {
        StartAnalytics();
        PlayCounters.Add(PlayCounters.TotalEarn, 150);
        PlayCounters.Set(PlayCounters.LevelReach, 7);
        var props = ServiceHub.For(Engine).Analytics.UserProperties;
        Assert.Equal("150", props[PlayCounters.TotalEarn]);
        Assert.Equal("7", props[PlayCounters.LevelReach]);
        // Two counters were changed and two property lines written, so each change is sent once.
        Assert.Equal(2, ServiceHub.For(Engine).Analytics.Properties.ReadAll().Count);
    }

    [Fact]
    public void The_shell_events_reach_analytics_while_the_service_lives()
    {
        var analytics = StartAnalytics();
        GameServices.Current.Shell.LogEvent("user_interact", "position", "Home");
        var line = Assert.Single(AnalyticsEvents("user_interact"));
        Assert.Equal("Home", line.GetProperty("params").GetProperty("position").GetString());

        Platform.Scenes.SceneObject.Destroy(analytics.SceneObject);
        // Gives the destruction a frame to take effect before the counter changes. After that the
        // counter must no longer reach the service.
        Host.Step();
        PlayCounters.Set(PlayCounters.DaysPlaying, 3);
        Assert.False(ServiceHub.For(Engine).Analytics.UserProperties.ContainsKey(PlayCounters.DaysPlaying));
    }

    [Fact]
    public void A_failed_dependency_check_leaves_analytics_off_for_good()
    {
        // Has to be in place before the spawn, since the dependency check is part of starting up.
        ServiceHub.For(Engine).Settings = new ServiceSettings { AnalyticsAvailable = false };
        var analytics = Spawn<GameAnalytics>("GameAnalytics");
        Host.RunFor(1);
        Assert.False(analytics.IsInitialized);
        Assert.True(LogLines.Contains("[GameAnalytics] Could not resolve all", LogLevel.Error));
        // Unlike an event raised during a normal start, this one is discarded: the service will
        // not come up in this run, so there is nothing to wait for.
        GameAnalytics.LogEvent(GameEvent.Create("dropped"));
        GameAnalytics.SetProperty("total_earn", 5);
        Assert.Empty(ServiceHub.For(Engine).Analytics.UserProperties);
        Assert.Empty(ServiceHub.For(Engine).Analytics.Events.ReadAll());
        // The switch is not written either, and the two reads below return the default given by
        // the caller.
        Assert.False(Engine.Settings.HasKey(GameAnalytics.TURNON_ADS_TUTORIAL));
        Assert.Equal("fallback", analytics.GetStringValue("turnon_ads_tutorial", "fallback"));
        Assert.True(analytics.GetBooleanValue("turnon_ads_tutorial", true));
    }

    [Fact]
    public void Reading_the_switch_when_it_was_never_stored_stores_zero()
    {
        Assert.False(Engine.Settings.HasKey("turnon_ads_tutorial"));
        // Reading has a side effect: a missing key is written as 0. The default of -1 in the next
        // line tells a stored zero from a key that is still missing.
        Assert.False(GameAnalytics.TurnOnAdsTutorial);
        Assert.Equal(0, Engine.Settings.GetInt("turnon_ads_tutorial", -1));
        GameAnalytics.TurnOnAdsTutorial = true;
        Assert.Equal(1, Engine.Settings.GetInt("turnon_ads_tutorial", -1));
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    public void The_fetched_switch_is_stored_after_the_remote_steps(string fetched, int stored)
    {
        var path = Path.Combine(DataDir, "remote.json");
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as they are.
        File.WriteAllText(path, $$"""{ "turnon_ads_tutorial": {{fetched}}, "other": 12 }""");
        ServiceHub.For(Engine).Settings = new ServiceSettings { RemoteConfigUrl = new Uri(path).AbsoluteUri };
        // Starts from the opposite of the expected value. For a fetched "true" the switch is first
        // stored as 0, so finding 1 afterwards proves that the fetch wrote it.
        GameAnalytics.TurnOnAdsTutorial = stored == 0;
        var analytics = StartAnalytics();
        Assert.True(Host.RunUntil(() => LogLines.Contains("Activate completed"), 2));

        Assert.Equal(stored, Engine.Settings.GetInt("turnon_ads_tutorial", -1));
        // A default of 0 is passed, so 12 can only come from the fetched document.
        Assert.Equal(12, analytics.GetLongValue("other", 0));
        string[] steps = { "Set defaults value", "Set defaults value completed", "Fetch", "Fetch completed", "Fetch and activate completed", "Activate completed" };
        var tag = $"[{RemoteConfigService.ServiceName}] ";
        // Each step must appear as a whole message with the service's tag; the order of the steps
        // is not compared.
        foreach (var step in steps) Assert.Contains(LogLines.Lines, l => l.Message == tag + step);
        Assert.True(LogLines.Contains($"Set up TURNON_AOA :{fetched == "true"}"));
    }

    [Fact]
    public void The_bundled_document_keeps_the_switch_off()
    {
        StartAnalytics();
        // Waiting for the last step makes the false below the result of the bundled values, not
        // just of a switch nobody has set yet.
        Assert.True(Host.RunUntil(() => LogLines.Contains("Activate completed"), 2));
        Assert.False(GameAnalytics.TurnOnAdsTutorial);
    }

    [Fact]
    public void A_failed_fetch_stops_the_steps_and_keeps_the_stored_switch()
    {
        // The address points to a file that was not created, so the fetch itself fails.
        ServiceHub.For(Engine).Settings = new ServiceSettings { RemoteConfigUrl = new Uri(Path.Combine(DataDir, "none.json")).AbsoluteUri };
        GameAnalytics.TurnOnAdsTutorial = true;
        StartAnalytics();
        Assert.True(Host.RunUntil(() => LogLines.Contains("Fetch failed"), 2));
        // Leaves time for a later step to run by mistake. The switch was stored as true
        // beforehand, so any overwrite with a default would be noticed.
        Host.RunFor(0.5);
        Assert.False(LogLines.Contains("Activate completed"));
        Assert.True(GameAnalytics.TurnOnAdsTutorial);
    }

    [Fact]
    public void The_attribution_service_is_started_from_the_settings_and_gets_the_events_sent_to_it()
    {
        // The key and the id are handed over when the component starts, so they are set before it
        // is spawned.
        ServiceHub.For(Engine).Settings = new ServiceSettings { AttributionDevKey = "k", AttributionAppId = "app.id" };
        var attribution = Spawn<GameAttribution>("GameAttribution");
        Host.Step();
        var service = ServiceHub.For(Engine).Attribution;
        Assert.True(service.IsStarted);
        Assert.Equal(("k", "app.id"), (service.DevKey, service.AppId));
        Assert.True(LogLines.Contains($"{AttributionService.SdkName} Initialized"));
        Assert.False(attribution.isInitialized);

        attribution.LogEvent(GameEvent.Create("Interstitial_show").Add("level", 4).Add("placement", "Replay"));
        var line = Assert.Single(AttributionEvents("Interstitial_show"));
        // Attribution lines keep their parameters under "values", whereas analytics lines use
        // "params".
        Assert.Equal("Replay", line.GetProperty("values").GetProperty("placement").GetString());
    }
}
