using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Lays text out in a box: reads the rich tags (&lt;color=#RRGGBB&gt;, &lt;b&gt;, &lt;size=N&gt; and their
/// closing tags) when asked, wraps at spaces, aligns lines, and can shrink the size until the text fits.
/// Results are pieces of equal style, positioned relative to the box's top-left corner (y up, so lines
/// go down into negative y). Buffers are kept and reused, so laying out the same label again allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    private struct Style
    {
        public float TagSize; // > 0 when a size tag set it; scaled with the base size when auto-size shrinks
        public bool Bold;
        public Color Color;
        public bool HasColor;
    }

    // Sized by the first text laid out, not ahead: a label is made with every screen and occupant, most texts are short.
    private char[] _chars = Array.Empty<char>();
    private int[] _styleOf = Array.Empty<int>();
    private readonly List<Style> _styles = new();
    private readonly List<TextPiece> _pieces = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<float> _lineHeights = new();
    private readonly List<float> _lineGlyphs = new();
    private readonly List<int> _pieceLine = new();
    private int _length;
    private float _requested;
    private float _lineGlyph;

    /// <summary>The visible characters (tags removed); pieces index into it.</summary>
    public ReadOnlySpan<char> Characters => _chars.AsSpan(0, _length);

    /// <summary>The laid-out pieces.</summary>
    public IReadOnlyList<TextPiece> Pieces => _pieces;

    /// <summary>The base font size the layout settled on (smaller than asked when auto-size shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line and total height of all lines.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Number of lines.</summary>
    public int LineCount => _lineWidths.Count;

    /// <summary>Lays <paramref name="text"/> out; see the type summary.</summary>
    public void Layout(string? text, in TextSettings settings, ITextMetrics metrics) => Layout(text.AsSpan(), settings, metrics);

    /// <summary>Lays the characters of <paramref name="text"/> out, as <see cref="Layout(string?, in TextSettings, ITextMetrics)"/> lays out their text.</summary>
    public void Layout(ReadOnlySpan<char> text, in TextSettings settings, ITextMetrics metrics)
    {
        Parse(text, settings.RichText, settings.Bold, settings.Color);
        _requested = settings.FontSize;
        var size = settings.FontSize;
        if (settings.AutoSize)
        {
            // Largest whole size in [min, max] that fits; the smallest one when none does.
            var lo = (int)MathF.Ceiling(MathF.Max(1f, settings.MinSize));
            var hi = (int)MathF.Floor(MathF.Max(lo, settings.MaxSize));
            var best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                Arrange(mid, settings, metrics);
                if (Extent.X <= settings.Box.X + 0.01f && Extent.Y <= settings.Box.Y + 0.01f) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        Arrange(size, settings, metrics);
        FontSize = size;
    }

    private void Parse(ReadOnlySpan<char> text, bool rich, bool bold, Color color)
    {
        _styles.Clear();
        _styles.Add(new Style { Bold = bold, Color = color });
        _length = 0;
        _openTags.Clear();
        if (_chars.Length < text.Length)
        {
            var size = Math.Max(16, text.Length * 2);
            _chars = new char[size];
            _styleOf = new int[size];
        }
        var current = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<' && TryTag(text, i, current, out var end, out var next))
            {
                current = next;
                i = end;
                continue;
            }
            _chars[_length] = c;
            _styleOf[_length] = current;
            _length++;
        }
    }

    private void Arrange(float baseSize, in TextSettings s, ITextMetrics metrics)
    {
        _pieces.Clear();
        _lineWidths.Clear();
        _lineHeights.Clear();
        _lineGlyphs.Clear();
        _pieceLine.Clear();
        _requested = s.FontSize;
        _lineGlyph = 0f;
        var maxWidth = s.Wrap ? s.Box.X : float.PositiveInfinity;
        var x = 0f;
        var lineHeight = 0f;
        var i = 0;
        while (i < _length)
        {
            if (_chars[i] == '\n')
            {
                EndLine(x, lineHeight > 0f ? lineHeight : metrics.LineHeight(baseSize) * s.LineSpacing);
                x = 0f; lineHeight = 0f; i++;
                continue;
            }
            // One word (with the spaces before it) at a time.
            var wordEnd = i;
            while (wordEnd < _length && _chars[wordEnd] == ' ') wordEnd++;
            while (wordEnd < _length && _chars[wordEnd] != ' ' && _chars[wordEnd] != '\n') wordEnd++;
            var width = Measure(i, wordEnd, baseSize, metrics);
            if (x > 0f && x + width > maxWidth)
            {
                EndLine(x, lineHeight);
                x = 0f; lineHeight = 0f;
                while (i < wordEnd && _chars[i] == ' ') i++; // a wrapped line does not start with spaces
                width = Measure(i, wordEnd, baseSize, metrics);
            }
            x = Place(i, wordEnd, x, baseSize, metrics, s.LineSpacing, ref lineHeight);
            i = wordEnd;
        }
        if (x > 0f || _lineWidths.Count == 0 || (_length > 0 && _chars[_length - 1] == '\n'))
            EndLine(x, lineHeight > 0f ? lineHeight : metrics.LineHeight(baseSize) * s.LineSpacing);
        Position(s);
    }

    private float Measure(int from, int to, float baseSize, ITextMetrics metrics)
    {
        var w = 0f;
        for (var k = from; k < to; k++)
        {
            var st = _styles[_styleOf[k]];
            w += metrics.Advance(_chars[k], SizeOf(st, baseSize), st.Bold);
        }
        return w;
    }

    private float Place(int from, int to, float x, float baseSize, ITextMetrics metrics, float spacing, ref float lineHeight)
    {
        var k = from;
        while (k < to)
        {
            var styleIndex = _styleOf[k];
            var st = _styles[styleIndex];
            var size = SizeOf(st, baseSize);
            var start = k;
            var w = 0f;
            while (k < to && _styleOf[k] == styleIndex) { w += metrics.Advance(_chars[k], size, st.Bold); k++; }
            lineHeight = MathF.Max(lineHeight, metrics.LineHeight(size) * spacing);
            _lineGlyph = MathF.Max(_lineGlyph, size);
            // Join with the previous piece when the style carries on (fewer draw calls).
            var last = _pieces.Count - 1;
            if (last >= 0 && _pieceLine[last] == _lineWidths.Count && _pieces[last].Start + _pieces[last].Length == start &&
                _styleOf[start - 1] == styleIndex)
                _pieces[last] = _pieces[last] with { Length = _pieces[last].Length + (k - start), Width = _pieces[last].Width + w };
            else
            {
                _pieces.Add(new TextPiece(start, k - start, new Vector2(x, 0f), size, st.Bold, st.Color, w));
                _pieceLine.Add(_lineWidths.Count);
            }
            x += w;
        }
        return x;
    }

    private void EndLine(float width, float height)
    {
        _lineWidths.Add(width);
        _lineHeights.Add(height);
        _lineGlyphs.Add(_lineGlyph);
        _lineGlyph = 0f;
    }

    private void Position(in TextSettings s)
    {
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < _lineHeights.Count; l++) { total += _lineHeights[l]; widest = MathF.Max(widest, _lineWidths[l]); }
        Extent = new Vector2(widest, total);
        var column = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = row switch { 0 => 0f, 1 => -(s.Box.Y - total) * 0.5f, _ => -(s.Box.Y - total) };
        Span<float> lineTop = _lineHeights.Count <= 64 ? stackalloc float[_lineHeights.Count] : new float[_lineHeights.Count];
        var y = top;
        for (var l = 0; l < _lineHeights.Count; l++) { lineTop[l] = y; y -= _lineHeights[l]; }
        for (var p = 0; p < _pieces.Count; p++)
        {
            var line = _pieceLine[p];
            var piece = _pieces[p];
            var lineX = column switch { 0 => 0f, 1 => (s.Box.X - _lineWidths[line]) * 0.5f, _ => s.Box.X - _lineWidths[line] };
            // Smaller pieces sit on the line's baseline: drop them by the difference in ascent (about 0.8 em).
            var drop = (_lineGlyphs[line] - piece.Size) * 0.8f;
            _pieces[p] = piece with { Origin = new Vector2(lineX + piece.Origin.X, lineTop[line] - drop) };
        }
    }

    private float SizeOf(in Style st, float baseSize) => st.TagSize > 0f ? st.TagSize * baseSize / MathF.Max(1f, _requested) : baseSize;
}
