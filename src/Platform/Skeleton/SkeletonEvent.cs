namespace Platform.Skeleton;

/// <summary>
/// One keyed occurrence of an event in an animation. Built once when the data loads and handed to
/// listeners as is, so firing an event allocates nothing.
/// </summary>
public sealed class SkeletonEvent
{
    public SkeletonEvent(EventData data, float time)
    {
        Data = data;
        Time = time;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    public EventData Data { get; }

    /// <summary>The event's name (the same as <see cref="EventData.Name"/>).</summary>
    public string Name => Data.Name;

    /// <summary>Seconds into the animation at which the event fires.</summary>
    public float Time { get; }

    public int Int { get; set; }

    public float Float { get; set; }

    public string? String { get; set; }

    public override string ToString() => Name;
}
