namespace Platform.Scheduling;

/// <summary>
/// What a routine can yield. Yielding null (or anything not listed here) waits one frame; yielding
/// another enumerator runs it to its end first; yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public static class Wait
{
    /// <summary>Waits this many seconds of game time (frozen while the time scale is 0).</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds, false);

    /// <summary>Waits this many seconds of real time.</summary>
    public static WaitForSeconds RealSeconds(float seconds) => new(seconds, true);

    /// <summary>Waits this many frames.</summary>
    public static WaitFrames Frames(int frames) => new(frames);

    /// <summary>Waits until <paramref name="condition"/> answers true (tested once per frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition, false);

    /// <summary>Waits while <paramref name="condition"/> answers true.</summary>
    public static WaitUntil While(Func<bool> condition) => new(condition, true);
}

/// <summary>A wait of some seconds of game or real time.</summary>
public sealed record WaitForSeconds(float Seconds, bool RealTime);

/// <summary>A wait of some frames.</summary>
public sealed record WaitFrames(int Count);

/// <summary>A wait until (or while) a condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition, bool WhileTrue);
