namespace Platform.Skeleton;

/// <summary>A named animation of a skeleton: bone, colour and attachment timelines, and keyed events.</summary>
public sealed class SkeletonClip
{
    private readonly Timeline[] _timelines;
    private readonly SkeletonEvent[] _events;

    /// <summary>Builds a clip; its length is <paramref name="duration"/>, or when none is given the last key of any timeline or event.</summary>
    public SkeletonClip(string name, Timeline[] timelines, SkeletonEvent[] events, float? duration = null)
    {
        Name = name;
        _timelines = timelines;
        _events = (SkeletonEvent[])events.Clone();
        Array.Sort(_events, static (a, b) => a.Time.CompareTo(b.Time));
        var last = 0f;
        foreach (var t in timelines) last = MathF.Max(last, t.Duration);
        foreach (var e in _events) last = MathF.Max(last, e.Time);
        Duration = duration ?? last;
    }

    public string Name { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; }

    public ReadOnlySpan<Timeline> Timelines => _timelines;

    /// <summary>The keyed events, by time.</summary>
    public ReadOnlySpan<SkeletonEvent> Events => _events;

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into the clip, blended by <paramref name="alpha"/>.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        for (var i = 0; i < _timelines.Length; i++) _timelines[i].Apply(skeleton, time, alpha);
    }

    public override string ToString() => Name;
}
