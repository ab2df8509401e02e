using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>An action run once when its condition is met: after a delay on game or real time, after some frames, or when a test turns true.</summary>
public sealed class ScheduledCall : ScheduledWork
{
    private readonly Action _action;
    private readonly bool _realTime;
    private readonly double _due;
    private int _framesLeft;
    private readonly Func<bool>? _condition;

    internal ScheduledCall(Action action, Component? owner, bool realTime, double due, int frames, Func<bool>? condition)
        : base(owner)
    {
        _action = action;
        _realTime = realTime;
        _due = due;
        _framesLeft = frames;
        _condition = condition;
    }

    /// <summary>True when the delay counts real time, which runs on while game time is frozen.</summary>
    public bool UsesRealTime => _realTime;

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
        if (_condition is not null)
        {
            bool met;
            try { met = _condition(); }
            catch (Exception e) { Log.Exception("Scheduled condition", e); IsActive = false; return false; }
            if (!met) return true;
        }
        IsActive = false;
        Run();
        return false;
    }

    private void Run()
    {
        try { _action(); }
        catch (Exception e) { Log.Exception("Scheduled call", e); }
    }
}
