using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Leads from the home screen into the skin screen: points at the skin button, then at a card in the
/// skin list, and is done once that card is pressed. While another screen covers the one the lesson
/// points into, the lesson lets go of its button and hides its pointer, so it neither draws over that
/// screen nor takes its presses; it comes back when the screen closes.
/// </summary>
public sealed class TutorialSkin : PointerTutorial, IUpdateEveryFrame
{
    public const string DONE_KEY = "ShowShopTutorial";

    public Button? btnSkin;
    public SceneObject? a;

    private enum Step { None, SkinButton, OpeningSkins, Card }

    public const string TEXT_SKINS = "Tap Skins to dress your hero";
    public const string TEXT_CARD = "Tap a skin to try it on";

    // The fingertip at the left edge of what it points at, the hand turned to lie to the left: clear of
    // the skin button's caption and of a card's price under its figure.
    private static readonly System.Numerics.Vector2 ButtonFinger = new(-80f, 10f);
    private static readonly System.Numerics.Vector2 CardFinger = new(-40f, -10f);
    private const float HAND_TURN = -90f;

    // The line's bottom edge above the screen's bottom: on the home screen just under the hero's frame,
    // clear of the play button; in the skin screen at the panel's foot, just above the banner strip,
    // clear of the cards.
    public const float HOME_LINE_BOTTOM = 660f;
    private const float SKINS_LINE_BOTTOM = 180f;

    private readonly Action _skinPressed;
    private readonly Action _cardPressed;
    private readonly Action _pointAtCard;
    private Button? _homeSkin;
    private SkinFrame? _skins;
    private Step _step;
    private bool _suspended;

    public TutorialSkin()
    {
        _skinPressed = SkinPressed;
        _cardPressed = CardPressed;
        _pointAtCard = PointAtCard;
    }

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        _homeSkin = FrameManager.Instance?.GetFrame<HomeFrame>()?.btn_Skin;
        PointAtSkinButton();
    }

    private void PointAtSkinButton()
    {
        btnSkin = _homeSkin;
        if (btnSkin is null) return;
        _step = Step.SkinButton;
        PointAt(btnSkin.Transform, ButtonFinger, HAND_TURN);
        Say(TEXT_SKINS, HOME_LINE_BOTTOM);
        SetUIHighlight(btnSkin.SceneObject, true);
        btnSkin.OnClick.AddListener(_skinPressed);
        _suspended = false;
    }

    // The home screen opens the skin screen on this same press, before this listener runs.
    private void SkinPressed()
    {
        _homeSkin?.OnClick.RemoveListener(_skinPressed);
        GameAds.Instance?.ShowBanner(false);
        if (_homeSkin is not null) SetUIHighlight(_homeSkin.SceneObject, false);
        btnSkin = null;
        _step = Step.OpeningSkins;
        PointHome(SortingLayers.Tutorial);
        // The list fills its rows when it is laid out; the card is looked for once it has.
        Engine.Scheduler.AfterFrames(1, _pointAtCard, this);
    }

    private void PointAtCard()
    {
        _skins = FrameManager.Instance?.GetFrame<SkinFrame>();
        var card = CardToTry(_skins);
        btnSkin = card?.btn_Char;
        if (card is null || btnSkin is null)
        {
            PointAtSkinButton();
            return;
        }
        a = card.SceneObject;
        _step = Step.Card;
        PointAt(btnSkin.Transform, CardFinger, HAND_TURN);
        Say(TEXT_CARD, SKINS_LINE_BOTTOM);
        SetUIHighlight(a, true);
        btnSkin.OnClick.AddListener(_cardPressed);
    }

    private void CardPressed()
    {
        btnSkin?.OnClick.RemoveListener(_cardPressed);
        _step = Step.None;
        PointHome(SortingLayers.UI);
        Say(null);
        SetUIHighlight(a, false);
        Engine.Settings.SetInt(DONE_KEY, 1);
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (_step is Step.None or Step.OpeningSkins) return;
        if (_step == Step.Card && !(_skins.IsAlive() && _skins!.SceneObject.ActiveInHierarchy))
        {
            // The skin screen was left without a card pressed: the lesson starts again at the skin button.
            LeaveCard();
            PointAtSkinButton();
        }
        var covered = Covered();
        if (covered != _suspended) Suspend(covered);
    }

    // Any screen open over the one the lesson points into: on the home screen, every other screen; in
    // the skin screen, every screen but home and skins.
    private bool Covered()
    {
        if (!FrameManager.HasInstance) return false;
        var frames = FrameManager.Instance!.lstFrameReleases;
        for (var i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            if (!frame.IsAlive() || !frame.SceneObject.ActiveInHierarchy || frame is HomeFrame) continue;
            if (frame is SkinFrame && _step == Step.Card) continue;
            return true;
        }
        return false;
    }

    private void Say(string text, float bottom)
    {
        Say(text);
        if (caption?.Transform.Parent is RectTransform strip) strip.AnchoredPosition = new System.Numerics.Vector2(0f, bottom);
    }

    private void Suspend(bool suspend)
    {
        _suspended = suspend;
        SetUIHighlight(_step == Step.Card ? a : btnSkin?.SceneObject, !suspend);
        point?.SceneObject.SetActive(!suspend);
        caption?.Transform.Parent?.SceneObject.SetActive(!suspend && _step != Step.None);
    }

    private void LeaveCard()
    {
        btnSkin?.OnClick.RemoveListener(_cardPressed);
        if (a.IsAlive()) SetUIHighlight(a, false);
        a = null;
        btnSkin = null;
        point?.SceneObject.SetActive(true);
        PointHome(SortingLayers.Tutorial);
    }

    /// <summary>
    /// The card pointed at: the first shown card of the skin list whose skin is not the one worn, so the
    /// press shows the player something new.
    /// </summary>
    private static SkinView? CardToTry(SkinFrame? skins)
    {
        var rows = skins?.myScroller?.VisibleRows;
        if (rows is null) return null;
        var worn = DataManager.HasInstance ? DataManager.Instance!.PlayerData.SkinID : ItemID.NONE;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not SkinFloorShow row) continue;
            if (Tryable(row.skinView1, worn)) return row.skinView1;
            if (Tryable(row.skinView2, worn)) return row.skinView2;
            if (Tryable(row.skinView3, worn)) return row.skinView3;
        }
        return null;
    }

    private static bool Tryable(SkinView? card, ItemID worn) =>
        card is not null && card.SceneObject.ActiveSelf && card.Model is { } skin && skin.itemID != worn;

    public override void Withdraw()
    {
        _homeSkin?.OnClick.RemoveListener(_skinPressed);
        btnSkin?.OnClick.RemoveListener(_cardPressed);
        if (_homeSkin.IsAlive()) SetUIHighlight(_homeSkin!.SceneObject, false);
        if (a.IsAlive()) SetUIHighlight(a, false);
        if (point is not null && point.SceneObject.IsAlive()) point.SceneObject.SetActive(true);
        _homeSkin = btnSkin = null;
        _skins = null;
        a = null;
        _step = Step.None;
        base.Withdraw();
    }
}
