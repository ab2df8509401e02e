using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Leads from the home screen into the skin screen: points at the skin button, then at a card in the
/// skin list, and is done once that card is pressed.
/// </summary>
public sealed class TutorialSkin : PointerTutorial
{
    public const string DONE_KEY = "ShowShopTutorial";

    public Button? btnSkin;
    public SceneObject? a;

    private readonly Action _skinPressed;
    private readonly Action _cardPressed;
    private readonly Action _pointAtCard;
    private Button? _homeSkin;

    public TutorialSkin()
    {
        _skinPressed = SkinPressed;
        _cardPressed = CardPressed;
        _pointAtCard = PointAtCard;
    }

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        _homeSkin = btnSkin = FrameManager.Instance?.GetFrame<HomeFrame>()?.btn_Skin;
        if (btnSkin is null) return;
        PointAt(btnSkin.Transform);
        SetUIHighlight(btnSkin.SceneObject, true);
        btnSkin.OnClick.AddListener(_skinPressed);
    }

    // The home screen opens the skin screen on this same press, before this listener runs.
    private void SkinPressed()
    {
        _homeSkin?.OnClick.RemoveListener(_skinPressed);
        GameAds.Instance?.ShowBanner(false);
        if (_homeSkin is not null) SetUIHighlight(_homeSkin.SceneObject, false);
        btnSkin = null;
        PointHome(SortingLayers.Tutorial);
        // The list fills its rows when it is laid out; the card is looked for once it has.
        Engine.Scheduler.AfterFrames(1, _pointAtCard, this);
    }

    private void PointAtCard()
    {
        var card = FirstCard();
        if (card is null) return;
        a = card.SceneObject;
        btnSkin = card.btn_Char;
        if (btnSkin is null) return;
        PointAt(btnSkin.Transform);
        SetUIHighlight(a, true);
        btnSkin.OnClick.AddListener(_cardPressed);
    }

    private void CardPressed()
    {
        btnSkin?.OnClick.RemoveListener(_cardPressed);
        PointHome(SortingLayers.UI);
        SetUIHighlight(a, false);
        Engine.Settings.SetInt(DONE_KEY, 1);
        callback?.Invoke();
    }

    /// <summary>The card pointed at: the first card of the skin list's first shown row.</summary>
    private static SkinView? FirstCard()
    {
        var rows = FrameManager.Instance?.GetFrame<SkinFrame>()?.myScroller?.VisibleRows;
        if (rows is null) return null;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i] is SkinFloorShow row && row.skinView1 is { } card && card.SceneObject.ActiveSelf) return card;
        return null;
    }

    public override void Withdraw()
    {
        _homeSkin?.OnClick.RemoveListener(_skinPressed);
        btnSkin?.OnClick.RemoveListener(_cardPressed);
        if (_homeSkin.IsAlive()) SetUIHighlight(_homeSkin!.SceneObject, false);
        if (a.IsAlive()) SetUIHighlight(a, false);
        _homeSkin = btnSkin = null;
        a = null;
        base.Withdraw();
    }
}
