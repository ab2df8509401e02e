namespace Platform.Skeleton;

/// <summary>
/// One animation set on one track of an <see cref="AnimationState"/>. Its completion and event
/// notifications belong to it alone: once another animation replaces it on the track, it reports nothing more.
/// </summary>
public sealed class TrackEntry
{
    private Action<TrackEntry>? _complete;
    private Action? _whenComplete;
    // Or a completion that takes its owner as an argument: made once for every owner of a kind.
    private Action<object>? _whenCompleteWith;
    private object? _completionState;
    private Action<SkeletonEvent>? _onEvent;

    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop, bool missing)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        IsMissing = missing;
        IsComplete = missing;
    }

    public int TrackIndex { get; private set; }

    /// <summary>The animation played (an empty one when the requested name did not exist).</summary>
    public SkeletonClip Animation { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Multiplies the time this entry advances by; 0.25 plays four times slower.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played, after its time scale, counting every loop. Setting it seeks without firing the events skipped.</summary>
    public float TrackTime { get; set; }

    /// <summary>The time within the animation now: wraps for a loop, holds at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            if (Loop) return TrackTime % d;
            return MathF.Min(TrackTime, d);
        }
    }

    /// <summary>Seconds over which this entry crossfades from the one it replaced.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the crossfade done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The replaced entry still fading out under this one, or none.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>True once a single play reached its end, or once a loop ended for the first time.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>How many times the end was reached.</summary>
    public int CompletedCount { get; internal set; }

    /// <summary>True when the requested animation did not exist: nothing was played and the entry counts as complete.</summary>
    public bool IsMissing { get; private set; }

    /// <summary>
    /// True for an entry started by <see cref="AnimationState.Play"/>: the state's own, taken again for a
    /// later play once nothing of the state refers to it, so it is there to be read, never kept.
    /// </summary>
    public bool IsRecycled { get; private set; }

    /// <summary>True once another animation replaced this one or its track was cleared.</summary>
    public bool IsReplaced { get; internal set; }

    /// <summary>
    /// Raised when the animation reaches its end: once for a single play, at the end of every loop for a
    /// looping one. A handler added to an entry whose animation did not exist runs at once.
    /// </summary>
    public event Action<TrackEntry>? Complete
    {
        add
        {
            if (value is null) return;
            if (IsMissing) { value(this); return; }
            _complete += value;
        }
        remove => _complete -= value;
    }

    /// <summary>Raised for each keyed event the animation passes, with the event (its name in <see cref="SkeletonEvent.Name"/>).</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>
    /// Runs <paramref name="handler"/> whenever <see cref="Complete"/> is raised, before that event's handlers
    /// (at once for an entry whose animation did not exist). For a handler that needs no entry, so none is
    /// wrapped in a new closure for it.
    /// </summary>
    public void AddCompletion(Action handler)
    {
        if (IsMissing) { handler(); return; }
        _whenComplete += handler;
    }

    internal void RaiseComplete()
    {
        // Both taken first: a handler that sets the next animation retires this entry, and every handler
        // that was there when the end came still runs, as in one invocation list.
        var plain = _whenComplete;
        var with = _whenCompleteWith;
        var state = _completionState;
        var handlers = _complete;
        plain?.Invoke();
        with?.Invoke(state!);
        handlers?.Invoke(this);
    }

    internal void RaiseEvent(SkeletonEvent e)
    {
        _onEvent?.Invoke(e);
        Event?.Invoke(this, e);
    }

    /// <summary>Drops every handler so nothing more comes from a replaced entry.</summary>
    internal void Retire()
    {
        IsReplaced = true;
        _whenComplete = null;
        _whenCompleteWith = null;
        _completionState = null;
        _complete = null;
        _onEvent = null;
        Event = null;
    }

    /// <summary>
    /// Makes this entry what a new one for <paramref name="animation"/> is, with the plain handlers of a play:
    /// <paramref name="complete"/>, or <paramref name="completeWith"/> given <paramref name="state"/>.
    /// </summary>
    internal void Restart(int trackIndex, SkeletonClip animation, bool loop, Action? complete, Action<object>? completeWith, object? state,
        Action<SkeletonEvent>? onEvent)
    {
        Retire();
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        IsMissing = false;
        IsRecycled = true;
        TimeScale = 1f;
        TrackTime = 0f;
        MixDuration = 0f;
        MixTime = 0f;
        MixingFrom = null;
        IsComplete = false;
        CompletedCount = 0;
        IsReplaced = false;
        _whenComplete = complete;
        _whenCompleteWith = completeWith;
        _completionState = state;
        _onEvent = onEvent;
    }

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
