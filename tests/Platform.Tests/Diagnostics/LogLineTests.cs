/*
 * Compares logged messages with the text that ordinary string interpolation gives for the same
 * values, covering alignment, format strings, null, culture and very long lines. Most lines are
 * captured in memory through Logged; the last test writes to a real file and checks the finished
 * lines with time stamp and level. Both routes replace the static Log.Current and put it back in a
 * finally block, so other tests keep their logger.
 */
using System.Globalization;
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class LogLineTests
{
    private readonly record struct Spot(int X, int Y);

    private sealed class Named(string name)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// Runs the action against a fresh in-memory logger and returns its message. Assert.Single
    /// makes it fail if the action logs no line or more than one.
    /// </summary>
    private static string Logged(Action log)
    {
        var lines = new MemoryLogSink();
        var before = Log.Current;
        Log.Current = new Logger(lines);
        try { log(); }
        finally { Log.Current = before; }
        return Assert.Single(lines.Lines).Message;
    }

    [Fact]
    public void An_interpolated_line_reads_as_the_interpolated_text_would()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting makes a culture slip visible: 0.5 becomes "0,5" and -1234 with N0
        // becomes "-1.234".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE"); // the current culture formats, as in interpolation
        try
        {
            var (count, ratio, day, at, nothing, name, word) = (-1234, 0.5f, DayOfWeek.Friday, new Spot(3, 4), (string?)null, new Named("Zoë"), "tap");
            // Two of these around "-1.234" make a line of 1406 characters, to exercise text far
            // longer than the other lines.
            var long_ = new string('x', 700);
            Assert.Equal($"count {count} ratio {ratio:0.##} {day} at {at} [{nothing}] {name}", Logged(() => Log.Info($"count {count} ratio {ratio:0.##} {day} at {at} [{nothing}] {name}")));
            Assert.Equal($"[{count,8}] [{word,-6}] [{ratio,6:0.0}] [{name,-5}]", Logged(() => Log.Warning($"[{count,8}] [{word,-6}] [{ratio,6:0.0}] [{name,-5}]")));
            Assert.Equal($"{long_}{count:N0}{long_}", Logged(() => Log.Error($"{long_}{count:N0}{long_}")));
            Assert.Equal($"short {count}", Logged(() => Log.Info($"short {count}"))); // after a longer line, nothing of it is left
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void Sinks_that_write_characters_out_get_the_same_line()
    {
        var folder = Path.Combine(Path.GetTempPath(), "loglines-" + Guid.NewGuid().ToString("N"));
        // A fixed clock makes the stamp predictable; the 42 milliseconds must be padded to "042".
        var moment = new DateTime(2026, 3, 14, 9, 5, 7, 42);
        try
        {
            var errors = 0;
            // The sink is disposed at the end of this block, before the file is read and its
            // folder deleted.
            using (var sink = new FileLogSink(folder, () => moment))
            {
                var logger = new Logger(sink);
                var before = Log.Current;
                Log.Current = logger;
                try
                {
                    Log.Info($"level {7}");
                    Log.Error($"failed {3} times");
                }
                finally { Log.Current = before; }
                errors = logger.ErrorCount;
            }
            Assert.Equal(1, errors);
            Assert.Equal(["2026-03-14 09:05:07.042 INFO  level 7", "2026-03-14 09:05:07.042 ERROR failed 3 times"], File.ReadAllLines(Path.Combine(folder, FileLogSink.FileName)));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
