using System.Collections;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>
/// A step-by-step job written as an iterator: each yield says what to wait for before the next step.
/// The first step runs at once, when the routine is started.
/// </summary>
public sealed class Routine : ScheduledWork
{
    private readonly Stack<IEnumerator> _stack = new();
    private double _due = double.NegativeInfinity;
    private bool _dueReal;
    private int _framesLeft;
    private WaitUntil? _until;
    private Routine? _waitRoutine;
    private SceneLoadOperation? _waitLoad;

    internal Routine(IEnumerator body, Component? owner) : base(owner) => _stack.Push(body);

    public override void Kill(bool complete = false)
    {
        IsActive = false;
        _stack.Clear();
    }

    /// <summary>Runs steps until the routine yields a wait that is not over yet.</summary>
    internal override bool Tick(GameTime time)
    {
        if (!IsActive) return false;
        if (OwnerGone) { Kill(); return false; }
        if (!WaitOver(time)) return true;
        while (IsActive && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner?.ToString() ?? "no owner"} failed: {e.GetType().Name}: {e.Message}");
                Kill();
                return false;
            }
            if (!moved) { if (_stack.Count > 0) _stack.Pop(); continue; } // a step may have killed its own routine
            if (Begin(top.Current, time)) return true; // wait for it
        }
        IsActive = false;
        return false;
    }

    /// <summary>Sets up the wait for a yielded value; answers true when it must wait at least until the next frame.</summary>
    private bool Begin(object? yielded, GameTime time)
    {
        switch (yielded)
        {
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case WaitForSeconds w:
                _dueReal = w.RealTime;
                _due = time.Now(w.RealTime) + w.Seconds;
                return true;
            case WaitFrames f:
                _framesLeft = f.Count;
                return f.Count > 0;
            case WaitUntil u:
                _until = u;
                return true;
            case Routine r:
                _waitRoutine = r;
                return r.IsActive;
            case SceneLoadOperation op:
                _waitLoad = op;
                return !op.IsDone;
            default:
                _framesLeft = 1;
                return true;
        }
    }

    private bool WaitOver(GameTime time)
    {
        if (_framesLeft > 0 && --_framesLeft > 0) return false;
        if (time.Now(_dueReal) < _due) return false;
        _due = double.NegativeInfinity;
        if (_waitRoutine is not null)
        {
            if (_waitRoutine.IsActive) return false;
            _waitRoutine = null;
        }
        if (_waitLoad is not null)
        {
            if (!_waitLoad.IsDone) return false;
            _waitLoad = null;
        }
        if (_until is not null)
        {
            bool cond;
            try { cond = _until.Condition(); }
            catch (Exception e) { Log.Exception("Routine wait condition", e); Kill(); return false; }
            if (cond == _until.WhileTrue) return false;
            _until = null;
        }
        return true;
    }
}
