namespace Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>True once the tween passed its delay and read its start values.</summary>
    private protected bool _started;

    /// <summary>Inside a sequence: where the tween starts on the sequence's timeline (seconds).</summary>
    internal double SequenceOffset;

    /// <summary>Inside a sequence: the tween already reached its end during the current pass.</summary>
    internal bool PassDone;

    internal bool HasStarted => _started;

    /// <summary>Inside a sequence: the tween was put back on its start state and has not moved since.</summary>
    internal bool AtStart;

    /// <summary>Loops actually played: forever counts as -1, and 0 is treated as 1.</summary>
    private protected int LoopCount => _loops < 0 ? -1 : Math.Max(1, _loops);

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double TotalDuration
    {
        get
        {
            var d = LoopLength;
            if (d <= 0d) return _delay;
            return LoopCount < 0 ? double.PositiveInfinity : _delay + d * LoopCount;
        }
    }

    /// <summary>Seconds of one loop, at full precision (a sequence's layout is computed in doubles).</summary>
    internal virtual double LoopLength => _duration;

    /// <summary>Reads start values (first evaluation after the delay).</summary>
    private protected abstract void Begin();

    /// <summary>Writes the state at <paramref name="position"/> seconds into loop <paramref name="loop"/>; the position is already mirrored for a yoyo's backward pass.</summary>
    private protected abstract void ApplyLoop(double position, int loop);

    /// <summary>Puts the target back on its start state (a restarting sequence replays this tween).</summary>
    internal virtual void Rewind()
    {
        PassDone = false;
        AtStart = true;
        if (_started) ApplyLoop(0d, 0);
    }

    /// <summary>Ensures a sequence's layout is computed before its length is read.</summary>
    internal virtual void Prepare() { }

    /// <summary>Eased progress for linear progress <paramref name="t"/>.</summary>
    private protected float EaseAt(float t) =>
        _ease == Ease.Custom && _curve is not null ? _curve.Evaluate(t) : Easing.Evaluate(_ease, t);

    /// <summary>
    /// Shows the state at <paramref name="elapsed"/> seconds after the origin (delay included) and runs
    /// <c>OnUpdate</c>. Answers true when that moment is at or past the end; completing is the caller's job.
    /// </summary>
    internal bool Goto(double elapsed)
    {
        if (elapsed < _delay) return false;
        if (!_started)
        {
            _started = true;
            Prepare();
            Begin();
        }
        AtStart = false;
        var e = elapsed - _delay;
        var d = LoopLength;
        var loops = LoopCount;
        // Compared with the very sum TotalDuration makes, so a sequence that stops its play head exactly
        // there sees this child end.
        if (d <= 0d || (loops > 0 && elapsed >= _delay + d * loops))
        {
            ApplyEnd(loops < 0 ? 0 : loops - 1);
            RaiseUpdate();
            return true;
        }
        var loop = (int)Math.Min(Math.Floor(e / d), int.MaxValue - 1);
        var position = e - loop * d;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) position = d - position;
        ApplyLoop(position, loop);
        RaiseUpdate();
        return false;
    }

    /// <summary>Jumps to the state the tween ends on (for endless loops: the end of a forward pass) and runs <c>OnUpdate</c>.</summary>
    private protected void JumpToEnd()
    {
        if (!_started)
        {
            _started = true;
            Prepare();
            Begin();
        }
        var loops = LoopCount;
        ApplyEnd(loops < 0 ? ForwardLoopAtOrAfter(CurrentLoop) : loops - 1);
        RaiseUpdate();
    }

    /// <summary>The loop the tween stands in now, judged by its last evaluation; sequences track it, plain tweens do not need it.</summary>
    private protected virtual int CurrentLoop => 0;

    private void ApplyEnd(int lastLoop)
    {
        var backward = _loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
        ApplyLoop(backward ? 0d : LoopLength, lastLoop);
    }

    private int ForwardLoopAtOrAfter(int loop) =>
        _loopType == LoopType.Yoyo && (loop & 1) == 1 ? loop + 1 : Math.Max(0, loop);
}
