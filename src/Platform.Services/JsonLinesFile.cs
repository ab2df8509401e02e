using System.Buffers;
using System.Text;
using Microsoft.Win32.SafeHandles;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// A log file of JSON objects, one per line, that is only ever appended to. Each line is written whole,
/// in one write, and flushed to the disk before the call returns, so a crash loses at most the line being
/// written, and a reader that meets a torn last line can skip it. The file stays open between lines until
/// <see cref="Close"/>. A failing write logs one line and answers false.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly string? _folder;
    private Utf8JsonWriter? _json;
    private SafeFileHandle? _file;
    private bool _failureLogged;

    /// <summary>Describes the file at <paramref name="path"/>; nothing is written yet.</summary>
    public JsonLinesFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        _folder = System.IO.Path.GetDirectoryName(Path);
    }

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>Appends one object, written by <paramref name="write"/> inside its braces; answers false (logged once) when the disk refuses.</summary>
    public bool Append(Action<Utf8JsonWriter> write) => Append(write, static (json, w) => w(json));

    /// <summary>
    /// Appends one object, written by <paramref name="write"/> from <paramref name="state"/> inside its braces;
    /// answers false (logged once) when the disk refuses.
    /// </summary>
    public bool Append<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        write(StartLine(), state);
        return FinishLine();
    }

    /// <summary>
    /// Starts a line: the writer answered is inside the line's object. Write its members, then call
    /// <see cref="FinishLine"/> before anything else uses this file.
    /// </summary>
    public Utf8JsonWriter StartLine()
    {
        // Lines are written one at a time on the main loop, so one buffer and one writer serve every line.
        _line.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(_line);
        json.Reset(_line);
        json.WriteStartObject();
        return json;
    }

    /// <summary>Closes the object begun by <see cref="StartLine"/> and appends it as one line; answers false (logged once) when the disk refuses.</summary>
    public bool FinishLine()
    {
        var json = _json!;
        json.WriteEndObject();
        json.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        try
        {
            var file = _file ??= OpenForAppend();
            // The length is asked each time, so what another writer added (a torn line) is seen.
            var length = RandomAccess.GetLength(file);
            // A line torn by an earlier crash would swallow this one; start it on a fresh line instead.
            if (length > 0 && !EndsWithNewLine(file, length))
            {
                RandomAccess.Write(file, "\n"u8, length);
                length++;
            }
            RandomAccess.Write(file, _line.WrittenSpan, length);
            RandomAccess.FlushToDisk(file);
            return true;
        }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            // The next line opens the file afresh: the disk may have come back.
            Close();
            if (!_failureLogged) Log.Error($"Could not append to '{Path}': {e.Message}");
            _failureLogged = true;
            return false;
        }
    }

    /// <summary>Closes the file; a later line opens it again.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    // The folder is made only when the file cannot be opened without it, not on every line.
    private SafeFileHandle OpenForAppend()
    {
        try { return File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read); }
        catch (DirectoryNotFoundException)
        {
            if (!string.IsNullOrEmpty(_folder)) Directory.CreateDirectory(_folder);
            return File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
    }

    /// <summary>Every complete line of the file parsed as JSON, oldest first; lines that do not parse are skipped.</summary>
    public List<JsonElement> ReadAll()
    {
        var lines = new List<JsonElement>();
        if (!File.Exists(Path)) return lines;
        string text;
        try { text = File.ReadAllText(Path, Utf8NoMark); }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            Log.Warning($"Could not read '{Path}': {e.Message}");
            return lines;
        }
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0) continue;
            try
            {
                using var doc = JsonDocument.Parse(line);
                lines.Add(doc.RootElement.Clone());
            }
            catch (JsonException) { }
        }
        return lines;
    }

    private static bool EndsWithNewLine(SafeFileHandle file, long length)
    {
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(file, last, length - 1) == 1 && last[0] == (byte)'\n';
    }
}
