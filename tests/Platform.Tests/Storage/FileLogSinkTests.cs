/*
 * Checks FileLogSink, which writes stamped lines to a log file and keeps one earlier file beside
 * it. A new sink moves the log it finds to the old name, and passing maxBytes does the same in the
 * middle of a run. Write and disk errors turn the sink off instead of reaching the caller. Most
 * tests use real files in a temporary folder; the failed write uses a FailingStream in place of a
 * disk.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The one-digit hour, minute and second and the 42 milliseconds make missing zeros visible:
    /// the stamp must read 09:05:07.042.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 3, 14, 9, 5, 7, 42);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brim-log-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Lines_carry_a_timestamp_and_their_level()
    {
        using (var sink = new FileLogSink(_folder, () => Moment))
        {
            sink.Write(LogLevel.Debug, "mousePosition <540, 960>");
            sink.Write(LogLevel.Info, "[DATA] Write file completed.");
            sink.Write(LogLevel.Warning, "dont fint QuestData");
            sink.Write(LogLevel.Error, "boom");
        }
        // INFO and WARN are padded to five characters, so the text of each line starts at the same
        // column.
        Assert.Equal(
            new[]
            {
                "2026-03-14 09:05:07.042 DEBUG mousePosition <540, 960>",
                "2026-03-14 09:05:07.042 INFO  [DATA] Write file completed.",
                "2026-03-14 09:05:07.042 WARN  dont fint QuestData",
                "2026-03-14 09:05:07.042 ERROR boom",
            },
            File.ReadAllLines(Path.Combine(_folder, FileLogSink.FileName)));
    }

    [Fact]
    public void The_previous_run_is_kept_as_the_old_log()
    {
        // Each sink is disposed before the next one opens the folder. The third moves "second run"
        // to the old name, and "first run" is lost.
        using (var first = new FileLogSink(_folder, () => Moment)) first.Write(LogLevel.Info, "first run");
        using (var second = new FileLogSink(_folder, () => Moment)) second.Write(LogLevel.Info, "second run");
        using (var third = new FileLogSink(_folder, () => Moment)) third.Write(LogLevel.Info, "third run");

        Assert.EndsWith("third run", File.ReadAllText(Path.Combine(_folder, FileLogSink.FileName)).TrimEnd());
        Assert.EndsWith("second run", File.ReadAllText(Path.Combine(_folder, FileLogSink.PreviousFileName)).TrimEnd());
    }

    [Fact]
    public void A_file_past_its_cap_rolls_into_the_old_log_and_only_one_old_file_is_kept()
    {
        // Each line is 30 bytes of stamp and level, 6 of text and a newline: 37 bytes, so three reach the cap.
        using (var previous = new FileLogSink(_folder, () => Moment)) previous.Write(LogLevel.Info, "before");
        using (var sink = new FileLogSink(_folder, () => Moment, maxBytes: 100))
        {
            for (var i = 0; i < 10; i++) sink.Write(LogLevel.Info, $"line {i}");
        }

        // Cuts off the 30 characters of stamp and level, leaving the text.
        string[] Lines(string name) => File.ReadAllLines(Path.Combine(_folder, name)).Select(l => l[30..]).ToArray();
        Assert.Equal(new[] { "line 6", "line 7", "line 8" }, Lines(FileLogSink.PreviousFileName));
        Assert.Equal(new[] { "line 9" }, Lines(FileLogSink.FileName));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_failed_write_turns_the_sink_off_with_one_console_line_and_never_throws()
    {
        // The path is only named in the message, as the bytes go to the stream. Its unique name
        // lets the last assertion find this sink's line even if something else writes to the
        // console.
        var path = Path.Combine(_folder, "unique-" + Guid.NewGuid().ToString("N") + ".log");
        var sink = new FileLogSink(new FailingStream(40), path, () => Moment);
        var console = new StringWriter();
        var oldError = Console.Error;
        Console.SetError(console);
        try
        {
            // This line takes 30 bytes of stamp and level, 4 of text and a newline, 35 in all, and
            // so stays within the 40 allowed. The next one does not fit and turns the sink off.
            sink.Write(LogLevel.Info, "fits");
            sink.Write(LogLevel.Info, "this line no longer fits on the disk");
            sink.Write(LogLevel.Error, "and neither does this one");
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even when a write
            // throws.
            Console.SetError(oldError);
        }
        Assert.False(sink.IsEnabled);
        Assert.Single(console.ToString().Split('\n'), l => l.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_the_sink_off()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "x");
        var oldError = Console.Error;
        // Silences the console for the time the sink fails to open.
        Console.SetError(TextWriter.Null);
        try
        {
            var sink = new FileLogSink(Path.Combine(blocker, "logs"), () => Moment);
            Assert.False(sink.IsEnabled);
            sink.Write(LogLevel.Info, "ignored");
        }
        finally
        {
            Console.SetError(oldError);
        }
    }
}
