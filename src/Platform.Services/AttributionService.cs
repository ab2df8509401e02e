namespace Platform.Services;

/// <summary>
/// The simulated attribution service: set debug mode, initialise with a developer key and an
/// application id, start, and send events with a text map. Events are appended as JSON lines to
/// <see cref="FileName"/> in the data folder with the wall-clock time. Reach it through
/// <c>ServiceHub.For(Engine).Attribution</c>.
/// </summary>
public sealed class AttributionService
{
    /// <summary>The events file inside the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    /// <summary>The SDK's own name, as it appears in log lines.</summary>
    public const string SdkName = "HouseAttribution";

    private readonly ServiceHub _hub;

    internal AttributionService(ServiceHub hub)
    {
        _hub = hub;
        Events = new JsonLinesFile(hub.Engine.Data.GetPath(FileName));
        hub.Engine.Application.Quitting += Events.Close;
    }

    /// <summary>The events file.</summary>
    public JsonLinesFile Events { get; }

    /// <summary>True in debug mode.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>The developer key given at initialisation.</summary>
    public string DevKey { get; private set; } = "";

    /// <summary>The application id given at initialisation.</summary>
    public string AppId { get; private set; } = "";

    /// <summary>True once <see cref="Start"/> was called after initialisation.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Turns debug mode on or off.</summary>
    public void SetDebug(bool debug) => IsDebug = debug;

    /// <summary>Initialises the service with its developer key and the application's id.</summary>
    public void Initialize(string devKey, string appId)
    {
        DevKey = devKey ?? "";
        AppId = appId ?? "";
    }

    /// <summary>Starts sending. Events sent before the start are still written, marked as not started.</summary>
    public void Start() => IsStarted = true;

    /// <summary>Sends an event with its parameters, in order.</summary>
    public void SendEvent(string name, ReadOnlySpan<AnalyticsParameter> values)
    {
        var json = StartEvent(name);
        foreach (var p in values) json.WriteString(p.Name, p.Value);
        FinishEvent(json);
    }

    /// <summary>Sends an event with its parameters.</summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var json = StartEvent(name);
        foreach (var pair in values) json.WriteString(pair.Key, pair.Value);
        FinishEvent(json);
    }

    private System.Text.Json.Utf8JsonWriter StartEvent(string name)
    {
        var json = Events.StartLine();
        json.WriteString("time", _hub.Engine.Clock.UtcNow);
        json.WriteString("app", AppId);
        json.WriteBoolean("started", IsStarted);
        json.WriteString("event", name);
        json.WriteStartObject("values");
        return json;
    }

    private void FinishEvent(System.Text.Json.Utf8JsonWriter json)
    {
        json.WriteEndObject();
        Events.FinishLine();
    }
}
