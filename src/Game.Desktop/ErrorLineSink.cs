using Platform.Diagnostics;

namespace Game.Desktop;

/// <summary>Keeps the first error lines of the run for the report.</summary>
public sealed class ErrorLineSink : ILogSink
{
    private const int Keep = 50;
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error && _lines.Count < Keep) _lines.Add(message);
    }

    // Only an error line kept is made into a text.
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level == LogLevel.Error && _lines.Count < Keep) _lines.Add(message.ToString());
    }
}
