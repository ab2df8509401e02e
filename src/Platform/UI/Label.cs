using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Text on a canvas, plain or rich (colour, bold and size tags), aligned in its rectangle, wrapped at
/// spaces, and optionally auto-sized: the largest size between <see cref="MinSize"/> and
/// <see cref="MaxSize"/> that fits the rectangle. Laid out again only when something it depends on changed.
/// </summary>
public sealed class Label : Graphic
{
    // Made at the first look at the layout: most labels of a headless run are never laid out, and a
    // screen's build makes dozens of them.
    private TextLayout? _layout;
    private string? _text = string.Empty;
    private TextSettings _laidOutWith;
    private string? _laidOutText;
    private ITextMetrics? _laidOutMetrics;
    private bool _dirty = true;

    // Characters given by SetText and not yet asked for as a text: a counter running up writes a new
    // number every frame, and a text of it is made only when someone reads Text.
    private char[] _written = Array.Empty<char>();
    private int _writtenLength;
    private bool _textPending;

    public string? Text
    {
        get
        {
            if (_textPending)
            {
                _text = new string(_written, 0, _writtenLength);
                _textPending = false;
            }
            return _text;
        }
        set
        {
            if (_textPending)
            {
                _textPending = false;
                _text = value;
                _dirty = true;
                return;
            }
            if (!ReferenceEquals(_text, value) && _text != value) { _text = value; _dirty = true; }
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/>, as setting <see cref="Text"/> to it would, keeping the characters in
    /// the label's own buffer: no text is made for them unless <see cref="Text"/> is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        var shown = _textPending ? _written.AsSpan(0, _writtenLength) : _text.AsSpan();
        if ((_textPending || _text is not null) && shown.SequenceEqual(text)) return;
        if (_written.Length < text.Length) _written = new char[Math.Max(16, text.Length)];
        text.CopyTo(_written);
        _writtenLength = text.Length;
        _textPending = true;
        _dirty = true;
    }
    public float FontSize { get; set; } = 40f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool RichText { get; set; }
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;
    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 72f;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Labels are not pointer targets unless asked.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The current layout (laid out on demand).</summary>
    public TextLayout Layout
    {
        get
        {
            Refresh();
            return _layout!;
        }
    }

    /// <summary>The size the text is drawn at (after auto-size).</summary>
    public float RenderedFontSize => Layout.FontSize;

    /// <summary>The text's width and height as laid out.</summary>
    public Vector2 TextExtent => Layout.Extent;

    public override void Paint(IPainter painter, float alpha)
    {
        if (painter is not ISurfacePainter surface) return;
        var layout = Layout;
        var (min, size) = Rect.LocalRect;
        var topLeft = new Vector2(min.X, min.Y + size.Y);
        var m = Transform.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var tint = EffectiveColor(alpha);
        var chars = layout.Characters;
        var pieces = layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var color = p.Color * tint;
            if (color.A <= 0f) continue;
            surface.DrawText(chars.Slice(p.Start, p.Length), Vector2.Transform(topLeft + p.Origin, m), p.Size * scale, p.Bold, color);
        }
    }

    private void Refresh()
    {
        var metrics = Display.For(Engine).TextMetrics;
        var settings = new TextSettings(Rect.Size, FontSize, Alignment, RichText, Bold, Wrap, AutoSize, MinSize, MaxSize, LineSpacing);
        if (_layout is not null && !_dirty && settings == _laidOutWith && ReferenceEquals(metrics, _laidOutMetrics) && ReferenceEquals(_laidOutText, _text)) return;
        if (_textPending) (_layout ??= new TextLayout()).Layout(_written.AsSpan(0, _writtenLength), settings, metrics);
        else (_layout ??= new TextLayout()).Layout(_text, settings, metrics);
        _laidOutWith = settings;
        _laidOutMetrics = metrics;
        _laidOutText = _text;
        _dirty = false;
    }
}
