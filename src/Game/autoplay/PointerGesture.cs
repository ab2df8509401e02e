using System.Numerics;
using Platform.Input;

/// <summary>
/// One press-move-release of the bot's pointer, played a frame at a time: the press on the first frame,
/// the moves over the next ones, the release after them. A tap is a gesture with no moves.
/// </summary>
public struct PointerGesture
{
    private Vector2 _from;
    private Vector2 _to;
    private int _moves;
    private int _hold;
    private int _frame;

    public bool Active { get; private set; }

    public static PointerGesture Tap(Vector2 at) => new() { _from = at, _to = at, _moves = 0, Active = true };

    /// <summary>A drag that rests <paramref name="hold"/> frames at its end before letting go, so what it was dropped on has seen it arrive.</summary>
    public static PointerGesture Drag(Vector2 from, Vector2 to, int moves, int hold = 0) =>
        new() { _from = from, _to = to, _moves = Math.Max(1, moves), _hold = Math.Max(0, hold), Active = true };

    /// <summary>Sets the pointer for the coming frame; false once the gesture has released.</summary>
    public bool Step(ScriptedPointer pointer)
    {
        if (!Active) return false;
        if (_frame == 0) pointer.Press(_from);
        else if (_frame <= _moves) pointer.MoveTo(Vector2.Lerp(_from, _to, (float)_frame / _moves));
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
}
