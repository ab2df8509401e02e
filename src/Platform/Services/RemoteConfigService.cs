using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The simulated remote-configuration service. The game sets defaults, fetches, and activates; each
/// step completes on the main loop. A fetch reads <see cref="ServiceSettings.RemoteConfigUrl"/>: a path
/// inside the content folder (the bundled file), a <c>file://</c> address, or an <c>http://</c> one
/// (through <see cref="HttpClient"/>, bounded by the configured timeout). The document is one JSON
/// object of keys and values. Fetched values take effect only when activated. Reach it through
/// <c>Engine.Services.RemoteConfig</c>.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>The service's own name, as it appears in log lines.</summary>
    public const string ServiceName = "HouseRemoteConfig";

    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly ServiceHub _hub;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private DateTime? _lastFetch;

    internal RemoteConfigService(ServiceHub hub) => _hub = hub;

    /// <summary>When the last fetch succeeded (wall clock, UTC), or none.</summary>
    public DateTime? LastFetchTime => _lastFetch;

    /// <summary>True while fetched values wait for <see cref="ActivateAsync"/>.</summary>
    public bool HasPendingFetch => _fetched is not null;

    /// <summary>Replaces the defaults; <paramref name="completed"/> gets true on the main loop.</summary>
    public void SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults, Action<bool> completed)
    {
        _defaults.Clear();
        foreach (var pair in defaults) _defaults[pair.Key] = ToText(pair.Value);
        _hub.NextFrame(() => completed(true));
    }

    /// <summary>
    /// Fetches the document unless the last successful fetch is younger than <paramref name="cacheExpiration"/>;
    /// <paramref name="completed"/> gets true on success, false on any failure (logged), on the main loop.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<bool> completed)
    {
        var now = _hub.Engine.Clock.UtcNow;
        if (cacheExpiration > TimeSpan.Zero && _lastFetch is { } last && now - last < cacheExpiration)
        {
            _hub.NextFrame(() => completed(true));
            return;
        }
        var url = _hub.Settings.RemoteConfigUrl ?? "";
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            FetchOverHttp(url, completed);
            return;
        }
        var path = url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
            ? new Uri(url).LocalPath
            : Path.Combine(_hub.Engine.Resources.ContentRoot, url);
        string? text = null;
        string? problem = null;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { problem = e.Message; }
        _hub.NextFrame(() => FinishFetch(text, problem, url, completed));
    }

    /// <summary>Makes the fetched values the active ones; <paramref name="completed"/> gets true on the main loop.</summary>
    public void ActivateAsync(Action<bool> completed)
    {
        if (_fetched is not null)
        {
            _active = _fetched;
            _fetched = null;
        }
        _hub.NextFrame(() => completed(true));
    }

    /// <summary>The active value of <paramref name="key"/>, else its default, else an empty one.</summary>
    public RemoteConfigValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var remote)) return new RemoteConfigValue(remote, RemoteValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new RemoteConfigValue(fallback, RemoteValueSource.Default);
        return new RemoteConfigValue("", RemoteValueSource.Static);
    }

    private void FetchOverHttp(string url, Action<bool> completed)
    {
        var seconds = _hub.Settings.RemoteConfigTimeoutSeconds;
        var timeout = TimeSpan.FromSeconds(seconds > 0f ? seconds : 5f);
        var cancel = new CancellationTokenSource(timeout);
        var queue = _hub.MainLoop;
        Http.GetStringAsync(url, cancel.Token).ContinueWith(task =>
        {
            cancel.Dispose();
            string? text = null;
            string? problem = null;
            if (task.IsCompletedSuccessfully) text = task.Result;
            else if (task.IsCanceled) problem = $"no answer within {timeout.TotalSeconds:0.#} s";
            else problem = task.Exception?.GetBaseException().Message ?? "the request failed";
            queue.Post(() => FinishFetch(text, problem, url, completed));
        }, TaskScheduler.Default);
    }

    private void FinishFetch(string? text, string? problem, string url, Action<bool> completed)
    {
        var values = problem is null && text is not null ? Parse(text, url) : null;
        if (values is null)
        {
            if (problem is not null) Log.Warning($"Remote configuration could not be fetched from '{url}': {problem}");
            completed(false);
            return;
        }
        _fetched = values;
        _lastFetch = _hub.Engine.Clock.UtcNow;
        completed(true);
    }

    private static Dictionary<string, string>? Parse(string text, string url)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote configuration from '{url}' is not a JSON object.");
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            return values;
        }
        catch (JsonException e)
        {
            Log.Warning($"Remote configuration from '{url}' is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static string ToText(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
