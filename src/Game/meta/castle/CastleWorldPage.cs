/*
 * Shows the world cards and carries a visit through to the frame. Show refreshes the cards before
 * the panel pops up, and a card's visit button leads to OnVisit, which shrinks the panel before
 * handing over.
 */
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>The page of castle worlds: one card per world, open or locked by the player's level.</summary>
public sealed class CastleWorldPage : Component
{
    public Button? btn_Close;
    public Transform? main;
    public List<CastleWorldView> lstCastleWorldView = new();
    public CastleFrame? frame;
    public Tween? tween;

    private Action? _hide;

    protected override void Awake()
    {
        _hide = () => SceneObject.SetActive(false);
        btn_Close?.OnClick.AddListener(() => Close(_hide));
        for (var i = 0; i < lstCastleWorldView.Count; i++) lstCastleWorldView[i].page = this;
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    public void Show()
    {
        for (var i = 0; i < lstCastleWorldView.Count; i++) lstCastleWorldView[i].Show();
        Open();
    }

    public void Open() => tween = CastlePageMotion.Open(this, main, tween);

    /// <summary>
    /// The callback is all that happens after the shrink, so a caller passing its own must also
    /// hide the page.
    /// </summary>
    public void Close(Action? callBack) => tween = CastlePageMotion.Close(this, main, tween, callBack);

    /// <summary>
    /// The frame hears of the visit only once the shrink completes; if the page is disabled before
    /// that, the visit is dropped.
    /// </summary>
    public void OnVisit(CastleWorldView view) => Close(() =>
    {
        SceneObject.SetActive(false);
        if (view.data is not null) frame?.OnVisit(view.data.worldID);
    });
}
