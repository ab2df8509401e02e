namespace Platform.Timing;

/// <summary>
/// The two clocks of the game loop side by side: scaled game time, which a time scale of 0 freezes,
/// and unscaled real time. The host advances it once per frame; everything else only reads it.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Multiplier applied to game time. 0 freezes game time; real time runs on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds elapsed during the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds elapsed during the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the loop started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames completed since the loop started; the current frame's number while it runs.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Wall-clock CPU seconds the previous frame took to update and draw (measured by the host).</summary>
    public double FrameDuration { get; internal set; }

    /// <summary>The frame rate the host aims for; 60 by default, -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances both clocks by one frame of <paramref name="realDelta"/> unscaled seconds.</summary>
    public void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        // A frame longer than a quarter second (a debugger pause, a dragged window) is clamped so that
        // game logic never sees one giant step; real time still records it in full.
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        var clamped = MathF.Min(realDelta, 0.25f);
        DeltaTime = clamped * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Seconds on the chosen clock: real time when <paramref name="realTime"/>, else game time.</summary>
    public double Now(bool realTime) => realTime ? RealTime : Time;

    /// <summary>This frame's delta on the chosen clock.</summary>
    public float Delta(bool realTime) => realTime ? UnscaledDeltaTime : DeltaTime;
}
