/*
 * Runs one rewarded advert at a time, from request to answer. ShowRewarded parks the caller's
 * callback in rewardCallBack and shows the advert; the SDK then reports through the handlers
 * registered by InitializeRewardedAds. OnRewardReceived only marks the reward as earned, and the
 * answer waits for OnRewardedHidden or OnRewardedDisplayFailed. Both go through EndRewarded, which
 * clears the shared state and starts the next load before the callback runs.
 */
using Brim.Base.Events;
using Platform.Diagnostics;
using Platform.Scheduling;

/// <summary>Rewarded adverts: loading with back-off, the request, and the endings of a show; the reward counts only when earned.</summary>
public sealed partial class GameAds
{
    /// <summary>
    /// Asks for a rewarded advert at <paramref name="adPosition"/>. <paramref name="callback"/> gets true
    /// once the player earned the reward and closed the advert, false in every other outcome, exactly once.
    /// <paramref name="gEvt"/> (with "level" added) is reported before any check, so every request counts.
    /// </summary>
    public void ShowRewarded(Action<bool>? callback, GameEvent? gEvt, string adPosition)
    {
        if (gEvt is not null)
        {
            gEvt.Add("level", PlayerLevel);
            ReportToAnalytics(gEvt);
        }

        // A second request during a show is refused without touching rewardCallBack, so the first
        // caller still gets its own answer.
        if (isRewardShowing)
        {
            Log.Info("[GameAds] Reward Ad is showing");
            RunCallback(callback, false);
        }
        else if (_initialized && _sdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            Debug(Tag + "Reward Showing");
            // The callback and flags are in place before the SDK call, so a handler raised during
            // that call already finds them.
            rewardCallBack = callback;
            isRewardShowing = true;
            receiveReward = false;
            _sdk.ShowRewardedAd(RewardedAdUnitId, adPosition);
        }
        else
        {
            isRewardShowing = false;
            receiveReward = false;
            RunCallback(callback, false);
            Debug(Tag + "Reward not ready");
        }
    }

    public void LoadRewardedAd()
    {
        Debug(Tag + "Loading Reward....");
        _sdk.LoadRewardedAd(RewardedAdUnitId);
    }

    private void InitializeRewardedAds()
    {
        var events = _sdk.RewardedEvents;
        events.Loaded += OnRewardedLoaded;
        events.LoadFailed += OnRewardedLoadFailed;
        events.DisplayFailed += OnRewardedDisplayFailed;
        events.Displayed += OnRewardedDisplayed;
        events.Clicked += OnRewardedClicked;
        events.Hidden += OnRewardedHidden;
        events.RewardReceived += OnRewardReceived;
        events.RevenuePaid += OnRevenuePaid;
        LoadRewardedAd();
    }

    private void UnregisterRewarded()
    {
        var events = _sdk.RewardedEvents;
        events.Loaded -= OnRewardedLoaded;
        events.LoadFailed -= OnRewardedLoadFailed;
        events.DisplayFailed -= OnRewardedDisplayFailed;
        events.Displayed -= OnRewardedDisplayed;
        events.Clicked -= OnRewardedClicked;
        events.Hidden -= OnRewardedHidden;
        events.RewardReceived -= OnRewardReceived;
        events.RevenuePaid -= OnRevenuePaid;
    }

    private void OnRewardedLoaded(string unit)
    {
        Debug(Tag + "Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedLoadFailed(string unit, int errorCode)
    {
        rewardedRetryAttempt++;
        // The count is raised first, so the first failure waits 2 seconds, the second 4, and the
        // sixth and later 64; a successful load sets it back to 0.
        this.Delay(RetryDelay(rewardedRetryAttempt), LoadRewardedAd);
        Debug($"{Tag}Rewarded ad failed to load with error code: {errorCode}");
    }

    private void OnRewardedDisplayed(string unit) => Debug(Tag + "Rewarded ad displayed");

    private void OnRewardedClicked(string unit) => Debug(Tag + "Rewarded ad clicked");

    private void OnRewardReceived(string unit)
    {
        Debug(Tag + "Rewarded ad received reward");
        receiveReward = true;
    }

    private void OnRewardedHidden(string unit)
    {
        Debug(Tag + "Rewarded ad dismissed");
        // Read before EndRewarded, which resets receiveReward to false.
        var earned = receiveReward;
        EndRewarded(out var callback);
        RunCallback(callback, earned);
        // Runs after the caller has its answer, and still runs when that callback throws, because
        // RunCallback catches and logs the exception.
        if (earned) EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.WATCHADS, 1, CharID.NONE));
    }

    private void OnRewardedDisplayFailed(string unit, int errorCode)
    {
        Debug($"{Tag}Rewarded ad failed to display with error code: {errorCode}");
        EndRewarded(out var callback);
        RunCallback(callback, false);
    }

    /// <summary>
    /// Hands the callback out instead of running it, so that a callback which asks for another
    /// advert meets cleared state and its new request is not wiped afterwards.
    /// </summary>
    private void EndRewarded(out Action<bool>? callback)
    {
        callback = rewardCallBack;
        rewardCallBack = null;
        receiveReward = false;
        isRewardShowing = false;
        LoadRewardedAd();
        // AppOpenAdManager reads this through LastTimeShowrReward and shows no resume advert
        // within a second of it, after a failed display as well as a close.
        lastTimeShowReward = Now;
    }
}
