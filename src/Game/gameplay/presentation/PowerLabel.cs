using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The number above an occupant: shows a value at once or counts from the shown value to a new one,
/// and can be restyled with a text and a colour (traps show "+5" or "x2"). The text of a counting
/// number is formatted only when it is read, so a count allocates nothing per frame on its own.
/// </summary>
public sealed class PowerLabel : Component
{
    private Tween? _count;
    private string? _text;
    private int _textValue;
    private bool _custom;

    public int Value { get; private set; }

    /// <summary>The shown text: the value with thousands separators, unless a text of its own was set.</summary>
    public string Text
    {
        get
        {
            if (_custom) return _text!;
            if (_text is null || _textValue != Value)
            {
                _textValue = Value;
                _text = Value.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
            }
            return _text;
        }
        set
        {
            _text = value;
            _custom = true;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Shows <paramref name="value"/> at once.</summary>
    public void Show(int value)
    {
        _count?.Kill();
        SetValue(value);
    }

    /// <summary>Counts from the number shown to <paramref name="value"/> over <paramref name="seconds"/> of game time.</summary>
    public void Show(int value, float seconds)
    {
        _count?.Kill();
        _custom = false;
        _count = Engine.Tweens.ToInt(() => Value, SetValue, value, seconds).SetLink(this);
    }

    private void SetValue(int v)
    {
        Value = v;
        _custom = false;
    }

    protected override void OnDisable() => _count?.Kill();
}
