/*
 * Carries the app-open advert through its cycle as SDK callbacks arrive. Initialisation starts a
 * load, a load result stores the advert or tries the next unit, and the end of a show drops the
 * advert and loads another. ShowAdIfAvailable subscribes the show handlers, and both sides share
 * ad, loadTime and isShowingAd.
 */
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

/// <summary>What the mobile-ads SDK tells the manager: initialisation, load results, and the life of a shown advert.</summary>
public sealed partial class AppOpenAdManager
{
    private void OnInitialized(IReadOnlyList<AdapterStatus> adapters)
    {
        if (!this.IsAlive()) return;
        Log.Info(Tag + "Mobile ads SDK initialized");
        for (var i = 0; i < adapters.Count; i++)
        {
            var a = adapters[i];
            if (a.IsReady) Log.Info($"{Tag}Adapter {a.Name} is initialized.");
            else Log.Warning($"{Tag}Adapter {a.Name} did not complete initialization.");
        }
        // Must be set before the call below, because LoadAOA returns at once while it is false.
        isInitialized = true;
        LoadAOA();
    }

    private void OnLoaded(AppOpenAd? loaded, string? error)
    {
        if (!this.IsAlive()) return;
        if (loaded is null)
        {
            Log.Info($"{Tag}Failed to load the ad. (reason: {error}), tier {tierIndex}");
            tierIndex++;
            // Failures on tiers 1 and 2 request the next tier; a failure on 3 makes 4, which
            // resets to 1 and ends the round without a new request.
            if (tierIndex > 3)
            {
                tierIndex = 1;
                return;
            }
            LoadAOA();
            return;
        }
        ad = loaded;
        tierIndex = 1;
        // Set before the show attempt, since IsAdAvailable measures the advert's age from it.
        loadTime = Engine.Clock.UtcNow;
        if (!showFirstOpen && ConfigOpenApp)
        {
            ShowAdIfAvailable();
            // Set whatever ShowAdIfAvailable answered, so a refused start-up attempt is not
            // repeated on the next load.
            showFirstOpen = true;
        }
    }

    private void OnAdPresented()
    {
        Log.Info(Tag + "Displayed app open ad");
        isShowingAd = true;
    }

    private void OnAdImpression() => Log.Info(Tag + "Recorded ad impression");

    private void OnAdPaid(AdValue value) =>
        Log.Info($"{Tag}Received paid event. (currency: {value.CurrencyCode}, value: {value.ValueMicros}");

    private void OnAdClosed()
    {
        Log.Info(Tag + "Closed app open ad");
        ad = null;
        isShowingAd = false;
        if (this.IsAlive()) LoadAOA();
    }

    private void OnAdFailedToPresent(string reason)
    {
        Log.Info($"{Tag}Failed to present the ad (reason: {reason})");
        ad = null;
        // The advert never reached the screen, so nothing is on screen any more.
        isShowingAd = false;
        if (this.IsAlive()) LoadAOA();
    }
}
