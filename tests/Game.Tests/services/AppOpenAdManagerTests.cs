/*
 * Drives a spawned AppOpenAdManager through simulated adverts and checks when it loads, shows,
 * refuses or replaces one. The tests start the manager with StartManager, or with
 * ManagerWithWaitingAdvert when the loaded advert must stay unshown, then send pause changes
 * through Resume and read isShowingAd, ad, tierIndex and the log. Simulated time moves only
 * through the Host calls, so their order decides what the manager has seen. The manager's
 * showFirstOpen and ConfigOpenApp are static and outlive a test, so the helpers set them before
 * spawning and restore the second.
 */
using Platform.Services;

public sealed class AppOpenAdManagerTests : ServicesTestHost
{
    private ServiceSettings Units => ServiceHub.For(Engine).Settings;

    /// <summary>
    /// The static flag is cleared first so that this manager counts as the first of a run; left
    /// true by an earlier test, it would keep the first load from showing at start.
    /// </summary>
    private AppOpenAdManager StartManager()
    {
        AppOpenAdManager.showFirstOpen = false;
        var manager = Spawn<AppOpenAdManager>("AppOpenAdManager");
        Assert.True(Host.RunUntil(() => manager.IsInitialized, 2));
        return manager;
    }

    /// <summary>
    /// A resume is the false half of the pair. The true half alone shows nothing, as
    /// Pausing_never_shows_an_advert proves, so it only sets the scene here.
    /// </summary>
    private void Resume()
    {
        Engine.Application.NotifyPaused(true);
        Engine.Application.NotifyPaused(false);
    }

    [Fact]
    public void The_first_load_of_a_run_shows_at_once_and_a_later_load_waits_for_a_resume()
    {
        var manager = StartManager();
        Assert.True(Host.RunUntil(() => manager.isShowingAd, 2));
        Assert.True(AppOpenAdManager.showFirstOpen);
        var first = manager.ad!.Overlay!;
        Host.RunFor(1.1);
        Assert.True(first.Close());
        Host.Step();
        Assert.False(manager.isShowingAd);
        Assert.True(LogLines.Contains("[AppOpenAd] Closed app open ad"));

        // Closing makes the manager fetch a replacement by itself. A non-null ad with a null
        // Overlay means loaded but not presented: showFirstOpen is already true, so the second
        // load has to wait for the resume below.
        Assert.True(Host.RunUntil(() => manager.ad is not null, 2));
        Host.RunFor(1);
        Assert.False(manager.isShowingAd);
        Assert.Null(manager.ad!.Overlay);

        Resume();
        Host.Step();
        Assert.True(manager.isShowingAd);
    }

    [Fact]
    public void Failing_tiers_fall_through_to_the_next_and_a_load_after_a_close_starts_again_at_the_first()
    {
        Ads.FailingUnits.AddRange(new[] { Units.AppOpenTier1, Units.AppOpenTier2 });
        var manager = StartManager();
        Assert.True(Host.RunUntil(() => manager.isShowingAd, 3));
        Assert.Equal(new[] { Units.AppOpenTier1, Units.AppOpenTier2, Units.AppOpenTier3 }, ServiceHub.For(Engine).MobileAds.LoadRequests);
        // The third tier filled, yet the index is back at 1: a finished round resets it, and that
        // is why the load after the close asks for tier 1 again.
        Assert.Equal(1, manager.tierIndex);
        Assert.True(LogLines.Contains("[AppOpenAd] Failed to load the ad. (reason: No fill (code 204).), tier 2"));

        Host.RunFor(1.1);
        Assert.True(manager.ad!.Overlay!.Close());
        Host.Step();
        // Index 3 is the fourth request. The first three were the walk through the tiers, so this
        // one can only come from the close.
        Assert.Equal(Units.AppOpenTier1, ServiceHub.For(Engine).MobileAds.LoadRequests[3]);
        Assert.True(LogLines.Contains("[AppOpenAd] Start request Open App Ads Tier 1"));
    }

    [Fact]
    public void When_every_tier_fails_nothing_loads_and_a_resume_shows_nothing()
    {
        Ads.FailingUnits.AddRange(new[] { Units.AppOpenTier1, Units.AppOpenTier2, Units.AppOpenTier3 });
        var manager = StartManager();
        // Five seconds leave room for a retry, and the count of three shows that a round in which
        // all three tiers failed is not started again, not even by the resume.
        Host.RunFor(5);
        Assert.Equal(3, ServiceHub.For(Engine).MobileAds.LoadRequests.Count);
        Assert.Null(manager.ad);
        Assert.Equal(1, manager.tierIndex);
        Resume();
        Host.RunFor(1);
        Assert.False(manager.isShowingAd);
        Assert.Equal(3, ServiceHub.For(Engine).MobileAds.LoadRequests.Count);
    }

    /// <summary>A manager holding a loaded advert that was not shown at start.</summary>
    private AppOpenAdManager ManagerWithWaitingAdvert()
    {
        // With the switch off the finished load is kept instead of shown. The finally block turns
        // it on again even when an assertion throws, so callers resume with it on and later tests
        // are unaffected.
        AppOpenAdManager.ConfigOpenApp = false;
        try
        {
            var manager = StartManager();
            Assert.True(Host.RunUntil(() => manager.ad is not null, 2));
            Assert.False(manager.isShowingAd);
            return manager;
        }
        finally { AppOpenAdManager.ConfigOpenApp = true; }
    }

    [Theory]
    [InlineData("inter", "[AppOpenAd] Too Close Inter")]
    [InlineData("reward", "[AppOpenAd] Too Close Reward")]
    public void A_resume_within_a_second_of_another_advert_closing_shows_nothing(string kind, string line)
    {
        var ads = StartAds();
        // Level 5 is past the first levels in which interstitials are held back, so the "inter"
        // case really gets an advert to close.
        GameServices.Current.PendingLevel = () => 5;
        Host.RunFor(2);
        var manager = ManagerWithWaitingAdvert();
        if (kind == "inter") ads.ShowInterstitial("Replay", null);
        else ads.ShowRewarded(null, null, "Shop");
        WatchAndClose(kind == "inter" ? InterstitialSeconds : RewardedSeconds);

        // No time is run between the close and this resume, so it falls inside the one-second
        // window.
        Resume();
        Host.Step();
        Assert.True(LogLines.Contains(line));
        Assert.False(manager.isShowingAd);

        // After 1.1 seconds the window has passed and the same waiting advert shows, so the
        // earlier refusal did not use it up.
        Host.RunFor(1.1);
        Resume();
        Host.Step();
        Assert.True(manager.isShowingAd);
    }

    [Fact]
    public void A_resume_while_a_rewarded_advert_is_on_screen_shows_nothing()
    {
        var ads = StartAds();
        Host.RunFor(2);
        var manager = ManagerWithWaitingAdvert();
        ads.ShowRewarded(null, null, "Shop");
        Host.RunFor(1.5);
        Resume();
        Host.Step();
        Assert.False(manager.isShowingAd);
        // Calling the show method directly is refused too, so the check does not sit only in the
        // resume handling.
        Assert.False(manager.ShowAdIfAvailable());
    }

    [Theory]
    [InlineData(3.9, true)]
    [InlineData(4.0, false)]
    public void An_advert_four_hours_old_or_more_is_never_shown(double hours, bool shown)
    {
        Host.RunFor(2);
        var manager = ManagerWithWaitingAdvert();
        // The clock moves after the load, so the advert's age is at least the given hours: 3.9
        // stays under the limit, while 4.0 reaches it and is refused.
        Clock.Advance(TimeSpan.FromHours(hours));
        Resume();
        Host.Step();
        Assert.Equal(shown, manager.isShowingAd);
        Assert.Equal(shown, manager.IsAdAvailable);
        // An expired advert is still held; it merely stops counting as available.
        if (!shown) Assert.NotNull(manager.ad);
    }

    [Fact]
    public void Pausing_never_shows_an_advert()
    {
        Host.RunFor(2);
        var manager = ManagerWithWaitingAdvert();
        Engine.Application.NotifyPaused(true);
        Host.Step();
        Assert.False(manager.isShowingAd);
    }

    [Fact]
    public void A_failed_presentation_drops_the_advert_and_loads_another()
    {
        Host.RunFor(2);
        var manager = ManagerWithWaitingAdvert();
        // The failure is switched on only once the advert has loaded, so the load succeeds and the
        // presentation fails.
        Ads.DisplayFailureRate = 1f;
        Resume();
        Host.Step(2);
        Assert.True(LogLines.Contains("[AppOpenAd] Failed to present the ad (reason: "));
        // One request for the waiting advert and one for its replacement.
        Assert.Equal(2, ServiceHub.For(Engine).MobileAds.LoadRequests.Count);
        Assert.False(manager.isShowingAd);
    }
}
