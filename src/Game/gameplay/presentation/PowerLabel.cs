using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The number above an occupant: shows a value at once or counts from the shown value to a new one,
/// and can be restyled with a text and a colour (traps show "+5" or "x2").
/// </summary>
public sealed class PowerLabel : Component
{
    private Tween? _count;

    public int Value { get; private set; }
    public string Text { get; set; } = "0";
    public Color Color { get; set; } = Color.White;

    /// <summary>Shows <paramref name="value"/> at once, formatted with thousands separators.</summary>
    public void Show(int value)
    {
        _count?.Kill();
        SetValue(value);
    }

    /// <summary>Counts from the number shown to <paramref name="value"/> over <paramref name="seconds"/> of game time.</summary>
    public void Show(int value, float seconds)
    {
        _count?.Kill();
        _count = Engine.Tweens.ToInt(() => Value, SetValue, value, seconds).SetLink(this);
    }

    private void SetValue(int v)
    {
        Value = v;
        Text = v.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => _count?.Kill();
}
