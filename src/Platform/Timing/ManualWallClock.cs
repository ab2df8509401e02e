namespace Platform.Timing;

/// <summary>
/// A wall clock that only moves when told to. The headless host can also advance it together with its
/// simulated real time, so that a test waiting 300 s of real time sees the calendar move by 300 s too.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime _local;
    private TimeSpan _utcOffset;

    public ManualWallClock(DateTime local, TimeSpan? utcOffset = null)
    {
        _local = DateTime.SpecifyKind(local, DateTimeKind.Local);
        _utcOffset = utcOffset ?? TimeSpan.Zero;
    }

    /// <summary>When true the headless host moves this clock forward with its simulated real time.</summary>
    public bool FollowsRealTime { get; set; } = true;

    public DateTime Now => _local;
    public DateTime UtcNow => DateTime.SpecifyKind(_local - _utcOffset, DateTimeKind.Utc);

    /// <summary>Sets the local date and time (a jump forwards or backwards).</summary>
    public void Set(DateTime local) => _local = DateTime.SpecifyKind(local, DateTimeKind.Local);

    /// <summary>Moves the clock by <paramref name="delta"/>, which may be negative.</summary>
    public void Advance(TimeSpan delta) => _local += delta;
}
