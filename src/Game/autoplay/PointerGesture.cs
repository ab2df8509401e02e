using System.Numerics;
using Platform.Input;

/// <summary>
/// One press-move-release of the bot's pointer, played a frame at a time: the press on the first frame,
/// the moves over the next ones, the release after them. A tap is a gesture with no moves. A reach goes by
/// way of the view's edge: it waits there, holding, until what it aims at has come into view.
/// </summary>
public struct PointerGesture
{
    private Vector2 _from;
    private Vector2 _to;
    private int _moves;
    private int _hold;
    private int _frame;
    private Func<Vector2?>? _aim;
    private int _waitLeft;
    private bool _waiting;

    public bool Active { get; private set; }

    /// <summary>True when a reach let go because what it aimed at never came into view in its time.</summary>
    public bool Missed { get; private set; }

    public static PointerGesture Tap(Vector2 at) => new() { _from = at, _to = at, _moves = 0, Active = true };

    /// <summary>A drag that rests <paramref name="hold"/> frames at its end before letting go, so what it was dropped on has seen it arrive.</summary>
    public static PointerGesture Drag(Vector2 from, Vector2 to, int moves, int hold = 0) =>
        new() { _from = from, _to = to, _moves = Math.Max(1, moves), _hold = Math.Max(0, hold), Active = true };

    /// <summary>
    /// A drag to <paramref name="edge"/> that holds there until <paramref name="aim"/> names a point (the view
    /// has moved what it aims at into sight), then moves there and rests <paramref name="hold"/> frames before
    /// letting go. <paramref name="aim"/> is asked again on every frame of the last move, so the drop follows a
    /// view still settling. After <paramref name="waitFrames"/> frames at the edge with no point it lets go
    /// where it is (<see cref="Missed"/>).
    /// </summary>
    public static PointerGesture Reach(Vector2 from, Vector2 edge, Func<Vector2?> aim, int moves, int hold, int waitFrames) =>
        new()
        {
            _from = from, _to = edge, _moves = Math.Max(1, moves), _hold = Math.Max(0, hold), _aim = aim,
            _waitLeft = Math.Max(0, waitFrames), _waiting = true, Active = true,
        };

    /// <summary>Sets the pointer for the coming frame; false once the gesture has released.</summary>
    public bool Step(ScriptedPointer pointer)
    {
        if (!Active) return false;
        if (_aim is not null && !_waiting && _frame > 0 && _frame <= _moves + _hold && _aim() is { } again) _to = again;
        if (_frame == 0) pointer.Press(_from);
        else if (_frame <= _moves) pointer.MoveTo(Vector2.Lerp(_from, _to, (float)_frame / _moves));
        else if (_waiting) return Wait(pointer);
        else if (_frame <= _moves + _hold) pointer.MoveTo(_to);
        else
        {
            pointer.Release();
            Active = false;
            return false;
        }
        _frame++;
        return true;
    }

    // At the edge: the pointer stays while the view moves, and the last move starts once the aim shows.
    private bool Wait(ScriptedPointer pointer)
    {
        pointer.MoveTo(_to);
        if (_aim!() is { } point)
        {
            _waiting = false;
            _from = _to;
            _to = point;
            _frame = 1;
            return true;
        }
        if (_waitLeft-- > 0) return true;
        Missed = true;
        pointer.Release();
        Active = false;
        return false;
    }
}
