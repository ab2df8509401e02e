using System.Buffers;
using System.Text;
using Microsoft.Win32.SafeHandles;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// A log file of JSON objects, one per line, that is only ever appended to. Each line is written whole
/// and flushed to the disk before the call returns, so a crash loses at most the line being written,
/// and a reader that meets a torn last line can skip it. A failing write logs one line and answers false.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly string? _folder;
    private Utf8JsonWriter? _json;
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
    /// answers false (logged once) when the disk refuses. A static <paramref name="write"/> makes the call
    /// allocate nothing but the file handle.
    /// </summary>
    public bool Append<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        // Lines are written one at a time on the main loop, so one buffer and one writer serve every line.
        _line.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(_line);
        json.Reset(_line);
        json.WriteStartObject();
        write(json, state);
        json.WriteEndObject();
        json.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        try
        {
            using var file = OpenForAppend();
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
            if (!_failureLogged) Log.Error($"Could not append to '{Path}': {e.Message}");
            _failureLogged = true;
            return false;
        }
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
