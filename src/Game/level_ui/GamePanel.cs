using Brim.Base.Events;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The screen over a level in play: the title line, home, replay, skip and castle buttons, the warning
/// overlays of the opening sweep and of a hurt hero, the short-lived row of keys and the weapon bar. It
/// outlives its scene and comes back to the next game scene as a new one.
/// </summary>
public sealed partial class GamePanel : FrameBase, IKeptScreenPart
{
    public static GamePanel? ins
    {
        get => GameServices.CurrentOrNull?.GamePanel;
        set => GameServices.Current.GamePanel = value;
    }

    public const string DEFAUL_QUEST_DESCRIPTION = "KILL ALL ENEMY";
    public const string BONUS_DESCRIPTION = "LEVEL BONUS: Collect chests";
    public const float HURT_FLASH_SECONDS = 1f;

    public Button? btn_Home;
    public Button? btn_Replay;
    public Button? btn_Skip;
    public Button? btn_Tower;
    public Image? icon;
    public Label? txt_Description;
    public GamePanelWeapon? gamepanelWeapon;
    public SceneObject? warning_Center;
    public SceneObject? warning_Border;
    public SceneObject? emeralObj;
    public SceneObject[] listEmeral = Array.Empty<SceneObject>();
    public Tween? tween;

    private readonly Action<EventKey.LoadLevel> _onLoadLevel;
    private readonly Action<EventKey.EventReviewLevel> _onReview;
    private readonly Action<EventKey.EventGetDame> _onHurt;
    private readonly Action _hideBorder;
    private bool _wakeAgain;

    public GamePanel()
    {
        _onLoadLevel = SetUpDesciption;
        _onReview = EventReviewLevel;
        _onHurt = EventHeroGetDame;
        _hideBorder = () => warning_Border?.SetActive(false);
    }

    public GamePanelWeapon? GamepanelWeapon => gamepanelWeapon;

    protected override void Awake()
    {
        ins = this;
        btn_Home?.OnClick.AddListener(GoHome);
        btn_Replay?.OnClick.AddListener(ButtonReplay);
        btn_Skip?.OnClick.AddListener(ButtonSkipLevel);
        btn_Tower?.OnClick.AddListener(ButtonCastleFrame);
    }

    public override bool KeptAcrossScenes => true;

    // The panel's title, warnings and key row are put back with its objects.
    void IKeptScreenPart.PutAway()
    {
        if (ReferenceEquals(ins, this)) ins = null;
    }

    void IKeptScreenPart.ResetForShowing()
    {
        tween = null;
        _wakeAgain = true;
    }

    protected override void OnEnable()
    {
        // A kept panel shown again becomes the scene's panel where a new one would, as it wakes.
        if (_wakeAgain)
        {
            _wakeAgain = false;
            ins = this;
        }
        EventDispatcher.AddListener(_onLoadLevel);
        EventDispatcher.AddListener(_onReview);
        EventDispatcher.AddListener(_onHurt);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onLoadLevel);
        EventDispatcher.RemoveListener(_onReview);
        EventDispatcher.RemoveListener(_onHurt);
        Extentions.CheckKillTween(tween, false);
        tween = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ins, this)) ins = null;
    }

    // The panel always shows with its own animation: a re-push while visible only replays the show.
    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(null, false);
        GameAds.Instance?.ShowBanner(true);
    }

    public void SetUpDesciption(EventKey.LoadLevel evt) => AffterLoadLevel(evt.level, evt.charCodition);

    public void AffterLoadLevel(int level, CharID charCodition)
    {
        if (txt_Description is null) return;
        if (GamePlayManager.Instance is { levelLoaded: GamePlayManager.LevelBonus })
        {
            txt_Description.Text = BONUS_DESCRIPTION;
            return;
        }
        if (charCodition == CharID.E_NORMAL)
        {
            txt_Description.Text = Title(level, DEFAUL_QUEST_DESCRIPTION);
            return;
        }
        if (DataManager.Instance?.GetCharByCharID(charCodition) is CharWin win)
            txt_Description.Text = Title(level, win.DesWin);
    }

    private static string Title(int level, string goal) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "LEVEL {0}: {1}", level + 1, goal);

    public void EventReviewLevel(EventKey.EventReviewLevel evt) => SetUpWarning(evt.Status);

    public void SetUpWarning(bool status)
    {
        warning_Border?.SetActive(status);
        warning_Center?.SetActive(status);
    }

    // Real time, so a tutorial that freezes the game does not leave the border lit.
    public void EventHeroGetDame(EventKey.EventGetDame evt)
    {
        Extentions.CheckKillTween(tween, false);
        warning_Border?.SetActive(true);
        // The last flash, once let go of, is the next one.
        tween = Engine.Tweens.DelayedCall(HURT_FLASH_SECONDS, _hideBorder, realTime: true, tween).SetLink(this, LinkBehaviour.KillOnDisable);
    }
}
