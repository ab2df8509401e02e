using System.Buffers;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// A JSON writer and the byte buffer it writes into, kept for a file that is written again and again
/// (the save, the settings): each write starts from an empty buffer but reuses its memory and the
/// writer, so a write of a file no larger than the last allocates nothing.
/// </summary>
public sealed class JsonScratch
{
    private readonly ArrayBufferWriter<byte> _bytes;
    private readonly Utf8JsonWriter _writer;

    /// <summary>A scratch writing compact JSON, or <paramref name="indented"/> JSON for files people read.</summary>
    public JsonScratch(bool indented = false, int initialBytes = 4096)
    {
        _bytes = new ArrayBufferWriter<byte>(Math.Max(16, initialBytes));
        _writer = new Utf8JsonWriter(_bytes, new JsonWriterOptions { Indented = indented });
    }

    /// <summary>The writer, emptied of whatever the last write left.</summary>
    public Utf8JsonWriter Begin()
    {
        _bytes.ResetWrittenCount();
        _writer.Reset(_bytes);
        return _writer;
    }

    /// <summary>
    /// The JSON written since <see cref="Begin"/>, with a line end after it when <paramref name="endWithNewLine"/>.
    /// The span is valid until the next <see cref="Begin"/>.
    /// </summary>
    public ReadOnlySpan<byte> Finish(bool endWithNewLine = false)
    {
        _writer.Flush();
        if (endWithNewLine)
        {
            _bytes.GetSpan(1)[0] = (byte)'\n';
            _bytes.Advance(1);
        }
        return _bytes.WrittenSpan;
    }
}
