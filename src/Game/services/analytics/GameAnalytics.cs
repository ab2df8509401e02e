using System.Globalization;
using Brim.InGame.Singleton;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

/// <summary>
/// Starts the analytics and remote-configuration services, logs events and user properties, and holds
/// the remote switch that allows interstitials in the first levels. Events and properties raised before
/// the service is ready wait for it and reach it in order once it is; a failed start drops them.
/// </summary>
public sealed partial class GameAnalytics : Singleton<GameAnalytics>
{
    public static readonly string TURNON_ADS_TUTORIAL = "turnon_ads_tutorial";

    private const string Tag = "[" + nameof(GameAnalytics) + "] ";
    private const string AnalyticsTag = "[" + AnalyticsService.ServiceName + "]";

    public bool isInitialized;

    private RemoteConfigService? remoteConfig;

    public bool IsInitialized => isInitialized;

    /// <summary>The remote switch, kept in the settings store as 1 or 0; reading it when absent stores 0.</summary>
    public static bool TurnOnAdsTutorial
    {
        get
        {
            var settings = Engine.Current.Settings;
            if (!settings.HasKey(TURNON_ADS_TUTORIAL)) settings.SetInt(TURNON_ADS_TUTORIAL, 0);
            return settings.GetInt(TURNON_ADS_TUTORIAL, 0) == 1;
        }
        set => Engine.Current.Settings.SetInt(TURNON_ADS_TUTORIAL, value ? 1 : 0);
    }

    /// <summary>Logs <paramref name="gameEvent"/> to the analytics service; while the service starts, the event waits for it.</summary>
    public static void LogEvent(GameEvent gameEvent)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null || HoldBack(engine, gameEvent, gameEvent.name, "")) return;
        ServiceHub.For(engine).Analytics.LogEvent(gameEvent.name, gameEvent.Parameters);
        Log.Info($"{AnalyticsTag} Log Event: {gameEvent}");
    }

    /// <summary>Sets the analytics user property to the text of <paramref name="propertValue"/>; while the service starts, the value waits for it.</summary>
    public static void SetProperty(string prpopertyName, string propertValue)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null || HoldBack(engine, null, prpopertyName, propertValue)) return;
        ServiceHub.For(engine).Analytics.SetUserProperty(prpopertyName, propertValue);
    }

    public static void SetProperty(string prpopertyName, int propertValue) =>
        SetProperty(prpopertyName, propertValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Does nothing: the service starts when the singleton is created.</summary>
    public void InitializeAnalytics() { }

    public string GetStringValue(string key, string defaultValue) =>
        isInitialized && remoteConfig is not null ? remoteConfig.GetValue(key).StringValue : defaultValue;

    public long GetLongValue(string key, long defaultValue) =>
        isInitialized && remoteConfig is not null ? remoteConfig.GetValue(key).LongValue : defaultValue;

    public bool GetBooleanValue(string key, bool defaultValue) =>
        isInitialized && remoteConfig is not null ? remoteConfig.GetValue(key).BooleanValue : defaultValue;

    public double GetDoubleValue(string key, double defaultValue) =>
        isInitialized && remoteConfig is not null ? remoteConfig.GetValue(key).DoubleValue : defaultValue;

    protected override void OnAwake()
    {
        Listen(Engine);
        if (isInitialized) return;
        ServiceHub.For(Engine).Analytics.CheckAndFixDependencies(OnDependencies);
    }


    private void OnDependencies(DependencyStatus status)
    {
        if (!this.IsAlive()) return;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"{Tag}Could not resolve all {AnalyticsService.ServiceName} dependencies: {status}");
            TurnOff(Engine);
            return;
        }
        Log.Info($"{Tag}{AnalyticsService.ServiceName} is initialized");
        isInitialized = true;
        SendPending(Engine);
        StartRemoteConfig();
    }

    /// <summary>The object that exists, found quietly: a missing one is no error here.</summary>
    private static GameAnalytics? Existing() =>
        HasInstance ? Instance : Engine.CurrentOrNull?.Scenes.FindActiveObjectOfType<GameAnalytics>();
}
