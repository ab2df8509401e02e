using System.Text.Json;
using Brim.Base.Events;
using Game.Tests.Support;
using Platform.Services;

/// <summary>
/// A game host whose simulated advert network always fills, loads in half a second and never fails to
/// display unless a test says otherwise, with helpers to start the service managers and read what
/// reached the analytics and attribution files.
/// </summary>
public class ServicesTestHost : GameHostFixture
{
    public const float LoadSeconds = 0.5f;
    public const float InterstitialSeconds = 2f;
    public const float RewardedSeconds = 3f;

    public ServicesTestHost()
    {
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings
        {
            InitializeSeconds = 0f, FillRate = 1f, MinLoadSeconds = LoadSeconds, MaxLoadSeconds = LoadSeconds, DisplayFailureRate = 0f,
            InterstitialSeconds = InterstitialSeconds, RewardedSeconds = RewardedSeconds, AppOpenSeconds = 1f,
        };
        EventDispatcher.AddListener<EventKey.QuestEvent>(OnQuest);
    }

    public List<EventKey.QuestEvent> Quests { get; } = new();

    public AdSimulationSettings Ads => ServiceHub.For(Engine).AdSettings;

    public MediationSdk Sdk => ServiceHub.For(Engine).Mediation;

    public GameAnalytics StartAnalytics()
    {
        var analytics = Spawn<GameAnalytics>("GameAnalytics");
        Spawn<GameAttribution>("GameAttribution");
        Assert.True(Host.RunUntil(() => analytics.IsInitialized, 2));
        return analytics;
    }

    /// <summary>Starts the data manager, analytics and the advert service, and waits until both full-screen kinds are loaded.</summary>
    public GameAds StartAds(bool waitForLoads = true)
    {
        Spawn<DataManager>("DataManager");
        StartAnalytics();
        var ads = Spawn<GameAds>("GameAds");
        if (waitForLoads) Assert.True(Host.RunUntil(() => Sdk.IsInterstitialReady(ads.InterstitialAdUnitId) && Sdk.IsRewardedAdReady(ads.RewardedAdUnitId), 3));
        return ads;
    }

    public List<JsonElement> AnalyticsEvents(string name) =>
        ServiceHub.For(Engine).Analytics.Events.ReadAll().Where(e => e.GetProperty("event").GetString() == name).ToList();

    public List<JsonElement> AttributionEvents(string name) =>
        ServiceHub.For(Engine).Attribution.Events.ReadAll().Where(e => e.GetProperty("event").GetString() == name).ToList();

    /// <summary>Lets the advert on screen run out its countdown and closes it.</summary>
    public void WatchAndClose(float seconds)
    {
        var overlay = Sdk.Overlay ?? throw new InvalidOperationException("No advert is on screen.");
        Host.RunFor(seconds + 0.1);
        Assert.True(overlay.Close());
        Host.Step();
    }

    private void OnQuest(EventKey.QuestEvent e) => Quests.Add(e);

    public override void Dispose()
    {
        EventDispatcher.RemoveListener<EventKey.QuestEvent>(OnQuest);
        GameServices.Current.PendingLevel = null;
        AppOpenAdManager.showFirstOpen = false;
        base.Dispose();
    }
}
