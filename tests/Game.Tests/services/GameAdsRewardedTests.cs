/// <summary>
/// Checks that a rewarded request gives its caller exactly one answer: true after a full watch and
/// a close, false when closed early, refused, not ready or failed to display. Tests start the
/// adverts with StartAds, pass Answer as the callback and compare the whole list of answers, so a
/// missing or repeated answer fails as well as a wrong one. The optional event given to
/// ShowRewarded is reported even when no advert can be shown. The last two tests cover the banner,
/// which goes through the same object.
/// </summary>
public sealed class GameAdsRewardedTests : ServicesTestHost
{
    private readonly List<bool> _answers = new();

    private void Answer(bool success) => _answers.Add(success);

    private static GameEvent Request(string placement) => GameEvent.Create("rewarded_video").Add("placement", placement);

    [Fact]
    public void Watched_to_the_end_and_closed_answers_true_once_and_raises_the_advert_quest()
    {
        var ads = StartAds();
        ads.ShowRewarded(Answer, Request("Shop"), "Shop");
        Assert.True(ads.IsRewardShowing);
        Assert.Empty(_answers);
        WatchAndClose(RewardedSeconds);
        // One more second would expose a second answer. The tolerance of 1.2 on the last show time
        // below allows for it.
        Host.RunFor(1);

        Assert.Equal(new[] { true }, _answers);
        var quest = Assert.Single(Quests);
        Assert.Equal((QuestID.WATCHADS, 1, CharID.NONE), (quest.QuestID, quest.Amount, quest.charID));
        Assert.False(ads.IsRewardShowing);
        Assert.False(ads.receiveReward);
        Assert.Equal(Engine.Time.Time, ads.LastTimeShowrReward, 1.2);
    }

    [Fact]
    public void Closed_before_the_reward_answers_false_and_raises_no_quest()
    {
        var ads = StartAds();
        ads.ShowRewarded(Answer, Request("SkinView"), "SkinView");
        // One second on screen is too short to earn the reward, but the advert can already be
        // closed.
        Host.RunFor(1);
        Assert.True(Sdk.Overlay!.Close());
        Host.RunFor(1);
        Assert.Equal(new[] { false }, _answers);
        Assert.Empty(Quests);
        Assert.True(Host.RunUntil(() => Sdk.IsRewardedAdReady(ads.RewardedAdUnitId), 2), "the next rewarded advert is loaded after a close");
    }

    [Fact]
    public void A_second_request_while_one_is_on_screen_gets_false_at_once_and_the_first_still_earns()
    {
        var ads = StartAds();
        // Each request gets its own list, so the refusal of the second can be told from the reward
        // of the first.
        var first = new List<bool>();
        ads.ShowRewarded(first.Add, Request("DoSpinAds"), "DoSpinAds");
        ads.ShowRewarded(Answer, Request("Shop"), "Shop");
        Assert.Equal(new[] { false }, _answers);
        Assert.True(LogLines.Contains("[GameAds] Reward Ad is showing"));
        WatchAndClose(RewardedSeconds);
        Assert.Equal(new[] { true }, first);
        Assert.Equal(new[] { false }, _answers);
    }

    [Fact]
    public void Not_ready_answers_false_at_once_and_the_request_is_still_counted_in_both_services()
    {
        Ads.FillRate = 0f;
        var ads = StartAds(waitForLoads: false);
        DataManager.Instance!.PlayerData.Level = 6;
        ads.ShowRewarded(Answer, Request("LuckyPrize"), "LuckyPrize");
        Assert.Equal(new[] { false }, _answers);
        Assert.True(LogLines.Contains("Reward not ready"));
        var evt = Assert.Single(AnalyticsEvents("rewarded_video")).GetProperty("params");
        // Request adds only the placement. The level comes from the player data set above and is
        // appended after it, as text.
        Assert.Equal(new[] { ("placement", "LuckyPrize"), ("level", "6") }, evt.EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
        Assert.Single(AttributionEvents("rewarded_video"));
    }

    [Fact]
    public void A_display_failure_answers_false_once()
    {
        var ads = StartAds();
        Ads.DisplayFailureRate = 1f;
        // No event is passed, so nothing may be reported for this request, which the last
        // assertion checks.
        ads.ShowRewarded(Answer, null, "Game");
        Host.RunFor(5);
        Assert.Equal(new[] { false }, _answers);
        Assert.False(ads.IsRewardShowing);
        Assert.Empty(AnalyticsEvents("rewarded_video"));
    }

    [Fact]
    public void Rewarded_adverts_ignore_the_level_gate_and_the_no_adverts_flag()
    {
        var ads = StartAds();
        // Level 0 and the REMOVEADS item would each stop an interstitial; neither may stop a
        // rewarded advert, which the player asks for.
        GameServices.Current.PendingLevel = () => 0;
        DataManager.Instance!.PlayerData.AddItem(new ItemStack(ItemID.REMOVEADS, 1));
        ads.ShowRewarded(Answer, null, "ButtonWeapon");
        WatchAndClose(RewardedSeconds);
        Assert.Equal(new[] { true }, _answers);
    }

    [Fact]
    public void The_banner_is_shown_once_for_repeated_requests_and_hidden_on_request()
    {
        var ads = StartAds();
        ads.ShowBanner(true);
        ads.ShowBanner(true);
        Assert.True(Host.RunUntil(() => Sdk.Banner?.IsVisible == true, 2));
        // The second request while the banner is already wanted must not reach the SDK again.
        Assert.Equal(1, Sdk.BannerShowRequests);
        ads.ShowBanner(false);
        Assert.False(Sdk.Banner!.IsVisible);
    }

    [Fact]
    public void A_banner_asked_for_before_the_sdk_is_ready_appears_once_it_is()
    {
        // Initialisation takes a second, so the request below comes too early. It has to be
        // remembered, since nothing asks for the banner a second time.
        Ads.InitializeSeconds = 1f;
        var ads = StartAds(waitForLoads: false);
        ads.ShowBanner(true);
        Assert.Null(Sdk.Banner);
        Assert.True(Host.RunUntil(() => Sdk.Banner?.IsVisible == true, 3));
    }
}
