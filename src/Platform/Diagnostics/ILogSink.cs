namespace Platform.Diagnostics;

/// <summary>Somewhere log lines go: the console, a file, a test's capture list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>
    /// Writes a line given as characters, valid only during the call. A sink that writes them out needs no
    /// text of them; one that keeps lines makes one (this default).
    /// </summary>
    void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message.ToString());
}
