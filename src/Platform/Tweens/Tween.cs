using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// A running change over time: a value tween, a delayed call or a <see cref="Sequence"/>. Keep the handle
/// to stop it (<see cref="Kill"/>), pause it or ask whether it still runs. Settings are made with the
/// fluent extensions in <see cref="TweenSettings"/>; tweens are made by <see cref="TweenEngine"/> or the
/// static shortcuts here. A finished tween is reused only when its maker hands it back as the spare of a
/// new one of its kind (the owner that alone holds it); any other old handle stays safely inactive.
/// </summary>
public abstract partial class Tween
{
    private TweenState _state = TweenState.Alive;
    private double _originGame;
    private double _originReal;
    private bool _paused;
    private double _pausedElapsed;

    private protected float _delay;
    private protected float _duration;
    private protected int _loops = 1;
    private protected LoopType _loopType;
    private protected Ease _ease = Ease.OutQuad;
    private protected Curve? _curve;
    private protected bool _relative;
    private bool _realTime;

    private Component? _link;
    private LinkBehaviour _linkBehaviour;
    private int _linkGeneration;

    private Action? _onUpdate;
    private Action? _onComplete;
    // A completion that takes its owner as an argument: one delegate made once serves every owner of a
    // kind, where a delegate bound to each owner would be made again for every object that tweens.
    private Action<object>? _onCompleteWith;
    private object? _completionState;

    private protected Tween(TweenEngine engine, string kind, SceneObject? target)
    {
        Engine = engine;
        Kind = kind;
        Target = target;
    }

    /// <summary>The engine that runs this tween.</summary>
    public TweenEngine Engine { get; }

    /// <summary>The object whose destruction ends this tween (the moved transform's object, the coloured component's object), if any.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>What kind of tween this is, for log lines ("MoveTo", "Value", "DelayedCall", "Sequence" …).</summary>
    public string Kind { get; private set; }

    /// <summary>True from creation until the tween completes or is killed; a paused tween is still active.</summary>
    public bool IsActive => _state == TweenState.Alive;

    /// <summary>True once the tween reached its end (or was killed with completion).</summary>
    public bool IsComplete => _state == TweenState.Completed;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => _state == TweenState.Alive && !_paused;

    /// <summary>Seconds waited before the change starts.</summary>
    public float Delay => _delay;

    /// <summary>Seconds of one loop (a sequence: its laid-out length).</summary>
    public virtual float Duration => _duration;

    /// <summary>How many times the tween plays; -1 is forever.</summary>
    public int Loops => _loops;

    /// <summary>How loops replay.</summary>
    public LoopType LoopType => _loopType;

    /// <summary>The ease in use (<see cref="Ease.Custom"/> with a <see cref="Curve"/>).</summary>
    public Ease Ease => _ease;

    /// <summary>The authored curve when <see cref="Ease"/> is <see cref="Ease.Custom"/>.</summary>
    public Curve? Curve => _curve;

    /// <summary>True when the tween counts real time, which runs on while game time is frozen.</summary>
    public bool IsRealTime => _realTime;

    /// <summary>True when the end is a change relative to the start value read when the tween starts.</summary>
    public bool IsRelative => _relative;

    /// <summary>The component whose death ends this tween, if any.</summary>
    public Component? Link => _link;

    /// <summary>The sequence this tween was placed in, if any; it then follows the sequence's clock.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds since the tween was made, delay included, on its own clock (frozen while paused). A tween in a sequence answers 0.</summary>
    public double Elapsed
    {
        get
        {
            if (Parent is not null) return 0d;
            if (_paused) return _pausedElapsed;
            var time = Engine.Time;
            return _realTime ? time.RealTime - _originReal : time.Time - _originGame;
        }
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to the value it would end on and runs its completion (once). Does nothing on an inactive tween.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete || Parent is not null)
        {
            _state = TweenState.Killed;
            return;
        }
        try
        {
            JumpToEnd();
            if (!IsActive) return; // a callback killed it on the way
            _state = TweenState.Completed;
            RunCompletion();
        }
        catch (Exception e)
        {
            _state = TweenState.Killed;
            ReportFailure(e);
        }
    }

    /// <summary>Freezes the tween where it is; <see cref="Play"/> resumes it. Ignored inside a sequence.</summary>
    public void Pause()
    {
        if (_paused || !IsActive || Parent is not null) return;
        _pausedElapsed = Elapsed;
        _paused = true;
    }

    /// <summary>Resumes a paused tween from where it was paused.</summary>
    public void Play()
    {
        if (!_paused) return;
        _paused = false;
        Rebase(_pausedElapsed);
    }

    public override string ToString() => Target is null ? Kind : $"{Kind} on '{Target.Name}'";

    internal void SetRealTimeCore(bool realTime)
    {
        if (_realTime == realTime) return;
        var elapsed = Elapsed;
        _realTime = realTime;
        if (!_paused) Rebase(elapsed);
    }

    internal void SetLinkCore(Component? owner, LinkBehaviour behaviour)
    {
        _link = owner;
        _linkBehaviour = behaviour;
        _linkGeneration = owner?.ActivationGeneration ?? 0;
    }

    internal void SetEaseCore(Ease ease, Curve? curve)
    {
        _ease = ease;
        _curve = curve;
    }

    internal void SetDelayCore(float seconds) => _delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);

    internal void SetLoopsCore(int loops, LoopType type)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
    }

    internal void SetRelativeCore(bool relative) => _relative = relative;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;
    internal void SetOnComplete(Action? action)
    {
        _onComplete = action;
        _onCompleteWith = null;
        _completionState = null;
    }

    internal void SetOnComplete(Action<object> action, object state)
    {
        _onComplete = null;
        _onCompleteWith = action;
        _completionState = state;
    }

    private void RunCompletion()
    {
        if (_onCompleteWith is { } with) with(_completionState!);
        else _onComplete?.Invoke();
    }

    /// <summary>Records the clocks' current times as the tween's origin.</summary>
    internal void StampOrigin()
    {
        var time = Engine.Time;
        _originGame = time.Time;
        _originReal = time.RealTime;
    }

    /// <summary>True when the linked owner or the target object is gone, so the tween must die quietly.</summary>
    internal bool LostOwner
    {
        get
        {
            if (Target is { IsDestroyed: true }) return true;
            var owner = _link;
            if (owner is null) return false;
            if (owner.IsDestroyed) return true;
            return _linkBehaviour == LinkBehaviour.KillOnDisable &&
                   (!owner.IsActiveAndEnabled || owner.ActivationGeneration != _linkGeneration);
        }
    }

    /// <summary>Ends the tween without completion (owner gone, failure).</summary>
    internal void Abort()
    {
        if (IsActive) _state = TweenState.Killed;
    }

    /// <summary>Marks the tween complete and runs its completion.</summary>
    internal void Finish()
    {
        _state = TweenState.Completed;
        RunCompletion();
    }

    /// <summary>True while the engine's list of tweens still holds this one (it leaves at the end of the next update after it finished).</summary>
    internal bool Listed { get; set; }

    /// <summary>
    /// True when this tween may become a new one of <paramref name="engine"/>: it finished or was killed,
    /// the engine let it go, and no sequence holds it.
    /// </summary>
    internal bool IsSpareOf(TweenEngine engine) => !IsActive && !Listed && Parent is null && ReferenceEquals(Engine, engine);

    /// <summary>Gives a tween being made again the kind and target of the new one (a transform tween taken for another transform).</summary>
    private protected void Retarget(string kind, SceneObject? target)
    {
        Kind = kind;
        Target = target;
    }

    /// <summary>Puts every setting and all progress back to what a new tween has; the kind sets its own after.</summary>
    private protected void ResetForReuse(float duration)
    {
        _state = TweenState.Alive;
        _originGame = 0d;
        _originReal = 0d;
        _paused = false;
        _pausedElapsed = 0d;
        _delay = 0f;
        _duration = Math.Max(0f, duration);
        _loops = 1;
        _loopType = LoopType.Restart;
        _ease = Ease.OutQuad;
        _curve = null;
        _relative = false;
        _realTime = false;
        _link = null;
        _linkBehaviour = LinkBehaviour.KillOnDestroy;
        _linkGeneration = 0;
        _onUpdate = null;
        _onComplete = null;
        _onCompleteWith = null;
        _completionState = null;
        _started = false;
        SequenceOffset = 0d;
        PassDone = false;
        AtStart = false;
    }

    internal void ReportFailure(Exception e) => Diagnostics.Log.Exception($"Tween {this}", e);

    private protected void RaiseUpdate() => _onUpdate?.Invoke();

    /// <summary>Runs the completion of a tween inside a sequence, which completes once per pass and stays alive.</summary>
    internal void CompleteInSequence() => RunCompletion();

    private void Rebase(double elapsed)
    {
        var time = Engine.Time;
        _originGame = time.Time - elapsed;
        _originReal = time.RealTime - elapsed;
    }

    private enum TweenState : byte { Alive, Completed, Killed }
}
