using System.Runtime.CompilerServices;

namespace Platform.Diagnostics;

/// <summary>
/// A log line written with string interpolation (<c>Log.Info($"Loaded {count} rows")</c>), put together
/// in a buffer the thread keeps instead of a new text: the game logs lines with numbers in them every
/// level. Each value is formatted as interpolation into a text formats it (the current culture, the
/// format and alignment given). The sinks get the characters; one that keeps lines makes a text of them.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic] private static char[]? _kept;

    private char[] _chars;
    private int _length;

    public LogLine(int literalLength, int formattedCount)
    {
        // Taken out while in use: formatting a value may log a line of its own.
        _chars = _kept ?? new char[256];
        _kept = null;
        _length = 0;
        Reserve(literalLength + formattedCount * 11);
    }

    /// <summary>The line so far; valid until <see cref="Release"/>.</summary>
    public readonly ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(_chars.AsSpan(_length));
        _length += value.Length;
    }

    public void AppendFormatted(ReadOnlySpan<char> value, int alignment = 0, string? format = null)
    {
        _ = format; // a text has no format, as in interpolation
        var start = _length;
        AppendFormatted(value);
        Align(start, alignment);
    }

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value, int alignment = 0, string? format = null) => AppendFormatted(value.AsSpan(), alignment, format);

    public void AppendFormatted<T>(T value) => AppendFormatted(value, 0, null);

    public void AppendFormatted<T>(T value, string? format) => AppendFormatted(value, 0, format);

    public void AppendFormatted<T>(T value, int alignment) => AppendFormatted(value, alignment, null);

    public void AppendFormatted<T>(T value, int alignment, string? format)
    {
        var start = _length;
        // Cast where it is called, as the runtime's own handler does, so a value is never boxed for it.
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(_chars.AsSpan(_length), out written, format, null)) Grow(_chars.Length);
            _length += written;
        }
        else if (value is IFormattable) AppendFormatted(((IFormattable)value).ToString(format, null).AsSpan());
        else if (value is not null) AppendFormatted(value.ToString().AsSpan());
        Align(start, alignment);
    }

    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => AppendFormatted<object?>(value, alignment, format);

    /// <summary>Gives the buffer back to the thread for its next line.</summary>
    public void Release()
    {
        if (_kept is null || _kept.Length < _chars.Length) _kept = _chars;
        _chars = [];
        _length = 0;
    }

    // A positive alignment pads on the left (right-aligned), a negative one on the right.
    private void Align(int start, int alignment)
    {
        var width = _length - start;
        var padding = Math.Abs(alignment) - width;
        if (padding <= 0) return;
        Reserve(padding);
        if (alignment > 0)
        {
            _chars.AsSpan(start, width).CopyTo(_chars.AsSpan(start + padding));
            _chars.AsSpan(start, padding).Fill(' ');
        }
        else _chars.AsSpan(_length, padding).Fill(' ');
        _length += padding;
    }

    private void Reserve(int more)
    {
        if (_length + more > _chars.Length) Grow(_length + more);
    }

    private void Grow(int atLeast)
    {
        var bigger = new char[Math.Max(atLeast, _chars.Length * 2)];
        _chars.AsSpan(0, _length).CopyTo(bigger);
        _chars = bigger;
    }
}
