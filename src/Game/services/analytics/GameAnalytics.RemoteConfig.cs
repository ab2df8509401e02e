/*
 * Runs remote configuration as a chain of callbacks once the dependency check has passed: register
 * defaults, fetch, activate, then write the ads switch to the settings store. A failed fetch or
 * activation ends the chain and leaves the stored switch unchanged.
 */
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

/// <summary>The remote-configuration steps: set defaults, fetch, activate, then keep the switch.</summary>
public sealed partial class GameAnalytics
{
    private const string RemoteTag = "[" + RemoteConfigService.ServiceName + "] ";

    private void StartRemoteConfig()
    {
        remoteConfig = ServiceHub.For(Engine).RemoteConfig;
        // The stored switch becomes the default, so a value saved by an earlier run carries over.
        var defaults = new Dictionary<string, object> { [TURNON_ADS_TUTORIAL] = TurnOnAdsTutorial };
        Log.Info(RemoteTag + "Set defaults value");
        remoteConfig.SetDefaultsAsync(defaults, OnDefaultsSet);
    }

    private void OnDefaultsSet(bool completed)
    {
        // The answer may arrive after this object is destroyed; the later callbacks check
        // likewise.
        if (!this.IsAlive()) return;
        if (completed) Log.Info(RemoteTag + "Set defaults value completed");
        else Log.Error(RemoteTag + "Set defaults value failed");
        // Failed defaults are only logged; the fetch goes ahead either way.
        Log.Info(RemoteTag + "Fetch");
        remoteConfig!.FetchAsync(TimeSpan.Zero, OnFetched);
    }

    private void OnFetched(bool completed)
    {
        if (!this.IsAlive()) return;
        if (!completed)
        {
            Log.Error(RemoteTag + "Fetch failed");
            return;
        }
        Log.Info(RemoteTag + "Fetch completed");
        remoteConfig!.ActivateAsync(OnActivated);
    }

    private void OnActivated(bool completed)
    {
        if (!this.IsAlive()) return;
        if (!completed)
        {
            Log.Error(RemoteTag + "Activate failed");
            return;
        }
        Log.Info(RemoteTag + "Fetch and activate completed");
        // OnDependencies set isInitialized before the chain began, so this reads the service, not
        // the false fallback.
        var turnOn = GetBooleanValue(TURNON_ADS_TUTORIAL, false);
        Log.Info($"Set up TURNON_AOA :{turnOn}");
        TurnOnAdsTutorial = turnOn;
        Log.Info(RemoteTag + "Activate completed");
    }
}
