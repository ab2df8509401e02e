using Platform.Scheduling;
using Platform.Skeleton;

/// <summary>The hero's figure: its named animations, its skins and weapon skins, and footsteps while running.</summary>
public sealed class HeroRig : RigBase
{
    public const float STEP_INTERVAL = 0.5f;

    public string eventATK = "";
    public List<string> lstAnimATK = new();
    public string animOpen = "";
    public string animRun = "";
    public List<string> lstAnimWin = new();
    public string animLoser = "";
    public string animHit = "";
    public string animjump = "";
    public string animdown = "";
    public string animGetItem = "";
    public List<string> lstAnimUnLock = new();
    public string clipStep = GameSounds.HeroFootstep;

    private ScheduledCall? _steps;
    // The step before the one waiting now: a step is armed while the one that ran it is still listed, so
    // footsteps take turns between two calls instead of making one each.
    private ScheduledCall? _lastStep;
    private readonly Action _step;
    private readonly Action<SkeletonEvent> _onAttackEvent;
    private Action? _attackEvent;

    public HeroRig()
    {
        _step = Step;
        _onAttackEvent = OnAttackEvent;
    }

    /// <summary>A random attack of the hero's own, or "attack_3" when it has none.</summary>
    public string AnimATK => lstAnimATK.Count == 0 ? "attack_3" : Pick(lstAnimATK);

    /// <summary>The run is playing on track 0; footsteps keep coming while it does.</summary>
    public bool IsRunning { get; private set; }

    public float DOAnimRun(int trackIndex, bool loop)
    {
        var d = SetAnim(trackIndex, animRun, loop);
        IsRunning = true;
        _steps?.Kill();
        Step();
        return d;
    }

    /// <summary>Ends the footsteps of a figure-less hero, whose track cannot say the run is over.</summary>
    public void StopRun()
    {
        IsRunning = false;
        _steps?.Kill();
    }

    private void Step()
    {
        if (animmation?.AnimationState is not null && CurrentName() != "run") { IsRunning = false; return; }
        if (!IsRunning) return;
        GamePlayHooks.Sound(clipStep);
        var next = Engine.Scheduler.Delay(STEP_INTERVAL, _step, false, this, _lastStep);
        _lastStep = _steps;
        _steps = next;
    }

    // The hero is built anew each level: his two footstep calls serve the next hero's.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveBack(ref _steps);
        GiveBack(ref _lastStep);
    }

    private void GiveBack(ref ScheduledCall? call)
    {
        if (call is null) return;
        call.Kill();
        Engine.Scheduler.GiveBack(call);
        call = null;
    }

    public float DOAnimWin(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, Pick(lstAnimWin), loop, callBack);
    public float DOAnimLoser(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animLoser, loop, callBack);
    public float DOAnimHit(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animHit, loop, callBack);
    public float DOAnimHit(int trackIndex, bool loop, Action<object> callBack, object state) => SetAnim(trackIndex, animHit, loop, callBack, state);
    public float DOAnimJump(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animjump, loop, callBack);
    public float DOAnimDown(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animdown, loop, callBack);
    public float DOAnimGetItem(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animGetItem, loop, callBack);
    public float DOAnimGetItem(int trackIndex, bool loop, Action<object> callBack, object state) => SetAnim(trackIndex, animGetItem, loop, callBack, state);

    public float DOAnimUnLock(int indexUnLock, int trackIndex, bool loop, Action? callBack) =>
        SetAnim(trackIndex, UnLockName(indexUnLock), loop, callBack);

    public float DOAnimUnLock(int indexUnLock, int trackIndex, bool loop, Action<object> callBack, object state) =>
        SetAnim(trackIndex, UnLockName(indexUnLock), loop, callBack, state);

    private string UnLockName(int index) => index >= 0 && index < lstAnimUnLock.Count ? lstAnimUnLock[index] : "";

    /// <summary>Plays an attack; <paramref name="attackEvent"/> runs at each event named <see cref="eventATK"/>.</summary>
    public void SetAnimAttack(int trackIndex, string animationName, bool loop, Action attackEvent, Action? callBack)
    {
        if (animmation?.AnimationState is null)
        {
            attackEvent();
            callBack?.Invoke();
            return;
        }
        // The hero attacks on one track and a replaced attack hears nothing more, so one field holds what the blow runs.
        _attackEvent = attackEvent;
        SetAnim(trackIndex, animationName, loop, callBack, _onAttackEvent, 1f);
    }

    private void OnAttackEvent(SkeletonEvent e)
    {
        if (e.Name == eventATK) _attackEvent?.Invoke();
    }

    /// <summary>Wears a new skin made of the named skins, with the slots back in their set-up pose.</summary>
    public void SetSkin(string[] lstSkin)
    {
        if (animmation?.Skeleton is not { } skeleton) return;
        skeleton.SetSkin(GameServices.Of(Engine).HeroSkins.Combined(skeleton.Data, lstSkin));
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Adds the named skin (a weapon) into the skin worn now.</summary>
    public void AddSkin(string skinAdd)
    {
        if (animmation?.Skeleton is not { } skeleton) return;
        skeleton.SetSkin(GameServices.Of(Engine).HeroSkins.With(skeleton.Data, skeleton.Skin, skinAdd));
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>The names of the skins worn, for checks.</summary>
    public string? SkinName => animmation?.Skeleton?.Skin?.Name;

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRun();
    }
}
