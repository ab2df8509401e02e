using System.Globalization;
using Platform.Tweens;
using Platform.UI;

/// <summary>The power number over an occupant or the hero, shown at once or counted up to.</summary>
public sealed class TextNumber : Platform.Scenes.Component
{
    public Label? txtNumber;
    public int cur_int;
    private Tween? tween;
    private Action<int>? _writeStep;

    public Label? TxtNumber => txtNumber;

    protected override void Awake() => _writeStep = WriteDigits;

    /// <summary>Shows a number: at once with thousands separators, or counted over <paramref name="time"/> seconds in plain digits.</summary>
    public void Show(int number, bool smooth = false, float time = 0.5f, Action? callback = null)
    {
        if (!smooth)
        {
            Extentions.CheckKillTween(tween, false);
            cur_int = number;
            SetText(string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", number));
            callback?.Invoke();
            return;
        }
        Extentions.CheckKillTween(tween, true);
        tween = Engine.Tweens.FromToInt(_writeStep ??= WriteDigits, cur_int, number, time)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                cur_int = number;
                WriteDigits(number);
                callback?.Invoke();
            });
    }

    /// <summary>Shows a text in place of a number.</summary>
    public void Show(string text, Action? callback = null)
    {
        Extentions.CheckKillTween(tween, false);
        cur_int = 0;
        SetText(text);
        callback?.Invoke();
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private void WriteDigits(int value) => SetText(value.ToString(CultureInfo.InvariantCulture));

    private void SetText(string text)
    {
        if (txtNumber is not null) txtNumber.Text = text;
    }
}
