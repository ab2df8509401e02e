/// <summary>
/// Tells when the bot is stuck: nothing it can see has moved on (the screen on top, the level reached,
/// the losses seen, the coins, the keys, the hero's power) for <see cref="StuckSeconds"/> of simulated
/// time. Each stuck spell is counted once; the clock then starts again, so the next try gets its full time.
/// </summary>
public sealed class BotWatchdog
{
    public const double StuckSeconds = 120.0;

    private readonly double _limit;
    private ProgressMark _mark;
    private double _since;
    private bool _started;

    public BotWatchdog(double limitSeconds = StuckSeconds) => _limit = limitSeconds;

    /// <summary>Seconds without progress that make a stuck spell.</summary>
    public double LimitSeconds => _limit;

    /// <summary>Stuck spells so far.</summary>
    public int Stuck { get; private set; }

    /// <summary>Notes what the bot sees at <paramref name="now"/>; true when it has seen the same for the whole limit.</summary>
    public bool Observe(double now, in ProgressMark mark)
    {
        if (!_started || !mark.Equals(_mark))
        {
            _started = true;
            _mark = mark;
            _since = now;
            return false;
        }
        if (now - _since < _limit) return false;
        Stuck++;
        _since = now;
        return true;
    }
}

/// <summary>What counts as moving on: the layer on top, the level reached, the losses seen, the coins and keys held, and the hero's power.</summary>
public readonly record struct ProgressMark(object? Top, int Level, int Losses, int Coins, int Keys, int Power);
