using Platform.Diagnostics;

namespace Platform.Skeleton;

/// <summary>
/// Plays animations of one skeleton on numbered tracks. Higher tracks are applied over lower ones.
/// Setting an animation on a busy track replaces what played there with a short crossfade.
/// Completion and event notifications are gathered while time advances and delivered afterwards, so a
/// handler may set the next animation safely.
/// </summary>
public sealed partial class AnimationState
{
    /// <summary>How many loop ends one update reports at most (a huge step over a tiny loop stays bounded).</summary>
    private const int MaxLoopsPerUpdate = 64;

    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<Notification> _queue = new(16);
    private readonly Dictionary<(string, string), float> _mixes = new();
    private readonly Stack<TrackEntry> _spare = new();
    private readonly List<TrackEntry> _released = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Crossfade length between any two animations without their own (see <see cref="SetMix"/>).</summary>
    public float DefaultMix { get; set; } = FreshDefaultMix;

    private const float FreshDefaultMix = 0.1f;

    /// <summary>Multiplies every track's advance.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>How many tracks have been used (some may be empty).</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>Raised when any entry completes (see <see cref="TrackEntry.Complete"/>), after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised for every keyed event of any entry, after the entry's own handlers.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Sets the crossfade from one named animation to another.</summary>
    public void SetMix(string from, string to, float duration) => _mixes[(from, to)] = MathF.Max(0f, duration);

    /// <summary>The entry playing on <paramref name="trackIndex"/>, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>
    /// Plays the animation called <paramref name="name"/> on a track, replacing what played there. When
    /// there is no such animation, one line is logged, the track is left as it was and the answer is an
    /// entry that has already completed: completion handlers added to it run at once.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, string name, bool loop)
    {
        var clip = Data.FindAnimation(name);
        if (clip is null || trackIndex < 0)
        {
            Log.Warning(clip is null
                ? $"Skeleton '{Data.Name}' has no animation '{name}'."
                : $"Skeleton '{Data.Name}': track {trackIndex} does not exist.");
            return Missing(trackIndex, name, loop);
        }
        return SetAnimation(trackIndex, clip, loop);
    }

    /// <summary>Plays <paramref name="clip"/> on a track, replacing what played there.</summary>
    public TrackEntry SetAnimation(int trackIndex, SkeletonClip clip, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        return Begin(new TrackEntry(trackIndex, clip, loop, missing: false));
    }

    /// <summary>
    /// Plays the animation called <paramref name="name"/> as <see cref="SetAnimation(int, string, bool)"/> does,
    /// with <paramref name="complete"/> run at each end and <paramref name="onEvent"/> at each keyed event, and
    /// answers its length (0 when there is no such animation). The entry is not handed out: it is the
    /// state's own and is taken again for a later play once the track no longer refers to it, so a play
    /// that runs many times a level makes nothing new.
    /// </summary>
    public float Play(int trackIndex, string name, bool loop, float timeScale, Action? complete, Action<SkeletonEvent>? onEvent) =>
        PlayWith(trackIndex, name, loop, timeScale, complete, null, null, onEvent);

    /// <summary>
    /// Plays as <see cref="Play(int, string, bool, float, Action?, Action{SkeletonEvent}?)"/> does, with
    /// <paramref name="complete"/> run with <paramref name="state"/> at each end: a static lambda that reads its
    /// owner from the state is made once for all owners, so a figure that plays it once in its life makes no delegate.
    /// </summary>
    public float PlayThen(int trackIndex, string name, bool loop, float timeScale, Action<object> complete, object state) =>
        PlayWith(trackIndex, name, loop, timeScale, null, complete, state, null);

    private float PlayWith(int trackIndex, string name, bool loop, float timeScale, Action? complete, Action<object>? completeWith, object? state,
        Action<SkeletonEvent>? onEvent)
    {
        var clip = Data.FindAnimation(name);
        if (clip is null || trackIndex < 0)
        {
            var missing = SetAnimation(trackIndex, name, loop);
            missing.TimeScale = timeScale;
            if (complete is not null) missing.AddCompletion(complete);
            completeWith?.Invoke(state!);
            return 0f;
        }
        var entry = _spare.Count > 0 ? _spare.Pop() : new TrackEntry(trackIndex, clip, loop, missing: false);
        entry.Restart(trackIndex, clip, loop, complete, completeWith, state, onEvent);
        entry.TimeScale = timeScale;
        Begin(entry);
        return clip.Duration;
    }

    private TrackEntry Begin(TrackEntry entry)
    {
        var trackIndex = entry.TrackIndex;
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        var old = _tracks[trackIndex];
        if (old is not null)
        {
            old.Retire();
            // Fading from an entry that was itself still fading in would stack up; take its pose as it stands.
            Release(old.MixingFrom);
            old.MixingFrom = null;
            entry.MixingFrom = old;
            entry.MixDuration = _mixes.TryGetValue((old.Animation.Name, entry.Animation.Name), out var mix) ? mix : DefaultMix;
            if (entry.MixDuration <= 0f)
            {
                entry.MixingFrom = null;
                Release(old);
            }
        }
        _tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>
    /// Takes back an entry of <see cref="Play"/> that no track refers to any more. While notices are being
    /// delivered it may still be among them, so it becomes free only once they are all delivered.
    /// </summary>
    private void Release(TrackEntry? entry)
    {
        if (entry is not { IsRecycled: true }) return;
        if (_delivering) _released.Add(entry);
        else _spare.Push(entry);
    }

    /// <summary>Stops a track; its entry reports nothing more. Bones it moved return to the set-up pose on the next apply; slot colours and attachments keep what it left.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Count || _tracks[trackIndex] is not { } entry) return;
        entry.Retire();
        _tracks[trackIndex] = null;
        Release(entry.MixingFrom);
        entry.MixingFrom = null;
        Release(entry);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>
    /// Empties the state back to what a new one is for its data (no tracks, notices, mixes or handlers,
    /// default crossfade and speed); refused (false) while notices are being delivered.
    /// </summary>
    internal bool ResetForReuse()
    {
        if (_delivering) return false;
        ClearTracks();
        _tracks.Clear();
        _queue.Clear();
        _mixes.Clear();
        DefaultMix = FreshDefaultMix;
        TimeScale = 1f;
        Complete = null;
        Event = null;
        return true;
    }

    private TrackEntry Missing(int trackIndex, string name, bool loop)
    {
        var entry = new TrackEntry(Math.Max(0, trackIndex), new SkeletonClip(name, [], []), loop, missing: true);
        entry.CompletedCount = 1;
        Complete?.Invoke(entry);
        return entry;
    }

    private readonly record struct Notification(TrackEntry Entry, SkeletonEvent? Event);
}
