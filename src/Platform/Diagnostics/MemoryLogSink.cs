/*
 * Stores lines in arrival order for later searching; those given as characters come through the
 * interface's default overload, which makes the string.
 */
namespace Platform.Diagnostics;

/// <summary>Keeps every line in memory; tests read it to check what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>
    /// A live view, so later writes and a clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var (l, m) in _lines)
            if ((level is null || l == level) && m.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Counts lines, not occurrences: one line holding the fragment twice adds 1.
    /// </summary>
    public int Count(string fragment)
    {
        var n = 0;
        foreach (var (_, m) in _lines)
            if (m.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Clear() => _lines.Clear();
}
