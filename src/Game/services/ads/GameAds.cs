using Brim.InGame.Singleton;
using Platform.Diagnostics;
using Platform.Services;

/// <summary>
/// The game's one access point to interstitial, rewarded and banner adverts. It decides when a request
/// may go out, remembers which advert is on screen, reloads failed loads with a growing wait, reports
/// every request to analytics, and answers every caller exactly once: an interstitial's completion runs
/// after the advert closes or fails, or at once when none is shown; a rewarded request gets true only
/// when the reward was earned and the advert closed, false in every other outcome.
/// </summary>
public sealed partial class GameAds : Singleton<GameAds>
{
    private const string Tag = "[" + MediationSdk.SdkName + "]";

    public string sdkKey = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";

    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public bool isInterShowing;
    public Action? interCallback;
    public double lastTimeShowInter;
    public bool isRewardShowing;
    public Action<bool>? rewardCallBack;
    public bool receiveReward;
    public double lastTimeShowReward;
    public bool isBannerShowing;

    private MediationSdk _sdk = null!;

    public bool IsInterShowing => isInterShowing;
    public bool IsRewardShowing => isRewardShowing;
    public double LastTimeShowInter => lastTimeShowInter;
    public double LastTimeShowrReward => lastTimeShowReward;

    /// <summary>The player's no-adverts flag.</summary>
    public bool IsRemoveInterstitialAd => DataManager.Instance?.PlayerData.RemoveAds ?? false;

    private static int PlayerLevel => DataManager.Instance?.PlayerData.Level ?? 0;

    private double Now => Engine.Time.Time;

    protected override void OnAwake()
    {
        var settings = ServiceHub.For(Engine).Settings;
        if (sdkKey.Length == 0) sdkKey = settings.MediationSdkKey;
        if (InterstitialAdUnitId.Length == 0) InterstitialAdUnitId = settings.InterstitialAdUnitId;
        if (RewardedAdUnitId.Length == 0) RewardedAdUnitId = settings.RewardedAdUnitId;
        if (BannerAdUnitId.Length == 0) BannerAdUnitId = settings.BannerAdUnitId;

        _sdk = ServiceHub.For(Engine).Mediation;
        _sdk.Initialized += OnSdkInitialized;
        _sdk.SetSdkKey(sdkKey);
        _sdk.Initialize();
        // A hub that finished initialising for an earlier manager will not say so again.
        if (_sdk.IsInitialized) OnSdkInitialized();
    }

    protected override void OnDestroy()
    {
        if (_sdk is not null)
        {
            _sdk.Initialized -= OnSdkInitialized;
            UnregisterInterstitial();
            UnregisterRewarded();
            UnregisterBanner();
        }
        base.OnDestroy();
    }

    private void OnSdkInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        Log.Info($"{Tag}{MediationSdk.SdkName} SDK Initialized");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    private bool _initialized;

    // Callers pass the tagged line whole, so a fixed line is one constant string and costs nothing to log.
    private static void Debug(string line) => Log.Info(line);

    /// <summary>The wait before load attempt <paramref name="failures"/> + 1: 2, 4, 8, 16, 32, then 64 seconds.</summary>
    internal static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(6, failures));

    private static void ReportToAnalytics(GameEvent evt)
    {
        GameAnalytics.LogEvent(evt);
        GameAttribution.Instance?.LogEvent(evt);
    }

    /// <summary>Runs a caller's completion; a failing one is logged so that the advert state stays sound.</summary>
    private static void RunCallback(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception("[GameAds] advert completion", e); }
    }

    private static void RunCallback(Action<bool>? callback, bool success)
    {
        if (callback is null) return;
        try { callback(success); }
        catch (Exception e) { Log.Exception("[GameAds] rewarded answer", e); }
    }
}
