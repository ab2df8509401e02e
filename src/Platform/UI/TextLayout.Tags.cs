using System.Globalization;
using Platform.Graphics;

namespace Platform.UI;

public sealed partial class TextLayout
{
    private readonly List<int> _openTags = new();

    /// <summary>
    /// Reads a tag starting at <paramref name="at"/>. Known tags change the style and are hidden; anything
    /// else (a lone '&lt;', an unknown or malformed tag) is not a tag and shows as written.
    /// </summary>
    private bool TryTag(ReadOnlySpan<char> text, int at, int current, out int end, out int next)
    {
        end = text[(at + 1)..].IndexOf('>');
        next = current;
        if (end < 0) return false;
        end += at + 1;
        var body = text.Slice(at + 1, end - at - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            var name = body[1..];
            if (!name.SequenceEqual("b") && !name.SequenceEqual("color") && !name.SequenceEqual("size")) return false;
            // Closing a tag returns to the style that was current when it opened (unbalanced closes are ignored).
            if (_openTags.Count > 0) { next = _openTags[^1]; _openTags.RemoveAt(_openTags.Count - 1); }
            return true;
        }
        var style = _styles[current];
        if (body.SequenceEqual("b")) style.Bold = true;
        else if (body.StartsWith("color="))
        {
            var value = body[6..].Trim('"');
            if (!TryColor(value, out var c)) return false;
            style.Color = c;
            style.HasColor = true;
        }
        else if (body.StartsWith("size="))
        {
            if (!float.TryParse(body[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0f) return false;
            style.TagSize = size;
        }
        else return false;
        _openTags.Add(current);
        _styles.Add(style);
        next = _styles.Count - 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        var s = value.Length > 0 && value[0] == '#' ? value[1..] : value;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            switch (value)
            {
                case "white": color = Color.White; return true;
                case "black": color = Color.Black; return true;
                case "red": color = Color.Red; return true;
                case "green": color = Color.Green; return true;
                case "yellow": color = Color.Yellow; return true;
                default: return false;
            }
        }
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromRgba32(v);
        return true;
    }
}
