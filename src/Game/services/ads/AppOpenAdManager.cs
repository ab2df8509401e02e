using Kiln.Engine.Utilities;
using Platform.Diagnostics;
using Platform.Services;

/// <summary>
/// Shows an app-open advert once when the game starts and again when the player comes back from the
/// background. It loads one advert at a time, walks down three advert units when loading fails, never
/// shows an advert older than four hours, and keeps out of the way of interstitial and rewarded adverts.
/// </summary>
public sealed partial class AppOpenAdManager : Singleton<AppOpenAdManager>
{
    private const string Tag = "[AppOpenAd] ";
    private const double MaxAgeHours = 4;

    public bool isInitialized;
    public AppOpenAd? ad;
    public DateTime loadTime;
    public bool isShowingAd;
    // The switches and the start-up attempt belong to the running engine (GameServices.AppOpen).
    public static bool showFirstOpen
    {
        get => GameServices.Current.AppOpen.ShowFirstOpen;
        set => GameServices.Current.AppOpen.ShowFirstOpen = value;
    }

    public static bool ConfigOpenApp
    {
        get => GameServices.Current.AppOpen.ConfigOpenApp;
        set => GameServices.Current.AppOpen.ConfigOpenApp = value;
    }

    public static bool ConfigResumeApp
    {
        get => GameServices.Current.AppOpen.ConfigResumeApp;
        set => GameServices.Current.AppOpen.ConfigResumeApp = value;
    }
    public int tierIndex = 1;

    private MobileAdsSdk _sdk = null!;

    /// <summary>The three app-open advert units, best first; deployment settings.</summary>
    public string ID_TIER_1 => ServiceHub.For(Engine).Settings.AppOpenTier1;
    public string ID_TIER_2 => ServiceHub.For(Engine).Settings.AppOpenTier2;
    public string ID_TIER_3 => ServiceHub.For(Engine).Settings.AppOpenTier3;

    public bool IsInitialized => isInitialized;

    /// <summary>True when an advert is loaded and less than four hours old.</summary>
    public bool IsAdAvailable => ad is not null && (Engine.Clock.UtcNow - loadTime).TotalHours < MaxAgeHours;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        _sdk = ServiceHub.For(Engine).MobileAds;
        Engine.Application.Paused += OnApplicationPause;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_sdk is not null) Engine.Application.Paused -= OnApplicationPause;
        base.OnDestroy();
    }

    public void Initialize()
    {
        if (isInitialized) return;
        _sdk.Initialize(OnInitialized);
    }

    public void LoadAd() => LoadAOA();

    public void LoadAOA()
    {
        if (!isInitialized) return;
        Log.Info($"{Tag}Start request Open App Ads Tier {tierIndex}");
        var unit = tierIndex switch { 2 => ID_TIER_2, 3 => ID_TIER_3, _ => ID_TIER_1 };
        _sdk.LoadAppOpenAd(unit, OnLoaded);
    }

    /// <summary>Shows the loaded advert now if nothing stands in the way; answers whether it did.</summary>
    public bool ShowAdIfAvailable()
    {
        var ads = GameAds.HasInstance ? GameAds.Instance : null;
        if (ads is not null && (ads.IsInterShowing || ads.IsRewardShowing)) return false;
        if (!isInitialized || !IsAdAvailable || isShowingAd) return false;
        var shown = ad!;
        shown.Closed += OnAdClosed;
        shown.FailedToPresent += OnAdFailedToPresent;
        shown.Presented += OnAdPresented;
        shown.ImpressionRecorded += OnAdImpression;
        shown.Paid += OnAdPaid;
        shown.Show();
        return true;
    }

    /// <summary>The resume rule: only a return to the game shows an advert, and never within a second of another advert closing.</summary>
    public void OnApplicationPause(bool pause)
    {
        var ads = GameAds.HasInstance ? GameAds.Instance : null;
        var now = Engine.Time.Time;
        if (ads is not null && now - ads.LastTimeShowInter < 1)
        {
            Log.Info(Tag + "Too Close Inter");
            return;
        }
        if (ads is not null && now - ads.LastTimeShowrReward < 1)
        {
            Log.Info(Tag + "Too Close Reward");
            return;
        }
        if (ads is not null && (ads.IsInterShowing || ads.IsRewardShowing)) return;
        if (pause || !ConfigResumeApp) return;
        ShowAdIfAvailable();
    }
}
