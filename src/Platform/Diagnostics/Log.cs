namespace Platform.Diagnostics;

/// <summary>
/// The platform log. Lines go to every sink of the current thread's logger; a thread that never set
/// one (a tool, a benchmark) writes to the console. The game loop is single-threaded, so each host
/// installs its own logger on its thread and tests running side by side never see each other's lines.
/// </summary>
public static class Log
{
    [ThreadStatic] private static Logger? _current;
    private static readonly Logger ConsoleOnly = new(new ConsoleLogSink());

    /// <summary>The logger that receives lines on this thread.</summary>
    public static Logger Current
    {
        get => _current ?? ConsoleOnly;
        set => _current = value;
    }

    /// <summary>
    /// True when debug lines reach the log. A caller whose line takes work to build (formatting
    /// positions, joining records) asks first, so a quiet run pays nothing for it.
    /// </summary>
    public static bool IsDebugEnabled => Current.MinimumLevel <= LogLevel.Debug;

    /// <summary>A development aid; written only when the logger asks for debug lines.</summary>
    public static void Debug(string message) => Current.Write(LogLevel.Debug, message);

    public static void Info(string message) => Current.Write(LogLevel.Info, message);
    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);
    public static void Error(string message) => Current.Write(LogLevel.Error, message);

    // An interpolated line goes to the sinks as characters, without a text of its own (see LogLine).
    public static void Info(ref LogLine line) => Write(LogLevel.Info, ref line);
    public static void Warning(ref LogLine line) => Write(LogLevel.Warning, ref line);
    public static void Error(ref LogLine line) => Write(LogLevel.Error, ref line);

    private static void Write(LogLevel level, ref LogLine line)
    {
        try { Current.Write(level, line.Text); }
        finally { line.Release(); }
    }

    /// <summary>Logs an exception as one error line naming <paramref name="what"/> failed.</summary>
    public static void Exception(string what, Exception e) =>
        Current.Write(LogLevel.Error, $"{what} failed: {e.GetType().Name}: {e.Message}");
}
