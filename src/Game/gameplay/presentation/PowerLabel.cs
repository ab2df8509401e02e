using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The number above an occupant: shows a value at once or counts from the shown value to a new one,
/// and can be restyled with a text and a colour (traps show "+5" or "x2"). The text of a counting
/// number is formatted only when it is read, so a count allocates nothing per frame on its own.
/// It draws itself as big outlined world text, on top of the figures.
/// </summary>
public sealed class PowerLabel : Component, ILateUpdateEveryFrame
{
    public const float TextHeight = 0.38f;
    public const float OutlineWidth = 0.035f;
    public const int DrawOrder = 40;
    public static readonly Color Outline = Color.FromHex(0x2A1E2A);

    private Tween? _count;
    private WorldText? _drawn;
    private string? _text;
    private int _textValue;
    private bool _custom;

    public int Value { get; private set; }

    /// <summary>False until a value or a text is shown: occupants that never touch their label show no number.</summary>
    public bool IsShown { get; private set; }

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
            IsShown = true;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The world text this label draws through (made when the label wakes).</summary>
    public WorldText? Drawn => _drawn;

    protected override void Awake()
    {
        _drawn = GetComponent<WorldText>() ?? SceneObject.AddComponent<WorldText>();
        _drawn.Height = TextHeight;
        _drawn.OutlineWidth = OutlineWidth;
        _drawn.OutlineColor = Outline;
        _drawn.SortingOrder = DrawOrder;
        Refresh();
    }

    // After the frame's counting and restyling, so the drawn text is the one the rules set this frame.
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_drawn is null) return;
        _drawn.Text = IsShown ? Text : null;
        _drawn.Color = Color;
    }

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
        IsShown = true;
        _count = Engine.Tweens.ToInt(() => Value, SetValue, value, seconds).SetLink(this);
    }

    private void SetValue(int v)
    {
        Value = v;
        _custom = false;
        IsShown = true;
    }

    protected override void OnDisable() => _count?.Kill();
}
