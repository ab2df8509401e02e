/*
 * Checks how remote configuration is fetched from files and over HTTP, cached, and put into use. A
 * test points the settings at an address with UseUrl, runs Fetch, which steps frames until the
 * callback answers, and calls Activate when it wants the fetched values to become visible. Failure
 * tests stop after Fetch and look at its result and the log. Web cases run against
 * LoopbackHttpServer, so they need no outside network.
 */
using System.Diagnostics;

namespace Platform.Services.Tests;

public sealed class RemoteConfigServiceTests : HostFixture
{
    private const string Document = """{ "turnon_ads_tutorial": true, "count": 12, "ratio": 0.25, "title": "Spring" }""";

    private RemoteConfigService Config => ServiceHub.For(Engine).RemoteConfig;

    /// <summary>
    /// Replaces the whole settings object, so it has to run before the fetch that should use the
    /// address.
    /// </summary>
    private void UseUrl(string url, float timeoutSeconds = 5f) =>
        ServiceHub.For(Engine).Settings = new ServiceSettings { RemoteConfigUrl = url, RemoteConfigTimeoutSeconds = timeoutSeconds };

    /// <summary>Steps frames until the answer arrives; a network reply comes from another thread, so real time must pass too.</summary>
    private bool? Fetch(TimeSpan? cache = null)
    {
        bool? result = null;
        // The default lifetime of zero makes the fetch read the source again, whatever was fetched
        // before.
        Config.FetchAsync(cache ?? TimeSpan.Zero, ok => result = ok);
        // The answer must never arrive inside the call, even when the address is invalid.
        Assert.Null(result);
        var watch = Stopwatch.StartNew();
        // The limit is real time, so a reply that never comes ends in a null result and a failed
        // assertion, not a hung test.
        while (result is null && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            if (result is null) Thread.Sleep(1);
        }
        return result;
    }

    private void Activate()
    {
        var done = false;
        Config.ActivateAsync(_ => done = true);
        Host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Values_come_from_the_defaults_until_a_fetch_is_activated()
    {
        var path = Path.Combine(DataDir, "remote.json");
        File.WriteAllText(path, Document);
        UseUrl(new Uri(path).AbsoluteUri);
        bool? defaultsSet = null;
        Config.SetDefaultsAsync(new Dictionary<string, object> { ["turnon_ads_tutorial"] = false, ["count"] = 3 }, ok => defaultsSet = ok);
        Assert.Null(defaultsSet);
        Host.Step();
        Assert.True(defaultsSet);
        Assert.Equal(3, Config.GetValue("count").LongValue);

        Assert.True(Fetch());
        Assert.True(Config.HasPendingFetch);
        // A successful fetch is only pending: readers keep seeing the default until Activate swaps
        // the values in.
        Assert.False(Config.GetValue("turnon_ads_tutorial").BooleanValue);
        Activate();

        Assert.True(Config.GetValue("turnon_ads_tutorial").BooleanValue);
        Assert.Equal(RemoteValueSource.Remote, Config.GetValue("count").Source);
        Assert.Equal(12, Config.GetValue("count").LongValue);
        Assert.Equal(0.25, Config.GetValue("ratio").DoubleValue);
        Assert.Equal("Spring", Config.GetValue("title").StringValue);
        // A key found in neither the defaults nor the document gives a Static value that reads as
        // false, not an exception.
        Assert.Equal(RemoteValueSource.Static, Config.GetValue("missing").Source);
        Assert.False(Config.GetValue("missing").BooleanValue);
    }

    [Fact]
    public void A_path_is_read_from_the_content_folder()
    {
        var content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "RemoteConfig"));
        File.WriteAllText(Path.Combine(content, "RemoteConfig", "remote_config.json"), Document);
        Engine.Resources.ContentRoot = content;
        // A relative path is resolved against ContentRoot, which is why that is set before the
        // fetch.
        UseUrl("RemoteConfig/remote_config.json");
        Assert.True(Fetch());
        Activate();
        Assert.True(Config.GetValue("turnon_ads_tutorial").BooleanValue);
    }

    [Theory]
    [InlineData("missing.json", null)]
    [InlineData("bad.json", "{ not json")]
    [InlineData("list.json", "[1, 2]")]
    public void A_missing_or_unreadable_document_fails_the_fetch_and_keeps_the_values(string name, string? text)
    {
        var path = Path.Combine(DataDir, name);
        if (text is not null) File.WriteAllText(path, text);
        UseUrl(new Uri(path).AbsoluteUri);
        Assert.False(Fetch());
        Assert.False(Config.HasPendingFetch);
        Assert.True(LogLines.Contains("Remote configuration"));
    }

    [Fact]
    public void A_fetch_inside_the_cache_lifetime_answers_without_reading_again()
    {
        using var server = new LoopbackHttpServer(Document);
        UseUrl(server.Url);
        // Nothing has been fetched yet, so the one hour lifetime can't spare this first read. It
        // spares the second, and the zero lifetime then forces a new request.
        Assert.True(Fetch(TimeSpan.FromHours(1)));
        Assert.True(Fetch(TimeSpan.FromHours(1)));
        Assert.Equal(1, server.Requests);
        Assert.True(Fetch(TimeSpan.Zero));
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void A_document_is_fetched_over_http_from_a_local_server()
    {
        using var server = new LoopbackHttpServer(Document);
        UseUrl(server.Url);
        Assert.True(Fetch());
        Activate();
        Assert.True(Config.GetValue("turnon_ads_tutorial").BooleanValue);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void An_http_error_status_fails_the_fetch()
    {
        // The body is a valid document, so the 500 status alone has to fail the fetch.
        using var server = new LoopbackHttpServer("{}", status: 500);
        UseUrl(server.Url);
        Assert.False(Fetch());
    }

    [Fact]
    public void A_server_that_never_answers_fails_the_fetch_after_the_timeout()
    {
        using var server = new LoopbackHttpServer(Document, stall: true);
        // 0.3 seconds is far below the 10 second limit in Fetch, so the service's own timeout
        // gives the answer.
        UseUrl(server.Url, timeoutSeconds: 0.3f);
        Assert.False(Fetch());
        Assert.True(LogLines.Contains("no answer within"));
    }

    [Theory]
    [InlineData("http://")]
    [InlineData("http://localhost:99999/config.json")]
    [InlineData("https://")]
    [InlineData("file://")]
    [InlineData("ftp://example.org/config.json")]
    [InlineData("")]
    public void An_address_that_cannot_be_fetched_completes_the_fetch_as_failed(string url)
    {
        UseUrl(url);
        Assert.False(Fetch());
        Assert.True(LogLines.Contains("Remote configuration could not be fetched"));
    }

    [Fact]
    public void A_timeout_past_any_range_still_fetches()
    {
        using var server = new LoopbackHttpServer(Document);
        // 1e30 seconds is far beyond what a TimeSpan can hold, about 9.2e11 seconds, so the value
        // has to be limited before conversion.
        UseUrl(server.Url, timeoutSeconds: 1e30f);
        Assert.True(Fetch());
    }

    [Fact]
    public void A_timeout_changed_after_the_settings_were_read_is_still_held_to_its_range()
    {
        using var server = new LoopbackHttpServer(Document);
        UseUrl(server.Url);
        // This changes the settings object already in place, so a range check made only when
        // settings are loaded would miss it.
        ServiceHub.For(Engine).Settings.RemoteConfigTimeoutSeconds = float.PositiveInfinity;
        Assert.True(Fetch());
    }

    [Fact]
    public void A_file_larger_than_the_cap_fails_the_fetch_after_reading_only_the_cap()
    {
        var path = Path.Combine(DataDir, "huge.json");
        // The padding alone equals the cap, and the 11 characters around it push the file just
        // past the limit.
        File.WriteAllText(path, "{\"pad\": \"" + new string('x', RemoteConfigService.MaxDocumentBytes) + "\"}");
        UseUrl(new Uri(path).AbsoluteUri);
        Assert.False(Fetch());
        Assert.True(LogLines.Contains("larger than 64 KB"));
    }

    [Fact]
    public void An_endless_device_is_not_read_to_its_end()
    {
        if (!File.Exists("/dev/zero")) return; // only where the system has one
        // This device yields zero bytes without end, so the cap has to apply to bytes actually
        // read; waiting for the end would never finish.
        UseUrl("file:///dev/zero");
        Assert.False(Fetch());
        Assert.True(LogLines.Contains("larger than 64 KB"));
    }

    [Fact]
    public void A_web_document_larger_than_the_cap_fails_the_fetch()
    {
        // The same 11 byte excess as in the file test, this time arriving through the HTTP path.
        using var server = new LoopbackHttpServer("{\"pad\": \"" + new string('x', RemoteConfigService.MaxDocumentBytes) + "\"}");
        UseUrl(server.Url);
        Assert.False(Fetch());
        Assert.True(LogLines.Contains("larger than 64 KB"));
    }
}
