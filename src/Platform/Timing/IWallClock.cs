namespace Platform.Timing;

/// <summary>
/// The calendar clock: local date and time and UTC. Daily rewards, quests and timers read it through
/// this interface so that tests can set it and move it across midnight or make it jump.
/// </summary>
public interface IWallClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Coordinated universal time.</summary>
    DateTime UtcNow { get; }

    /// <summary>The local calendar day (time of day zero).</summary>
    DateTime Today => Now.Date;
}
