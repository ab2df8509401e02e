/*
 * Shows one star and passes its index to the callback that RatePanel sets through Init. The click
 * lights nothing by itself; RatePanel answers it by calling Active on its stars.
 */
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>One star of the rating screen: lit with a pop when chosen.</summary>
public sealed class RateStar : Component
{
    private const float POP_SECONDS = 0.2f;

    public int index;
    public SceneObject? activeStar;
    public Button? btn_OnSelect;
    public Action<int>? callBack;
    public Tween? tween;

    public int Index => index;

    protected override void Awake() => btn_OnSelect?.OnClick.AddListener(OnSelect);

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    public void Init(Action<int> callBack) => this.callBack = callBack;

    /// <summary>Unlit at once.</summary>
    public void Show() => activeStar?.SetActive(false);

    public void Active(bool on)
    {
        // A star already in the wanted state is left alone, so raising a rating from 2 to 4 pops
        // only stars 3 and 4.
        if (activeStar is null || activeStar.ActiveSelf == on) return;
        Extentions.CheckKillTween(tween, false);
        if (!on) { activeStar.SetActive(false); return; }
        // Shrunk before it is activated, so the star does not flash at full size.
        activeStar.Transform.LocalScale = System.Numerics.Vector2.Zero;
        activeStar.SetActive(true);
        tween = activeStar.Transform.ScaleTo(1f, POP_SECONDS).SetEase(Ease.OutBack).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    public void OnSelect() => callBack?.Invoke(index);
}
