using Brim.Base.Events;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The spin wheel: eight prize slots 45 degrees apart. Each showing allows one spin, free when the
/// five-minute timer has run out, or for a watched advert. The prize is the slot under the arrow
/// when the wheel stops. The screen outlives its scene and comes back to the next one as a new one: the
/// wheel upright and still, no slot under the arrow yet.
/// </summary>
public sealed class SpinFrame : FrameBase, IKeptScreenPart
{
    private const float SLOT_DEGREES = 45f;
    private const float IDLE_TURN_SECONDS = 50f;
    private const float SPIN_SECONDS = 5f;
    private const float FULL_TURNS_DEGREES = -1440f;
    private const string SPINNING = "The wheel is spinning !";
    private const string ADS_FAILED = "Get failure reward!";
    private static readonly int[] FreeLook = { 0 };
    private static readonly int[] WaitLook = { 1 };

    public List<ItemStackView> lstView = new();
    public List<ItemStack> lstReward = new();
    public Transform? wheel;
    public Curve? spinCurve;
    public SpinArrow? arrow;
    public DisplayObjects? obj_FreeSpin;
    public Button? btn_FreeSpin;
    public CountDown? countDown;
    public Button? btn_AdsSpin;
    public Tween? tween;
    public bool isWheel;
    public bool canGetFree;

    private readonly Action<EventKey.SpinChange> _onSpinChange;
    private Action? _showBtnFree;
    private Action? _spinEnded;
    private Action<bool>? _adsAnswered;
    private bool _turning;

    public SpinFrame() => _onSpinChange = OnSpinChange;

    public override bool KeptAcrossScenes => true;

    void IKeptScreenPart.PutAway() { }

    // The wheel's angle and the slots' pictures are put back with the rest of the screen's objects.
    void IKeptScreenPart.ResetForShowing()
    {
        tween = null;
        isWheel = false;
        canGetFree = false;
        _turning = false;
        if (arrow is not null) arrow.viewCol = null;
    }

    protected override void Awake()
    {
        _showBtnFree = ShowBtnFree;
        _spinEnded = SpinEnded;
        _adsAnswered = AdsAnswered;
        btn_FreeSpin?.OnClick.AddListener(DoSpinFree);
        btn_AdsSpin?.OnClick.AddListener(DoSpinAds);
    }

    protected override void OnEnable() => EventDispatcher.AddListener(_onSpinChange);

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onSpinChange);
        StopWheel();
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        for (var i = 0; i < lstView.Count && i < lstReward.Count; i++) lstView[i].Show(lstReward[i]);
        Extentions.CheckKillTween(tween, false);
        if (wheel is not null)
            tween = wheel.LocalRotateTo(-360f, IDLE_TURN_SECONDS, RotationPath.Full).SetRelative().SetEase(Ease.Linear).SetLoops(-1)
                .SetLink(this, LinkBehaviour.KillOnDisable);
        isWheel = false;
        obj_FreeSpin?.Active(CanGetFree ? FreeLook : WaitLook);
        ShowBtnFree();
    }

    public override void Hide(Action? onCompleted, bool instant)
    {
        base.Hide(onCompleted, instant);
        StopWheel();
    }

    // A spin cut short by closing the screen stops the wheel where it stands and still pays the slot under
    // the arrow: the free spin (or the watched advert) it cost is never lost.
    private void StopWheel()
    {
        Extentions.CheckKillTween(tween, false);
        if (_turning) SpinEnded();
    }

    public void ShowBtnFree()
    {
        canGetFree = CanGetFree;
        obj_FreeSpin?.Active(canGetFree ? FreeLook : WaitLook);
        if (canGetFree || !DataManager.HasInstance) return;
        countDown?.Show(DataManager.Instance!.PlayerData.SpinSave.TimeGetReward() - WallClock.Now, _showBtnFree);
    }

    public void DoSpinFree()
    {
        if (isWheel) { TextNotify.Show(SPINNING); return; }
        // The free button stays on screen during the count-down; only an available spin may be taken.
        if (!CanGetFree) return;
        DataManager.Instance!.PlayerData.SpinSave.SetTimeStart();
        DoSpin();
        EventDispatcher.Dispatch(new EventKey.SpinChange(false));
    }

    public void DoSpinAds()
    {
        if (isWheel) { TextNotify.Show(SPINNING); return; }
        var ads = GameAds.Instance;
        if (ads is null) { AdsAnswered(false); return; }
        ads.ShowRewarded(_adsAnswered, GameEvent.Create("rewarded_video").Add("placement", "DoSpinAds"), "DoSpinAds");
    }

    /// <summary>Turns the wheel four full turns and then to a drawn slot; the slot under the arrow is paid when it stops.</summary>
    public void DoSpin()
    {
        isWheel = true;
        Extentions.CheckKillTween(tween, false);
        if (wheel is null) return;
        TargetCell();
        var r = Engine.Random.Range(0, Math.Max(1, lstView.Count));
        var turn = wheel.LocalRotateTo(FULL_TURNS_DEGREES - SLOT_DEGREES * r, SPIN_SECONDS, RotationPath.Full);
        if (spinCurve is not null) turn.SetEase(spinCurve);
        _turning = true;
        tween = turn.SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(_spinEnded);
    }

    /// <summary>Snaps the wheel onto the slot grid before a spin.</summary>
    public void TargetCell()
    {
        if (wheel is null) return;
        var a = wheel.LocalRotation;
        var b = a % SLOT_DEGREES;
        var snapped = a > 0 ? a - b : a < 0 ? a + Math.Abs(a) % SLOT_DEGREES - SLOT_DEGREES : a;
        wheel.LocalRotation = snapped;
        if (Log.IsDebugEnabled) Log.Debug($"AngleSpin:{a}vs{b}vs{snapped}");
    }

    private static bool CanGetFree => DataManager.HasInstance && DataManager.Instance!.PlayerData.SpinSave.CanGetFree();

    private void OnSpinChange(EventKey.SpinChange evt)
    {
        if (canGetFree != CanGetFree) ShowBtnFree();
    }

    private void AdsAnswered(bool success)
    {
        if (success) DoSpin();
        else TextNotify.Show(ADS_FAILED);
    }

    private void SpinEnded()
    {
        _turning = false;
        var view = arrow?.ViewCol;
        if (view?.Model is not { } prize) return;
        MetaRewards.Collect(prize, MetaRewards.ScreenPoint(view.Transform), "spin_panel");
    }
}
