using System.Globalization;
using System.Text;
namespace Platform.Diagnostics;

/// <summary>
/// Writes the log to <see cref="FileName"/> in the data folder, one timestamped line per entry with its
/// level. The previous run's file is kept as <see cref="PreviousFileName"/>. Every line is flushed as it
/// is written, so the file tells what happened even after a crash. A file that grows past
/// <see cref="MaxBytes"/> is rolled: it becomes the old file (replacing whatever was there) and a new
/// one starts, so a long or stuck run never holds more than about twice the cap on disk. When the file
/// cannot be opened or written the sink turns itself off with one line on the console; it never throws
/// into the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The log file of the current run.</summary>
    public const string FileName = "brim-towers.log";

    /// <summary>The log file of the previous run, or the earlier part of this run once the file rolled.</summary>
    public const string PreviousFileName = "brim-towers.old.log";

    /// <summary>The size at which the file rolls unless set otherwise: 4 MiB.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly Func<DateTime> _now;
    private readonly string? _folder;
    private readonly StringBuilder _line = new(256);
    private StreamWriter? _writer;

    /// <summary>Starts a new log file in <paramref name="folder"/>, keeping the previous one; <paramref name="now"/> (default: the machine's local time) stamps the lines.</summary>
    public FileLogSink(string folder, Func<DateTime>? now = null, long maxBytes = DefaultMaxBytes)
    {
        _now = now ?? LocalNow;
        _folder = folder;
        MaxBytes = maxBytes;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            StartNewFile();
        }
        catch (Exception e)
        {
            TurnOff("opened", e);
        }
    }

    /// <summary>Writes to <paramref name="stream"/> instead of a file, which never rolls over (tests use a stream that fails); <paramref name="filePath"/> is only reported.</summary>
    public FileLogSink(Stream stream, string filePath, Func<DateTime> now)
    {
        _now = now;
        FilePath = filePath;
        MaxBytes = long.MaxValue;
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>The full path of the log file.</summary>
    public string FilePath { get; }

    /// <summary>The size in bytes past which the file rolls over to <see cref="PreviousFileName"/>.</summary>
    public long MaxBytes { get; }

    /// <summary>False once the file could not be opened or written; the sink then ignores every line.</summary>
    public bool IsEnabled => _writer is not null;

    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        var writer = _writer;
        if (writer is null) return;
        try
        {
            _line.Clear();
            _line.Append(CultureInfo.InvariantCulture, $"{_now():yyyy-MM-dd HH:mm:ss.fff}");
            _line.Append(level switch { LogLevel.Debug => " DEBUG ", LogLevel.Info => " INFO  ", LogLevel.Warning => " WARN  ", _ => " ERROR " });
            _line.Append(message);
            writer.WriteLine(_line);
            if (_folder is not null && writer.BaseStream.Position >= MaxBytes)
            {
                writer.Dispose();
                _writer = null;
                StartNewFile();
            }
        }
        catch (Exception e)
        {
            TurnOff("written", e);
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        try { writer?.Dispose(); }
        catch (Exception) { } // a writer that failed may fail again while closing; the sink is off either way
    }

    // A sink made without a clock stamps its lines with the machine's own time.
#pragma warning disable RS0030
    private static DateTime LocalNow() => DateTime.Now;
#pragma warning restore RS0030

    // The file in place (the previous run's, or this run's full one) becomes the one old file kept.
    private void StartNewFile()
    {
        if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(_folder!, PreviousFileName), overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void TurnOff(string what, Exception e)
    {
        Dispose();
        // The log file itself failed, so the console is the only place left to say so.
#pragma warning disable RS0030
        try { Console.Error.WriteLine($"Log file '{FilePath}' could not be {what} ({e.Message}); the log goes to the console only."); }
#pragma warning restore RS0030
        catch (IOException) { }
    }
}
