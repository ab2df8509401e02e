/*
 * Checks how interstitial requests are gated, shown, reported and reloaded, and above all that the
 * caller's completion runs exactly once on each path. ShowInterstitial answers true when an advert
 * was started, and the completion then waits for the close or the display failure; it answers
 * false when nothing is shown, and the completion has already run by the time it returns. Tests
 * call StartAds first, choose a level with AtLevel, and count completions in a field that is new
 * for each test. The last test measures the delays between failed loads.
 */
using Platform.Services;

public sealed class GameAdsInterstitialTests : ServicesTestHost
{
    private int _completions;

    private void Completed() => _completions++;

    /// <summary>
    /// Sets the level about to be played and the stored player level together. DataManager.Instance
    /// has to exist by then, so the tests call this after StartAds.
    /// </summary>
    private static void AtLevel(int pending, int playerLevel)
    {
        GameServices.Current.PendingLevel = () => pending;
        DataManager.Instance!.PlayerData.Level = playerLevel;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_first_levels_with_the_switch_off_nothing_is_logged_or_shown_and_the_completion_runs_at_once(int level)
    {
        var ads = StartAds();
        AtLevel(level, level);
        // Drops what was logged earlier, so the empty-log check below covers the request alone.
        LogLines.Clear();
        Assert.False(ads.ShowInterstitial("StartGame", Completed));
        Assert.Equal(1, _completions);
        Assert.Empty(LogLines.Lines);
        Assert.Empty(AnalyticsEvents("Interstitial_show"));
        Assert.Null(Sdk.Overlay);
    }

    [Fact]
    public void A_fetched_switch_lets_interstitials_through_in_the_first_levels()
    {
        var ads = StartAds();
        AtLevel(0, 0);
        // Level 0 would be refused, as the test above shows; the stored switch lifts that gate.
        GameAnalytics.TurnOnAdsTutorial = true;
        Assert.True(ads.ShowInterstitial("StartGame", Completed));
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void A_shown_interstitial_completes_once_when_closed_and_is_reported_to_both_services()
    {
        var ads = StartAds();
        AtLevel(3, 3);
        Assert.True(ads.ShowInterstitial("Next_Level", Completed));
        Assert.True(ads.IsInterShowing);
        Assert.Equal("Next_Level", Sdk.Overlay!.Placement);
        Host.RunFor(1);
        Assert.Equal(0, _completions);

        WatchAndClose(InterstitialSeconds);
        // The extra second would reveal a completion that runs twice. It also explains the
        // tolerance of 1.2 below, since the close time is by now about a second old.
        Host.RunFor(1);
        Assert.Equal(1, _completions);
        Assert.False(ads.IsInterShowing);
        Assert.Equal(Engine.Time.Time, ads.LastTimeShowInter, 1.2);
        Assert.True(LogLines.Contains($"[{MediationSdk.SdkName}]Interstitial dismissed"));

        var analytics = Assert.Single(AnalyticsEvents("Interstitial_show")).GetProperty("params");
        // Both names and order are compared, and the level arrives as text: "3", not 3.
        Assert.Equal(new[] { ("level", "3"), ("placement", "Next_Level") }, analytics.EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
        Assert.Single(AttributionEvents("Interstitial_show"));
        Assert.True(Host.RunUntil(() => Sdk.IsInterstitialReady(ads.InterstitialAdUnitId), 2), "the next interstitial is loaded after a close");
    }

    [Fact]
    public void A_display_failure_completes_once_and_loads_the_next_one()
    {
        var ads = StartAds();
        AtLevel(4, 4);
        // Set after the first load has finished, so an advert is ready and only its display fails.
        // The request therefore still answers true, and the failure reaches the completion a
        // moment later.
        Ads.DisplayFailureRate = 1f;
        Assert.True(ads.ShowInterstitial("Replay", Completed));
        Host.RunFor(0.2);
        Assert.Equal(1, _completions);
        Assert.False(ads.IsInterShowing);
        Assert.True(LogLines.Contains("Interstitial failed to display with error code: :"));
        // Long enough for a stray second completion to appear and for the next advert to load.
        Host.RunFor(5);
        Assert.Equal(1, _completions);
        Assert.True(Sdk.IsInterstitialReady(ads.InterstitialAdUnitId));
    }

    [Fact]
    public void With_nothing_ready_the_completion_runs_at_once()
    {
        Ads.FillRate = 0f;
        // With a fill rate of zero no load can succeed, so waiting for one here would never end
        // well.
        var ads = StartAds(waitForLoads: false);
        AtLevel(4, 4);
        Host.RunFor(1);
        Assert.False(ads.ShowInterstitial("Back_Home", Completed));
        Assert.Equal(1, _completions);
        Assert.True(LogLines.Contains("Inter not ready"));
    }

    [Fact]
    public void A_second_request_while_one_is_showing_completes_at_once_and_leaves_the_first_alone()
    {
        var ads = StartAds();
        AtLevel(4, 4);
        // The first request has its own counter, so the refused one completing at once cannot be
        // mistaken for it.
        var first = 0;
        Assert.True(ads.ShowInterstitial("Next_Level", () => first++));
        Assert.False(ads.ShowInterstitial("Back_Home", Completed));
        Assert.Equal(1, _completions);
        Assert.True(LogLines.Contains(" Interstitial Ad is showing"));
        Assert.Equal(0, first);
        WatchAndClose(InterstitialSeconds);
        Assert.Equal(1, first);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_no_adverts_flag_still_reports_the_request_but_shows_nothing()
    {
        var ads = StartAds();
        AtLevel(5, 5);
        DataManager.Instance!.PlayerData.AddItem(new ItemStack(ItemID.REMOVEADS, 1));
        Assert.True(ads.IsRemoveInterstitialAd);
        Assert.False(ads.ShowInterstitial("Back_Home", Completed));
        Assert.Equal(1, _completions);
        // The request is reported although the flag stops the advert, so this event counts
        // requests, not adverts seen.
        Assert.Single(AnalyticsEvents("Interstitial_show"));
        Assert.Null(Sdk.Overlay);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_adverts_go_on()
    {
        var ads = StartAds();
        AtLevel(4, 4);
        // The exception is thrown from inside the close handling. It has to be caught there, or
        // the showing flag would stay set and the next load would not start.
        ads.ShowInterstitial("Replay", () => throw new InvalidOperationException("caller broke"));
        WatchAndClose(InterstitialSeconds);
        Assert.True(LogLines.Contains("caller broke"));
        Assert.False(ads.IsInterShowing);
        Assert.True(Host.RunUntil(() => Sdk.IsInterstitialReady(ads.InterstitialAdUnitId), 2));
    }

    [Fact]
    public void Failed_loads_wait_longer_each_time_up_to_a_minute_and_a_success_starts_again_at_two_seconds()
    {
        Ads.FillRate = 0f;
        // Loads answer without delay, so the gap between two attempts is the back-off wait alone.
        Ads.MinLoadSeconds = Ads.MaxLoadSeconds = 0f;
        var ads = StartAds(waitForLoads: false);
        var starts = new List<double>();
        var seen = 0;
        // Runs after each frame and notes the time whenever the load count has changed since the
        // last look.
        void Track(Platform.Core.Engine _)
        {
            if (Sdk.InterstitialLoadCount == seen) return;
            seen = Sdk.InterstitialLoadCount;
            starts.Add(Engine.Time.Time);
        }
        Host.AfterFrame = Track;
        // Eight starts span 2+4+8+16+32+64+64 = 190 seconds of simulated time, well within the
        // limit of 300.
        Assert.True(Host.RunUntil(() => starts.Count == 8, 300));
        var waits = starts.Zip(starts.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        // The wait doubles with each failure and stops growing at 64 seconds, the sixth power of
        // two. Rounding hides the frame or so by which an attempt can start late.
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, waits);

        // The eighth attempt is still on its way; this one fills.
        Ads.FillRate = 1f;
        Assert.True(Host.RunUntil(() => Sdk.IsInterstitialReady(ads.InterstitialAdUnitId), 1));
        Assert.Equal(0, ads.interstitialRetryAttempt);
        // Filling stops again once an advert is held, so that one can be shown while the load
        // after its close fails.
        Ads.FillRate = 0f;
        AtLevel(4, 4);
        Assert.True(ads.ShowInterstitial("Replay", null));
        WatchAndClose(InterstitialSeconds);
        Assert.True(Host.RunUntil(() => starts.Count == 10, 10));
        Host.AfterFrame = null;
        // starts[8] is the load made on closing and starts[9] its first retry. A gap of 2 instead
        // of 64 shows that the success cleared the retry count.
        Assert.Equal(2, Math.Round(starts[9] - starts[8]));
    }
}
