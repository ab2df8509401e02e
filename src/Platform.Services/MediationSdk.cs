using Platform.Scenes;

namespace Platform.Services;

/// <summary>
/// The simulated advert mediation SDK: interstitial, rewarded and banner adverts from our own house
/// network. It behaves like a real SDK from the game's side: it must be given its key and initialised,
/// loads take time and may fail, readiness is asked before a show, and every notification arrives on
/// the main loop. Full-screen adverts appear as an <see cref="AdOverlay"/>, the banner as an
/// <see cref="AdBannerStrip"/>. Reach it through <c>ServiceHub.For(Engine).Mediation</c>.
/// </summary>
public sealed class MediationSdk
{
    /// <summary>The SDK's own name, as it appears in log lines.</summary>
    public const string SdkName = "HouseMediation";

    private readonly ServiceHub _hub;
    private readonly FullScreenAdSlot _interstitial;
    private readonly FullScreenAdSlot _rewarded;
    private bool _initializing;
    private string? _bannerUnit;
    private bool _bannerLoaded;
    private bool _bannerWanted;

    internal MediationSdk(ServiceHub hub)
    {
        _hub = hub;
        _interstitial = new FullScreenAdSlot(hub, AdKind.Interstitial, () => IsInitialized);
        _rewarded = new FullScreenAdSlot(hub, AdKind.Rewarded, () => IsInitialized);
    }

    /// <summary>Raised on the main loop once initialisation has finished.</summary>
    public event Action? Initialized;

    /// <summary>True once initialisation has finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The key given with <see cref="SetSdkKey"/>.</summary>
    public string SdkKey { get; private set; } = "";

    /// <summary>The interstitial notifications.</summary>
    public FullScreenAdEvents InterstitialEvents => _interstitial.Events;

    /// <summary>The rewarded-advert notifications.</summary>
    public FullScreenAdEvents RewardedEvents => _rewarded.Events;

    /// <summary>The banner notifications.</summary>
    public BannerAdEvents BannerEvents { get; } = new();

    /// <summary>The full-screen advert on screen, or none.</summary>
    public AdOverlay? Overlay => _interstitial.Overlay ?? _rewarded.Overlay;

    /// <summary>The banner strip once a banner was created, or none.</summary>
    public AdBannerStrip? Banner { get; private set; }

    /// <summary>How many interstitial loads went out to the network.</summary>
    public int InterstitialLoadCount => _interstitial.LoadCount;

    /// <summary>How many rewarded loads went out to the network.</summary>
    public int RewardedLoadCount => _rewarded.LoadCount;

    /// <summary>How many times the banner was asked to be shown.</summary>
    public int BannerShowRequests { get; private set; }

    /// <summary>Sets the SDK key; it must come before <see cref="Initialize"/>.</summary>
    public void SetSdkKey(string key) => SdkKey = key ?? "";

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows after the configured delay. A second call does nothing.</summary>
    public void Initialize()
    {
        if (_initializing || IsInitialized) return;
        _initializing = true;
        _hub.AfterRealSeconds(_hub.AdSettings.InitializeSeconds, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    /// <summary>Starts loading an interstitial for <paramref name="unit"/>.</summary>
    public void LoadInterstitial(string unit) => _interstitial.Load(unit);

    /// <summary>True when an interstitial for <paramref name="unit"/> is loaded and not yet shown.</summary>
    public bool IsInterstitialReady(string unit) => _interstitial.IsReady(unit);

    /// <summary>Shows the loaded interstitial at <paramref name="placement"/>; a display failure is notified when there is none.</summary>
    public void ShowInterstitial(string unit, string placement) => _interstitial.Show(unit, placement);

    /// <summary>Starts loading a rewarded advert for <paramref name="unit"/>.</summary>
    public void LoadRewardedAd(string unit) => _rewarded.Load(unit);

    /// <summary>True when a rewarded advert for <paramref name="unit"/> is loaded and not yet shown.</summary>
    public bool IsRewardedAdReady(string unit) => _rewarded.IsReady(unit);

    /// <summary>Shows the loaded rewarded advert at <paramref name="placement"/>; a display failure is notified when there is none.</summary>
    public void ShowRewardedAd(string unit, string placement) => _rewarded.Show(unit, placement);

    /// <summary>Creates the banner for <paramref name="unit"/> (hidden) and starts loading it; a load that is not filled is tried again after a while.</summary>
    public void CreateBanner(string unit, BannerPosition position)
    {
        if (Banner is not null) return;
        _bannerUnit = unit;
        Banner = AdBannerStrip.Create(_hub.Engine, unit, () => BannerEvents.RaiseClicked(unit));
        LoadBanner();
    }

    /// <summary>Puts the banner on screen (once it has loaded).</summary>
    public void ShowBanner(string unit)
    {
        if (unit != _bannerUnit) return;
        BannerShowRequests++;
        _bannerWanted = true;
        ApplyBannerVisibility();
    }

    /// <summary>Takes the banner off screen.</summary>
    public void HideBanner(string unit)
    {
        if (unit != _bannerUnit) return;
        _bannerWanted = false;
        ApplyBannerVisibility();
    }

    private const float BannerRetrySeconds = 10f;

    private void LoadBanner()
    {
        var unit = _bannerUnit!;
        _hub.AfterLoadLatency(() =>
        {
            if (_hub.IsFilled(unit))
            {
                _bannerLoaded = true;
                ApplyBannerVisibility();
                BannerEvents.RaiseLoaded(unit);
                return;
            }
            BannerEvents.RaiseLoadFailed(unit, AdErrorCodes.NoFill);
            _hub.AfterRealSeconds(BannerRetrySeconds, LoadBanner);
        });
    }

    private void ApplyBannerVisibility()
    {
        if (Banner.IsAlive()) Banner!.SceneObject.SetActive(_bannerWanted && _bannerLoaded);
    }
}
