namespace Platform.Diagnostics;

/// <summary>Fans log lines out to a set of sinks. A sink that throws is dropped, never the line's caller.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();

    public Logger(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    /// <summary>Lines below this level are not written; the default leaves out the debug lines.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Number of error lines written so far (the run report counts them).</summary>
    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        if (level < MinimumLevel) return;
        for (var i = _sinks.Count - 1; i >= 0; i--)
        {
            try { _sinks[i].Write(level, message); }
            catch (Exception) { _sinks.RemoveAt(i); }
        }
    }

    /// <summary>Writes a line given as characters, valid only during the call (an interpolated line, <see cref="LogLine"/>).</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        if (level < MinimumLevel) return;
        for (var i = _sinks.Count - 1; i >= 0; i--)
        {
            try { _sinks[i].Write(level, message); }
            catch (Exception) { _sinks.RemoveAt(i); }
        }
    }
}
