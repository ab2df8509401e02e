using Platform.Scenes;
using Platform.Skeleton;

/// <summary>
/// A figure on an interface canvas (tutorial hands, the home screen's hero): plays one animation at a time
/// on track 0 and runs a one-shot completion step the first time an entry completes.
/// </summary>
public sealed class RigUIBase : Component
{
    public CanvasSkeleton? animmation;
    public string animIdle = "";
    public Action? evtComplate;

    private readonly Action<TrackEntry> _onComplete;
    private AnimationState? _state;

    public RigUIBase() => _onComplete = Completed;

    public CanvasSkeleton? AnimSke => animmation;

    protected override void Awake()
    {
        _state = animmation?.AnimationState;
        if (_state is not null) _state.Complete += _onComplete;
    }

    private void Completed(TrackEntry entry)
    {
        var step = evtComplate;
        evtComplate = null;
        step?.Invoke();
    }

    public void SetAnim(int trackIndex, string animationName, bool loop, Action? callBack)
    {
        var state = animmation?.AnimationState;
        if (state is null)
        {
            callBack?.Invoke();
            return;
        }
        if (!ReferenceEquals(state, _state))
        {
            if (_state is not null) _state.Complete -= _onComplete;
            _state = state;
            _state.Complete += _onComplete;
        }
        evtComplate = callBack;
        state.SetAnimation(0, animationName, loop);
    }

    public void AnimIdle(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, animIdle, loop, callBack);

    public void Stop() => evtComplate = null;

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        if (_state is not null) _state.Complete -= _onComplete;
    }
}
