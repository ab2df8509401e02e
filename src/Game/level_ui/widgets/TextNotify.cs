using System.Numerics;
using Brim.InGame.Singleton;
using Platform.Tweens;
using Platform.UI;

/// <summary>The game's one floating notice line: it rises from its resting place and disappears.</summary>
public sealed class TextNotify : Singleton<TextNotify>
{
    public static readonly string ADS_FAIL = "Ads appear error";

    public Label? txt_Notify;
    public float hightMore = 200f;
    public float timeDisapear = 1f;
    private Tween? tween;
    private Action? _hide;

    /// <summary>Shows a notice, replacing any notice still rising.</summary>
    public static void Show(string text) => Instance?.ShowNotice(text);

    protected override void OnAwake() => _hide = Hide;

    protected override void Start() => Hide();

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private void ShowNotice(string text)
    {
        if (txt_Notify is null) return;
        var rect = txt_Notify.Rect;
        rect.AnchoredPosition = Vector2.Zero;
        txt_Notify.SceneObject.SetActive(true);
        txt_Notify.Text = text;
        Extentions.CheckKillTween(tween, false);
        tween = Engine.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), hightMore, timeDisapear)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_hide);
    }

    private void Hide() => txt_Notify?.SceneObject.SetActive(false);
}
