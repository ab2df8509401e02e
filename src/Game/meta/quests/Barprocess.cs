using Platform.Tweens;
using Platform.UI;

/// <summary>A quest's progress bar: "done/target" and a fill that slides to the new share.</summary>
public sealed class Barprocess : Platform.Scenes.Component
{
    private const float FILL_SECONDS = 0.5f;

    public Label? txt_Process;
    public Image? img_Process;
    public Tween? tween;

    private Func<float>? _getFill;
    private Action<float>? _setFill;

    /// <summary>Shows <paramref name="amount1"/> of <paramref name="amount2"/>; the count shown never passes the target.</summary>
    public void Show(int amount1, int amount2)
    {
        if (txt_Process is not null) txt_Process.Text = $"{Math.Min(amount1, amount2)}/{amount2}";
        if (img_Process is null) return;
        var share = amount2 <= 0 ? 1f : Math.Clamp((float)amount1 / amount2, 0f, 1f);
        Extentions.CheckKillTween(tween, false);
        _getFill ??= () => img_Process!.FillAmount;
        _setFill ??= v => img_Process!.FillAmount = v;
        tween = Engine.Tweens.To(_getFill, _setFill, share, FILL_SECONDS).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);
}
