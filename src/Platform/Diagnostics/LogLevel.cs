namespace Platform.Diagnostics;

/// <summary>The levels of the platform log, quietest first.</summary>
public enum LogLevel
{
    /// <summary>Development aids (traces, dumps); off unless a logger's <see cref="Logger.MinimumLevel"/> asks for them.</summary>
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
