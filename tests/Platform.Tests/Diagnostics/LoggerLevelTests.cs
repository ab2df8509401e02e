/*
 * Logs one line at each level through the static Log and checks which ones reach the sink for a
 * given minimum level, and that a logger with default settings drops debug lines.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class LoggerLevelTests
{
    [Theory]
    [InlineData(LogLevel.Info, false, new[] { "info", "warning", "error" })]
    [InlineData(LogLevel.Debug, true, new[] { "debug", "info", "warning", "error" })]
    [InlineData(LogLevel.Error, false, new[] { "error" })]
    public void Lines_below_the_minimum_level_are_left_out(LogLevel minimum, bool debugOn, string[] expected)
    {
        var lines = new MemoryLogSink();
        var logger = new Logger(lines) { MinimumLevel = minimum };
        var before = Log.Current;
        Log.Current = logger;
        try
        {
            Assert.Equal(debugOn, Log.IsDebugEnabled);
            Log.Debug("debug");
            Log.Info("info");
            Log.Warning("warning");
            Log.Error("error");
        }
        finally { Log.Current = before; }
        Assert.Equal(expected, lines.Lines.Select(l => l.Message));
        // The count is 1 in each row because Error passes all three minimum levels, and a warning
        // does not add to it.
        Assert.Equal(1, logger.ErrorCount);
    }

    [Fact]
    public void A_new_logger_leaves_the_debug_lines_out()
    {
        var lines = new MemoryLogSink();
        new Logger(lines).Write(LogLevel.Debug, "trace");
        Assert.Empty(lines.Lines);
    }
}
