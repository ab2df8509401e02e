using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>An action run once when its condition is met: after a delay on game or real time, after some frames, or when a test turns true.</summary>
public sealed class ScheduledCall : ScheduledWork
{
    private Action? _action;
    private Func<bool>? _condition;
    // Or an action and a test that take their owner as an argument: made once for every owner of a kind,
    // where delegates bound to each owner would be made again for every object that waits.
    private Action<object>? _actionWith;
    private Func<object, bool>? _conditionWith;
    private object? _state;
    private bool _realTime;
    private double _due;
    private int _framesLeft;

    internal ScheduledCall() : base(null) { }

    /// <summary>True when the delay counts real time, which runs on while game time is frozen.</summary>
    public bool UsesRealTime => _realTime;

    /// <summary>Sets the owner, what the call waits for and what it runs, as a new call has them.</summary>
    internal void Arm(Component? owner, Action? action, Func<bool>? condition, Action<object>? actionWith, Func<object, bool>? conditionWith, object? state,
        bool realTime, double due, int frames)
    {
        SetOwner(owner);
        IsActive = true;
        _action = action;
        _condition = condition;
        _actionWith = actionWith;
        _conditionWith = conditionWith;
        _state = state;
        _realTime = realTime;
        _due = due;
        _framesLeft = frames;
    }

    public override void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (complete) Run();
    }

    internal override bool Tick(GameTime time)
    {
        if (!IsActive) return false;
        if (OwnerGone) { IsActive = false; return false; }
        if (_framesLeft > 0 && --_framesLeft > 0) return true;
        if (time.Now(_realTime) < _due) return true;
        if (_condition is not null || _conditionWith is not null)
        {
            bool met;
            try { met = _conditionWith is { } with ? with(_state!) : _condition!(); }
            catch (Exception e) { Log.Exception("Scheduled condition", e); IsActive = false; return false; }
            if (!met) return true;
        }
        IsActive = false;
        Run();
        return false;
    }

    private void Run()
    {
        try
        {
            if (_actionWith is { } with) with(_state!);
            else _action!();
        }
        catch (Exception e) { Log.Exception("Scheduled call", e); }
    }
}
