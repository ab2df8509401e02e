using Platform.Timing;

namespace Platform.Tweens;

/// <summary>
/// Runs every live tween once per frame, after the components' updates and the scheduler. Each tween is
/// evaluated at its own clock's current time, so a frame's result never depends on earlier frame
/// lengths. Finished and killed tweens are dropped in place; running tweens allocate nothing.
/// </summary>
public sealed partial class TweenEngine
{
    private const int DefaultCapacity = 200;

    private readonly GameTime _time;
    private Tween[] _live;
    private int _count;

    /// <summary>An engine reading <paramref name="time"/>; storage starts sized for a couple of hundred tweens.</summary>
    public TweenEngine(GameTime time)
    {
        _time = time;
        _live = new Tween[DefaultCapacity];
        TweenCapacity = DefaultCapacity;
    }

    /// <summary>The clocks the tweens read.</summary>
    public GameTime Time => _time;

    /// <summary>How many plain tweens and delayed calls storage was sized for.</summary>
    public int TweenCapacity { get; private set; }

    /// <summary>How many sequences storage was sized for.</summary>
    public int SequenceCapacity { get; private set; }

    /// <summary>Tweens, delayed calls and sequences still running (a sequence's children are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _count; i++)
            {
                var t = _live[i];
                if (t.IsActive && t.Parent is null) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// Sizes storage for <paramref name="tweens"/> live tweens and <paramref name="sequences"/> live
    /// sequences, so that starting that many never grows it. More can still run; storage then grows.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        TweenCapacity = Math.Max(0, tweens);
        SequenceCapacity = Math.Max(0, sequences);
        var wanted = TweenCapacity + SequenceCapacity;
        if (wanted > _live.Length) Array.Resize(ref _live, wanted);
    }

    /// <summary>Stops every running tween; with <paramref name="complete"/> each first jumps to its end and completes.</summary>
    public void KillAll(bool complete = false)
    {
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var t = _live[i];
            if (t.Parent is null) t.Kill(complete);
        }
    }

    /// <summary>Advances the tweens by one frame. Tweens made during this call first run on the next frame.</summary>
    public void Update()
    {
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var t = _live[i];
            if (!t.IsPlaying || t.Parent is not null) continue;
            if (t.LostOwner)
            {
                t.Abort();
                continue;
            }
            try
            {
                if (t.Goto(t.Elapsed) && t.IsActive) t.Finish();
            }
            catch (Exception e)
            {
                t.Abort();
                t.ReportFailure(e);
            }
        }
        Compact();
    }

    internal T Register<T>(T tween) where T : Tween
    {
        tween.StampOrigin();
        tween.Listed = true;
        if (_count == _live.Length) Array.Resize(ref _live, Math.Max(16, _live.Length * 2));
        _live[_count++] = tween;
        return tween;
    }

    // Keeps running root tweens in their order; children of sequences and finished tweens leave.
    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _count; i++)
        {
            var t = _live[i];
            if (t.IsActive && t.Parent is null) _live[w++] = t;
            else t.Listed = false;
        }
        Array.Clear(_live, w, _count - w);
        _count = w;
    }
}
