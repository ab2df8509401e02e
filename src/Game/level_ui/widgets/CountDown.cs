using Platform.Tweens;
using Platform.UI;

/// <summary>A text that counts a time span down to zero as hours, minutes and seconds.</summary>
public sealed class CountDown : Platform.Scenes.Component
{
    public Label? txt_Text;
    public Action? callBack;
    private Tween? tween;
    private Action<int>? _writeStep;
    private int _shown;

    /// <summary>Counts the whole seconds of <paramref name="time"/> down to 00:00:00, then runs <paramref name="callBack"/>.</summary>
    public void Show(TimeSpan time, Action? callBack)
    {
        Extentions.CheckKillTween(tween, false);
        var seconds = (int)Math.Max(0, Math.Floor(time.TotalSeconds));
        _shown = -1;
        tween = Engine.Tweens.FromToInt(_writeStep ??= Write, seconds, 0, seconds)
            .SetEase(Ease.Linear)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(callBack);
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    // The count is evaluated every frame but its text changes once a second; format only then.
    private void Write(int seconds)
    {
        if (seconds == _shown) return;
        _shown = seconds;
        Extentions.CheckSetString(txt_Text, Extentions.GetHoursBySeconds(seconds));
    }
}
