using Kiln.Engine.Utilities;
using Platform.Diagnostics;
using Platform.Services;

/// <summary>Starts the attribution service when created and forwards the events that also count for attribution.</summary>
public sealed class GameAttribution : Singleton<GameAttribution>
{
    public string devKey = "";
    public string appID = "";
    public string UWPAppID = "";
    public bool isDebug;
    public bool isInitialized;

    /// <summary>Sends the event's name and all its parameters to the attribution service.</summary>
    public void LogEvent(GameEvent evt) => ServiceHub.For(Engine).Attribution.SendEvent(evt.name, evt.Parameters);

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        var settings = ServiceHub.For(Engine).Settings;
        if (devKey.Length == 0) devKey = settings.AttributionDevKey;
        if (appID.Length == 0) appID = settings.AttributionAppId;
        if (UWPAppID.Length == 0) UWPAppID = settings.AttributionOtherAppId;
        isDebug |= settings.AttributionDebug;
        var attribution = ServiceHub.For(Engine).Attribution;
        attribution.SetDebug(isDebug);
        attribution.Initialize(devKey, appID);
        attribution.Start();
        Log.Info($"{AttributionService.SdkName} Initialized");
    }
}
