using System.Numerics;
using Brim.InGame.Singleton;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The game's one floating notice line: it rises from its resting place and disappears. A line inside a kept
/// screen stands down while the screen is put away and is the scene's line again once the screen shows.
/// </summary>
public sealed class TextNotify : Singleton<TextNotify>, IKeptScreenPart
{
    public static readonly string ADS_FAIL = "Ads appear error";

    public Label? txt_Notify;
    /// <summary>The pill behind the text: it rises with the text and fits its width; the text's own rectangle when there is none.</summary>
    public RectTransform? backing;
    public float maxWidth = 1000f;
    public float padding = 70f;
    public float hightMore = 200f;
    public float timeDisapear = 1f;
    private Tween? tween;
    private Action? _hide;
    private bool _wakeAgain;

    /// <summary>Shows a notice, replacing any notice still rising.</summary>
    public static void Show(string text) => Instance?.ShowNotice(text);

    protected override void OnAwake() => _hide = Hide;

    protected override void Start() => Hide();

    void IKeptScreenPart.PutAway()
    {
        var slot = InstanceSlot<TextNotify>.Of(Engine);
        if (ReferenceEquals(slot.Value, this)) slot.Value = null;
    }

    void IKeptScreenPart.ResetForShowing()
    {
        tween = null;
        _wakeAgain = true;
        StartAgainWhenEnabled();
    }

    // Registered again where a new line's wake would register it (or stand down for a line already there).
    protected override void OnEnable()
    {
        if (!_wakeAgain) return;
        _wakeAgain = false;
        Awake();
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private void ShowNotice(string text)
    {
        if (txt_Notify is null) return;
        var rect = backing ?? txt_Notify.Rect;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SceneObject.SetActive(true);
        txt_Notify.SceneObject.SetActive(true);
        txt_Notify.Text = text;
        if (backing is not null)
        {
            // Laid out in the widest pill first: the pill then fits the text, and a text too long for the widest pill shrinks inside it.
            backing.SetSize(new Vector2(maxWidth, backing.Size.Y));
            var width = MathF.Min(maxWidth, txt_Notify.TextExtent.X + padding);
            backing.SetSize(new Vector2(width, backing.Size.Y));
        }
        Extentions.CheckKillTween(tween, false);
        tween = Engine.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), hightMore, timeDisapear)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_hide);
    }

    private void Hide() => (backing?.SceneObject ?? txt_Notify?.SceneObject)?.SetActive(false);
}
