using System.Text;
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
    private bool _failureLogged;

    /// <summary>Describes the file at <paramref name="path"/>; nothing is written yet.</summary>
    public JsonLinesFile(string path) => Path = System.IO.Path.GetFullPath(path);

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>Appends one object, written by <paramref name="write"/> inside its braces; answers false (logged once) when the disk refuses.</summary>
    public bool Append(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            // A line torn by an earlier crash would swallow this one; start it on a fresh line instead.
            if (stream.Length > 0 && !EndsWithNewLine()) stream.WriteByte((byte)'\n');
            buffer.WriteTo(stream);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (AtomicFile.IsFileSystemFailure(e))
        {
            if (!_failureLogged) Log.Error($"Could not append to '{Path}': {e.Message}");
            _failureLogged = true;
            return false;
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

    private bool EndsWithNewLine()
    {
        using var read = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (read.Length == 0) return true;
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte() == '\n';
    }
}
