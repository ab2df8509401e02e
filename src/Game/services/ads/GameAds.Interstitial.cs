using Platform.Scheduling;

/// <summary>Interstitial adverts: loading with back-off, the request checks, and the two endings of a show.</summary>
public sealed partial class GameAds
{
    /// <summary>
    /// Asks for an interstitial at <paramref name="position"/>; answers true when one was put on screen.
    /// <paramref name="onCompleted"/> runs exactly once: when the advert closes or fails to display, or at
    /// once when none is shown.
    /// </summary>
    public bool ShowInterstitial(string position, Action? onCompleted)
    {
        var pending = GameServices.Of(Engine).PendingLevel?.Invoke() ?? 0;
        if (pending < GameManager.Level_Show_Ads && !GameAnalytics.TurnOnAdsTutorial)
        {
            RunCallback(onCompleted);
            return false;
        }

        ReportToAnalytics(GameAnalytics.Reused("Interstitial_show").Add("level", PlayerLevel).Add("placement", position));

        if (!IsRemoveInterstitialAd)
        {
            if (isInterShowing)
            {
                Debug(Tag + " Interstitial Ad is showing");
            }
            else if (_initialized && _sdk.IsInterstitialReady(InterstitialAdUnitId))
            {
                Debug(Tag + "Show Inter");
                interCallback = onCompleted;
                isInterShowing = true;
                _sdk.ShowInterstitial(InterstitialAdUnitId, position);
                return true;
            }
            else
            {
                Debug(Tag + "Inter not ready");
            }
        }

        RunCallback(onCompleted);
        return false;
    }

    public void LoadInterstitial()
    {
        Debug(Tag + "Loading Inter....");
        _sdk.LoadInterstitial(InterstitialAdUnitId);
    }

    private void InitializeInterstitialAds()
    {
        var events = _sdk.InterstitialEvents;
        events.Loaded += OnInterstitialLoaded;
        events.LoadFailed += OnInterstitialLoadFailed;
        events.DisplayFailed += OnInterstitialDisplayFailed;
        events.Hidden += OnInterstitialHidden;
        events.RevenuePaid += OnRevenuePaid;
        LoadInterstitial();
    }

    private void UnregisterInterstitial()
    {
        var events = _sdk.InterstitialEvents;
        events.Loaded -= OnInterstitialLoaded;
        events.LoadFailed -= OnInterstitialLoadFailed;
        events.DisplayFailed -= OnInterstitialDisplayFailed;
        events.Hidden -= OnInterstitialHidden;
        events.RevenuePaid -= OnRevenuePaid;
    }

    private void OnInterstitialLoaded(string unit)
    {
        Debug(Tag + "Inter Loaded");
        interstitialRetryAttempt = 0;
    }

    private void OnInterstitialLoadFailed(string unit, int errorCode)
    {
        interstitialRetryAttempt++;
        this.Delay(RetryDelay(interstitialRetryAttempt), LoadInterstitial);
        Debug($"{Tag}Interstitial failed to load with error code:{errorCode}");
    }

    private void OnInterstitialDisplayFailed(string unit, int errorCode)
    {
        Debug($"{Tag}Interstitial failed to display with error code: :{errorCode}");
        EndInterstitial();
    }

    private void OnInterstitialHidden(string unit)
    {
        Debug(Tag + "Interstitial dismissed");
        EndInterstitial();
    }

    /// <summary>The one ending of a show: the state is settled and the next load started before the caller's completion runs, so a failing completion cannot stall the adverts.</summary>
    private void EndInterstitial()
    {
        isInterShowing = false;
        var callback = interCallback;
        interCallback = null;
        LoadInterstitial();
        lastTimeShowInter = Now;
        RunCallback(callback);
    }

    private static void OnRevenuePaid(string unit, double value) { }
}
