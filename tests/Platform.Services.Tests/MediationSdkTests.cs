/*
 * Exercises the simulated mediation SDK for interstitials, rewarded adverts and banners, from
 * initialisation to closing. Most tests call StartSdk, which fixes the simulation settings, hooks
 * the events and waits until the SDK is initialised; they then load, step simulated time past the
 * latency, show, and drive the overlay. Record turns each full-screen callback into a line in
 * _events, so a test can check order and number as well as occurrence. Waits are chosen just short
 * of or just past a configured duration.
 */
namespace Platform.Services.Tests;

public sealed class MediationSdkTests : HostFixture
{
    private const string Unit = "unit-a";
    private readonly List<string> _events = new();

    /// <summary>
    /// Leaves the SDK initialised with its callbacks recorded. Minimum and maximum load time are
    /// set equal, which makes the latency exact, and the default rates of 1 and 0 make every load
    /// fill and every show succeed unless a test overrides them.
    /// </summary>
    private MediationSdk StartSdk(float fillRate = 1f, float displayFailureRate = 0f, float loadSeconds = 1f)
    {
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings
        {
            InitializeSeconds = 0.5f, FillRate = fillRate, MinLoadSeconds = loadSeconds, MaxLoadSeconds = loadSeconds,
            DisplayFailureRate = displayFailureRate, InterstitialSeconds = 2f, RewardedSeconds = 3f,
        };
        var sdk = ServiceHub.For(Engine).Mediation;
        // Handlers are attached before Initialize so that nothing raised from then on is missed.
        Record(sdk.InterstitialEvents, "inter");
        Record(sdk.RewardedEvents, "reward");
        sdk.SetSdkKey("key");
        sdk.Initialize();
        Host.RunUntil(() => sdk.IsInitialized, 2);
        return sdk;
    }

    private void Record(FullScreenAdEvents events, string kind)
    {
        events.Loaded += _ => _events.Add($"{kind} loaded");
        events.LoadFailed += (_, code) => _events.Add($"{kind} load failed {code}");
        events.DisplayFailed += (_, code) => _events.Add($"{kind} display failed {code}");
        events.Displayed += _ => _events.Add($"{kind} displayed");
        events.Hidden += _ => _events.Add($"{kind} hidden");
        events.RewardReceived += _ => _events.Add($"{kind} reward");
    }

    [Fact]
    public void Initialisation_is_announced_on_a_later_frame_not_during_the_call()
    {
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings { InitializeSeconds = 0.5f };
        var sdk = ServiceHub.For(Engine).Mediation;
        var announced = 0;
        sdk.Initialized += () => announced++;
        sdk.Initialize();
        // A repeated call while initialisation is still pending must not lead to a second
        // announcement.
        sdk.Initialize();
        Assert.Equal(0, announced);
        // 0.4 seconds falls short of the 0.5 second delay; the further 0.2 brings the total to 0.6
        // and passes it.
        Host.RunFor(0.4);
        Assert.False(sdk.IsInitialized);
        Host.RunFor(0.2);
        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_load_takes_its_latency_and_then_the_advert_is_ready()
    {
        var sdk = StartSdk(loadSeconds: 1f);
        sdk.LoadInterstitial(Unit);
        // 0.9 seconds is inside the 1 second latency, and the next 0.2 takes the total to 1.1.
        Host.RunFor(0.9);
        Assert.False(sdk.IsInterstitialReady(Unit));
        Assert.Empty(_events);
        Host.RunFor(0.2);
        Assert.True(sdk.IsInterstitialReady(Unit));
        Assert.False(sdk.IsInterstitialReady("other-unit"));
        Assert.Equal(new[] { "inter loaded" }, _events);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_fill_rate_decides_whether_a_load_is_filled(float fillRate, bool filled)
    {
        var sdk = StartSdk(fillRate: fillRate);
        sdk.LoadRewardedAd(Unit);
        Host.RunFor(1.1);
        Assert.Equal(filled, sdk.IsRewardedAdReady(Unit));
        // Assert.Single also proves that a load gives one outcome, never both a loaded and a
        // failed event.
        Assert.Equal(filled ? "reward loaded" : $"reward load failed {AdErrorCodes.NoFill}", Assert.Single(_events));
    }

    [Fact]
    public void A_unit_listed_as_failing_never_fills()
    {
        var sdk = StartSdk();
        // The unit is added after initialisation and still takes effect on the next load,
        // overriding the fill rate of 1.
        ServiceHub.For(Engine).AdSettings.FailingUnits.Add(Unit);
        sdk.LoadInterstitial(Unit);
        Host.RunFor(1.1);
        Assert.Equal($"inter load failed {AdErrorCodes.NoFill}", Assert.Single(_events));
    }

    [Fact]
    public void Loading_before_initialisation_fails()
    {
        // StartSdk is avoided because it initialises. With a fill rate of 1, the missing
        // Initialize call is what makes the load fail.
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings { FillRate = 1f };
        var sdk = ServiceHub.For(Engine).Mediation;
        Record(sdk.InterstitialEvents, "inter");
        sdk.LoadInterstitial(Unit);
        Host.Step(2);
        Assert.Equal($"inter load failed {AdErrorCodes.NotInitialized}", Assert.Single(_events));
    }

    [Fact]
    public void Showing_with_nothing_ready_fails_to_display_on_the_next_frame()
    {
        var sdk = StartSdk();
        sdk.ShowInterstitial(Unit, "Home");
        // The failure is not raised inside ShowInterstitial, so a caller can finish its own work
        // before the handler runs.
        Assert.Empty(_events);
        Host.Step();
        Assert.Equal($"inter display failed {AdErrorCodes.NotReady}", Assert.Single(_events));
        Assert.Null(sdk.Overlay);
    }

    [Fact]
    public void A_drawn_display_failure_ends_the_show_and_uses_up_the_advert()
    {
        var sdk = StartSdk(displayFailureRate: 1f);
        sdk.LoadInterstitial(Unit);
        Host.RunFor(1.1);
        sdk.ShowInterstitial(Unit, "Home");
        Host.Step();
        Assert.Equal(new[] { "inter loaded", $"inter display failed {AdErrorCodes.DisplayFailed}" }, _events);
        Assert.Null(sdk.Overlay);
        // A failed display consumes the loaded advert, so another load is needed before the next
        // show.
        Assert.False(sdk.IsInterstitialReady(Unit));
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_ends_with_one_hidden()
    {
        var sdk = StartSdk();
        sdk.LoadInterstitial(Unit);
        Host.RunFor(1.1);
        sdk.ShowInterstitial(Unit, "Home");
        var overlay = Assert.IsType<AdOverlay>(sdk.Overlay);
        Assert.Equal(AdKind.Interstitial, overlay.Kind);
        Assert.Equal("Home", overlay.Placement);
        Host.Step();
        Assert.Contains("inter displayed", _events);
        Assert.Equal("Close in 2", overlay.CountdownLabel.Text);

        Host.RunFor(1);
        // Only about 1 of the 2 seconds has passed, so Close refuses and returns false. After a
        // further 1.1 seconds it succeeds once, and a repeated call returns false again.
        Assert.False(overlay.Close());
        Assert.False(overlay.CloseButton.Interactable);
        Host.RunFor(1.1);
        Assert.True(overlay.CloseButton.Interactable);
        Assert.True(overlay.Close());
        Assert.False(overlay.Close());
        // Extra frames give a duplicate hidden event the chance to appear before the count is
        // taken.
        Host.Step(3);
        Assert.Equal(1, _events.Count(e => e == "inter hidden"));
        Assert.DoesNotContain("inter reward", _events);
        Assert.Null(sdk.Overlay);
        Assert.False(overlay.SceneObject.ActiveInHierarchy);
        Assert.False(sdk.IsInterstitialReady(Unit));
    }

    [Fact]
    public void The_next_advert_of_a_kind_reuses_the_closed_one_and_starts_as_new()
    {
        var sdk = StartSdk();
        sdk.LoadRewardedAd(Unit);
        Host.RunFor(1.1);
        sdk.ShowRewardedAd(Unit, "Shop");
        var first = sdk.Overlay!;
        // 3.2 seconds outlasts the 3 second countdown, so the first advert earns its reward and
        // leaves state that the reuse must clear.
        Host.RunFor(3.2);
        Assert.True(first.RewardGranted);
        Assert.True(first.Close());

        sdk.LoadRewardedAd(Unit);
        Host.RunFor(1.1);
        sdk.ShowRewardedAd(Unit, "Castle");
        var second = sdk.Overlay!;
        // The same overlay object serves both shows, so a reference kept from a closed advert
        // reads the state of the next one.
        Assert.Same(first, second);
        Assert.True(second.SceneObject.ActiveInHierarchy);
        Assert.True(second.IsOpen);
        Assert.Equal("Castle", second.Placement);
        Assert.False(second.RewardGranted);
        Assert.False(second.CountdownDone);
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal("Reward in 3", second.CountdownLabel.Text);
        // The second advert is watched for 1 of its 3 seconds, so the single reward counted below
        // belongs to the first. A leftover grant or elapsed time would make it two.
        Host.RunFor(1);
        Assert.True(second.Close());
        Host.Step();
        Assert.Equal(1, _events.Count(e => e == "reward reward"));
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(3.2, true)]
    public void A_rewarded_advert_grants_only_when_watched_to_the_end(double watchSeconds, bool rewarded)
    {
        var sdk = StartSdk();
        sdk.LoadRewardedAd(Unit);
        Host.RunFor(1.1);
        sdk.ShowRewardedAd(Unit, "Shop");
        var overlay = sdk.Overlay!;
        Host.RunFor(watchSeconds);
        // Unlike an interstitial, a rewarded advert can be closed early, here after 1 of 3
        // seconds; doing so only forfeits the reward.
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        Host.Step();
        Assert.Equal(rewarded, _events.Contains("reward reward"));
        Assert.Equal("reward hidden", _events[^1]);
        // Reward comes before hidden, so a handler that reacts to hidden already knows whether the
        // reward was earned.
        if (rewarded) Assert.True(_events.IndexOf("reward reward") < _events.IndexOf("reward hidden"));
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_game_time_is_frozen()
    {
        var sdk = StartSdk();
        sdk.LoadRewardedAd(Unit);
        // Frozen before the load has finished, so both the 1 second latency and the 3 second
        // countdown have to run on unscaled time.
        Engine.Time.TimeScale = 0f;
        Host.RunFor(1.1);
        Assert.True(sdk.IsRewardedAdReady(Unit));
        sdk.ShowRewardedAd(Unit, "Shop");
        Host.RunFor(3.2);
        Assert.True(sdk.Overlay!.RewardGranted);
    }

    [Fact]
    public void The_banner_is_created_hidden_and_shows_only_once_loaded_and_asked_for()
    {
        var sdk = StartSdk(loadSeconds: 1f);
        var loaded = 0;
        sdk.BannerEvents.Loaded += _ => loaded++;
        sdk.CreateBanner("banner", BannerPosition.BottomCenter);
        var strip = sdk.Banner!;
        // Asking to show before the load finishes is remembered: the strip stays hidden now and
        // appears by itself once loaded.
        sdk.ShowBanner("banner");
        Host.Step();
        Assert.False(strip.IsVisible);
        Host.RunFor(1.1);
        Assert.Equal(1, loaded);
        Assert.True(strip.IsVisible);
        sdk.HideBanner("banner");
        Assert.False(strip.IsVisible);
    }

    [Fact]
    public void A_banner_that_is_not_filled_is_tried_again()
    {
        var sdk = StartSdk(fillRate: 0f, loadSeconds: 0f);
        var failures = 0;
        sdk.BannerEvents.LoadFailed += (_, _) => failures++;
        sdk.CreateBanner("banner", BannerPosition.BottomCenter);
        Host.RunFor(25);
        // No latency and a zero fill rate make each attempt fail at once. If the first comes
        // immediately and retries are evenly spaced, three failures in 25 seconds put the gap
        // between about 8.3 and 12.5 seconds.
        Assert.Equal(3, failures);
    }
}
