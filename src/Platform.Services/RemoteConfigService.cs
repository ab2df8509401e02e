using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The simulated remote-configuration service. The game sets defaults, fetches, and activates; each
/// step completes on the main loop. A fetch reads <see cref="ServiceSettings.RemoteConfigUrl"/>: a path
/// inside the content folder (the bundled file), a <c>file://</c> address, or an <c>http://</c> one
/// (through <see cref="HttpClient"/>, bounded by the configured timeout), reading at most
/// <see cref="MaxDocumentBytes"/> from any of them. The document is one JSON
/// object of keys and values. Fetched values take effect only when activated. Reach it through
/// <c>ServiceHub.For(Engine).RemoteConfig</c>.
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
    /// Whatever the settings hold, the fetch completes: an address that cannot be fetched, a document larger
    /// than <see cref="MaxDocumentBytes"/> or any other fault fails it.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<bool> completed)
    {
        var url = "";
        try
        {
            var now = _hub.Engine.Clock.UtcNow;
            if (cacheExpiration > TimeSpan.Zero && _lastFetch is { } last && now - last < cacheExpiration)
            {
                _hub.NextFrame(() => completed(true));
                return;
            }
            url = _hub.Settings.RemoteConfigUrl ?? "";
            if (!RemoteConfigAddress.TryResolve(url, _hub.Engine.Resources.ContentRoot, out var address, out var problem))
            {
                _hub.NextFrame(() => FinishFetch(null, problem, url, completed));
                return;
            }
            if (address.Web is { } web)
            {
                FetchOverHttp(web, url, completed);
                return;
            }
            string? text = null;
            problem = null;
            try { text = ReadFile(address.FilePath!); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { problem = e.Message; }
            _hub.NextFrame(() => FinishFetch(text, problem, url, completed));
        }
        catch (Exception e)
        {
            // The fetch's own guard: a setting no check foresaw fails the fetch instead of escaping it.
            var problem = $"{e.GetType().Name}: {e.Message}";
            _hub.NextFrame(() => FinishFetch(null, problem, url, completed));
        }
    }

    /// <summary>The most a fetch reads; a remote configuration is a handful of switches.</summary>
    public const int MaxDocumentBytes = 64 * 1024;

    private static string TooLarge => $"the document is larger than {MaxDocumentBytes / 1024} KB";

    private static string ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096);
        var buffer = new byte[MaxDocumentBytes + 1];
        var total = 0;
        int n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        return Decode(buffer, total);
    }

    private static async Task<string> ReadWeb(Uri address, CancellationToken cancel)
    {
        using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > MaxDocumentBytes) throw new InvalidDataException(TooLarge);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[MaxDocumentBytes + 1];
        var total = 0;
        int n;
        while (total < buffer.Length && (n = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false)) > 0) total += n;
        return Decode(buffer, total);
    }

    private static string Decode(byte[] buffer, int length)
    {
        if (length > MaxDocumentBytes) throw new InvalidDataException(TooLarge);
        var start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(buffer, start, length - start);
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

    private void FetchOverHttp(Uri address, string url, Action<bool> completed)
    {
        var seconds = _hub.Settings.RemoteConfigTimeoutSeconds;
        // Held in range here too: settings changed after they were read are not checked again.
        seconds = float.IsNaN(seconds) ? 5f : Math.Clamp(seconds, ServiceSettings.MinTimeoutSeconds, ServiceSettings.MaxTimeoutSeconds);
        var timeout = TimeSpan.FromSeconds(seconds);
        var cancel = new CancellationTokenSource(timeout);
        var queue = _hub.MainLoop;
        ReadWeb(address, cancel.Token).ContinueWith(task =>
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
