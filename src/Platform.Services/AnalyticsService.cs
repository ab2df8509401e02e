namespace Platform.Services;

/// <summary>
/// The simulated analytics service. Events with their text parameters are appended as JSON lines to
/// <see cref="EventsFileName"/> in the data folder, user properties to <see cref="PropertiesFileName"/>;
/// every line carries the wall-clock time. The dependency check answers on the main loop. Reach it
/// through <c>ServiceHub.For(Engine).Analytics</c>.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>The events file inside the data folder.</summary>
    public const string EventsFileName = "analytics.jsonl";

    /// <summary>The user-properties file inside the data folder.</summary>
    public const string PropertiesFileName = "user_properties.jsonl";

    /// <summary>The service's own name, as it appears in log lines.</summary>
    public const string ServiceName = "HouseAnalytics";

    private readonly ServiceHub _hub;
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);

    internal AnalyticsService(ServiceHub hub)
    {
        _hub = hub;
        Events = new JsonLinesFile(hub.Engine.Data.GetPath(EventsFileName));
        Properties = new JsonLinesFile(hub.Engine.Data.GetPath(PropertiesFileName));
        hub.Engine.Application.Quitting += CloseFiles;
    }

    /// <summary>The events file.</summary>
    public JsonLinesFile Events { get; }

    /// <summary>The user-properties file.</summary>
    public JsonLinesFile Properties { get; }

    /// <summary>The last value of each user property set in this run.</summary>
    public IReadOnlyDictionary<string, string> UserProperties => _properties;

    /// <summary>Checks the service's dependencies and fixes what it can; <paramref name="completed"/> gets the status on the main loop.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> completed)
    {
        var status = _hub.Settings.AnalyticsAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
        _hub.NextFrame(() => completed(status));
    }

    /// <summary>Records an event with its parameters, in order.</summary>
    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var json = Events.StartLine();
        json.WriteString("time", _hub.Engine.Clock.UtcNow);
        json.WriteString("event", name);
        json.WriteStartObject("params");
        foreach (var p in parameters) json.WriteString(p.Name, p.Value);
        json.WriteEndObject();
        Events.FinishLine();
    }

    /// <summary>Sets a user property to a text value.</summary>
    public void SetUserProperty(string name, string value)
    {
        _properties[name] = value;
        var json = Properties.StartLine();
        json.WriteString("time", _hub.Engine.Clock.UtcNow);
        json.WriteString("property", name);
        json.WriteString("value", value);
        Properties.FinishLine();
    }

    private void CloseFiles()
    {
        Events.Close();
        Properties.Close();
    }
}
