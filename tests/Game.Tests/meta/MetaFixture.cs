/*
 * Gives the meta tests a simulated advert service with fixed timings and short helpers that place
 * components on the overlay canvas. Tests that show adverts call StartAds first, trigger the
 * advert through the game's code, then end it with FinishAdvert, which also waits for the next one
 * to load.
 */
using System.Numerics;
using Game.Tests.Widgets;
using Platform.Scenes;
using Platform.UI;
using Platform.Services;

namespace Game.Tests.Meta;

/// <summary>A started data manager and an overlay canvas, with helpers to put meta components on it.</summary>
public class MetaFixture : WidgetFixture
{
    public const float RewardedSeconds = 3f;

    public MetaFixture()
    {
        // A fill rate of 1, no display failures and equal shortest and longest load times take
        // chance out of the simulation, so waits in tests are repeatable.
        ServiceHub.For(Engine).AdSettings = new Platform.Services.AdSimulationSettings
        {
            InitializeSeconds = 0f, FillRate = 1f, MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f, DisplayFailureRate = 0f,
            InterstitialSeconds = 2f, RewardedSeconds = RewardedSeconds, AppOpenSeconds = 1f,
        };
    }

    /// <summary>Starts analytics and the advert service and waits until a rewarded advert is loaded.</summary>
    public GameAds StartAds()
    {
        var analytics = Spawn<GameAnalytics>("GameAnalytics");
        Spawn<GameAttribution>("GameAttribution");
        // The advert service is spawned only once analytics reports that it is initialized.
        Assert.True(Host.RunUntil(() => analytics.IsInitialized, 2));
        _ads = Spawn<GameAds>("GameAds");
        WaitForRewarded();
        return _ads;
    }

    /// <summary>Watches the rewarded advert on screen to its end (or skips it) and closes it.</summary>
    public void FinishAdvert(bool watched)
    {
        // Throws at once if the code under test never showed an advert, instead of failing later
        // on a missing reward.
        var overlay = ServiceHub.For(Engine).Mediation.Overlay ?? throw new InvalidOperationException("No advert is on screen.");
        // Watching runs 3.1 seconds, just past the reward point; skipping closes after 0.2.
        Host.RunFor(watched ? RewardedSeconds + 0.1 : 0.2);
        overlay.Close();
        Host.Step();
        // Leaves another advert ready, so a test can show several in a row.
        WaitForRewarded();
    }

    /// <summary>
    /// Set by StartAds; WaitForRewarded fails on null without it.
    /// </summary>
    private GameAds? _ads;

    private void WaitForRewarded()
    {
        var ads = _ads!;
        Assert.True(Host.RunUntil(() => ServiceHub.For(Engine).Mediation.IsRewardedAdReady(ads.RewardedAdUnitId), 5));
    }

    /// <summary>
    /// Matches the position anywhere in the event's text, not in one particular field.
    /// </summary>
    public int CoinEarnEvents(string position) =>
        ServiceHub.For(Engine).Analytics.Events.ReadAll().Count(e => e.GetProperty("event").GetString() == "coin_earn" && e.ToString().Contains(position));

    public T Add<T>(string name, T component) where T : Component
    {
        var obj = Ui.Create(name, Overlay.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f), Vector2.Zero);
        return obj.AddComponent(component);
    }

    public SceneObject Child(string name) => Ui.Create(name, Overlay.Transform);

    public Button MakeButton(string name) => Add(name, new Button());

    public DisplayObjects MakeGroup(string name, int count)
    {
        var group = Add(name, new DisplayObjects());
        for (var i = 0; i < count; i++) group.lstObj.Add(Child($"{name}{i}"));
        return group;
    }

    /// <summary>
    /// Reads each object's own active flag, so a hidden parent does not change the result.
    /// </summary>
    public static bool[] Shown(DisplayObjects group) => group.lstObj.Select(o => o!.ActiveSelf).ToArray();
}
