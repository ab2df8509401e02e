/*
 * Feeds extreme, negative, null and well-formed values through the two JSON settings files and
 * checks both the settings that come out and the warnings logged. The helpers write a file into
 * DataDir and then ask ServiceHub for the matching settings; the tests rely on that order, so the
 * hub must not be asked earlier in a test. Where the effect matters beyond the number, a test goes
 * on to the mediation object of the same Engine and drives an advert with simulated time.
 */
using Platform.Diagnostics;

namespace Platform.Services.Tests;

/// <summary>Values in ads.json and services.json are held to ranges the services can live with, each with a warning.</summary>
public sealed class ServiceSettingsRangeTests : HostFixture
{
    private AdSimulationSettings AdsFrom(string json)
    {
        File.WriteAllText(Path.Combine(DataDir, AdSimulationSettings.FileName), json);
        return ServiceHub.For(Engine).AdSettings;
    }

    private ServiceSettings ServicesFrom(string json)
    {
        File.WriteAllText(Path.Combine(DataDir, ServiceSettings.FileName), json);
        return ServiceHub.For(Engine).Settings;
    }

    /// <summary>
    /// Rows hold a JSON key, its upper limit and a reader for the property of that name. Durations
    /// stop at 60 and the two rates at 1, and both theories below run over the same rows.
    /// </summary>
    public static TheoryData<string, float, Func<AdSimulationSettings, float>> AdValues => new()
    {
        { "InterstitialSeconds", 60f, s => s.InterstitialSeconds },
        { "RewardedSeconds", 60f, s => s.RewardedSeconds },
        { "AppOpenSeconds", 60f, s => s.AppOpenSeconds },
        { "AutoCloseSeconds", 60f, s => s.AutoCloseSeconds },
        { "InitializeSeconds", 60f, s => s.InitializeSeconds },
        { "MinLoadSeconds", 60f, s => s.MinLoadSeconds },
        { "MaxLoadSeconds", 60f, s => s.MaxLoadSeconds },
        { "FillRate", 1f, s => s.FillRate },
        { "DisplayFailureRate", 1f, s => s.DisplayFailureRate },
    };

    [Theory]
    [MemberData(nameof(AdValues))]
    public void A_huge_advert_value_is_held_to_its_most_with_a_warning(string name, float most, Func<AdSimulationSettings, float> read)
    {
        var ads = AdsFrom($"{{ \"{name}\": 1e9 }}");
        Assert.Equal(most, read(ads));
        // The text stops after the equals sign, so the test does not depend on how 1e9 is printed.
        Assert.True(LogLines.Contains($"Advert setting {name} = ", LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(AdValues))]
    public void A_negative_advert_value_is_held_to_zero_with_a_warning(string name, float most, Func<AdSimulationSettings, float> read)
    {
        // The shared rows bring the upper limit along, and this theory has no use for it.
        _ = most;
        // The load times are written in every case, at 2 and 0 unless one of them is under test.
        // For MaxLoadSeconds the key then appears twice, but with -3 both times, so it does not
        // matter which one the reader takes.
        var ads = AdsFrom($"{{ \"{name}\": -3, \"MaxLoadSeconds\": {(name == "MaxLoadSeconds" ? -3 : 2)}, \"MinLoadSeconds\": {(name == "MinLoadSeconds" ? -3 : 0)} }}");
        Assert.Equal(0f, read(ads));
        Assert.True(LogLines.Contains($"Advert setting {name} = -3", LogLevel.Warning));
    }

    [Fact]
    public void Values_in_range_pass_without_a_word_and_empty_entries_are_left_out()
    {
        var ads = AdsFrom("""{ "InterstitialSeconds": 30, "FillRate": 0.5, "FailingUnits": ["a", null], "Adapters": [null, { "Name": null, "Ready": false }] }""");
        Assert.Equal(30f, ads.InterstitialSeconds);
        Assert.Equal(0.5f, ads.FillRate);
        Assert.Equal(["a"], ads.FailingUnits);
        var adapter = Assert.Single(ads.Adapters);
        // The null name comes back as an empty string, while the null entry beside it is dropped.
        Assert.Equal("", adapter.Name);
        Assert.Equal(3, LogLines.Lines.Count(l => l.Level == LogLevel.Warning)); // two lists with empty entries, one adapter without a name
        Assert.Equal("failed", LoadOutcome("a"));
    }

    /// <summary>
    /// Loads one unit and reports which event came back. The handlers are hooked before anything
    /// starts so an early answer is not missed, and running out of the 60 simulated seconds shows
    /// up as "no answer" instead of a hang.
    /// </summary>
    private string LoadOutcome(string unit)
    {
        var sdk = ServiceHub.For(Engine).Mediation;
        string? outcome = null;
        sdk.InterstitialEvents.Loaded += _ => outcome = "loaded";
        sdk.InterstitialEvents.LoadFailed += (_, _) => outcome = "failed";
        sdk.Initialize();
        Host.RunUntil(() => sdk.IsInitialized, 60);
        sdk.LoadInterstitial(unit);
        Host.RunUntil(() => outcome is not null, 60);
        return outcome ?? "no answer";
    }

    [Fact]
    public void A_countdown_of_a_billion_seconds_still_lets_the_advert_be_closed()
    {
        // Zero waits, a fill rate of 1 and no display failures take delay and chance out of the
        // run, leaving the countdown as the one extreme value.
        AdsFrom("""{ "InterstitialSeconds": 1e9, "InitializeSeconds": 0, "MinLoadSeconds": 0, "MaxLoadSeconds": 0, "FillRate": 1, "DisplayFailureRate": 0 }""");
        var sdk = ServiceHub.For(Engine).Mediation;
        var hidden = false;
        sdk.InterstitialEvents.Hidden += _ => hidden = true;
        sdk.Initialize();
        Host.RunUntil(() => sdk.IsInitialized, 2);
        sdk.LoadInterstitial("u");
        Host.RunUntil(() => sdk.IsInterstitialReady("u"), 2);
        sdk.ShowInterstitial("u", "Test");
        var overlay = sdk.Overlay;
        Assert.NotNull(overlay);
        Assert.Equal(AdSimulationSettings.MaxSeconds, overlay.Duration);
        // Half a second past the limit keeps the check off the exact frame where the countdown
        // ends.
        Host.RunFor(AdSimulationSettings.MaxSeconds + 0.5);
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        // Hidden is looked at after one more step, which gives the event a frame to arrive.
        Host.Step();
        Assert.True(hidden);
    }

    /// <summary>
    /// The range here starts at 0.1, not at zero as for the adverts, so 0 is raised as well as -5.
    /// At the other end 1e30 comes down to 60.
    /// </summary>
    [Theory]
    [InlineData("1e30", 60f)]
    [InlineData("0", 0.1f)]
    [InlineData("-5", 0.1f)]
    public void The_fetch_timeout_is_held_to_its_range(string value, float expected)
    {
        var settings = ServicesFrom($"{{ \"RemoteConfigTimeoutSeconds\": {value} }}");
        Assert.Equal(expected, settings.RemoteConfigTimeoutSeconds);
        Assert.True(LogLines.Contains("RemoteConfigTimeoutSeconds", LogLevel.Warning));
    }

    /// <summary>
    /// Among the cases are a missing host, a port above 65535 and a scheme other than http or
    /// https.
    /// </summary>
    [Theory]
    [InlineData("http://")]
    [InlineData("http://localhost:99999/config.json")]
    [InlineData("https:///config.json")]
    [InlineData("ftp://example.org/config.json")]
    [InlineData("")]
    public void An_address_that_cannot_be_fetched_is_named_in_a_warning(string url)
    {
        var settings = ServicesFrom($"{{ \"RemoteConfigUrl\": \"{url}\" }}");
        // Unlike the numbers, a bad address is kept as written; the warning is the sole reaction.
        Assert.Equal(url, settings.RemoteConfigUrl);
        Assert.True(LogLines.Contains("RemoteConfigUrl", LogLevel.Warning));
    }

    [Fact]
    public void A_null_text_setting_takes_its_default_with_a_warning()
    {
        var settings = ServicesFrom("""{ "InterstitialAdUnitId": null, "RemoteConfigUrl": null, "AttributionDevKey": "mine" }""");
        // Defaults are read from a fresh ServiceSettings, so changing a default text does not
        // break this test.
        Assert.Equal(new ServiceSettings().InterstitialAdUnitId, settings.InterstitialAdUnitId);
        Assert.Equal(new ServiceSettings().RemoteConfigUrl, settings.RemoteConfigUrl);
        Assert.Equal("mine", settings.AttributionDevKey);
        // One warning for each of the two nulls; the default address put in must not raise
        // another.
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void The_default_files_pass_without_a_word()
    {
        // Reading the properties is what brings the settings in, so the results can be dropped.
        // The log must then be empty at every level, not just free of warnings.
        _ = ServiceHub.For(Engine).AdSettings;
        _ = ServiceHub.For(Engine).Settings;
        Assert.Empty(LogLines.Lines);
    }
}
